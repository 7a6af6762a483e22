using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// "Continue" on the failed and time-up screens: one life buys the level back where the car stands, with the touches
/// of the level's start and at least <see cref="SecondsGiven"/> on the clock.
/// </summary>
public sealed class LevelContinue : Component
{
    /// <summary>Lives a continue costs.</summary>
    public const int Cost = 1;

    public ZEL_VHX_GUI_Manager? Hud;
    public Countdown? Clock;

    /// <summary>The least time on the clock after a continue.</summary>
    public float SecondsGiven = 30;

    /// <summary>The continue buttons and their labels, refreshed whenever an end screen shows.</summary>
    public List<(Button Button, Text Label)> Offers = [];

    /// <summary>The HUD's count of lives.</summary>
    public Text? LivesText;

    // The lives the texts were last written for: an end screen shown with the lives of the level's start writes nothing.
    int _written = -1;

    protected override void FirstFrame() => Refresh();

    /// <summary>Shows the lives on the HUD and on the continue buttons.</summary>
    public void Refresh()
    {
        var lives = ZEL_Constants._CurrentLives;
        if (lives == _written) return;
        _written = lives;
        if (LivesText != null) LivesText.Content = lives.ToString();
        foreach (var (button, label) in Offers)
        {
            button.Interactable = lives >= Cost;
            label.Content = lives >= Cost ? "Continue - " + Cost + " of " + lives + " lives" : "No lives left";
        }
    }

    public void ContinueLevel()
    {
        // A passed level has nothing to continue; without a life there is nothing to pay with.
        if (ZEL_VHX_GamePlayManger.LevelEnded || ZEL_Constants._CurrentLives < Cost || Hud == null) return;
        ZEL_Constants._CurrentLives -= Cost;
        var screens = ScreenManager.For(Runtime);
        screens.Show("HeadsUp", "GamePlay");
        screens.Hide("LevelFailedFinal", "GamePlay");
        screens.Hide("TimesUp", "GamePlay");
        Hud.PlayOn();
        if (Clock != null) Clock.Resume(Math.Max(Clock.Remaining, SecondsGiven));
        Hud.VHX_Canvas?.SetActive(true);
        Hud.HudNavigationCanvas?.SetActive(true);
        var manager = ZEL_VHX_GamePlayManger.instance;
        if (Alive(manager) && Alive(manager!.ActiveVehicale)) VehicleSystem.For(Runtime).RegisterPlayer(manager.ActiveVehicale!);
        var ads = ZEL_Advertisement.instance;
        if (Alive(ads))
        {
            ads!.HideLoadingBannerAd();
            ads.ShowMenuAndGamePlayBannerAd();
        }
        Runtime.Log.Write("Level continued with a life, " + ZEL_Constants._CurrentLives + " left");
        Refresh();
    }
}
