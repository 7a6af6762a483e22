using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Ads;

/// <summary>
/// The desktop stand-in for a mobile ad network: it fills banners, interstitials and rewarded videos with house ads drawn
/// in code, with no network traffic. Load latency and fill follow <see cref="Settings"/>; the published test units fill
/// on the next frame whatever the settings say.
/// </summary>
/// <remarks>
/// Every callback is delivered on the main thread at the start of a frame, never inside the call that caused it. A scene
/// load drops the ad objects made before it (banners leave the window, pending loads report nothing), except a
/// full-screen ad on screen, which finishes and reports its close. Headless runs are never served unless
/// <see cref="AdNetworkSettings.ServeInHeadless"/> is set. Interstitials are paced, test units included: none is
/// ready before <see cref="AdNetworkSettings.FirstInterstitialAfter"/> seconds of the run, nor within
/// <see cref="AdNetworkSettings.InterstitialSpacing"/> seconds of the last one shown; a load waits until then. Rewarded
/// videos are asked for by the player and are not paced.
/// </remarks>
public sealed class AdNetwork : IRuntimeSystem, IInputCapture
{
    /// <summary>The published test unit for banners.</summary>
    public const string TestBannerUnit = "desktop-test/banner";

    /// <summary>The published test unit for interstitials.</summary>
    public const string TestInterstitialUnit = "desktop-test/interstitial";

    /// <summary>The published test unit for rewarded videos.</summary>
    public const string TestRewardedUnit = "desktop-test/rewarded";

    /// <summary>Above the game's overlays, below platform toasts.</summary>
    public const int OverlayOrder = 10_000;

    static readonly AdError NoFill = new("No fill: the network had no ad for this request");
    static readonly AdError NotServed = new("Ads are not served in runs without a window");
    static readonly AdError MissingUnit = new("No ad unit identifier was given");
    static readonly AdError NotLoaded = new("The ad is not loaded");
    static readonly AdError OtherAdShowing = new("Another ad is on screen");
    static readonly AdError TooSoon = new("Too soon after the last interstitial");

    static readonly HouseAd[] DefaultHouseAds =
    [
        new("Desktop Ad Network", "House ads appear here", Color.FromHex("#2f6fdf")),
        new("Sponsored", "A place for your own promotion", Color.FromHex("#e0812b")),
        new("Ad Space", "Served on the desktop, no network needed", Color.FromHex("#23a071")),
    ];

    readonly Runtime _runtime;
    readonly List<Ad> _ads = new();
    readonly List<PendingLoad> _loads = new();
    readonly List<Action> _opens = new();
    readonly GameRandom _random = new(1);
    readonly AdScreen _screen;
    // Room for a level's worth of ad events, so an ad that loads in play (a banner, the next rewarded) grows nothing.
    const int Callbacks = 16;
    List<AdCallback> _callbacks = new(Callbacks);
    List<AdCallback> _delivering = new(Callbacks);
    HouseAd[] _houseAds = DefaultHouseAds;
    int _nextCreative;
    double _lastInterstitial = double.NegativeInfinity;

    AdNetwork(Runtime runtime)
    {
        _runtime = runtime;
        _screen = new AdScreen(this, runtime.Clock);
    }

    /// <summary>The network of <paramref name="runtime"/>, added on first use.</summary>
    public static AdNetwork For(Runtime runtime)
    {
        var existing = runtime.System<AdNetwork>();
        if (existing != null) return existing;
        var network = runtime.AddSystem(new AdNetwork(runtime));
        runtime.Input.AddCapture(network);
        var holder = runtime.Scenes.Persistent.CreateObject("Ad Network");
        holder.AddComponent<AdOverlay>().Network = network;
        return network;
    }

    /// <summary>Latency, fill and timings of the network.</summary>
    public AdNetworkSettings Settings { get; } = new();

    /// <summary>Whether loads can fill at all in this run.</summary>
    public bool Serving => !_runtime.Headless || Settings.ServeInHeadless;

    /// <summary>The creatives that loads fill with, in turn.</summary>
    public IReadOnlyList<HouseAd> HouseAds => _houseAds;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public FullScreenAd? OnScreen => _screen.Current;

    /// <summary>Whether <paramref name="unitId"/> is one of the published test units.</summary>
    public static bool IsTestUnit(string unitId) =>
        unitId is TestBannerUnit or TestInterstitialUnit or TestRewardedUnit;

    /// <summary>Replaces the creatives (the game's house ads for its modes and cars); an empty list restores the defaults.</summary>
    public void SetHouseAds(IReadOnlyList<HouseAd> houseAds)
    {
        _houseAds = houseAds.Count == 0 ? DefaultHouseAds : houseAds.ToArray();
        _nextCreative = 0;
    }

    /// <summary>The banners in the window now, in the order they were made (for tests and the showcase).</summary>
    public void VisibleBanners(List<BannerView> into)
    {
        foreach (var ad in _ads)
            if (ad is BannerView { IsVisible: true } banner) into.Add(banner);
    }

    internal void Register(Ad ad) => _ads.Add(ad);

    internal void BeginLoad(Ad ad)
    {
        if (ad.State is AdState.Loading or AdState.Showing or AdState.Dropped) return;
        ad.State = AdState.Loading;
        var delay = IsTestUnit(ad.UnitId) ? 0 : Math.Max(0, Settings.LoadSeconds);
        var ready = _runtime.Clock.UnscaledTimeExact + delay;
        if (ad is InterstitialAd && Serving) ready = Math.Max(ready, NextInterstitial);
        _loads.Add(new PendingLoad(ad, ready));
    }

