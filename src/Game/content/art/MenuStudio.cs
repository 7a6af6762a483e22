using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>
/// The showroom's small studio: an endless pale floor fading into a soft sky, a turntable whose top is the models'
/// pivot, a sun from high in front for crisp shadows, and the camera that orbits the model.
/// </summary>
static class MenuStudio
{
    /// <summary>Height of the turntable's top, where the models stand.</summary>
    const float Deck = 0.3f;

    /// <summary>Builds the set and returns the pivot the showroom models are placed under.</summary>
    /// <summary>The turntable's look under the pivot, shown with the showroom.</summary>
    public const string TurntableName = "Turntable";

    public static SceneObject Build(Scene scene)
    {
        var lighting = scene.CreateObject("Lighting").AddComponent<SceneLighting>();
        lighting.SkyTop = new Color(0.42f, 0.55f, 0.78f);
        lighting.SkyHorizon = new Color(0.78f, 0.82f, 0.9f);
        lighting.FogColor = lighting.SkyHorizon;
        lighting.FogStart = 45;
        lighting.FogEnd = 160;
        lighting.Ambient = new Color(0.62f, 0.66f, 0.74f);
        lighting.GroundAmbient = new Color(0.5f, 0.5f, 0.52f);

        var sun = scene.CreateObject("Sun");
        var light = sun.AddComponent<SunLight>();
        light.Intensity = 1.05f;
        light.ShadowDistance = 20;
        light.ShadowStrength = 0.6f;
        sun.Transform.EulerAnglesDegrees = new Vector3(-58, 28, 0);

        Look.Shape(scene, "Studio Floor", MeshShapes.Grid(500, 500, Vector2.One, 25), new Color(0.44f, 0.48f, 0.57f), Vector3.Zero);

        var pivot = scene.CreateObject("ShowCase Pivot");
        pivot.Transform.Position = new Vector3(0, Deck, 0);
        var turntable = pivot.AddComponent<ZEL_RotateObjectWithFinger>();
        turntable.MovementSpeed = 0.3f;
        // A turntable turns, it does not tip.
        turntable._rotationXMinMax = Vector2.Zero;
        // The turntable is only seen in the showroom: a screen fading in over the studio must not show it through.
        var look = new SceneObject(scene.Runtime, TurntableName);
        look.Transform.SetParent(pivot.Transform, keepWorldPose: false);
        look.SetActive(false);
        var rim = Look.Shape(scene, "Turntable Rim", MeshShapes.Cylinder(3.3f, 0.12f, 64), new Color(0.2f, 0.23f, 0.3f), Vector3.Zero).SceneObject;
        rim.Transform.SetParent(look.Transform, keepWorldPose: false);
        rim.Transform.LocalPosition = new Vector3(0, 0.06f - Deck, 0);
        var deck = Look.Shape(scene, "Turntable Deck", MeshShapes.Cylinder(3.1f, 0.2f, 64), new Color(0.32f, 0.36f, 0.45f), Vector3.Zero).SceneObject;
        deck.Transform.SetParent(look.Transform, keepWorldPose: false);
        deck.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        // Marks at the rim show the deck turning; a stripe across it would stick out under every car.
        foreach (var end in new[] { -1f, 1f })
        {
            var mark = Look.Shape(scene, "Turntable Mark", MeshShapes.Box(new Vector3(0.14f, 0.01f, 0.45f)), new Color(1f, 0.82f, 0.12f), Vector3.Zero).SceneObject;
            mark.Transform.SetParent(look.Transform, keepWorldPose: false);
            mark.Transform.LocalPosition = new Vector3(0, 0.005f, end * 2.8f);
        }

        var target = scene.CreateObject("Showroom Camera Target");
        target.Transform.Position = new Vector3(0, Deck + 0.75f, 0);
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 34;
        lens.Far = 200;
        var orbit = camera.AddComponent<ZEL_MoveAroundObject>();
        orbit._target = target.Transform;
        orbit._distanceFromTarget = 16;
        // Held below the horizon: the first step tips the camera down to look onto the turntable.
        orbit._rotationXMinMax = new Vector2(-35, -12);
        camera.Transform.Position = target.Transform.Position + new Vector3(0, 0, orbit._distanceFromTarget);
        return pivot;
    }
}
