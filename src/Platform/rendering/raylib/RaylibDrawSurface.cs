/*
 * Queues 2D shapes, textures and text through raylib between BeginFrame and EndFrame. BeginFrame
 * points raylib's shapes at a white patch inside the font atlas, and EndFrame flushes the batch
 * and puts the default white texture back. Clips form a stack whose top is the active scissor, and
 * both frame calls empty it. Text passes through one reused UTF-8 buffer on its way to the
 * library.
 */
using System.Numerics;
using System.Text;
using PillarPark.Engine;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>The window's 2D drawing for widgets and overlays: shapes, textures, text in the shipped font, and clipping by scissor.</summary>
sealed unsafe class RaylibDrawSurface : IDrawSurface, IDisposable
{
    const int FontPixels = 64;
    const int MaxClips = 32;

    readonly GpuCache _cache;
    readonly Font _font;
    readonly bool _ownFont;
    /// <summary>
    /// Each entry is already cut down by the ones below it, so the top alone gives the scissor.
    /// </summary>
    readonly Rect[] _clips = new Rect[MaxClips];
    byte[] _utf8 = new byte[256];
    const int WhiteBlock = 6;
    /// <summary>
    /// Stays zero-sized with the built-in font, which BeginFrame and EndFrame read as "leave the
    /// shapes texture alone".
    /// </summary>
    Rectangle _white;
    int _clipDepth;
    /// <summary>
    /// Pushes made while the stack is full; above zero only when _clipDepth is MaxClips.
    /// </summary>
    int _overflow;

    public RaylibDrawSurface(GpuCache cache, Log log)
    {
        _cache = cache;
        var path = ShippedFont.Find(log);
        if (path != null)
        {
            var codepoints = Codepoints();
            _font = Raylib.LoadFontEx(path, FontPixels, codepoints, codepoints.Length);
            // LoadFontEx can hand back the library's default font on failure, so the texture ids
            // are compared too. Only a font loaded here may be changed or unloaded.
            _ownFont = Raylib.IsFontValid(_font) && _font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
            if (!_ownFont) log.Write($"Using the built-in font: {path} could not be loaded");
        }
        if (!_ownFont)
        {
            _font = Raylib.GetFontDefault();
            return;
        }
        // Panels and shapes are drawn from a white block added under the letters, so text and the panels around it
        // share one texture and the library sends them to the GPU in one batch instead of one per change.
        var image = Raylib.LoadImageFromTexture(_font.Texture);
        // Taken before the resize, because the old bottom edge is where the white block starts.
        var height = image.Height;
        // The old picture stays at 0, 0, so the glyph rectangles stored in the font still point at
        // their letters.
        Raylib.ImageResizeCanvas(ref image, image.Width, height + WhiteBlock, 0, 0, new Raylib_cs.Color(255, 255, 255, 0));
        Raylib.ImageDrawRectangle(ref image, 0, height, WhiteBlock, WhiteBlock, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.UnloadTexture(_font.Texture);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Text is mostly drawn smaller than the atlas: mipmaps keep it smooth.
        Raylib.GenTextureMipmaps(ref texture);
        _font.Texture = texture;
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        // The middle 2x2 pixels of the 6x6 block: with a height of 512 that is x 2, y 514. The two
        // white pixels left on each side keep filtering from blending in transparent neighbours at
        // full size.
        _white = new Rectangle(WhiteBlock / 2 - 1, height + WhiteBlock / 2 - 1, 2, 2);
    }

    public Vector2 Size { get; private set; }

    public void BeginFrame(int width, int height)
    {
        if (_white.Width > 0) Raylib.SetShapesTexture(_font.Texture, _white);
        Size = new Vector2(width, height);
        ResetClip();
    }

    public void EndFrame()
    {
        ResetClip();
        // The library's shapes elsewhere (the sky, the passes) keep its own white texture.
        Rlgl.DrawRenderBatchActive();
        if (_white.Width > 0) Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
    }

    /// <summary>Drops clips a drawer forgot to pop.</summary>
    public void ResetClip()
    {
        // Scissors do not nest in the library, so one call ends clipping at any depth.
        if (_clipDepth > 0) Raylib.EndScissorMode();
        _clipDepth = 0;
        _overflow = 0;
    }

    public void FillRect(Rect rect, Engine.Color color) => Raylib.DrawRectangleRec(ToLibrary(rect), RaylibRenderer.ToLibrary(color));

    public void FillRoundedRect(Rect rect, float radius, Engine.Color color)
    {
        // An empty rectangle must leave here, since Roundness divides by the shorter side.
        if (radius <= 0.5f || rect.Width <= 0 || rect.Height <= 0)
        {
            FillRect(rect, color);
            return;
        }
        Raylib.DrawRectangleRounded(ToLibrary(rect), Roundness(rect, radius), Segments(radius), RaylibRenderer.ToLibrary(color));
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Engine.Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || thickness <= 0) return;
        if (radius <= 0.5f)
        {
            Raylib.DrawRectangleLinesEx(ToLibrary(rect), thickness, RaylibRenderer.ToLibrary(color));
            return;
        }
        Raylib.DrawRectangleRoundedLinesEx(ToLibrary(rect), Roundness(rect, radius), Segments(radius), thickness, RaylibRenderer.ToLibrary(color));
    }

