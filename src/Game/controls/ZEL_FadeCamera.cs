using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// Fades the whole screen in from black, starting when created: a full-screen black quad whose opacity follows
/// <see cref="FadeCurve"/> over a quarter of the frame time per draw (4 s with the default curve).
/// </summary>
public sealed class ZEL_FadeCamera : Component, IOverlayDraw
{
    public AnimationCurve FadeCurve = new(
        new AnimationCurve.Keyframe(0f, 1f),
        new AnimationCurve.Keyframe(0.6f, 0.7f, -1.8f, -1.2f),
        new AnimationCurve.Keyframe(1f, 0f));

    float _alpha = 1f;
    Texture? _texture;
    bool _done;
    float _time;

    /// <summary>The opacity of the next quad.</summary>
    public float Alpha => _alpha;

    /// <summary>Whether the fade has finished and nothing is drawn.</summary>
    public bool Done => _done;

    /// <summary>Over the HUD's own overlays, under the ads and toasts, which stand for the system's windows.</summary>
    public int OverlayOrder => 1000;

    public void OverlayDraw(IDrawSurface surface)
    {
        if (_done) return;
        _texture ??= Black();
        // The quad's tint carries the opacity: a texture changed each frame is sent again each frame, and on software
        // GL the sending waits for the frame's drawing so far.
        var tint = new Color(1f, 1f, 1f, Math.Clamp(_alpha, 0f, 1f));
        // Real time: a level paused while still dark must not keep its pause screen behind black.
        _time += 0.25f * Runtime.Clock.UnscaledFrameTime;
        _alpha = FadeCurve.Evaluate(_time);
        surface.DrawTexture(_texture, new Rect(0, 0, 1, 1), new Rect(0, 0, surface.Size.X, surface.Size.Y), tint);
        if (_alpha <= 0f) _done = true;
    }

    static Texture Black()
    {
        var t = new Texture("Fade", 1, 1);
        t.Pixels[3] = 255;
        return t;
    }

    /// <summary>Starts the fade over from black.</summary>
    public void RedoFade()
    {
        _alpha = 1f;
        _done = false;
        _time = 0f;
    }
}
