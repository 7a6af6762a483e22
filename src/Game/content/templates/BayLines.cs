using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>The painted outline of a bay: both sides and the far end, open towards +z where cars come in.</summary>
public sealed class BayLines : Component
{
    /// <summary>Width (x) and length (z) of the bay inside its lines.</summary>
    public Vector2 Size = new(2.6f, 5.2f);

    public Color Tint = LevelColours.LineWhite;

    public const float LineWidth = 0.12f;

    protected override void Created() => Paint(SceneObject, Size, Tint);

    /// <summary>Paints the outline of a bay of <paramref name="size"/> under <paramref name="o"/>, lines <paramref name="width"/> wide.</summary>
    public static void Paint(SceneObject o, Vector2 size, Color tint, float width = LineWidth)
    {
        var material = Look.Paint("Line", tint);
        var side = Look.Box(new Vector3(width, 0.01f, size.Y + width));
        var end = Look.Box(new Vector3(size.X + width * 2, 0.01f, width));
        var y = 0.012f;
        Look.Static(Look.Part(o, "Left line", side, material, new Vector3(-(size.X + width) / 2, y, 0)));
        Look.Static(Look.Part(o, "Right line", side, material, new Vector3((size.X + width) / 2, y, 0)));
        Look.Static(Look.Part(o, "End line", end, material, new Vector3(0, y, -(size.Y + width) / 2)));
    }
}