    public void FillCircle(Vector2 center, float radius, Engine.Color color) => Raylib.DrawCircleV(center, radius, RaylibRenderer.ToLibrary(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Engine.Color color) =>
        Raylib.DrawLineEx(from, to, thickness, RaylibRenderer.ToLibrary(color));

    public void DrawTexture(Texture texture, Rect source, Rect target, Engine.Color tint) =>
        Raylib.DrawTexturePro(_cache.Get(texture), ToLibrary(source), ToLibrary(target), Vector2.Zero, 0f, RaylibRenderer.ToLibrary(tint));

    public void DrawTextureRotated(Texture texture, Rect source, Rect target, float degrees, Engine.Color tint)
    {
        // The library turns the picture about an origin measured from the target's position, so
        // the position moves to the centre. A target at 10, 20 sized 40 by 30 is passed as 30, 35
        // with origin 20, 15.
        var half = target.Size / 2f;
        var centred = new Rectangle(target.X + half.X, target.Y + half.Y, target.Width, target.Height);
        Raylib.DrawTexturePro(_cache.Get(texture), ToLibrary(source), centred, half, degrees, RaylibRenderer.ToLibrary(tint));
    }

    public void DrawText(string text, Vector2 position, float size, Engine.Color color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0) return;
        // Pinned so the garbage collector cannot move the buffer while native code reads it up to
        // the zero byte.
        fixed (byte* p = Encode(text))
            Raylib.DrawTextEx(_font, (sbyte*)p, position, size, Spacing(size), RaylibRenderer.ToLibrary(color));
    }

    public Vector2 MeasureText(string text, float size)
    {
        // Empty text still measures one line high, so its row keeps its height; a negative size
        // gives zero.
        if (string.IsNullOrEmpty(text) || size <= 0) return new Vector2(0, Math.Max(0, size));
        fixed (byte* p = Encode(text)) return Raylib.MeasureTextEx(_font, (sbyte*)p, size, Spacing(size));
    }

    public void PushClip(Rect rect)
    {
        if (_clipDepth == MaxClips)
        {
            // Deeper nesting than any layout needs: keep the innermost clip we hold and count the rest.
            _overflow++;
            return;
        }
        var clip = _clipDepth == 0 ? rect : rect.Intersect(_clips[_clipDepth - 1]);
        _clips[_clipDepth++] = clip;
        Scissor(clip);
    }

    public void PopClip()
    {
        // Overflowed pushes come off first, keeping pops paired: after 34 pushes, two pops only
        // lower the count and the third restores clip 31.
        if (_overflow > 0)
        {
            _overflow--;
            return;
        }
        if (_clipDepth == 0) return;
        _clipDepth--;
        if (_clipDepth == 0) Raylib.EndScissorMode();
        else Scissor(_clips[_clipDepth - 1]);
    }

    static void Scissor(Rect r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    // The built-in bitmap font needs a gap between letters; the system font's advances already have one.
    float Spacing(float size) => _ownFont ? 0f : size / 10f;

    /// <summary>
    /// The library wants the radius as a share of half the shorter side: radius 10 on 100 by 40
    /// gives 0.5, and 20 or more gives 1, fully round ends.
    /// </summary>
    static float Roundness(Rect rect, float radius) => Math.Clamp(2f * radius / Math.Min(rect.Width, rect.Height), 0f, 1f);

    /// <summary>
    /// Corner smoothness grows with size: below radius 10 it is 4 segments, 20 gives 10, and from
    /// 32 up it stays 16.
    /// </summary>
    static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 16);

    /// <summary>The text as zero-terminated UTF-8 in a reused buffer.</summary>
    byte[] Encode(string text)
    {
        // Sized for the worst case plus the closing zero, so GetBytes cannot run out of room. The
        // result is only good until the next call, which overwrites it.
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        var n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    static Rectangle ToLibrary(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    // Latin letters with accents and the punctuation the game's texts use.
    static int[] Codepoints()
    {
        // Only these characters get a glyph in the atlas; text using others needs them added here.
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 383; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713 });
        return list.ToArray();
    }

    public void Dispose()
    {
        // Also frees the rebuilt atlas held in the font. The built-in font belongs to the library,
        // and the texture cache to the caller.
        if (_ownFont) Raylib.UnloadFont(_font);
    }
}
