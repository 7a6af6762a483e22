using System.Collections;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Tweens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The screen element "Loading": showing it loads the scene whose build index stands in <see cref="ZEL_Constants.ModeSceneIndex"/>,
/// after a simulated wait or at once, with a bar and a percentage, and swaps the banners.
/// </summary>
public sealed class ZEL_LoadingScreen : Component, IEveryFrame
{
    public Text? LoadingScenePersentageText;
    public Image? LoadingImage;
    public string[] HideAllOtherScreensWhenLoading = [];
    public float FakeDelay = 8;

    Tween? fillTween;

    protected override void FirstFrame()
    {
        if (LoadingImage != null) LoadingImage.FillAmount = 0;
    }

    /// <summary>Bound to the show of "Loading".</summary>
    public void LoadGamePlay()
    {
        SetText(LoadingProgressText.Opening);
        var index = ZEL_Constants.ModeSceneIndex;
        Runtime.Log.Write("Active Scene Index = " + index);
        if (LoadingImage != null) fillTween = TweenService.For(Runtime).Fill(LoadingImage, 0.7f, FakeDelay).SetEase(Ease.Linear);
        StartRoutine(ZEL_Constants.ShowFakeLoading ? Simulated(index) : Real(index));
        var ads = ZEL_Advertisement.instance;
        if (!Alive(ads)) return;
        ads!.HideMenuAndGamePlayBannerAd();
        ads.ShowLoadingBannerAd();
    }

    /// <summary>Hides the screens of the level that would otherwise show through while loading.</summary>
    public void HideAllOtherScreens()
    {
        var screens = ScreenManager.For(Runtime);
        foreach (var name in HideAllOtherScreensWhenLoading) screens.Hide(name, "GamePlay");
    }

    public void EveryFrame()
    {
        if (!ZEL_Constants.ShowFakeLoading || LoadingImage == null) return;
        SetText(LoadingProgressText.For(LoadingImage.FillAmount));
    }

    IEnumerator Simulated(int index)
    {
        yield return Wait.Seconds(FakeDelay);
        yield return null;
        var load = Request(index);
        while (!load.IsDone)
        {
            if (load.Progress >= 0.7f)
            {
                SetText(LoadingProgressText.For(load.Progress));
                if (LoadingImage != null) LoadingImage.FillAmount = load.Progress;
            }
            Release(load);
            yield return null;
        }
    }

    IEnumerator Real(int index)
    {
        yield return null;
        var load = Request(index);
        while (!load.IsDone)
        {
            Release(load);
            yield return null;
        }
    }

    SceneLoad Request(int index)
    {
        var load = Runtime.Scenes.LoadAsync(index);
        load.AllowActivation = false;
        return load;
    }

    // A held-back load reports at most 0.9, so reaching it is what lets the new scene in.
    void Release(SceneLoad load)
    {
        if (load.Progress < 0.9f) return;
        var ads = ZEL_Advertisement.instance;
        if (Alive(ads)) ads!.HideLoadingBannerAd();
        // Without the simulated wait the bar is still on its way to 0.7; it must not pull the full bar back.
        fillTween?.Kill();
        if (LoadingImage != null) LoadingImage.FillAmount = 1;
        SetText(LoadingProgressText.For(1));
        load.AllowActivation = true;
    }

    void SetText(string text)
    {
        if (LoadingScenePersentageText != null) LoadingScenePersentageText.Content = text;
    }
}
