using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// A picture of each road tile as the building camera sees it (forward to the right, up in the world towards the
/// bottom of the screen), for the tile buttons and the mode's card.
/// </summary>
static class RoadTileIcons
{
    static readonly Dictionary<RoadTile.Shape, Sprite> Made = new();
    static readonly Color Asphalt = new(0.25f, 0.27f, 0.32f);

    public static Sprite Of(RoadTile.Shape kind)
    {
        if (Made.TryGetValue(kind, out var sprite)) return sprite;
        sprite = Draw(kind);
        Made[kind] = sprite;
        return sprite;
    }

    static Sprite Draw(RoadTile.Shape kind)
    {
        var line = RoadTile.Centreline(kind, 1);
        var min = line[0];
        var max = line[0];
        foreach (var p in line)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Fit the longer side into the picture, keeping room for the road's width at its ends.
        var scale = 0.62f / MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), 1);
        var middle = (min + max) / 2;
        var points = new Vector2[line.Length];
        for (var i = 0; i < line.Length; i++) points[i] = new Vector2(0.5f) + (line[i] - middle) * scale;
        var painter = new SpritePainter(160, 160);
        painter.Fill(q => Band(q, points, 0.15f), Color.White);
        painter.Fill(q => Band(q, points, 0.12f), Asphalt);
        painter.Fill(q => Band(q, points, 0.018f), Color.White);
        var end = points[^1];
        var heading = RoadTile.ExitHeading(kind);
        painter.Fill(q => Sdf.Circle(q, end - heading * 0.02f, 0.05f), Palette.Yellow);
        return new Sprite(painter.ToTexture("tile " + kind));
    }

    static float Band(Vector2 q, Vector2[] points, float radius)
    {
        var d = float.MaxValue;
        for (var i = 0; i < points.Length - 1; i++) d = MathF.Min(d, Sdf.Segment(q, points[i], points[i + 1], radius));
        return d;
    }
}
