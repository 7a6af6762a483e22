/*
 * Paints a house ad in immediate mode through three entry points: a banner in a given rectangle,
 * the interstitial page, and the rewarded video, the last two filling the surface. Lengths derive
 * from the banner's rectangle, or from the surface and the control rectangle passed in, so a
 * layout scales with the window. Each entry point paints from back to front, because later shapes
 * cover earlier ones: background, picture, text, then badge and control. Nothing about an ad's
 * progress is kept here; callers pass in the seconds, count and progress on each draw. The only
 * state that changes is the cached number texts.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Ads;

/// <summary>Draws house-ad creatives: banners of any shape, the interstitial page and the rewarded video.</summary>
internal static class CreativePainter
{
    /// <summary>
    /// Empty prefix and suffix make the bare number, so 3 becomes "3". Both caches are plain
    /// dictionaries without a lock, so drawing has to stay on one thread.
    /// </summary>
    static readonly NumberTexts Counts = new("", "");
    static readonly NumberTexts RewardIn = new("Reward in ", " s");
    static readonly Color Ink = Color.White;
    static readonly Color SoftInk = new(1, 1, 1, 0.85f);
    static readonly Color Badge = Color.FromHex("#f2c230");
    static readonly Color Shade = new(0, 0, 0, 0.35f);

    public static void Banner(IDrawSurface s, Rect r, HouseAd ad, bool test)
    {
        // The badge height follows the tighter side: a 320 × 50 strip gives min(10, 16) = 10, a
        // 300 × 250 box min(50, 15) = 15.
        var badge = Math.Min(r.Height * 0.2f, r.Width * 0.05f);
        // Shape picks the layout, not the size code: 320 × 50 has a ratio of 6.4 and is laid out
        // in a row, 300 × 250 has 1.2 and is stacked.
        if (r.Width / r.Height > 2f)
        {
            // A strip along the window's edge: square, with a gloss on its upper half.
            s.FillRect(r, Color.Lerp(ad.Color, Color.Black, 0.15f));
            s.FillRect(r with { Height = r.Height * 0.55f }, Color.Lerp(ad.Color, Color.White, 0.08f));
            WideBanner(s, r, ad);
        }
        else
        {
            s.FillRoundedRect(r, r.Width * 0.04f, ad.Color);
            TallBanner(s, r, ad);
        }
        // Painted last so the creative can't cover it. AdBadge adds a quarter of the badge height
        // to X, so backing off by the badge's width plus half its height leaves a quarter as the
        // right margin.
        AdBadge(s, new Rect(r.XMax - BadgeWidth(s, test, badge) - badge * 0.5f, r.Y, r.Width, r.Height), test, badge);
    }

    static void WideBanner(IDrawSurface s, Rect r, HouseAd ad)
    {
        var pad = r.Height * 0.12f;
        var emblem = new Rect(r.X + pad, r.Y + pad, r.Height - 2 * pad, r.Height - 2 * pad);
        Picture(s, emblem, ad);
        var button = new Rect(r.XMax - pad - r.Height * 1.4f, r.Y + r.Height * 0.25f, r.Height * 1.4f, r.Height * 0.5f);
        var textLeft = emblem.XMax + pad;
        // Text runs up to the button, or without one up to 0.6 of the height from the right end.
        // At 320 × 50 the pad is 6, the text starts at 50 and the button at 244, leaving 188;
        // without the button it is 234.
        var textWidth = (ad.Open != null ? button.X : r.XMax - r.Height * 0.6f) - pad - textLeft;
        FittedText(s, ad.Title, new Vector2(textLeft, r.Y + r.Height * 0.14f), r.Height * 0.34f, textWidth, Ink);
        FittedText(s, ad.Line, new Vector2(textLeft, r.Y + r.Height * 0.56f), r.Height * 0.24f, textWidth, SoftInk);
        if (ad.Open != null) OpenButton(s, button, ad.Color);
    }

    static void TallBanner(IDrawSurface s, Rect r, HouseAd ad)
    {
        var pad = r.Width * 0.06f;
        var pictureHeight = r.Height * 0.5f;
        // Taking the pad off the height makes the picture end exactly at half the banner, which is
        // where the text offsets below are measured from.
        Picture(s, new Rect(r.X + pad, r.Y + pad, r.Width - 2 * pad, pictureHeight - pad), ad);
        var textWidth = r.Width - 2 * pad;
        CentredText(s, ad.Title, r.Center.X, r.Y + pictureHeight + pad * 0.5f, r.Height * 0.1f, textWidth, Ink);
        CentredText(s, ad.Line, r.Center.X, r.Y + pictureHeight + pad * 0.5f + r.Height * 0.13f, r.Height * 0.065f, textWidth, SoftInk);
        var buttonHeight = r.Height * 0.14f;
        if (ad.Open != null) OpenButton(s, new Rect(r.X + r.Width * 0.2f, r.YMax - pad - buttonHeight, r.Width * 0.6f, buttonHeight), ad.Color);
    }

    public static void Interstitial(IDrawSurface s, HouseAd ad, bool test, int closeCount, Rect control)
    {
        var size = s.Size;
        var screen = new Rect(0, 0, size.X, size.Y);
        s.FillRect(screen, Color.Lerp(ad.Color, Color.Black, 0.35f));
        // Zero seconds keeps the bands still on this page.
        Bands(s, screen, ad.Color, 0);
        var card = new Rect(size.X * 0.2f, size.Y * 0.14f, size.X * 0.6f, size.Y * 0.72f);
        s.FillRoundedRect(card, size.Y * 0.03f, ad.Color);
        var pad = card.Height * 0.06f;
        Picture(s, new Rect(card.X + pad, card.Y + pad, card.Width - 2 * pad, card.Height * 0.48f), ad);
        // The picture ends at 0.48 of the card's height below the pad, so 0.52 leaves a gap of 4%
        // before the title.
        var textTop = card.Y + pad + card.Height * 0.52f;
        CentredText(s, ad.Title, card.Center.X, textTop, size.Y * 0.07f, card.Width - 2 * pad, Ink);
        CentredText(s, ad.Line, card.Center.X, textTop + size.Y * 0.09f, size.Y * 0.038f, card.Width - 2 * pad, SoftInk);
        AdBadge(s, new Rect(size.Y * 0.03f, size.Y * 0.03f, size.X, size.Y), test, size.Y * 0.035f);
        // The count and the cross share one rectangle; AdScreen passes 0 once the control accepts
        // a click.
        if (closeCount > 0) CountControl(s, control, Counts.For(closeCount));
        else CloseControl(s, control);
    }

    public static void RewardedVideo(IDrawSurface s, HouseAd ad, bool test, float seconds, float progress, int secondsLeft, Rect control)
    {
        var size = s.Size;
        var screen = new Rect(0, 0, size.X, size.Y);
        s.FillRect(screen, Color.Lerp(ad.Color, Color.Black, 0.25f));
        Bands(s, screen, ad.Color, seconds);
        // A pulsing emblem stands in for the video's picture.
        var centre = new Vector2(size.X / 2, size.Y * 0.42f);
        // Swings the radius between 0.94 and 1.06 of its base, one beat about every 1.6 seconds.
        var pulse = 1f + 0.06f * MathF.Sin(seconds * 4f);
        var radius = size.Y * 0.2f * pulse;
        s.FillCircle(centre, radius * 1.25f, Color.Lerp(ad.Color, Color.White, 0.15f).WithAlpha(0.35f));
        Picture(s, new Rect(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), ad);
        CentredText(s, ad.Title, size.X / 2, size.Y * 0.68f, size.Y * 0.07f, size.X * 0.8f, Ink);
        CentredText(s, ad.Line, size.X / 2, size.Y * 0.77f, size.Y * 0.04f, size.X * 0.8f, SoftInk);
        var track = new Rect(size.X * 0.05f, size.Y * 0.92f, size.X * 0.9f, size.Y * 0.014f);
        s.FillRoundedRect(track, track.Height / 2, new Color(1, 1, 1, 0.3f));
        // The fill is never narrower than it is tall, so its rounded ends keep their shape; at
        // progress 0 it shows as a dot.
        s.FillRoundedRect(track with { Width = Math.Max(track.Height, track.Width * progress) }, track.Height / 2, Badge);
        var status = secondsLeft > 0 ? RewardIn.For(secondsLeft) : "Reward earned";
        Pill(s, status, new Vector2(size.Y * 0.03f, size.Y * 0.03f), control.Height, Shade);
        // Starts below the status pill, whose height is the control's, so the two don't overlap.
        AdBadge(s, new Rect(size.Y * 0.03f, size.Y * 0.04f + control.Height, size.X, size.Y), test, size.Y * 0.035f);
        if (secondsLeft > 0) SkipControl(s, control);
        else CloseControl(s, control);
    }

    /// <summary>Slow diagonal bands that give the page depth and, moving, make the video look alive.</summary>
    static void Bands(IDrawSurface s, Rect screen, Color colour, float seconds)
    {
        var width = screen.Height * 0.18f;
        var step = width * 2;
        // The pattern repeats every step, so wrapping the shift there makes no visible jump. Bands
        // move 0.08 of the height per second and a step is 0.36 of it, so a cycle takes 4.5
        // seconds.
        var shift = seconds * screen.Height * 0.08f % step;
        var band = Color.Lerp(colour, Color.White, 0.1f).WithAlpha(0.18f);
        for (var x = -step + shift; x < screen.Width + step; x += step)
            s.DrawLine(new Vector2(x, screen.YMax), new Vector2(x + screen.Height * 0.6f, screen.Y), width, band);
    }

    static void Picture(IDrawSurface s, Rect area, HouseAd ad)
    {
        if (ad.Picture is { } texture)
        {
            // The smaller ratio fits the whole picture without distortion, enlarging small ones
            // too: 200 × 100 in a 38 × 38 area scales by 0.19 to 38 × 19, then is centred.
            var scale = Math.Min(area.Width / texture.Width, area.Height / texture.Height);
            var w = texture.Width * scale;
            var h = texture.Height * scale;
            s.DrawTexture(texture, new Rect(0, 0, texture.Width, texture.Height),
                new Rect(area.Center.X - w / 2, area.Center.Y - h / 2, w, h), Color.White);
            return;
        }
        // Without a picture: a ringed disc with a play mark, the network's own emblem.
        var r = Math.Min(area.Width, area.Height) / 2;
        var c = area.Center;
        s.FillCircle(c, r, Color.Lerp(ad.Color, Color.White, 0.85f));
        // Covering all but the outer 18% of the pale disc's radius is what leaves the ring.
        s.FillCircle(c, r * 0.82f, Color.Lerp(ad.Color, Color.White, 0.2f));
        PlayMark(s, c, r * 0.38f);
    }

    /// <summary>A filled triangle pointing right, laid down in thin upright strips (the surface has no triangles).</summary>
    static void PlayMark(IDrawSurface s, Vector2 c, float half)
    {
        // A triangle's visual weight lies a third of the way from its base, here 0.55 of half, so
        // starting 0.6 left of the centre makes it look centred.
        var left = c.X - half * 0.6f;
        var length = half * 1.65f;
        // Large marks take about 27 strips; below a half of 16 the one-pixel minimum means fewer.
        var strip = Math.Max(1f, half / 16f);
        for (var x = 0f; x < length; x += strip)
        {
            var h = half * (1 - x / length);
            // The extra half pixel overlaps neighbouring strips so no seams show.
            s.DrawLine(new Vector2(left + x + strip / 2, c.Y - h), new Vector2(left + x + strip / 2, c.Y + h), strip + 0.5f, Ink);
        }
    }

    static void OpenButton(IDrawSurface s, Rect r, Color colour)
    {
        s.FillRoundedRect(r, r.Height / 2, Color.White);
        CentredText(s, "Open", r.Center.X, r.Y + r.Height * 0.2f, r.Height * 0.55f, r.Width * 0.85f, Color.Lerp(colour, Color.Black, 0.2f));
    }

    /// <summary>
    /// Must use the same words and the same 0.8 text size as AdBadge, since Banner right-aligns
    /// with this width before the badge is drawn.
    /// </summary>
    static float BadgeWidth(IDrawSurface s, bool test, float height) =>
        s.MeasureText(test ? "Test Ad" : "Ad", height * 0.8f).X + height * 0.5f;

    /// <summary>
    /// Only X and Y of the rectangle count; the badge works out its own width and takes its height
    /// from the last argument.
    /// </summary>
    static void AdBadge(IDrawSurface s, Rect r, bool test, float height)
    {
        var text = test ? "Test Ad" : "Ad";
        var textSize = height * 0.8f;
        var badge = new Rect(r.X + height * 0.25f, r.Y + height * 0.25f, BadgeWidth(s, test, height), height);
        s.FillRoundedRect(badge, height * 0.2f, Badge);
        s.DrawText(text, new Vector2(badge.X + height * 0.25f, badge.Y + height * 0.1f), textSize, Color.Black);
    }

    static void CountControl(IDrawSurface s, Rect r, string count)
    {
        s.FillCircle(r.Center, r.Height / 2, Shade);
        s.StrokeRoundedRect(r, r.Height / 2, Math.Max(1.5f, r.Height * 0.05f), SoftInk);
        CentredText(s, count, r.Center.X, r.Y + r.Height * 0.2f, r.Height * 0.6f, r.Width, Ink);
    }

    static void CloseControl(IDrawSurface s, Rect r)
    {
        // Drawn from the height alone around the centre, so the disc stays round whatever the
        // rectangle's width.
        s.FillCircle(r.Center, r.Height / 2, new Color(0, 0, 0, 0.6f));
        var arm = r.Height * 0.22f;
        var c = r.Center;
        var t = Math.Max(2f, r.Height * 0.08f);
        s.DrawLine(new Vector2(c.X - arm, c.Y - arm), new Vector2(c.X + arm, c.Y + arm), t, Ink);
        s.DrawLine(new Vector2(c.X - arm, c.Y + arm), new Vector2(c.X + arm, c.Y - arm), t, Ink);
    }

    static void SkipControl(IDrawSurface s, Rect r)
    {
        s.FillRoundedRect(r, r.Height / 2, new Color(0, 0, 0, 0.6f));
        s.StrokeRoundedRect(r, r.Height / 2, Math.Max(1.5f, r.Height * 0.05f), SoftInk);
        CentredText(s, "Skip", r.Center.X, r.Y + r.Height * 0.22f, r.Height * 0.52f, r.Width * 0.85f, Ink);
    }

    static void Pill(IDrawSurface s, string text, Vector2 at, float height, Color back)
    {
        var textSize = height * 0.5f;
        var measured = s.MeasureText(text, textSize);
        // The pill grows with its text, which isn't shrunk; half a height on either side keeps the
        // words clear of the round ends.
        var r = new Rect(at.X, at.Y, measured.X + height, height);
        s.FillRoundedRect(r, height / 2, back);
        s.DrawText(text, new Vector2(at.X + height / 2, at.Y + (height - measured.Y) / 2), textSize, Ink);
    }

    static void FittedText(IDrawSurface s, string text, Vector2 at, float size, float maxWidth, Color colour)
    {
        var fitted = Fit(s, text, size, maxWidth);
        s.DrawText(text, at, fitted, colour);
    }

    static void CentredText(IDrawSurface s, string text, float centreX, float top, float size, float maxWidth, Color colour)
    {
        var fitted = Fit(s, text, size, maxWidth);
        // Measured again at the fitted size, since centring by the unshrunk width would push a
        // shrunk line to the left.
        var width = s.MeasureText(text, fitted).X;
        s.DrawText(text, new Vector2(centreX - width / 2, top), fitted, colour);
    }

    /// <summary>The text size, shrunk so the line fits <paramref name="maxWidth"/>.</summary>
    static float Fit(IDrawSurface s, string text, float size, float maxWidth)
    {
        var width = s.MeasureText(text, size).X;
        // Only shrinks, on the basis that width grows in step with size: 235 wide at size 17 with
        // 188 available gives 13.6. Text that measures zero keeps its size, which also avoids
        // dividing by zero.
        return width <= maxWidth || width <= 0 ? size : size * maxWidth / width;
    }
}
