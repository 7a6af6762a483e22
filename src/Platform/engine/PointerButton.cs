namespace PillarPark.Engine;

/// <summary>Mouse buttons; the left one is the primary pointer.</summary>
public enum PointerButton
{
    Left, Right, Middle,
}
