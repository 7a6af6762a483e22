namespace PillarPark.Rendering;

/// <summary>The widths in pixels of a sprite's edges that keep their size when it is stretched (9-slice).</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
