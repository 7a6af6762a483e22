/*
 * Paints each white button glyph on a square canvas from signed distance functions, which are
 * negative inside a shape. Every public method makes its own SpritePainter, applies Fill and Erase
 * in order, and ends in Done, which turns the canvas into a sprite; nothing is cached here, so
 * each call paints again. Coordinates run from 0 to 1 with y growing downwards, and angles are
 * degrees clockwise from the top. Box takes half sizes, Segment a radius and Arc a full stroke
 * width. Subtracting a number from a distance grows the shape by that much and rounds its corners.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>Drawings of the white glyphs that sit on coloured buttons.</summary>
internal static class GlyphArt
{
    const int Size = 160;
    static readonly Color W = Color.White;

    static Sprite Done(SpritePainter p, string name) => new(p.ToTexture(name));

    public static Sprite Pause()
    {
        var p = new SpritePainter(Size, Size);
        // The bars span 0.25 to 0.45 and 0.55 to 0.75, which leaves a gap of 0.1.
        p.Fill(q => Sdf.Union(Sdf.Box(q, new Vector2(0.35f, 0.5f), new Vector2(0.1f, 0.31f), 0.06f),
            Sdf.Box(q, new Vector2(0.65f, 0.5f), new Vector2(0.1f, 0.31f), 0.06f)), W);
        return Done(p, "pause");
    }

    public static Sprite Play()
    {
        var p = new SpritePainter(Size, Size);
        Vector2[] v = { new(0.3f, 0.22f), new(0.3f, 0.78f), new(0.76f, 0.5f) };
        p.Fill(q => Sdf.Polygon(q, v) - 0.05f, W);
        return Done(p, "play");
    }

    public static Sprite Next()
    {
        var p = new SpritePainter(Size, Size);
        Vector2[] v = { new(0.27f, 0.24f), new(0.27f, 0.76f), new(0.64f, 0.5f) };
        // The grown triangle's tip reaches 0.64 + 0.045 = 0.685, exactly where the bar begins
        // (0.75 - 0.065), so changing either number opens a gap or an overlap.
        p.Fill(q => Sdf.Union(Sdf.Polygon(q, v) - 0.045f, Sdf.Box(q, new Vector2(0.75f, 0.5f), new Vector2(0.065f, 0.3f), 0.05f)), W);
        return Done(p, "next");
    }

    public static Sprite Home()
    {
        var p = new SpritePainter(Size, Size);
        Vector2[] roof = { new(0.5f, 0.15f), new(0.86f, 0.47f), new(0.14f, 0.47f) };
        p.Fill(q => Sdf.Union(Sdf.Polygon(q, roof) - 0.04f, Sdf.Box(q, new Vector2(0.5f, 0.63f), new Vector2(0.25f, 0.21f), 0.05f)), W);
        // The door reaches down to 0.87, past the wall's lower edge at 0.84, so the cut is open at
        // the bottom. It must follow the fill it cuts into.
        p.Erase(q => Sdf.Box(q, new Vector2(0.5f, 0.74f), new Vector2(0.075f, 0.13f), 0.035f));
        return Done(p, "home");
    }

    public static Sprite Restart()
    {
        var p = new SpritePainter(Size, Size);
        var c = new Vector2(0.5f, 0.53f);
        const float r = 0.27f;
        // Running from 35 to 300 leaves a 95 degree gap across the top for the arrow head.
        p.Fill(q => Sdf.Arc(q, c, r, 0.11f, 35, 300), W);
        // The arrow head at the arc's open end, pointing on clockwise.
        var end = Sdf.OnCircle(c, r, 300);
        var radial = Vector2.Normalize(end - c);
        // A quarter turn of the outward direction gives the clockwise tangent: at 300 degrees
        // radial is about (-0.87, -0.5), so along is (0.5, -0.87), up and to the right.
        var along = new Vector2(-radial.Y, radial.X);
        // The tip lies 0.17 ahead of the arc's end and the base 0.03 behind it, so head and stroke
        // overlap without a seam.
        Vector2[] head = { end + along * 0.17f, end + radial * 0.15f - along * 0.03f, end - radial * 0.15f - along * 0.03f };
        p.Fill(q => Sdf.Polygon(q, head) - 0.02f, W);
        return Done(p, "restart");
    }

    public static Sprite Close()
    {
        var p = new SpritePainter(Size, Size);
        p.Fill(q => Sdf.Union(Sdf.Segment(q, new Vector2(0.28f), new Vector2(0.72f), 0.075f),
            Sdf.Segment(q, new Vector2(0.72f, 0.28f), new Vector2(0.28f, 0.72f), 0.075f)), W);
        return Done(p, "close");
    }

    public static Sprite Check()
    {
        var p = new SpritePainter(Size, Size);
        // Both strokes share the point (0.42, 0.72), and their equal radii make the corner a
        // smooth round joint.
        p.Fill(q => Sdf.Union(Sdf.Segment(q, new Vector2(0.22f, 0.52f), new Vector2(0.42f, 0.72f), 0.08f),
            Sdf.Segment(q, new Vector2(0.42f, 0.72f), new Vector2(0.8f, 0.3f), 0.08f)), W);
        return Done(p, "check");
    }

    public static Sprite Settings()
    {
        var p = new SpritePainter(Size, Size);
        p.Fill(q =>
        {
            var d = Sdf.Circle(q, Sprites.Middle, 0.27f);
            for (var i = 0; i < 8; i++)
            {
                // Turns the sample point backwards instead of the tooth forwards, so one box at
                // the top serves for all eight teeth. The box reaches down to 0.27 and the disc's
                // top is at 0.23, so each tooth is rooted in the disc.
                var t = Sdf.Turn(q, Sprites.Middle, -i * 45);
                d = Sdf.Union(d, Sdf.Box(t, new Vector2(0.5f, 0.18f), new Vector2(0.075f, 0.09f), 0.03f));
            }
            return d;
        }, W);
        p.Erase(q => Sdf.Circle(q, Sprites.Middle, 0.115f));
        return Done(p, "settings");
    }

    public static Sprite Sound(bool on)
    {
        var p = new SpritePainter(Size, Size);
        Vector2[] cone = { new(0.3f, 0.38f), new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.3f, 0.62f) };
        p.Fill(q => Sdf.Union(Sdf.Box(q, new Vector2(0.24f, 0.5f), new Vector2(0.09f, 0.12f), 0.03f), Sdf.Polygon(q, cone) - 0.025f), W);
        if (on)
        {
            // Both waves are centred on 90 degrees, so they open to the right, away from the cone.
            var c = new Vector2(0.5f, 0.5f);
            p.Fill(q => Sdf.Union(Sdf.Arc(q, c, 0.13f, 0.065f, 50, 130), Sdf.Arc(q, c, 0.27f, 0.065f, 45, 135)), W);
        }
        else
        {
            // With its stroke the cross starts at 0.73 - 0.1 - 0.055 = 0.575, just clear of the
            // cone's grown edge at 0.525.
            var c = new Vector2(0.73f, 0.5f);
            const float k = 0.1f;
            p.Fill(q => Sdf.Union(Sdf.Segment(q, c - new Vector2(k), c + new Vector2(k), 0.055f),
                Sdf.Segment(q, c + new Vector2(-k, k), c + new Vector2(k, -k), 0.055f)), W);
        }
        return Done(p, on ? "sound on" : "sound off");
    }

    public static Sprite Vibration()
    {
        var p = new SpritePainter(Size, Size);
        // Subtracting the inner box leaves the screen transparent inside a white frame.
        p.Fill(q => Sdf.Subtract(Sdf.Box(q, Sprites.Middle, new Vector2(0.15f, 0.29f), 0.06f),
            Sdf.Box(q, new Vector2(0.5f, 0.48f), new Vector2(0.09f, 0.2f), 0.02f)), W);
        p.Fill(q => Sdf.Circle(q, new Vector2(0.5f, 0.73f), 0.025f), W);
        p.Fill(q => MathF.Min(Zigzag(q, 0.2f), Zigzag(q, 0.8f)), W);
        return Done(p, "vibration");
    }

    /// <summary>
    /// Returns a distance for the caller to combine, not paint. Each of the four strokes starts
    /// where the last one ended, so a changed point must be changed in both; x swings by w either
    /// way while y runs from 0.3 to 0.7.
    /// </summary>
    static float Zigzag(Vector2 q, float x)
    {
        const float w = 0.045f;
        var d = Sdf.Segment(q, new Vector2(x, 0.3f), new Vector2(x - w, 0.4f), 0.028f);
        d = Sdf.Union(d, Sdf.Segment(q, new Vector2(x - w, 0.4f), new Vector2(x + w, 0.5f), 0.028f));
        d = Sdf.Union(d, Sdf.Segment(q, new Vector2(x + w, 0.5f), new Vector2(x - w, 0.6f), 0.028f));
        return Sdf.Union(d, Sdf.Segment(q, new Vector2(x - w, 0.6f), new Vector2(x, 0.7f), 0.028f));
    }

    public static Sprite Camera()
    {
        var p = new SpritePainter(Size, Size);
        p.Fill(q => Sdf.Union(Sdf.Box(q, new Vector2(0.5f, 0.56f), new Vector2(0.36f, 0.24f), 0.08f),
            Sdf.Box(q, new Vector2(0.5f, 0.3f), new Vector2(0.13f, 0.07f), 0.03f)), W);
        p.Erase(q => Sdf.Circle(q, new Vector2(0.5f, 0.57f), 0.16f));
        // Refills the middle of the hole just erased, leaving a clear ring 0.065 wide. Erasing
        // after this fill would remove the disc too.
        p.Fill(q => Sdf.Circle(q, new Vector2(0.5f, 0.57f), 0.095f), W);
        p.Erase(q => Sdf.Circle(q, new Vector2(0.75f, 0.43f), 0.03f));
        return Done(p, "camera");
    }
}
