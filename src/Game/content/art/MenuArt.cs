using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Pictures of the menu painted in code once: the screens' backdrop and the level tiles of each mode.</summary>
static class MenuArt
{
    static Sprite? _backdrop;
    static readonly Dictionary<Color, Sprite> Tiles = new();
    static readonly Dictionary<Color, Sprite> Badges = new();

    /// <summary>A deep blue sky fading to teal, stretched over the whole window.</summary>
    public static Sprite Backdrop => _backdrop ??= MakeBackdrop();

    /// <summary>A raised tile in <paramref name="color"/> with painted bay lines, for a mode's level buttons.</summary>
    public static Sprite Tile(Color color)
    {
        if (Tiles.TryGetValue(color, out var sprite)) return sprite;
        sprite = MakeTile(color, lines: true);
        Tiles[color] = sprite;
        return sprite;
    }

    /// <summary>A raised square in <paramref name="color"/> without the bay lines, a plain badge.</summary>
    public static Sprite Badge(Color color)
    {
        if (Badges.TryGetValue(color, out var sprite)) return sprite;
        sprite = MakeTile(color, lines: false);
        Badges[color] = sprite;
        return sprite;
    }

    static Sprite MakeBackdrop()
    {
        const int height = 256;
        var top = Color.FromHex("#1d3a8a");
        var bottom = Color.FromHex("#0f9fb0");
        var pixels = new byte[4 * height * 4];
        for (var y = 0; y < height; y++)
        {
            var (r, g, b, a) = Color.Lerp(top, bottom, y / (height - 1f)).ToBytes();
            for (var x = 0; x < 4; x++)
            {
                var i = (y * 4 + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = a;
            }
        }
        return new Sprite(new Texture("menu backdrop", 4, height, pixels));
    }

    static Sprite MakeTile(Color color, bool lines)
    {
        var p = new SpritePainter(256, 256);
        var lip = Color.Lerp(color, Color.Black, 0.28f);
        var light = Color.Lerp(color, Color.White, 0.22f);
        p.Fill(q => Sdf.Box(q, new Vector2(0.5f, 0.52f), new Vector2(0.48f, 0.47f), 0.17f), lip);
        p.Fill(q => Sdf.Box(q, new Vector2(0.5f, 0.48f), new Vector2(0.48f, 0.46f), 0.17f), color);
        p.Fill(q => Sdf.Box(q, new Vector2(0.5f, 0.28f), new Vector2(0.44f, 0.24f), 0.14f), light with { A = 0.35f });
        if (!lines) return new Sprite(p.ToTexture("badge " + color), border: new SpriteBorder(56, 56, 56, 64));
        // Two painted bay lines, faint, as on the car park the levels are set in.
        p.Fill(q => Sdf.Box(q, new Vector2(0.2f, 0.62f), new Vector2(0.025f, 0.22f), 0.02f), Color.White with { A = 0.16f });
        p.Fill(q => Sdf.Box(q, new Vector2(0.8f, 0.62f), new Vector2(0.025f, 0.22f), 0.02f), Color.White with { A = 0.16f });
        return new Sprite(p.ToTexture("level tile " + color), border: new SpriteBorder(56, 56, 56, 64));
    }
}
