using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The menu scene, build index 0: the studio with its turntable, the menu manager and the screens from the start-up
/// loading to the showroom, modes and level lists.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Seconds before the menu starts and of the simulated loading on the first entry of a run: together a second,
    /// as a real start of the menu takes no longer.
    /// </summary>
    public const float StartDelay = 0.2f, FakeDelay = 0.8f;

    public static IEnumerable<float> Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var pivot = MenuStudio.Build(scene);
        yield return 0.3f;

        var game = scene.CreateObject("Game");
        game.AddComponent<ZEL_EventManager>();
        game.AddComponent<ZEL_DataContainerFromMenu>();
        scene.CreateObject("Analytics").AddComponent<ZEL_OvantAnalytics>();
        // The level buttons read their stars through it.
        scene.CreateObject("Level Recorder").AddComponent<ZEL_LevelInfoSaverAndLoader>();
        AdvertisementBuilder.Add(scene);
        var catalogue = scene.CreateObject("Vehicle Catalogue").AddComponent<ZEL_Vehical_Container>();
        VehicleCatalogue.Fill(catalogue, runtime.Templates);

        var manager = scene.CreateObject("Menu Manager");
        var menu = manager.AddComponent<ZEL_MenuManager>();
        menu.ShowCasePivot = pivot;
        menu.FakeDelay = FakeDelay;
        menu.StartDelay = StartDelay;
        menu.modeDatas = GameModes.Table(runtime);
        var back = manager.AddComponent<ZEL_BackButton>();
        manager.AddComponent<MenuBackKey>().Back = back;
        yield return 0.5f;

        var canvas = WidgetBuilder.Canvas(scene, "Menu Canvas").SceneObject;
        StartScreen.Build(canvas, menu);
        ModesScreen.Build(canvas, menu, back, menu.modeDatas, GameModes.Playable(runtime).ToList());
        LevelSelectionScreen.Build(canvas, back);
        FinalPlayScreen.Build(canvas, menu, back);
        ExtrasScreens.Build(canvas, back);
        QuitScreen.Build(canvas, menu, back);
        ShowroomScreen.Build(canvas, back, pivot.Transform.Find(MenuStudio.TurntableName)!.SceneObject);
        SettingsScreen.Build(canvas, back);
        MenuTopBar.Build(canvas, menu);
        PrivacyScreen.Build(canvas, menu);
        OutcomeScreens.Notification(canvas, game);
        StartLoadingOverlay.Build(scene, menu);
        LoadingScreenBuilder.Add(scene);
        yield return 1f;
    }
}
