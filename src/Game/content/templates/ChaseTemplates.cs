/*
 * Fills the template library with named factories, each of which builds a fresh object tree and
 * returns its root. Register adds the arena pieces, the start point and the effects, while
 * Opponents registers the cars on demand and hands back their templates as an array. Opponent
 * assembles one car and ties its parts together through events, and Effect is the common base of
 * the particle templates. Names act as lookup keys, so a renamed template must be renamed wherever
 * it is asked for.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// What a chase arena is made of (containers, walls, parked cars, the opponents' start points), the opponents'
/// cars, and the effects the chase pools: ram sparks and smoke, a wreck's fire, a bullet's tracer.
/// </summary>
static class ChaseTemplates
{
    /// <summary>
    /// Setup holds the method itself rather than its result, so each car built gets its CarSetup
    /// from its own call. Name is both the library key and the car's object name, so it must be
    /// unique: a second row with the same name would get the first row's template back.
    /// </summary>
    static readonly (string Name, Func<CarSetup> Setup, Color Paint)[] OpponentCars =
    [
        ("Opponent Sedan", CarSetup.Sedan, new Color(0.16f, 0.16f, 0.18f)),
        ("Opponent Pickup", CarSetup.Pickup, new Color(0.55f, 0.10f, 0.12f)),
        ("Opponent Hatch", CarSetup.Hatchback, new Color(0.30f, 0.12f, 0.45f)),
        ("Opponent Van", CarSetup.Van, new Color(0.22f, 0.24f, 0.20f)),
    ];

    public static void Register(TemplateLibrary templates)
    {
        templates.Add("Container", r =>
        {
            var o = new SceneObject(r, "Container");
            o.AddComponent<Container>();
            return o;
        });
        templates.Add("ConcreteWall", r =>
        {
            var o = new SceneObject(r, "Concrete wall");
            var block = o.AddComponent<Block>();
            // Block reads Size and Tint in Created to make its mesh and collider, so both must be
            // set before that runs; a later change would alter neither.
            block.Size = new Vector3(10, 3, 0.6f);
            block.Tint = LevelColours.Concrete;
            return o;
        });
        templates.Add("StreetCar", r =>
        {
            var o = new SceneObject(r, "Street car");
            o.AddComponent<ParkedCar>();
            return o;
        });
        templates.Add("OpponentStart", OpponentStart);
        templates.Add("Ram Sparks", r => Effect(r, "Ram sparks", s =>
        {
            s.Burst = 28;
            s.Lifetime = 0.5f;
            s.Speed = 7;
            s.Spread = 1;
            // Over the lifetime of 0.5 s this pull takes 14 * 0.5 = 7 off the upward speed, as
            // much as the sparks start with, so they arc over instead of flying straight out.
            s.Gravity = new Vector3(0, -14, 0);
            s.StartSize = 0.12f;
            s.EndSize = 0.03f;
            s.StartColor = new Color(1f, 0.92f, 0.55f);
            s.EndColor = new Color(1f, 0.45f, 0.1f, 0f);
        }));
        templates.Add("Ram Smoke", r => Effect(r, "Ram smoke", s =>
        {
            s.Lit = true;
            s.Burst = 10;
            s.Lifetime = 1.2f;
            s.Speed = 1.2f;
            s.Spread = 0.8f;
            s.Radius = 0.4f;
            // Gravity points up here, so the smoke rises while Drag slows the first push; it grows
            // from 0.5 to 1.6 as its alpha falls from 0.55 to 0, which avoids a visible pop at the
            // end.
            s.Gravity = new Vector3(0, 0.8f, 0);
            s.Drag = 1.5f;
            s.StartSize = 0.5f;
            s.EndSize = 1.6f;
            s.StartColor = new Color(0.55f, 0.55f, 0.55f, 0.55f);
            s.EndColor = new Color(0.7f, 0.7f, 0.7f, 0f);
        }));
        templates.Add("Wreck Fire", WreckFire);
        templates.Add("Bullet Tracer", r =>
        {
            var o = new SceneObject(r, "Bullet tracer");
            o.AddComponent<BulletTracer>();
            return o;
        });
    }

    /// <summary>The opponents' cars, registered by name; the chase spawner picks among them.</summary>
    public static Template[] Opponents(TemplateLibrary templates)
    {
        // The result keeps the order of the table.
        var all = new Template[OpponentCars.Length];
        for (var i = 0; i < all.Length; i++)
        {
            // These variables belong to one pass of the loop, so each factory keeps its own row
            // however late it runs.
            var (name, setup, paint) = OpponentCars[i];
            // Looking the name up first makes repeated calls reuse the registered template instead
            // of adding it again.
            all[i] = templates.Find(name) ?? templates.Add(name, r => Opponent(r, name, setup(), paint));
        }
        return all;
    }

    /// <summary>
    /// Builds one opponent: the physical car first, then its looks, then the components that drive
    /// it and track its health. The later steps hang children on the car and look up its body, so
    /// the car must be built before them.
    /// </summary>
    static SceneObject Opponent(Runtime runtime, string name, CarSetup spec, Color paint)
    {
        var car = CarBuilder.Build(runtime, spec, GameLayers.Vehicles);
        car.Name = name;
        CarModel.Dress(car, spec, paint, CarLivery.Opponent);
        car.AddComponent<VehicleAudio>().Volume = 0.45f;
        car.AddComponent<OpponentDriver>();
        car.AddComponent<UprightRecovery>();
        var health = car.AddComponent<ZEL_VHX_AI_Car_Controller>();
        health.CarModel = car;
        var above = new SceneObject(runtime, "Health Target");
        above.Transform.SetParent(car.Transform, keepWorldPose: false);
        // The target floats 0.6 above the roof, whatever the car: with a clearance of 0.2, a body
        // of 0.7 and a cabin of 0.5 it sits at 2.0.
        above.Transform.LocalPosition = new Vector3(0, spec.GroundClearance + spec.BodyHeight + spec.CabinHeight + 0.6f, 0);
        health.HealthUITarget = above;
        var marker = new SceneObject(runtime, "Map Marker");
        marker.Transform.SetParent(car.Transform, keepWorldPose: false);
        marker.AddComponent<HudNavigationElement>().Color = new Color(1f, 0.25f, 0.2f);
        // The child is found by name, so a car built without a "Body" fails here with a null
        // reference.
        var body = car.Transform.Find("Body")!.SceneObject;
        var seen = body.AddComponent<ZEL_ObjectVisibleByCamera>();
        // The body reports when it enters or leaves the camera's view, and the controller on the
        // car's root is told through these two handlers.
        seen._OnBecameVisible.Add(health.CarIsVisbleToCamera);
        seen._OnBecameInvisible.Add(health.CarIsInVisibleToCamers);
        return car;
    }

    // A start point shows on the minimap while the player's spawn sensor has it in range: where chasers may come from.
    static SceneObject OpponentStart(Runtime r)
    {
        var o = new SceneObject(r, "Opponent Start") { Tag = ZEL_AISpawnPoinSensor.StartPointTag };
        var mark = o.AddComponent<HudNavigationElement>();
        // All three displays start off, and the sensor handlers below switch only the minimap, so
        // the radar and the compass bar stay without this mark.
        mark.ShowInRadar = mark.ShowInMinimap = mark.ShowInCompassBar = false;
        mark.Color = new Color(1f, 0.72f, 0.2f);
        var element = o.AddComponent<ZEL_SensorElement>();
        element.OnDetectedBySensor.Add(() => mark.ShowInMinimap = true);
        element.OnLostDetection.Add(() => mark.ShowInMinimap = false);
        return o;
    }

    /// <summary>
    /// Makes an object with a single particle stream and lets the caller set it up; whatever the
    /// caller leaves out keeps the stream's own default.
    /// </summary>
    static SceneObject Effect(Runtime r, string name, Action<ParticleStream> set)
    {
        var o = new SceneObject(r, name);
        set(o.AddComponent<ParticleStream>());
        return o;
    }

    // Flames low on the wreck, and a column of dark smoke above them: a few large, dense puffs rather than many faint
    // ones, as every layer of smoke over the screen costs its pixels again.
    static SceneObject WreckFire(Runtime r)
    {
        var o = Effect(r, "Wreck fire", s =>
        {
            // At 30 particles a second living 0.6 s, about 18 are alive at once, which fits in 32.
            // Raise Capacity along with Rate or Lifetime if their product comes near it.
            s.Capacity = 32;
            s.Rate = 30;
            s.Lifetime = 0.6f;
            s.Speed = 1.6f;
            s.Spread = 0.35f;
            s.Radius = 0.5f;
            s.Gravity = new Vector3(0, 2f, 0);
            s.StartSize = 0.8f;
            s.EndSize = 0.15f;
            s.StartColor = new Color(1f, 0.78f, 0.25f, 0.95f);
            s.EndColor = new Color(0.9f, 0.2f, 0.05f, 0.1f);
        });
        var smoke = Effect(r, "Wreck smoke", s =>
        {
            s.Lit = true;
            // Here 9 a second for 2.6 s gives about 23 puffs alive, within the 30 allowed.
            s.Capacity = 30;
            s.Rate = 9;
            s.Lifetime = 2.6f;
            s.Speed = 1.5f;
            s.Spread = 0.25f;
            s.Radius = 0.3f;
            s.Gravity = new Vector3(0.3f, 0.6f, 0);
            s.Drag = 0.4f;
            s.StartSize = 1.1f;
            s.EndSize = 2.8f;
            s.StartColor = new Color(0.14f, 0.13f, 0.13f, 0.95f);
            s.EndColor = new Color(0.35f, 0.35f, 0.35f, 0f);
        });
        // As a child of the fire, the smoke moves with it, starting 1 above its origin; the fire
        // is the root that is returned.
        smoke.Transform.SetParent(o.Transform, keepWorldPose: false);
        smoke.Transform.LocalPosition = new Vector3(0, 1f, 0);
        return o;
    }
}
