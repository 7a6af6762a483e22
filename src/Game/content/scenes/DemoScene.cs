using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// A small lit yard (ground, a few shapes, sun, sky, camera): what the window smoke test and the window bench open, and
/// the backdrop of the ad showcase.
/// </summary>
public static class DemoScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.Transform.Position = new Vector3(-2f, 4.5f, 13f);
        camera.Transform.LookAt(new Vector3(0.5f, 1.2f, 0f));

        var sun = scene.CreateObject("Sun");
        sun.AddComponent<SunLight>();
        sun.Transform.EulerAnglesDegrees = new Vector3(-42f, 62f, 0f);
        scene.CreateObject("Lighting").AddComponent<SceneLighting>();
        yield return 0.3f;

        // Flat ground casts nothing; leaving it out of the shadow pass saves a full-map fill.
        Look.Shape(scene, "Ground", MeshShapes.Grid(600f, 600f, Vector2.One, 25f), new Color(0.40f, 0.62f, 0.30f), Vector3.Zero).CastShadows = false;
        Look.Shape(scene, "Asphalt", MeshShapes.Box(new Vector3(8f, 0.05f, 30f)), new Color(0.32f, 0.33f, 0.36f), new Vector3(0f, 0.025f, 0f)).CastShadows = false;
        yield return 0.6f;

        Look.Shape(scene, "Crate", MeshShapes.Box(new Vector3(1.6f, 1.6f, 1.6f)), new Color(0.95f, 0.62f, 0.20f), new Vector3(-3.5f, 0.8f, 0f));
        Look.Shape(scene, "Car body", MeshShapes.RoundedBox(new Vector3(1.8f, 0.8f, 3.8f), 0.3f), new Color(0.86f, 0.18f, 0.20f), new Vector3(0f, 0.65f, 1f));
        Look.Shape(scene, "Pillar", MeshShapes.Cylinder(0.35f, 2.4f, 20), new Color(0.96f, 0.85f, 0.25f), new Vector3(3.5f, 1.2f, -1f));
        Look.Shape(scene, "Ball", MeshShapes.Sphere(0.9f, 20, 12), new Color(0.25f, 0.55f, 0.95f), new Vector3(-1.5f, 0.9f, -4f));
        Look.Shape(scene, "Cone", MeshShapes.Cone(0.5f, 1.1f, 16), new Color(1f, 0.45f, 0.1f), new Vector3(2f, 0.55f, 3.5f));
        yield return 1f;
    }
}
