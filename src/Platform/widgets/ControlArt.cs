/*
 * Draws each driving control by filling and erasing shapes given as signed distances, negative
 * inside, on a fresh painter that Done turns into a sprite. Coordinates run from 0 to 1 down the
 * height, with y growing downwards, and from 0 to the aspect ratio across. Fills stack in call
 * order, so shadows and bases come before the details that cover them. No state is kept between
 * calls apart from the shared white.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>Drawings of the driving controls: wheel, joystick, pedals, gear lever, tilt phone, arrows.</summary>
internal static class ControlArt
{
    static readonly Color W = Color.White;

    /// <summary>
    /// Makes a new sprite on every call and keeps none, so a caller that compares sprites by
    /// reference must hold on to the one it got.
    /// </summary>
    static Sprite Done(SpritePainter p, string name) => new(p.ToTexture(name));

    public static Sprite SteeringWheel()
    {
        var p = new SpritePainter(256, 256);
        var c = Sprites.Middle;
        p.Fill(q => Sdf.Circle(q, c, 0.49f), new Color(0, 0, 0, 0.25f), soft: 0.02f);
        p.Fill(q => Sdf.Ring(q, c, 0.405f, 0.115f), Color.FromHex("#262b3a"));
        p.Fill(q => Sdf.Ring(q, c, 0.43f, 0.02f), Color.FromHex("#4a5370"));
        // Three spokes leave the hub for the left, the right and, because y grows downwards, the
        // bottom. They are filled after the rim and before the hub discs, which hide the place
        // where they meet.
        Func<Vector2, float> spokes = q => Sdf.Union(Sdf.Segment(q, c, new Vector2(0.12f, 0.5f), 0.05f),
            Sdf.Union(Sdf.Segment(q, c, new Vector2(0.88f, 0.5f), 0.05f), Sdf.Segment(q, c, new Vector2(0.5f, 0.88f), 0.05f)));
        p.Fill(spokes, Color.FromHex("#aeb6c8"));
        p.Fill(q => Sdf.Circle(q, c, 0.14f), Color.FromHex("#aeb6c8"));
        p.Fill(q => Sdf.Circle(q, c, 0.1f), Color.FromHex("#262b3a"));
        p.Fill(q => Sdf.Circle(q, c, 0.035f), Color.FromHex("#ff4b3e"));
        // The red mark sits on the middle line of the rim at the top: 0.5 - 0.405 = 0.095. Move it
        // together with the rim's radius.
        p.Fill(q => Sdf.Box(q, new Vector2(0.5f, 0.095f), new Vector2(0.035f, 0.06f), 0.015f), Color.FromHex("#ff4b3e"));
        return Done(p, "steering wheel");
    }

    public static Sprite Joystick()
    {
        var p = new SpritePainter(160, 160);
        // A dome base with a stick and a ball, the arcade stick everyone knows.
        p.Fill(q => Sdf.Intersect(Sdf.Circle(q, new Vector2(0.5f, 0.86f), 0.3f), q.Y - 0.84f), W);
        // The plate spans y 0.82 to 0.90 and so covers the flat cut of the dome, which is clipped
        // to the part above 0.84.
        p.Fill(q => Sdf.Box(q, new Vector2(0.5f, 0.86f), new Vector2(0.36f, 0.04f), 0.03f), W);
        p.Fill(q => Sdf.Segment(q, new Vector2(0.5f, 0.62f), new Vector2(0.5f, 0.36f), 0.045f), W);
        p.Fill(q => Sdf.Circle(q, new Vector2(0.5f, 0.27f), 0.14f), W);
        p.Erase(q => Sdf.Circle(q, new Vector2(0.45f, 0.22f), 0.035f));
        return Done(p, "joystick");
    }

    public static Sprite JoystickBase()
    {
        var p = new SpritePainter(256, 256);
        var c = Sprites.Middle;
        p.Fill(q => Sdf.Circle(q, c, 0.48f), new Color(1, 1, 1, 0.18f));
        p.Fill(q => Sdf.Ring(q, c, 0.46f, 0.03f), new Color(1, 1, 1, 0.85f));
        for (var i = 0; i < 4; i++)
        {
            var angle = i * 90f;
            // A small triangle points outwards at each quarter turn: its tip lies at radius 0.41
            // and its two base corners at 0.34, 9 degrees to either side. Subtracting 0.01 from
            // the distance then grows it and rounds its corners.
            Vector2[] v = { Sdf.OnCircle(c, 0.41f, angle), Sdf.OnCircle(c, 0.34f, angle - 9), Sdf.OnCircle(c, 0.34f, angle + 9) };
            p.Fill(q => Sdf.Polygon(q, v) - 0.01f, new Color(1, 1, 1, 0.85f));
        }
        return Done(p, "joystick base");
    }

    public static Sprite JoystickKnob()
    {
        var p = new SpritePainter(160, 160);
        var c = Sprites.Middle;
        p.Fill(q => Sdf.Circle(q, c + new Vector2(0, 0.02f), 0.47f), new Color(0, 0, 0, 0.3f), soft: 0.03f);
        p.Fill(q => Sdf.Circle(q, c, 0.45f), Color.FromHex("#c9d0de"));
        // Shifting the smaller disc up by 0.03 leaves a grey edge of 0.01 at the top and 0.07 at
        // the bottom, which makes the knob look raised.
        p.Fill(q => Sdf.Circle(q, c - new Vector2(0, 0.03f), 0.41f), Color.White);
        return Done(p, "joystick knob");
    }

    // Degrees turn the right-pointing arrow counter-clockwise as seen on screen (rows run downwards): 90 points up.
    public static Sprite Arrow(string name, float degrees)
    {
        var p = new SpritePainter(160, 160);
        Vector2[] head = { new(0.5f, 0.2f), new(0.84f, 0.5f), new(0.5f, 0.8f) };
        p.Fill(q =>
        {
            // The sample point is turned the opposite way, which makes the drawn arrow turn by
            // plus the given degrees.
            var t = Sdf.Turn(q, Sprites.Middle, -degrees);
            // The shaft ends at x 0.34 + 0.18 = 0.52, just past the back of the head at 0.5, so no
            // gap shows between them.
            return Sdf.Union(Sdf.Polygon(t, head) - 0.04f, Sdf.Box(t, new Vector2(0.34f, 0.5f), new Vector2(0.18f, 0.1f), 0.05f));
        }, W);
        return Done(p, name);
    }

    public static Sprite GasPedal()
    {
        var p = new SpritePainter(128, 192);
        // The texture is not square, so the middle is not 0.5: 128 / 192 / 2 gives about 0.33.
        var x = p.Aspect / 2;
        p.Fill(q => Sdf.Box(q, new Vector2(x, 0.5f), new Vector2(0.27f, 0.46f), 0.08f), W);
        for (var i = 0; i < 6; i++)
        {
            var y = 0.2f + i * 0.12f;
            p.Erase(q => Sdf.Segment(q, new Vector2(x - 0.16f, y), new Vector2(x + 0.16f, y), 0.022f));
        }
        return Done(p, "gas pedal");
    }

    public static Sprite BrakePedal()
    {
        var p = new SpritePainter(192, 160);
        var x = p.Aspect / 2;
        p.Fill(q => Sdf.Box(q, new Vector2(x, 0.5f), new Vector2(0.54f, 0.42f), 0.1f), W);
        for (var i = 0; i < 4; i++)
        {
            // Grooves fall at 0.26, 0.42, 0.58 and 0.74, evenly about the middle; a different
            // count needs a new start or step to stay centred.
            var y = 0.26f + i * 0.16f;
            p.Erase(q => Sdf.Segment(q, new Vector2(x - 0.38f, y), new Vector2(x + 0.38f, y), 0.028f));
        }
        return Done(p, "brake pedal");
    }

    public static Sprite GearLever()
    {
        var p = new SpritePainter(160, 160);
        // The shift gate: three slots joined across the middle, the knob in the first gear.
        const float r = 0.035f;
        p.Fill(q =>
        {
            var d = Sdf.Segment(q, new Vector2(0.26f, 0.5f), new Vector2(0.74f, 0.5f), r);
            for (var i = 0; i < 3; i++)
            {
                var x = 0.26f + i * 0.24f;
                d = Sdf.Union(d, Sdf.Segment(q, new Vector2(x, 0.24f), new Vector2(x, 0.76f), r));
            }
            return d;
        }, W);
        // Marks the five free slot ends. Integer division picks the slot and the remainder its
        // end: 2 gives x 0.5 at the top, 5 gives x 0.74 at the bottom. Counting starts at 1
        // because 0 is the top left end, where the knob goes.
        for (var i = 1; i < 6; i++)
        {
            var x = 0.26f + i / 2 * 0.24f;
            var y = i % 2 == 0 ? 0.24f : 0.76f;
            p.Fill(q => Sdf.Circle(q, new Vector2(x, y), 0.06f), W);
        }
        p.Fill(q => Sdf.Circle(q, new Vector2(0.26f, 0.24f), 0.13f), W);
        p.Erase(q => Sdf.Circle(q, new Vector2(0.26f, 0.24f), 0.055f));
        return Done(p, "gear lever");
    }

    public static Sprite TiltPhone()
    {
        var p = new SpritePainter(160, 160);
        var c = Sprites.Middle;
        p.Fill(q =>
        {
            var t = Sdf.Turn(q, c, -20);
            // Subtracting the inner box leaves only the phone's frame, with a transparent screen.
            return Sdf.Subtract(Sdf.Box(t, c, new Vector2(0.14f, 0.25f), 0.05f), Sdf.Box(t, c, new Vector2(0.085f, 0.18f), 0.015f));
        }, W);
        p.Fill(q => Sdf.Union(Sdf.Arc(q, c, 0.4f, 0.055f, 235, 300), Sdf.Arc(q, c, 0.4f, 0.055f, 55, 120)), W);
        Head(p, c, 0.4f, 300, clockwise: true);
        Head(p, c, 0.4f, 120, clockwise: true);
        return Done(p, "tilt phone");
    }

    /// <summary>
    /// Adds an arrowhead at an angle on a circle, pointing along the tangent. The radius must not
    /// be zero, or the direction outwards cannot be normalized.
    /// </summary>
    static void Head(SpritePainter p, Vector2 c, float r, float degrees, bool clockwise)
    {
        var end = Sdf.OnCircle(c, r, degrees);
        var radial = Vector2.Normalize(end - c);
        // A quarter turn of the outward direction; with y downwards, (1, 0) becomes (0, 1), which
        // is clockwise on screen.
        var along = new Vector2(-radial.Y, radial.X) * (clockwise ? 1 : -1);
        Vector2[] v = { end + along * 0.1f, end + radial * 0.075f - along * 0.02f, end - radial * 0.075f - along * 0.02f };
        p.Fill(q => Sdf.Polygon(q, v) - 0.01f, W);
    }
}