    internal void Present(FullScreenAd ad)
    {
        if (ad.State == AdState.Dropped) return;
        if (ad.State != AdState.Loaded)
        {
            Queue(ad, AdEvent.FailedToShow, NotLoaded);
            return;
        }
        if (_screen.Current != null)
        {
            Queue(ad, AdEvent.FailedToShow, OtherAdShowing);
            return;
        }
        if (ad is InterstitialAd)
        {
            if (_runtime.Clock.UnscaledTimeExact + GameClock.Epsilon < NextInterstitial)
            {
                Queue(ad, AdEvent.FailedToShow, TooSoon);
                return;
            }
            _lastInterstitial = _runtime.Clock.UnscaledTimeExact;
        }
        ad.State = AdState.Showing;
        _screen.Open(ad, Settings);
        Queue(ad, AdEvent.Opening, null);
    }

    /// <summary>When the next interstitial may be ready, in unscaled seconds of the run.</summary>
    double NextInterstitial => Math.Max(Settings.FirstInterstitialAfter, _lastInterstitial + Settings.InterstitialSpacing);

    internal void Drop(Ad ad)
    {
        if (ad.State == AdState.Dropped) return;
        if (ad == _screen.Current) _screen.Abort();
        // Queued callbacks of a dropped ad are skipped when delivered.
        ad.State = AdState.Dropped;
        _ads.Remove(ad);
    }

    internal void Forget(Ad ad) => _ads.Remove(ad);

    internal void Queue(Ad ad, AdEvent e, AdError? error) => _callbacks.Add(new AdCallback(ad, e, error));

    void IRuntimeSystem.BeforeFrame()
    {
        ResolveLoads();
        _screen.Advance();
        Deliver();
        OpenClicked();
    }

    void IRuntimeSystem.SceneReplaced(Scene scene)
    {
        for (var i = _ads.Count - 1; i >= 0; i--)
        {
            var ad = _ads[i];
            if (ad == _screen.Current) _screen.DropOnClose = true;
            else Drop(ad);
        }
    }

    InputCaptureLevel IInputCapture.Capture(Input input)
    {
        if (_screen.Current != null) return _screen.Capture(input);
        var window = input.WindowSize;
        var pointer = input.PointerPosition;
        foreach (var ad in _ads)
        {
            if (ad is not BannerView { IsVisible: true } banner || !BannerLayout.Place(banner.Size, banner.Position, window).Contains(pointer)) continue;
            // Run after this frame's callbacks, outside the input pass.
            if (banner.Creative?.Open is { } open && input.GetPointerDown(PointerButton.Left)) _opens.Add(open);
            return InputCaptureLevel.Pointer;
        }
        return InputCaptureLevel.None;
    }

    internal void Draw(IDrawSurface surface)
    {
        foreach (var ad in _ads)
            if (ad is BannerView { IsVisible: true } banner)
                CreativePainter.Banner(surface, BannerLayout.Place(banner.Size, banner.Position, surface.Size), banner.Creative!, banner.IsTestUnit);
        _screen.Draw(surface);
    }

    void OpenClicked()
    {
        for (var i = 0; i < _opens.Count; i++)
        {
            try { _opens[i](); }
            catch (Exception e) { _runtime.Log.Write($"Exception opening a house ad: {e}"); }
        }
        _opens.Clear();
    }

    void ResolveLoads()
    {
        var now = _runtime.Clock.UnscaledTimeExact;
        for (var i = 0; i < _loads.Count;)
        {
            var load = _loads[i];
            if (load.Ad.State != AdState.Loading)
            {
                _loads.RemoveAt(i);
                continue;
            }
            if (now + GameClock.Epsilon < load.ReadyAt)
            {
                i++;
                continue;
            }
            _loads.RemoveAt(i);
            Fill(load.Ad);
        }
    }

    void Fill(Ad ad)
    {
        var refusal = Refusal(ad);
        if (refusal != null)
        {
            ad.State = AdState.Failed;
            Queue(ad, AdEvent.FailedToLoad, refusal);
            return;
        }
        ad.Creative = _houseAds[_nextCreative++ % _houseAds.Length];
        ad.State = AdState.Loaded;
        Queue(ad, AdEvent.Loaded, null);
    }

    AdError? Refusal(Ad ad)
    {
        if (!Serving) return NotServed;
        if (string.IsNullOrWhiteSpace(ad.UnitId)) return MissingUnit;
        if (ad.IsTestUnit) return null;
        return _random.Value < Settings.FillRate ? null : NoFill;
    }

    void Deliver()
    {
        // Callbacks may load or show ads, which queue more; those wait for the next frame.
        (_callbacks, _delivering) = (_delivering, _callbacks);
        for (var i = 0; i < _delivering.Count; i++)
        {
            var c = _delivering[i];
            if (c.Ad.State == AdState.Dropped) continue;
            try { Raise(c); }
            catch (Exception e) { _runtime.Log.Write($"Exception in an ad callback ({c.Event}): {e}"); }
        }
        _delivering.Clear();
    }

    static void Raise(AdCallback c)
    {
        switch (c.Event)
        {
            case AdEvent.Loaded: c.Ad.Loaded.Invoke(); break;
            case AdEvent.FailedToLoad: c.Ad.FailedToLoad.Invoke(c.Error!); break;
            case AdEvent.Opening: ((FullScreenAd)c.Ad).Opening.Invoke(); break;
            case AdEvent.Closed: ((FullScreenAd)c.Ad).Closed.Invoke(); break;
            case AdEvent.FailedToShow: ((FullScreenAd)c.Ad).FailedToShow.Invoke(c.Error!); break;
            case AdEvent.UserEarnedReward: ((RewardedAd)c.Ad).UserEarnedReward.Invoke(); break;
        }
    }
}
