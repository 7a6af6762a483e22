using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Ads;

/// <summary>
/// The full-screen ad on screen: it holds the game's time still, takes the input, counts on the unscaled clock and
/// closes when the player uses its control (or Escape once the control is there).
/// </summary>
internal sealed class AdScreen
{
    readonly AdNetwork _network;
    readonly GameClock _clock;
    double _openedAt;
    float _savedTimeScale;
    float _closeDelay;
    float _videoSeconds;
    bool _rewarded;
    bool _closeAsked;

    public AdScreen(AdNetwork network, GameClock clock)
    {
        _network = network;
        _clock = clock;
    }

    public FullScreenAd? Current { get; private set; }

    /// <summary>Set when the scene that made the ad was replaced: the ad is forgotten once it closes.</summary>
    public bool DropOnClose { get; set; }

    float Elapsed => (float)(_clock.UnscaledTimeExact - _openedAt);

    bool IsVideo => Current is RewardedAd;

    /// <summary>The interstitial's close appears after its count; the video's skip is there from the start.</summary>
    bool ControlReady => IsVideo || Elapsed >= _closeDelay;

    public void Open(FullScreenAd ad, AdNetworkSettings settings)
    {
        Current = ad;
        DropOnClose = false;
        _openedAt = _clock.UnscaledTimeExact;
        _closeDelay = Math.Max(0, settings.InterstitialCloseDelay);
        _videoSeconds = Math.Max(0, settings.RewardedSeconds);
        _rewarded = false;
        _closeAsked = false;
        // The game is paused behind a full-screen ad, as an app is behind an ad's own screen on a phone.
        _savedTimeScale = _clock.TimeScale;
        _clock.TimeScale = 0;
    }

    public void Advance()
    {
        var ad = Current;
        if (ad == null) return;
        _clock.TimeScale = 0;
        if (ad is RewardedAd && !_rewarded && Elapsed >= _videoSeconds)
        {
            _rewarded = true;
            _network.Queue(ad, AdEvent.UserEarnedReward, null);
        }
        if (!_closeAsked) return;
        Leave();
        ad.State = AdState.Used;
        _network.Queue(ad, AdEvent.Closed, null);
    }

    /// <summary>Takes the ad off the screen without a callback (its owner destroyed it).</summary>
    public void Abort() => Leave();

    void Leave()
    {
        var ad = Current!;
        Current = null;
        _clock.TimeScale = _savedTimeScale;
        if (DropOnClose) _network.Forget(ad);
    }

    public InputCaptureLevel Capture(Input input)
    {
        if (!ControlReady) return InputCaptureLevel.Everything;
        var control = ControlRect(input.WindowSize, IsVideo && !_rewarded);
        if (input.GetKeyDown(Key.Escape)) _closeAsked = true;
        if (input.GetPointerDown(PointerButton.Left) && control.Contains(input.PointerPosition)) _closeAsked = true;
        return InputCaptureLevel.Everything;
    }

    /// <summary>The close or skip control in the top right corner; the skip control is wider for its word.</summary>
    internal static Rect ControlRect(Vector2 window, bool skip)
    {
        var size = Math.Max(28f, window.Y * 0.08f);
        var margin = window.Y * 0.03f;
        var width = skip ? size * 2.2f : size;
        return new Rect(window.X - margin - width, margin, width, size);
    }

    public void Draw(IDrawSurface surface)
    {
        var ad = Current;
        if (ad?.Creative == null) return;
        var elapsed = Elapsed;
        if (ad is RewardedAd)
        {
            var left = _rewarded ? 0 : (int)MathF.Ceiling(_videoSeconds - elapsed);
            var progress = _videoSeconds <= 0 ? 1 : Math.Clamp(elapsed / _videoSeconds, 0, 1);
            CreativePainter.RewardedVideo(surface, ad.Creative, ad.IsTestUnit, elapsed, progress, left,
                ControlRect(surface.Size, !_rewarded));
            return;
        }
        var count = ControlReady ? 0 : (int)MathF.Ceiling(_closeDelay - elapsed);
        CreativePainter.Interstitial(surface, ad.Creative, ad.IsTestUnit, count, ControlRect(surface.Size, false));
    }
}
