/*
 * Builds the line-up as an iterator that yields rising progress fractions: camera, light and
 * ground come first, then one car per step. All templates are gathered before the first car is
 * placed, because both the centring of the row and the progress need the final count. Each car is
 * built from its template, posed, added to the scene and then made to stand still.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// Every car of the catalogue and a chase opponent parked in a row on a lit yard, seen three-quarters from the front:
/// the showcase of the cars' looks (--scene cars).
/// </summary>
public static class CarLineUp
{
    public static IEnumerable<float> Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>().FieldOfView = 40f;
        camera.Transform.Position = new Vector3(-3f, 5.5f, 17f);
        camera.Transform.LookAt(new Vector3(0f, 0.6f, 0f));
        var sun = scene.CreateObject("Sun");
        sun.AddComponent<SunLight>();
        sun.Transform.EulerAnglesDegrees = new Vector3(-45f, 150f, 0f);
        scene.CreateObject("Lighting").AddComponent<SceneLighting>();
        var ground = Look.Shape(scene, "Ground", MeshShapes.Grid(80f, 80f, Vector2.One, 4f), new Color(0.33f, 0.34f, 0.37f), Vector3.Zero);
        ground.CastShadows = false;
        var floor = ground.SceneObject.AddComponent<BoxCollider>();
        // The box is 0.2 thick and centred at -0.1, so its top lies at y = 0, level with the drawn
        // ground.
        floor.Size = new Vector3(80f, 0.2f, 80f);
        floor.Center = new Vector3(0f, -0.1f, 0f);
        yield return 0.3f;

        var catalogue = scene.CreateObject("Catalogue").AddComponent<ZEL_Vehical_Container>();
        VehicleCatalogue.Fill(catalogue, scene.Runtime.Templates);
        var cars = new List<Template>();
        foreach (var car in catalogue.playerVehicals)
            if (car.SimulationPrefab is { } t) cars.Add(t);
        // Added last, so it ends the row; it also keeps the count above zero for the division
        // below.
        cars.Add(CarTemplates.Create(CarSetup.Sedan, new Color(0.12f, 0.13f, 0.16f), name: "Opponent", livery: CarLivery.Opponent));
        var turn = Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.PI * -0.8f);
        for (var i = 0; i < cars.Count; i++)
        {
            // Centres the row on x = 0: three cars stand at -3.4, 0 and 3.4, the middle one 1.5
            // further from the camera.
            var at = new Vector3((i - (cars.Count - 1) * 0.5f) * 3.4f, 0f, (i % 2) * -1.5f);
            var car = cars[i].Build(scene.Runtime);
            car.Transform.SetPositionAndRotation(at, turn);
            scene.Add(car);
            // Kinematic, so gravity and contacts don't shift the posed car.
            if (car.GetComponent<RigidBody>() is { } body) body.IsKinematic = true;
            if (car.GetComponent<Vehicle>() is { } vehicle)
            {
                vehicle.IsControllable = false;
                vehicle.EngineRunning = false;
            }
            yield return 0.3f + 0.7f * (i + 1) / cars.Count;
        }
    }
}
