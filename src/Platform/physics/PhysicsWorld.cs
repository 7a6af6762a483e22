using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PillarPark.Engine;

namespace PillarPark.Physics;

/// <summary>
/// The physics of one runtime: steps the engine at the runtime's fixed step, keeps bodies and transforms in step,
/// delivers contact and trigger calls after each step, and answers ray, sphere and overlap queries.
/// </summary>
/// <remarks>
/// Get it with <see cref="For"/>; the first collider or body of a runtime adds it. The solve is deterministic and
/// single-threaded, so the same inputs give the same poses to the bit.
/// </remarks>
public sealed class PhysicsWorld : IRuntimeSystem, IDisposable
{
    /// <summary>A mask with every layer.</summary>
    public const int AllLayers = -1;

    readonly Runtime _runtime;
    readonly LayerFilter _layers;
    readonly List<PhysicsBody> _bodies = new();
    readonly List<PhysicsBody> _wheeled = new();
    readonly Dictionary<SceneObject, PhysicsBody> _static = new();
    readonly Dictionary<ulong, Collider> _shapes = new();
    readonly List<IDynamicTreeProxy> _candidates = new();
    readonly List<Collider> _foundColliders = new();
    readonly List<WheelCollider> _foundWheels = new();
    readonly SphereShape _probe = new(1f);
    readonly DynamicTree.RayCastFilterPre _rayFilter;
    readonly DynamicTree.SweepCastFilterPre _sweepFilter;
    readonly WheelSolver _wheels;
    int _queryMask;
    Jitter2.Dynamics.RigidBody? _queryExclude;
    int _nextId;
    bool _anyDirty;

    static int _engineWarmed;

