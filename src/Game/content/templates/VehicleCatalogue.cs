using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// The cars the player can own: their names, prices, showroom bars and the three handling variants of each.
/// Index 2, the car a fresh start drives, is free, and so is index 0, which the showroom owns from the start.
/// </summary>
static class VehicleCatalogue
{
    sealed record Entry(string Name, int Price, Func<CarSetup> Setup, Color Paint, float Speed, float Handling, float Braking);

    static Entry[] Entries() =>
    [
        new("Family Sedan", 0, CarSetup.Sedan, new Color(0.85f, 0.86f, 0.9f), 55, 60, 60),
        new("Delivery Van", 2500, CarSetup.Van, new Color(0.95f, 0.95f, 0.93f), 40, 40, 55),
        new("City Hatch", 0, CarSetup.Hatchback, new Color(0.9f, 0.2f, 0.2f), 50, 70, 65),
        new("Ranch Pickup", 8000, CarSetup.Pickup, new Color(0.2f, 0.45f, 0.8f), 60, 45, 70),
        new("Street Racer", 20000, CarSetup.SportsCar, new Color(1f, 0.75f, 0.1f), 95, 85, 90),
    ];

    /// <summary>The price of the car at <paramref name="index"/>, or -1 when there is no such car.</summary>
    public static int PriceOf(int index)
    {
        var entries = Entries();
        return index >= 0 && index < entries.Length ? entries[index].Price : -1;
    }

    /// <summary>Fills <paramref name="catalogue"/> with the cars, registering their templates by name.</summary>
    public static void Fill(ZEL_Vehical_Container catalogue, TemplateLibrary templates)
    {
        var entries = Entries();
        catalogue.playerVehicals = new PlayerVehicals[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            var e = entries[i];
            catalogue.playerVehicals[i] = new PlayerVehicals
            {
                SelectableName = e.Name,
                SimulationPrefab = templates.Add(e.Name, r => Player(r, e.Setup(), e.Paint)),
                DriftingPrefab = templates.Add(e.Name + " (drift)", r => Player(r, Drift(e.Setup()), e.Paint)),
                RacingPrefab = templates.Add(e.Name + " (racing)", r => Player(r, Racing(e.Setup()), e.Paint)),
                SelectablePrice = e.Price,
                SelectableProperty = [new Property { HavingValue = e.Speed }, new Property { HavingValue = e.Handling }, new Property { HavingValue = e.Braking }],
            };
        }
    }

    // Where the guide arrow starts (on the ground ahead of the bumper) and the car's icon on the progress bar.
    static void Guidance(SceneObject car, CarSetup spec)
    {
        var point = new SceneObject(car.Runtime, "Arrow Point");
        point.Transform.SetParent(car.Transform, keepWorldPose: false);
        point.Transform.LocalPosition = new Vector3(0, 0.02f, -spec.Length / 2 - 0.4f);
        car.AddComponent<ZEL_ArrowPlayerManager>().PointRenderDirectionalArrows = point.Transform;
        var marker = car.AddComponent<MapEnelment>();
        marker.profileType = MapEnelment.ProfileType.isPlayer;
        marker.Profile = GuidanceTemplates.Player;
    }

    /// <summary>A player's car: the "Player" tag, colliders on the vehicles' layer, wheel monitors and the field of view.</summary>
    static SceneObject Player(Runtime runtime, CarSetup spec, Color paint)
    {
        var car = CarBuilder.Build(runtime, spec, GameLayers.Vehicles);
        car.Tag = GameLayers.PlayerTag;
        foreach (var name in CarBuilder.WheelNames) car.Transform.Find(name)!.SceneObject.AddComponent<ZEL_VHX_WheelColider>();
        var view = new SceneObject(runtime, "Field Of View") { Layer = GameLayers.IgnoreOwn };
        view.AddComponent<ZEL_VHX_FOV_Collider>();
        var sphere = view.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 30;
        // The chase's spawn-point sensor rides with the field of view, so it is on in chase levels only.
        var sensor = new SceneObject(runtime, "Spawn Point Sensor");
        var range = sensor.AddComponent<RangeSensor>();
        range.Range = 130;
        range.RequiredTag = ZEL_AISpawnPoinSensor.StartPointTag;
        sensor.AddComponent<ZEL_AISpawnPoinSensor>();
        sensor.AddComponent<ZEL_SensorMethodsForParent>();
        sensor.Transform.SetParent(view.Transform, keepWorldPose: false);
        view.SetActive(false);
        view.Transform.SetParent(car.Transform, keepWorldPose: false);
        Guidance(car, spec);
        CarModel.Dress(car, spec, paint);
        car.GetComponent<CarEffects>()!.DustLayer = GameLayers.ForbiddenGround;
        car.AddComponent<VehicleAudio>();
        car.AddComponent<UprightRecovery>();
        return car;
    }

    static CarSetup Drift(CarSetup spec)
    {
        spec.RearDriveShare = 1;
        return spec;
    }

    static CarSetup Racing(CarSetup spec)
    {
        spec.TyreGrip *= 1.1f;
        spec.Engine.PeakTorque *= 1.2f;
        return spec;
    }
}
