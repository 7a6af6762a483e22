/*
 * Paints coloured items as stacks of flat layers, built from signed distance functions with y
 * growing downwards. Order matters: a later Fill covers an earlier one, so a dark shape comes
 * first, a smaller or shifted lighter one leaves its rim showing, and details and translucent
 * white shines follow. Each public method paints afresh on its own SpritePainter and finishes
 * through Done.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>Drawings of the coloured items: padlock, star, coin, heart, bullet.</summary>
internal static class ItemArt
{
    const int Size = 192;

    static Sprite Done(SpritePainter p, string name) => new(p.ToTexture(name));

    public static Sprite Padlock()
    {
        var p = new SpritePainter(Size, Size);
        var shackle = new Vector2(0.5f, 0.4f);
        // The legs stand at 0.5 ± 0.19, under the arc's ends, and their radius of 0.0425 is half
        // its stroke of 0.085, so the joints are flush. They run down to 0.55, behind the body
        // that starts at 0.45 and is painted later.
        Func<Vector2, float> loop = q => Sdf.Union(Sdf.Arc(q, shackle, 0.19f, 0.085f, 270, 90),
            Sdf.Union(Sdf.Segment(q, new Vector2(0.31f, 0.4f), new Vector2(0.31f, 0.55f), 0.0425f),
                Sdf.Segment(q, new Vector2(0.69f, 0.4f), new Vector2(0.69f, 0.55f), 0.0425f)));
        p.Fill(q => loop(q) - 0.012f, Color.FromHex("#7d869c"));
        p.Fill(loop, Color.FromHex("#cfd6e4"));
        var body = new Vector2(0.5f, 0.68f);
        p.Fill(q => Sdf.Box(q, body, new Vector2(0.31f, 0.23f), 0.07f), Color.FromHex("#e08a12"));
        // Both boxes have their top at 0.45, but this one ends at 0.86 instead of 0.91, leaving a
        // dark strip along the bottom only.
        p.Fill(q => Sdf.Box(q, body - new Vector2(0, 0.025f), new Vector2(0.31f, 0.205f), 0.07f), Color.FromHex("#ffc23a"));
        p.Fill(q => Sdf.Union(Sdf.Circle(q, new Vector2(0.5f, 0.64f), 0.055f),
            Sdf.Box(q, new Vector2(0.5f, 0.72f), new Vector2(0.025f, 0.07f), 0.02f)), Color.FromHex("#7a4306"));
        return Done(p, "padlock");
    }

    public static Sprite Star()
    {
        var p = new SpritePainter(Size, Size);
        var c = new Vector2(0.5f, 0.53f);
        p.Fill(q => Sdf.Star(q, c, 0.44f, 0.5f) - 0.035f, Color.FromHex("#f08a00"));
        p.Fill(q => Sdf.Star(q, c, 0.37f, 0.5f) - 0.02f, Color.FromHex("#ffd23f"));
        p.Fill(q => Sdf.Circle(q, new Vector2(0.43f, 0.42f), 0.06f), new Color(1, 1, 1, 0.45f), soft: 0.04f);
        return Done(p, "star");
    }

    public static Sprite Coin()
    {
        var p = new SpritePainter(Size, Size);
        var c = Sprites.Middle;
        p.Fill(q => Sdf.Circle(q, c, 0.47f), Color.FromHex("#d9860b"));
        // Raising the face by 0.02 makes the rim 0.02 thick at the top and 0.06 at the bottom. The
        // later layers use the same shift to stay centred on the face.
        p.Fill(q => Sdf.Circle(q, c - new Vector2(0, 0.02f), 0.43f), Color.FromHex("#ffc83d"));
        p.Fill(q => Sdf.Ring(q, c - new Vector2(0, 0.02f), 0.33f, 0.035f), Color.FromHex("#e89a12"));
        p.Fill(q => Sdf.Star(q, c - new Vector2(0, 0.02f), 0.19f, 0.5f) - 0.01f, Color.FromHex("#e89a12"));
        p.Fill(q => Sdf.Arc(q, c - new Vector2(0, 0.02f), 0.385f, 0.04f, 285, 345), new Color(1, 1, 1, 0.6f));
        return Done(p, "coin");
    }

    public static Sprite Heart()
    {
        var p = new SpritePainter(Size, Size);
        var c = new Vector2(0.5f, 0.52f);
        p.Fill(q => Sdf.Heart(q, c, 0.84f), Color.FromHex("#c8143a"));
        // Smaller and slightly raised, so more of the dark heart shows below than above.
        p.Fill(q => Sdf.Heart(q, c - new Vector2(0, 0.025f), 0.76f), Color.FromHex("#ff3d5e"));
        p.Fill(q => Sdf.Circle(q, new Vector2(0.33f, 0.34f), 0.065f), new Color(1, 1, 1, 0.55f), soft: 0.03f);
        return Done(p, "heart");
    }

    public static Sprite Bullet()
    {
        var p = new SpritePainter(128, Size);
        // Coordinates are measured in canvas heights, so this narrower canvas is only 128 / 192 =
        // 0.667 wide and its middle is 0.333, not 0.5.
        var x = p.Aspect / 2;
        // Intersecting with q.Y - 0.47 keeps only the part above 0.47, cutting the capsule flat.
        // The case painted later starts at 0.46 and covers that cut.
        p.Fill(q => Sdf.Intersect(Sdf.Segment(q, new Vector2(x, 0.26f), new Vector2(x, 0.6f), 0.135f), q.Y - 0.47f),
            Color.FromHex("#b4532a"));
        p.Fill(q => Sdf.Intersect(Sdf.Segment(q, new Vector2(x - 0.03f, 0.27f), new Vector2(x - 0.03f, 0.6f), 0.06f), q.Y - 0.45f),
            new Color(1, 1, 1, 0.3f));
        p.Fill(q => Sdf.Box(q, new Vector2(x, 0.68f), new Vector2(0.135f, 0.22f), 0.02f), Color.FromHex("#e3a72a"));
        p.Fill(q => Sdf.Box(q, new Vector2(x - 0.055f, 0.68f), new Vector2(0.025f, 0.2f), 0.02f), new Color(1, 1, 1, 0.35f));
        // Wider than the case (0.155 against 0.135) and painted last, so it hides the case's lower
        // edge.
        p.Fill(q => Sdf.Box(q, new Vector2(x, 0.905f), new Vector2(0.155f, 0.035f), 0.015f), Color.FromHex("#b9821a"));
        return Done(p, "bullet");
    }
}