    PhysicsWorld(Runtime runtime)
    {
        WarmEngine();
        _runtime = runtime;
        World = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = 4,
            SolverIterations = (4, 2),
            // Below 4 m/s a body moves 8 cm a step and cannot tunnel; sweeping slow pushes (cars shoving each other)
            // only costs time.
            CcdVelocityThreshold = 4f,
            // One pass finds the first thing a fast car would pass through, which is all a thin wall needs. Further
            // passes re-sweep every car of a ramming pack after each response and made the dearest steps three times
            // the usual.
            CcdIterations = 1,
        };
        GrowTables(World);
        _layers = new LayerFilter(this);
        World.BroadPhaseFilter = _layers;
        Contacts = new ContactTracker(this);
        Triggers = new TriggerTracker(this);
        _wheels = new WheelSolver(this);
        _rayFilter = AcceptQuery;
        _sweepFilter = AcceptQuery;
        World.PreStep += _wheels.PreStep;
        World.PreSubStep += _wheels.PreSubStep;
        World.PostSubStep += Contacts.AfterSubStep;
    }

    /// <summary>The physics engine's own code, for compiling ahead.</summary>
    internal static System.Reflection.Assembly EngineAssembly => typeof(World).Assembly;

    // Once per process, a throwaway world meets what a level's physics meets (each kind of shape landing on ground and
    // on the others, a body fast enough to be swept, a ray and a sphere cast). The engine compiles its code for them
    // and sets up some 35 KB of buffers at its first overlapping contact: here, not in the frame of a car's first
    // scrape (17 ms of it in a parking drive).
    static void WarmEngine()
    {
        if (Interlocked.Exchange(ref _engineWarmed, 1) == 1) return;
        using var world = new World { SolveMode = SolveMode.Deterministic, SubstepCount = 4, SolverIterations = (4, 2), CcdVelocityThreshold = 4f, CcdIterations = 1 };
        var ground = world.CreateRigidBody();
        JVector[] corners = [new(-20, 0, -20), new(20, 0, -20), new(20, 0, 20), new(-20, 0, 20)];
        ground.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(corners, [0, 2, 1, 0, 3, 2], ignoreDegenerated: true)), MassInertiaUpdateMode.Preserve);
        ground.MotionType = MotionType.Static;
        var wall = world.CreateRigidBody();
        wall.AddShape(new BoxShape(new JVector(0.2f, 2f, 10f)));
        wall.Position = new JVector(4f, 1f, 0f);
        wall.MotionType = MotionType.Static;
        RigidBodyShape[] shapes =
        [
            new BoxShape(1f), new SphereShape(0.5f), new CapsuleShape(0.3f, 1f), new CylinderShape(1f, 0.5f),
            new TransformedShape(new BoxShape(1f), new JVector(0f, 0.2f, 0f), JMatrix.Identity),
        ];
        for (var i = 0; i < shapes.Length; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(shapes[i]);
            body.Position = new JVector(i * 0.4f, 0.6f + i * 0.9f, 0f);
            if (i == 0) body.Velocity = new JVector(30f, 0f, 0f);
        }
        for (var step = 0; step < 30; step++) world.Step(1f / 60f, false);
        world.DynamicTree.RayCast(new JVector(0f, 5f, 0f), new JVector(0f, -1f, 0f), 10f, null, null, out _, out _, out _);
        world.DynamicTree.SweepCastSphere(0.3f, new JVector(0f, 5f, 0f), new JVector(0f, -1f, 0f), 10f, null, null, out _, out _, out _, out _, out _);
    }

    // The engine's step keeps tables of its own (its islands and their ranges, the sorted contacts, the swept shapes
    // and pairs of fast bodies, the moved proxies, the recycled contacts and islands) that grow the first time a
    // world holds that many at once: mid-drive, at a level's first crash or a chase's first pack. Before anything is
    // in it, each world plays a scene with more of them than a level has (a pile of islands settling and going to
    // sleep, a swarm of fast many-shaped bodies ramming each other), and then takes it away.
    static void GrowTables(World world)
    {
        const int Stacks = 24, Fast = 24;
        var made = new List<Jitter2.Dynamics.RigidBody>();
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(new JVector(400f, 1f, 400f)));
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.MotionType = MotionType.Static;
        made.Add(ground);
        for (var i = 0; i < Stacks; i++)
            for (var k = 0; k < 3; k++)
            {
                var box = world.CreateRigidBody();
                box.AddShape(new BoxShape(1f));
                box.Position = new JVector(-150f + i * 4f, 0.5f + k * 1.01f, -100f);
                made.Add(box);
            }
        for (var i = 0; i < Fast; i++)
        {
            var car = world.CreateRigidBody();
            RigidBodyShape[] parts =
            [
                new TransformedShape(new BoxShape(new JVector(1.8f, 0.6f, 4f)), new JVector(0f, 0.3f, 0f), JMatrix.Identity),
                new TransformedShape(new BoxShape(new JVector(1.6f, 0.5f, 2f)), new JVector(0f, 0.85f, 0.2f), JMatrix.Identity),
                new TransformedShape(new BoxShape(new JVector(1.8f, 0.3f, 0.4f)), new JVector(0f, 0.2f, 2f), JMatrix.Identity),
                new TransformedShape(new BoxShape(new JVector(1.8f, 0.3f, 0.4f)), new JVector(0f, 0.2f, -2f), JMatrix.Identity),
            ];
            car.AddShapes(parts);
            car.EnableCcd = true;
            // In pairs head on, each pair its own island until the pack meets.
            var side = i % 2 == 0 ? -1f : 1f;
            car.Position = new JVector(-120f + i / 2 * 8f, 0.6f, 100f + side * 6f);
            car.Velocity = new JVector(0f, 0f, -side * 40f);
            made.Add(car);
        }
        for (var step = 0; step < 150; step++) world.Step(1f / 60f, false);
        foreach (var body in made) world.Remove(body);
    }

    /// <summary>The physics world of <paramref name="runtime"/>, added on first use.</summary>
    public static PhysicsWorld For(Runtime runtime) => runtime.System<PhysicsWorld>() ?? runtime.AddSystem(new PhysicsWorld(runtime));

    internal World World { get; }
    internal ContactTracker Contacts { get; }
    internal TriggerTracker Triggers { get; }
    internal Log Log => _runtime.Log;
    internal List<PhysicsBody> WheeledBodies => _wheeled;

    /// <summary>Every body, the still colliders' among them.</summary>
    internal List<PhysicsBody> Bodies => _bodies;

    /// <summary>Gravity in m/s².</summary>
    public Vector3 Gravity { get => World.Gravity.N(); set => World.Gravity = value.J(); }

    /// <summary>Solver sub-steps per physics step; more is stiffer and dearer.</summary>
    public int SubstepCount { get => World.SubstepCount; set => World.SubstepCount = Math.Max(1, value); }

    /// <summary>Number of bodies, static ones included.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Turns collisions between two layers on or off (both orders). Triggers and queries follow it too.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        _layers.Set(a, b, collide);
    }

    /// <summary>Whether layers <paramref name="a"/> and <paramref name="b"/> collide.</summary>
    public bool LayersCollide(int a, int b) => _layers.Collide(a, b);

    /// <summary>The layers that collide with <paramref name="layer"/>, as a mask.</summary>
    internal int CollisionMask(int layer) => _layers.MaskOf(layer);

    static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
    }

    // ---- bodies and colliders --------------------------------------------------------------------------------

    internal void AddBody(RigidBody rb)
    {
        // A body switched off keeps its engine body and shapes and takes them up again here, so a car sent out again
        // (a chase's pooled opponent) builds nothing.
        var body = rb.Kept;
        if (body != null) rb.Kept = null;
        else
        {
            body = new PhysicsBody(this, rb.SceneObject, rb, ++_nextId);
            Contacts.Watch(body);
        }
        rb.Body = body;
        _bodies.Add(body);
        body.MarkDirty();
        // Colliders already live below the body were static until now; they move with it from here on.
        _foundColliders.Clear();
        rb.SceneObject.GetComponentsInChildren(_foundColliders);
        foreach (var c in _foundColliders)
            if (c.IsActiveAndEnabled && !c.IsTrigger && c.GetComponentInParent<RigidBody>() == rb) { Detach(c); Attach(c, body); }
            else if (c.IsActiveAndEnabled && c.IsTrigger && c.GetComponentInParent<RigidBody>() == rb) c.AttachedBody = rb;
        _foundColliders.Clear();
        _foundWheels.Clear();
        rb.SceneObject.GetComponentsInChildren(_foundWheels);
        foreach (var w in _foundWheels)
            if (w.IsActiveAndEnabled && w.GetComponentInParent<RigidBody>() == rb) AddWheel(w);
        _foundWheels.Clear();
    }

    internal void RemoveBody(RigidBody rb)
    {
        var body = rb.Body;
        if (body == null) return;
        rb.Body = null;
        foreach (var w in body.Wheels) w.Body = null;
        body.Wheels.Clear();
        _wheeled.Remove(body);
        Triggers.Forget(body);
        // A body switched on and off again before any step (a pool filled while the level loads) keeps built shapes.
        if (body.Dirty) Build(body);
        body.Park();
        _bodies.Remove(body);
        rb.Kept = body;
        // Colliders that stay live without their body become static.
        var colliders = body.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.Body = null;
            c.AttachedBody = null;
            if (c.IsActiveAndEnabled) Attach(c, StaticBodyOf(c.SceneObject));
        }
        colliders.Clear();
    }

    /// <summary>Lets go of the engine body a switched-off body kept: its component is gone.</summary>
    internal void DropKept(RigidBody rb)
    {
        var body = rb.Kept;
        if (body == null) return;
        rb.Kept = null;
        body.Destroy();
    }

    void Destroy(PhysicsBody body)
    {
        Triggers.Forget(body);
        body.Destroy();
        _bodies.Remove(body);
    }

    internal void AddCollider(Collider c)
    {
        var rb = c.GetComponentInParent<RigidBody>();
        var body = rb is { IsActiveAndEnabled: true } ? rb.Body : null;
        c.AttachedBody = body?.Owner;
        c.AddedAsTrigger = c.IsTrigger;
        if (c.IsTrigger)
        {
            Triggers.Add(c);
            return;
        }
        Attach(c, body ?? StaticBodyOf(c.SceneObject));
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.AddedAsTrigger) Triggers.Remove(c);
        else Detach(c);
        c.AttachedBody = null;
    }

    internal void ColliderChanged(Collider c)
    {
        // A trigger that stays one keeps what it holds: only its shape is made again.
        if (c.AddedAsTrigger && c.IsTrigger)
        {
            Triggers.Changed(c);
            return;
        }
        RemoveCollider(c);
        AddCollider(c);
    }

    void Attach(Collider c, PhysicsBody body)
    {
        // A body switched on again takes in its live colliders before each hears it is enabled.
        if (c.Body == body) return;
        c.Body = body;
        body.Colliders.Add(c);
        body.MarkDirty();
    }

    void Detach(Collider c)
    {
        var body = c.Body;
        if (body == null) return;
        c.Body = null;
        body.Colliders.Remove(c);
        body.MarkDirty();
        if (!body.IsStatic || body.Colliders.Count > 0) return;
        _static.Remove(body.Object);
        Destroy(body);
    }

    PhysicsBody StaticBodyOf(SceneObject o)
    {
        if (_static.TryGetValue(o, out var body)) return body;
        body = new PhysicsBody(this, o, null, ++_nextId);
        _static[o] = body;
        _bodies.Add(body);
        Contacts.Watch(body);
        return body;
    }

    internal void AddWheel(WheelCollider w)
    {
        var rb = w.GetComponentInParent<RigidBody>();
        if (rb?.Body == null || w.Body == rb.Body) return;
        w.Body = rb.Body;
        rb.Body.Wheels.Add(w);
        if (!_wheeled.Contains(rb.Body)) _wheeled.Add(rb.Body);
    }

    internal void RemoveWheel(WheelCollider w)
    {
        var body = w.Body;
        if (body == null) return;
        w.Body = null;
        body.Wheels.Remove(w);
        if (body.Wheels.Count == 0) _wheeled.Remove(body);
    }

    internal void RememberShape(RigidBodyShape shape, Collider c) => _shapes[shape.ShapeId] = c;
    internal void ForgetShape(RigidBodyShape shape) => _shapes.Remove(shape.ShapeId);
    internal Collider? ColliderOf(ulong shapeId) => _shapes.GetValueOrDefault(shapeId);

    /// <summary>A body needs building before the next step or query.</summary>
    internal void BodyChanged() => _anyDirty = true;

    /// <summary>Builds changed bodies now, so queries made before the first step see them.</summary>
    void Flush()
    {
        // Wheels ray-cast hundreds of times a step; only a change is worth a walk over every body.
        if (!_anyDirty) return;
        _anyDirty = false;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Dirty) Build(body);
        }
        // An overlap query can meet every shape there is; room for all of them now, while the level is built.
        var proxies = World.DynamicTree.Proxies.Count;
        _candidates.EnsureCapacity(proxies);
        Triggers.Reserve(proxies);
    }

    void Build(PhysicsBody body)
    {
        try
        {
            body.Rebuild();
            // A still collider never moves: asleep as it is built, rather than set going and put to sleep by the
            // engine's first steps, some 50 bytes an island and a whole town's worth at once, mid-drive.
            if (body.IsStatic && body.Body.IsActive) World.ForceSleepIsland(body.Body.Island);
        }
        catch (Exception e)
        {
            // The body stays without shapes until it changes again; the rest of the world must still be built.
            body.ClearShapes();
            Log.Write($"Physics: \"{body.Object.Name}\" cannot be built and has no collision: {e.Message}");
        }
    }

    // ---- stepping --------------------------------------------------------------------------------------------

    void IRuntimeSystem.PhysicsStep(float dt) => Step(dt);

    /// <summary>One physics step of <paramref name="dt"/> seconds; contact and trigger calls follow it.</summary>
    public void Step(float dt)
    {
        Flush();
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].PushPose();
        World.Step(dt, false);
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].PullPose();
        Contacts.AfterStep();
        Triggers.AfterStep();
    }

    // ---- queries ---------------------------------------------------------------------------------------------

    bool AcceptQuery(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape || shape.RigidBody == _queryExclude) return false;
        var c = ColliderOf(shape.ShapeId);
        return c != null && (_queryMask & (1 << c.Layer)) != 0;
    }

    /// <summary>
    /// The nearest collider hit by a ray within <paramref name="maxDistance"/>, skipping the colliders of
    /// <paramref name="ignore"/>; triggers are not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers, RigidBody? ignore = null) =>
        Raycast(origin, direction, maxDistance, out hit, layerMask, ignore?.Body?.Body);

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask, Jitter2.Dynamics.RigidBody? exclude)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-8f || maxDistance <= 0f) return false;
        Flush();
        var dir = direction / length;
        _queryMask = layerMask;
        _queryExclude = exclude;
        var found = World.DynamicTree.RayCast(origin.J(), dir.J(), maxDistance, _rayFilter, null, out var proxy, out var normal, out var lambda);
        _queryExclude = null;
        if (!found || proxy is not RigidBodyShape shape || ColliderOf(shape.ShapeId) is not { } c) return false;
        // A ray that starts inside a shape reports no normal.
        var n = normal.LengthSquared() > 1e-12f ? normal.N() : -dir;
        hit = new RaycastHit(c, origin + dir * lambda, n, lambda);
        return true;
    }

    /// <summary>
    /// The first collider a sphere of <paramref name="radius"/> touches moving along <paramref name="direction"/>,
    /// skipping the colliders of <paramref name="ignore"/>.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers, RigidBody? ignore = null)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-8f || radius <= 0f) return false;
        Flush();
        var dir = direction / length;
        _queryMask = layerMask;
        _queryExclude = ignore?.Body?.Body;
        var found = World.DynamicTree.SweepCastSphere(radius, origin.J(), dir.J(), maxDistance, _sweepFilter, null,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        _queryExclude = null;
        if (!found || proxy is not RigidBodyShape shape || ColliderOf(shape.ShapeId) is not { } c) return false;
        // The engine's normal points from the sphere towards what it hit; an initial overlap has none.
        var n = normal.LengthSquared() > 1e-12f ? -normal.N() : -dir;
        hit = new RaycastHit(c, lambda > 0f ? pointB.N() : origin, n, lambda);
        return true;
    }

    /// <summary>Adds every non-trigger collider overlapping a sphere to <paramref name="results"/>; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        Flush();
        var probe = _probe;
        probe.Radius = Math.Max(1e-3f, radius);
        var position = center.J();
        var identity = JQuaternion.Identity;
        var box = new JBoundingBox(position - new JVector(radius), position + new JVector(radius));
        _candidates.Clear();
        World.DynamicTree.Query(_candidates, box);
        var added = 0;
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || shape.RigidBody == null || ColliderOf(shape.ShapeId) is not { } c) continue;
            if ((layerMask & (1 << c.Layer)) == 0 || results.Contains(c)) continue;
            var ori = shape.RigidBody.Orientation;
            var pos = shape.RigidBody.Position;
            if (!NarrowPhase.Overlap(probe, shape, identity, ori, position, pos)) continue;
            results.Add(c);
            added++;
        }
        return added;
    }

    public void Dispose() => World.Dispose();
}
