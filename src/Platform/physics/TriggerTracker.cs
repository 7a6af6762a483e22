using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using PillarPark.Engine;

namespace PillarPark.Physics;

/// <summary>
/// Triggers by overlap queries after every step: the engine has no sensors, and its static bodies ignore sleeping
/// ones, so a parked car inside a finish zone would otherwise go unseen. One entered / stayed / exited per trigger and body.
/// </summary>
internal sealed class TriggerTracker
{
    sealed class Trigger
    {
        public Collider Collider = null!;
        public RigidBodyShape? Shape;
        public Vector3 ShapeScale;
        public int Id;
    }

    // A value in the table, changed in place: an overlap that begins in play allocates nothing.
    struct Inside
    {
        public Trigger Trigger;
        public PhysicsBody Body;
        public Collider Other;
        public int SeenStep;
    }

    enum Kind { Entered, Stayed, Exited }

    /// <summary>
    /// Carries the colliders themselves rather than the Inside record, because an exited record
    /// goes back to the pool before its event is delivered.
    /// </summary>
    readonly record struct Event(Kind Kind, Collider Trigger, Collider Other);

    // Room for several bodies in each trigger at once before the tables grow; a collider's listeners are its components.
    const int BodiesPerTrigger = 4;
    const int Listeners = 16;

    readonly PhysicsWorld _world;
    readonly List<Trigger> _triggers = new();
    readonly Dictionary<long, Inside> _inside = new();
    readonly List<IDynamicTreeProxy> _candidates = new();
    readonly List<Event> _events = new();
    readonly List<long> _gone = new();
    readonly List<ITriggerListener> _listeners = new(Listeners);
    int _nextId;
    int _step;

    public TriggerTracker(PhysicsWorld world)
    {
        _world = world;
        // The table's comparer of keys is made by the runtime at its first use (88 bytes): here, not at a level's first
        // step with a car in a trigger.
        _ = EqualityComparer<long>.Default;
    }

    /// <summary>
    /// Takes a trigger in, its shape made now, while the level is built, rather than when the first car comes near.
    /// </summary>
    public void Add(Collider c)
    {
        var t = new Trigger { Collider = c, Id = ++_nextId };
        Build(t, ScaleOf(c));
        _triggers.Add(t);
        var room = _triggers.Count * BodiesPerTrigger;
        _inside.EnsureCapacity(room);
        _events.EnsureCapacity(room);
        _gone.EnsureCapacity(room);
    }

    /// <summary>Makes room for a query that meets every shape of the world.</summary>
    public void Reserve(int proxies) => _candidates.EnsureCapacity(proxies);

    static Vector3 ScaleOf(Collider c)
    {
        Matrix4x4.Decompose(c.Transform.LocalToWorld, out var scale, out _, out _);
        return scale;
    }

    static void Build(Trigger t, Vector3 scale)
    {
        t.Shape = t.Collider.CreateLocalShape(scale);
        t.ShapeScale = scale;
    }

    public void Remove(Collider c)
    {
        // A loop, not a search with a lambda: a trigger switched off in play (a coin taken) allocates nothing.
        var i = 0;
        while (i < _triggers.Count && _triggers[i].Collider != c) i++;
        if (i == _triggers.Count) return;
        var id = _triggers[i].Id;
        _triggers.RemoveAt(i);
        _gone.Clear();
        foreach (var (key, inside) in _inside)
            if (inside.Trigger.Id == id) _gone.Add(key);
        foreach (var key in _gone) Release(key);
    }

    /// <summary>Makes a changed trigger's shape again at once: its size is mostly set as the level is built.</summary>
    public void Changed(Collider c)
    {
        foreach (var t in _triggers)
            if (t.Collider == c) Build(t, ScaleOf(c));
    }

    /// <summary>Drops a body's overlaps without exit calls: the body is gone.</summary>
    public void Forget(PhysicsBody body)
    {
        _gone.Clear();
        foreach (var (key, inside) in _inside)
            if (inside.Body == body) _gone.Add(key);
        foreach (var key in _gone) Release(key);
    }

    void Release(long key) => _inside.Remove(key);

