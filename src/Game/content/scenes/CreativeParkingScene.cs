using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// The creative-parking scene, build index 5: the common gameplay scene with the road builder, its top-down building
/// camera and canvas; the driving camera waits under the driving rig until the road is laid.
/// </summary>
public static class CreativeParkingScene
{
    /// <summary>Half the height the building camera sees, in metres: a few tiles around the road's end.</summary>
    public const float BuildingViewSize = 24;

    public static IEnumerable<float> Build(Scene scene) =>
        GameplayScene.Build(scene, BuildIndex.CreativeParking, parkInReverse: false, AddBuilder);

    static void AddBuilder(GameplayParts parts)
    {
        var scene = parts.Scene;
        var runtime = scene.Runtime;
        parts.Hud.AutoStartUCounter = false;

        var rig = scene.CreateObject("All VHX Stuff");
        Root(scene, "Main Camera")?.Transform.SetParent(rig.Transform);

        var view = scene.CreateObject("Building Camera");
        view.Tag = Camera.MainTag;
        var lens = view.AddComponent<Camera>();
        lens.Orthographic = true;
        lens.OrthographicSize = BuildingViewSize;
        lens.Far = 100;
        view.Transform.Position = new Vector3(0, 10, 0);
        // Straight down, forward (+x) to the right of the screen.
        view.Transform.Rotation = Transform.LookRotation(-WorldAxes.Up, -Vector3.UnitZ);

        var builder = scene.CreateObject("Creative Parking").AddComponent<ZEL_CreativParking>();
        view.AddComponent<BuildingSite>().Builder = builder;
        builder.AllVHXStuff = rig;
        builder.CameraMain = view;
        builder.MainCam = view;
        builder.DrivingControls = parts.DrivingControls;
        var templates = runtime.Templates;
        builder.Strait = templates.Find(RoadTileTemplates.Name(RoadTile.Shape.Strait));
        builder.StraitUp = templates.Find(RoadTileTemplates.Name(RoadTile.Shape.StraitUp));
        builder.StraitDown = templates.Find(RoadTileTemplates.Name(RoadTile.Shape.StraitDown));
        builder.ForwardToUpGameObject = templates.Find(RoadTileTemplates.Name(RoadTile.Shape.ForwardToUp));
        builder.ForwardToDownGameObject = templates.Find(RoadTileTemplates.Name(RoadTile.Shape.ForwardToDown));
        builder.UpToForwardGameObject = templates.Find(RoadTileTemplates.Name(RoadTile.Shape.UpToForward));
        builder.DownToForwordGameObject = templates.Find(RoadTileTemplates.Name(RoadTile.Shape.DownToForword));
        var catalogue = Root(scene, "Vehicle Catalogue")?.GetComponent<ZEL_Vehical_Container>();
        if (catalogue != null) builder.PlayerVehicals = catalogue.playerVehicals.Select(v => v.SimulationPrefab).ToArray();
        builder.CreataveParkingCanvas = CreativeCanvas.Build(scene, builder);
        SaveRoadPanel.Build(parts.Canvas);
        builder.RoadToLay = SavedRoads.For(runtime).TakeRoadToDrive(ZEL_Constants.CurrentlySelectedLevel);
    }

    // The scene is not live while it is built, so its objects are looked up among its roots rather than found.
    static SceneObject? Root(Scene scene, string name) => scene.Roots.FirstOrDefault(o => o.Name == name);
}
