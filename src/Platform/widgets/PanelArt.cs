/*
 * Paints each shape with a fresh SpritePainter, in units where 1 is the texture's height, and
 * returns it as a new Sprite on every call. Borders must cover the rounded corners, here 0.34 ×
 * 128 ≈ 43.5 pixels within 48, or they distort when stretched.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>Drawings of the nine-slice panels.</summary>
internal static class PanelArt
{
    public static Sprite Panel()
    {
        var p = new SpritePainter(128, 128);
        p.Fill(q => Sdf.Box(q, Sprites.Middle, new Vector2(0.5f), 0.34f), Color.White);
        return new Sprite(p.ToTexture("panel"), border: new SpriteBorder(48, 48, 48, 48));
    }

    public static Sprite Raised()
    {
        var p = new SpritePainter(128, 128);
        var lip = 12 / 128f;
        p.Fill(q => Sdf.Box(q, Sprites.Middle, new Vector2(0.5f), 0.34f), new Color(0.74f, 0.77f, 0.86f));
        // The white face stops at y = 116 of 128, leaving the tint below it visible as a lip.
        p.Fill(q => Sdf.Box(q, new Vector2(0.5f, 0.5f - lip / 2), new Vector2(0.5f, 0.5f - lip / 2), 0.34f), Color.White);
        return new Sprite(p.ToTexture("raised"), border: new SpriteBorder(48, 48, 48, 60));
    }

    public static Sprite Pill()
    {
        var p = new SpritePainter(132, 132);
        // The radius is about 64 pixels, matching the border, so only the middle 4 stretch.
        p.Fill(q => Sdf.Box(q, Sprites.Middle, new Vector2(0.5f), 0.485f), Color.White);
        return new Sprite(p.ToTexture("pill"), border: new SpriteBorder(64, 64, 64, 64));
    }

    public static Sprite Shadow()
    {
        var p = new SpritePainter(128, 128);
        // The fade reaches 0.15 beyond the box's 0.34, ending at 0.49, just inside the texture.
        p.Fill(q => Sdf.Box(q, Sprites.Middle, new Vector2(0.34f), 0.2f), new Color(0.02f, 0.03f, 0.1f, 0.55f), soft: 0.3f);
        return new Sprite(p.ToTexture("shadow"), border: new SpriteBorder(60, 60, 60, 60));
    }

    public static Sprite Circle()
    {
        var p = new SpritePainter(160, 160);
        p.Fill(q => Sdf.Circle(q, Sprites.Middle, 0.49f), Color.White);
        return new Sprite(p.ToTexture("circle"));
    }
}