    public void AfterStep()
    {
        _step++;
        // Still colliders never set a trigger off, so a trigger far from every body that can move is not looked into.
        if (MovingBounds(out var moving))
            foreach (var t in _triggers) Scan(t, moving);
        _gone.Clear();
        foreach (var (key, inside) in _inside)
        {
            if (inside.SeenStep == _step) continue;
            _events.Add(new Event(Kind.Exited, inside.Trigger.Collider, inside.Other));
            _gone.Add(key);
        }
        foreach (var key in _gone) Release(key);
        for (var i = 0; i < _events.Count; i++) Deliver(_events[i]);
        _events.Clear();
        // The scratch list would otherwise hold the last listeners, and their scene, after they are gone.
        _listeners.Clear();
    }

    // The box round every shape of every body that is not a still collider; false when there is none.
    bool MovingBounds(out JBoundingBox box)
    {
        box = new JBoundingBox(new JVector(float.MaxValue), new JVector(float.MinValue));
        var any = false;
        var bodies = _world.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].IsStatic) continue;
            var shapes = bodies[i].Shapes;
            for (var k = 0; k < shapes.Count; k++)
            {
                var b = shapes[k].WorldBoundingBox;
                box.Min = JVector.Min(box.Min, b.Min);
                box.Max = JVector.Max(box.Max, b.Max);
                any = true;
            }
        }
        return any;
    }

    void Scan(Trigger t, in JBoundingBox moving)
    {
        var c = t.Collider;
        var world = c.Transform.LocalToWorld;
        Matrix4x4.Decompose(world, out var scale, out var rotation, out _);
        // A turning trigger decomposes to a scale a rounding away from the last: only a real change makes a new shape.
        if (t.Shape == null || Vector3.DistanceSquared(scale, t.ShapeScale) > 1e-6f * t.ShapeScale.LengthSquared()) Build(t, scale);
        if (t.Shape == null) return;
        var position = Vector3.Transform(c.Center, world).J();
        var orientation = rotation.J();
        t.Shape.CalculateBoundingBox(orientation, position, out var box);
        if (box.Max.X < moving.Min.X || box.Min.X > moving.Max.X || box.Max.Y < moving.Min.Y || box.Min.Y > moving.Max.Y ||
            box.Max.Z < moving.Min.Z || box.Min.Z > moving.Max.Z) return;
        _candidates.Clear();
        _world.World.DynamicTree.Query(_candidates, box);
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || shape.RigidBody?.Tag is not PhysicsBody body || body.IsStatic) continue;
            var other = _world.ColliderOf(shape.ShapeId);
            if (other == null || other.AttachedBody == c.AttachedBody && c.AttachedBody != null) continue;
            if (!_world.LayersCollide(c.Layer, other.Layer)) continue;
            var key = ((long)t.Id << 32) | (uint)body.Id;
            ref var known = ref CollectionsMarshal.GetValueRefOrNullRef(_inside, key);
            var isKnown = !Unsafe.IsNullRef(ref known);
            if (isKnown && known.SeenStep == _step) continue;
            var bodyOrientation = shape.RigidBody.Orientation;
            var bodyPosition = shape.RigidBody.Position;
            var shapeRef = t.Shape;
            if (!NarrowPhase.Overlap(shapeRef, shape, orientation, bodyOrientation, position, bodyPosition)) continue;
            if (isKnown)
            {
                known.SeenStep = _step;
                _events.Add(new Event(Kind.Stayed, c, known.Other));
                continue;
            }
            _inside[key] = new Inside { Trigger = t, Body = body, Other = other, SeenStep = _step };
            _events.Add(new Event(Kind.Entered, c, other));
        }
    }

    void Deliver(in Event e)
    {
        // An earlier callback may have destroyed either side, so this is checked for each event at
        // delivery.
        if (!e.Trigger.IsAlive || !e.Other.IsAlive) return;
        Send(e.Kind, e.Trigger, e.Other);
        Send(e.Kind, e.Other, e.Trigger);
    }

    void Send(Kind kind, Collider side, Collider other)
    {
        side.GetListeners(_listeners);
        foreach (var l in _listeners)
        {
            if (l is Component { IsActiveAndEnabled: false }) continue;
            // Catching per listener lets the remaining listeners and events go ahead after one
            // throws.
            try
            {
                switch (kind)
                {
                    case Kind.Entered: l.TriggerEntered(other); break;
                    case Kind.Stayed: l.TriggerStayed(other); break;
                    default: l.TriggerExited(other); break;
                }
            }
            catch (Exception ex)
            {
                _world.Log.Write($"Exception in {l}: {ex}");
            }
        }
    }
}
