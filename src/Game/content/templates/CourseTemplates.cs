/*
 * Registers the factories for the objects a car meets along a course. Each one creates a root,
 * adds the component that holds the behaviour and gives it the colliders, children and feedback it
 * refers to. Bays and checkpoints get their final look only when FinishBay and CheckPointLook run
 * Created, and these rely on the components and child names set up here. Feedback builds the sound
 * and sparks shared by bay, coin and checkpoint.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>The working parts of a course: the finish bay, coins, checkpoints, destroy zones and random start points.</summary>
static class CourseTemplates
{
    public static void Register(TemplateLibrary templates)
    {
        templates.Add("Bay", Bay);
        templates.Add("Coin", Coin);
        templates.Add("CheckPoint", CheckPoint);
        templates.Add("DestroyZone", DestroyZone);
        templates.Add("RandomStart", RandomStart);
    }

    static SceneObject Bay(Runtime r)
    {
        var o = new SceneObject(r, "Finish Bay");
        var finish = o.AddComponent<ZEL_VHX_FinishPoint>();
        o.AddComponent<FinishBay>();
        // Shown on the open world's minimap and compass; scenes without them ignore it.
        var goal = o.AddComponent<HudNavigationElement>();
        goal.IsGoal = true;
        goal.Color = GuidanceArt.Goal;
        finish.FinishPointFeedBacks = Feedback(o, "Finish", GameSounds.Finish, new Color(0.3f, 1f, 0.5f), 40, new Vector3(0, 1, 0));
        finish.FinishPointFeedBacks.Effects.Add(new LightFlashFeedback { Color = new Color(1, 1, 0.8f, 0.35f) });
        // FinishBay finds both pillars by these exact names to place and size them, so a rename
        // here must be made there too.
        Pillar(o, "First Pillar").IsFirstBox = true;
        Pillar(o, "Second Pillar").IsSecondBox = true;
        // No local position is given, so the stop point stays at the bay's origin, which is the
        // middle of its painted outline.
        var stop = new SceneObject(r, "Stop Point");
        stop.Transform.SetParent(o.Transform, keepWorldPose: false);
        finish.StopPoint = stop.Transform;
        return o;
    }

    /// <summary>
    /// The trigger gets no size here; FinishBay sets its size and centre from the bay's own Size,
    /// and needs the BoxCollider to exist already.
    /// </summary>
    static ZEL_FininshPoint_Piller Pillar(SceneObject bay, string name)
    {
        var o = new SceneObject(bay.Runtime, name);
        o.AddComponent<BoxCollider>().IsTrigger = true;
        o.Transform.SetParent(bay.Transform, keepWorldPose: false);
        return o.AddComponent<ZEL_FininshPoint_Piller>();
    }

    static SceneObject Coin(Runtime r)
    {
        var o = new SceneObject(r, "Coin");
        var coin = o.AddComponent<ZEL_CashCoin>();
        coin.CoinPickUpFeedBack = Feedback(o, "Coin pickup", GameSounds.Coin, LevelColours.Gold, 18, new Vector3(0, 0.8f, 0));
        var trigger = o.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.9f;
        // Trigger, model and pickup sparks share the height of 0.8; move them together, or the
        // coin is collected away from where it is seen.
        trigger.Center = new Vector3(0, 0.8f, 0);
        // The quarter turn about x stands the flat cylinders on edge. The paler inner disc is 0.1
        // thick against 0.08, so it shows 0.01 proud of each face.
        var mesh = Look.Mesh("coin", Vector3.Zero, () => new Model()
            .Add(MeshShapes.Cylinder(0.4f, 0.08f, 24), LevelColours.Gold, Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2))
            .Add(MeshShapes.Cylinder(0.28f, 0.1f, 24), new Color(1f, 0.92f, 0.45f), Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2))
            .ToMesh("Coin"));
        var model = Look.Part(o, "Model", mesh, Model.Material, new Vector3(0, 0.8f, 0));
        var spin = model.AddComponent<Rotate>();
        // A coin nobody can see need not turn: the spin waits while it is out of the camera's view.
        var seen = model.AddComponent<ZEL_ObjectVisibleByCamera>();
        seen._OnBecameVisible.Add(() => spin.IsEnabled = true);
        seen._OnBecameInvisible.Add(() => spin.IsEnabled = false);
        return o;
    }

    static SceneObject CheckPoint(Runtime r)
    {
        var o = new SceneObject(r, "Check Point");
        var point = o.AddComponent<ZEL_VHX_CheckPoint>();
        point.CheckPoint = Feedback(o, "Check point", GameSounds.CheckPoint, LevelColours.Checkpoint with { A = 1 }, 12, new Vector3(0, 1, 0));
        o.AddComponent<CheckPointLook>();
        var trigger = o.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The width of 4 matches the gate posts at x = -2 and 2, and with its centre at 1 the 2
        // high box starts at the ground.
        trigger.Size = new Vector3(4, 2, 3);
        trigger.Center = new Vector3(0, 1, 0);
        return o;
    }

    static SceneObject DestroyZone(Runtime r)
    {
        var o = new SceneObject(r, "Destroy Zone");
        var zone = o.AddComponent<ZEL_VHX_Destroy>();
        zone.SphereSize = 40;
        var floor = o.AddComponent<BoxCollider>();
        // Unlike the other colliders here, this wide slab is not made a trigger.
        floor.Size = new Vector3(600, 1, 600);
        return o;
    }

    /// <summary>
    /// Adds a feedback set to the object, with the sound first and the spark burst second. The set
    /// is returned so that a caller can append more, as Bay does with its light flash.
    /// </summary>
    static FeedbackSet Feedback(SceneObject o, string name, AudioClip sound, Color sparks, int count, Vector3 offset)
    {
        var set = o.AddComponent<FeedbackSet>();
        set.SetName = name;
        set.Effects.Add(new SoundFeedback { Clip = sound, Volume = 0.7f });
        set.Effects.Add(new ParticleBurstFeedback { Color = sparks, Count = count, Offset = offset });
        return set;
    }

    static SceneObject RandomStart(Runtime r)
    {
        var o = new SceneObject(r, "Random Start Point");
        var point = o.AddComponent<ZEL_VHX_RandomSpawnPoint>();
        // A cone of 4 segments is a pyramid; turning it by -90 degrees about x swings its tip from
        // +y to -z, the forward direction.
        var arrow = Look.Part(o, "Arrow", Look.Mesh("start arrow", Vector3.Zero, () => MeshShapes.Cone(0.5f, 1.2f, 4)),
            Look.Glow("Start arrow", LevelColours.Checkpoint with { A = 0.8f }), new Vector3(0, 0.3f, -0.6f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2));
        point.Arrow = arrow;
        return o;
    }
}
