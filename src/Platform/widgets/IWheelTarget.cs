namespace PillarPark.Widgets;

/// <summary>A component that scrolls when the mouse wheel turns over it.</summary>
public interface IWheelTarget
{
    /// <summary>The wheel turned by <paramref name="notches"/> (positive away from the player).</summary>
    void Wheel(float notches);
}
