using PillarPark.Ads;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Flow;

/// <summary>
/// A small game to leave levels in: a menu at build index 0 and a gameplay scene at 1 and 2, each with its ad manager,
/// event bus and loading screen; the gameplay scene has a HUD and the three outcome screens with their buttons, as the
/// level's scene builder lays them out. The gameplay build takes five steps, so a load reports progress on the way.
/// </summary>
sealed class FlowScenes : IDisposable
{
    public const int Menu = 0;
    public const int Parking = 1;

    public FlowScenes()
    {
        World.Runtime.Scenes.Register(Menu, "Menu", BuildMenu);
        World.Runtime.Scenes.Register(Parking, "Parking", BuildGameplay);
        World.Runtime.Scenes.Register(2, "Chase", BuildGameplay);
        Network = AdNetwork.For(World.Runtime);
    }

    public GameWorld World { get; } = new();
    public HeadlessHost Host => World.Host;
    public Runtime Runtime => World.Runtime;
    public AdNetwork Network { get; }
    public ScreenManager Screens => ScreenManager.For(Runtime);
    public int BuildIndex => Runtime.Scenes.Active.BuildIndex;
    public ZEL_GamePlayCommonFunctions Functions => ZEL_GamePlayCommonFunctions.instance!;

    /// <summary>Serves ads in this headless run: loads fill at once, the interstitial can close at once.</summary>
    public void ServeAds(float rewardedSeconds = 1)
    {
        Network.Settings.ServeInHeadless = true;
        Network.Settings.LoadSeconds = 0;
        Network.Settings.InterstitialCloseDelay = 0;
        Network.Settings.FirstInterstitialAfter = 0;
        Network.Settings.InterstitialSpacing = 0;
        Network.Settings.RewardedSeconds = rewardedSeconds;
    }

    /// <summary>Loads a scene and runs its first frames, as the player arrives in it.</summary>
    public void Enter(int buildIndex)
    {
        Host.Load(buildIndex);
        Host.Frames(2);
    }

    /// <summary>Runs frames until the scene at <paramref name="buildIndex"/> is the live one and has run its first frame.</summary>
    public int UntilScene(int buildIndex, int maxFrames = 1200)
    {
        var start = Runtime.Scenes.Active;
        var frames = Host.Until(() => Runtime.Scenes.Active != start && Runtime.Scenes.Active.BuildIndex == buildIndex, maxFrames,
            $"scene {buildIndex} live");
        Host.Frames(1);
        return frames;
    }

    /// <summary>Ends the world, failing the test if anything threw in a frame (the frame loop only logs it).</summary>
    public void Dispose()
    {
        var thrown = World.Log.FirstOrDefault(l => l.StartsWith("Exception in") || l.StartsWith("Routine of"));
        World.Dispose();
        Assert.Null(thrown);
    }

    static IEnumerable<float> BuildMenu(Scene scene)
    {
        scene.CreateObject("Event Manager").AddComponent<ZEL_EventManager>();
        AdvertisementBuilder.Add(scene);
        LoadingScreenBuilder.Add(scene);
        scene.CreateObject("Menu Marker");
        yield return 1f;
    }

    static IEnumerable<float> BuildGameplay(Scene scene)
    {
        scene.CreateObject("Event Manager").AddComponent<ZEL_EventManager>();
        yield return 0.25f;
        var canvas = WidgetBuilder.Canvas(scene, "Canvas").SceneObject;
        var heads = WidgetBuilder.Layer(canvas, "HeadsUp").SceneObject;
        heads.AddComponent<ScreenElement>().Category = "GamePlay";
        var controls = WidgetBuilder.Layer(canvas, "Driving Controls").SceneObject;
        yield return 0.5f;
        Outcome(canvas, "LevelCleared", "Home", "Restart", "Next");
        Outcome(canvas, "LevelFailedFinal", "Home", "Restart");
        Outcome(canvas, "TimesUp", "Home", "Restart");
        yield return 0.75f;
        AdvertisementBuilder.Add(scene);
        LoadingScreenBuilder.Add(scene, PauseScreenBuilder.LevelScreens);
        yield return 0.9f;
        PauseScreenBuilder.Add(scene, canvas, Menu, controls);
        yield return 1f;
    }

    static void Outcome(SceneObject canvas, string name, params string[] buttons)
    {
        var screen = WidgetBuilder.Layer(canvas, name).SceneObject;
        var element = screen.AddComponent<ScreenElement>();
        element.Category = "GamePlay";
        element.Animation = ScreenAnimation.None;
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = WidgetBuilder.Button(screen, buttons[i], buttons[i], Palette.Blue);
            button.Rect.Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2((i - 1) * 400, 300), new System.Numerics.Vector2(380, 120));
        }
        screen.SetActive(false);
    }
}
