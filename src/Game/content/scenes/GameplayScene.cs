using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The gameplay scene every mode shares: camera and light, the level's singletons, the HUD and end screens, and the
/// level authored into the scene, played when the scene is opened on its own. A mode adds its own parts through
/// <c>addMode</c>, before the level is placed.
/// </summary>
public static class GameplayScene
{
    public static IEnumerable<float> Parking(Scene scene) => Build(scene, BuildIndex.Parking, parkInReverse: false);

    public static IEnumerable<float> ReverseParking(Scene scene) => Build(scene, BuildIndex.ReverseParking, parkInReverse: true);

    public static IEnumerable<float> Build(Scene scene, int buildIndex, bool parkInReverse, Action<GameplayParts>? addMode = null)
    {
        var runtime = scene.Runtime;
        Stage(scene);
        yield return 0.2f;

        var game = scene.CreateObject("Game");
        game.AddComponent<ZEL_EventManager>();
        // The cars' fields of view lie on the layer that ignores itself: two never trigger each other.
        game.AddComponent<SetPhysicsLayersMatrix>();
        scene.CreateObject("Analytics").AddComponent<ZEL_OvantAnalytics>();
        var catalogue = scene.CreateObject("Vehicle Catalogue").AddComponent<ZEL_Vehical_Container>();
        VehicleCatalogue.Fill(catalogue, runtime.Templates);
        var manager = scene.CreateObject("GamePlay Manager").AddComponent<ZEL_VHX_GamePlayManger>();
        manager.ParkInReverse = parkInReverse;
        var loader = scene.CreateObject("Level Manager").AddComponent<ZEL_Level_Manager>();
        loader.ResourceFolderName = BuildIndex.Folder(buildIndex)!;
        loader.MenuScenIndex = BuildIndex.Menu;
        var recorder = scene.CreateObject("Level Recorder").AddComponent<ZEL_LevelInfoSaverAndLoader>();
        var countdown = Countdown(scene);
        yield return 0.5f;

        var canvas = WidgetBuilder.Canvas(scene, "HUD Canvas", 10);
        var hud = scene.CreateObject("HUD").AddComponent<ZEL_VHX_GUI_Manager>();
        hud.CounterTime = countdown;
        hud.PayCollectedCoins = true;
        GameplayHud.Build(canvas.SceneObject, hud, countdown);
        OutcomeScreens.Build(canvas.SceneObject, hud, recorder);
        ReplayScreen.Add(scene, canvas.SceneObject, loader.ResourceFolderName,
            sameCourseEveryTry: buildIndex is not (BuildIndex.CreativeParking or BuildIndex.CarChase));
        OutcomeScreens.Notification(canvas.SceneObject, game);
        hud.VHX_Canvas = DrivingControlsCanvas(scene);
        LevelContinueBuilder.Add(canvas.SceneObject, hud, countdown);
        yield return 0.8f;

        GameplayFlow.Add(scene, canvas.SceneObject, BuildIndex.Menu, hud.VHX_Canvas);
        GuidanceBuilder.Add(scene, canvas.SceneObject);
        ControlsHud.Build(scene, canvas.SceneObject, hud.VHX_Canvas);
        addMode?.Invoke(new GameplayParts(scene, manager, hud, loader, canvas.SceneObject, hud.VHX_Canvas));
        // Last, so its rules reach the HUD created before it.
        if (ZEL_Constants.testMode) AuthoredLevel(scene, loader.ResourceFolderName);
        yield return 1f;
    }

    static void Stage(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55;
        lens.Far = 600;
        camera.Transform.Position = new Vector3(0, 6, 9);
        camera.Transform.LookAt(new Vector3(0, 0, -6));
        var follow = camera.AddComponent<PlayerCamera>();
        follow.ChaseDistance = 7.5f;
        follow.ChaseHeight = 3.6f;
        camera.AddComponent<CameraBlur>();
        var sun = scene.CreateObject("Sun");
        sun.AddComponent<SunLight>().ShadowDistance = 35;
        sun.Transform.EulerAnglesDegrees = new Vector3(-55, 35, 0);
        scene.CreateObject("Lighting").AddComponent<SceneLighting>();
    }

    // The on-screen controls of the scheme the player chose, under the HUD so the end screens cover them.
    static SceneObject DrivingControlsCanvas(Scene scene)
    {
        var canvas = WidgetBuilder.Canvas(scene, "VHX_Canvas", 5);
        var controls = DrivingControls.Build(canvas.SceneObject);
        // On a narrow window the car fills the middle: the hand brake goes up above the gas pedal.
        NarrowLayout.Add(controls.HandBrake!.SceneObject, new Vector2(-75, -375));
        var vehicles = VehicleSystem.For(scene.Runtime);
        vehicles.InputSource = VehicleSystem.MobileInput;
        vehicles.ControlScheme = Math.Clamp(GameServices.For(scene.Runtime).Store.Load(ProgressKeys.CONTROLLER_TYPE, VehicleSystem.SteeringWheel), 0, 3);
        return canvas.SceneObject;
    }

    static Countdown Countdown(Scene scene)
    {
        var o = scene.CreateObject("Countdown");
        var countdown = o.AddComponent<Countdown>();
        var raser = o.AddComponent<ZEL_EventRaser>();
        countdown.Finished.Add(() => raser.RaseEventViaString("TimmerComplete"));
        return countdown;
    }

    static void AuthoredLevel(Scene scene, string folder)
    {
        var level = scene.Runtime.Resources.Load<Template>(folder + "/Level (1)");
        if (level != null) scene.Add(level.Build(scene.Runtime));
    }
}
