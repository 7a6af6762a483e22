using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using PillarPark.Engine;

namespace PillarPark.Physics;

/// <summary>
/// Merges the engine's per-shape-pair contacts into one began / stayed / ended per pair of bodies and delivers them
/// after the step. A pair begins only once something pushes: a predicted contact of continuous collision that never
/// touches is not a touch.
/// </summary>
internal sealed class ContactTracker
{
    sealed class Pair
    {
        public PhysicsBody A = null!, B = null!;
        public readonly List<Arbiter> Arbiters = new(4);
        public bool Reported;
        public Collider? ColliderA, ColliderB;
        public Vector3 Point, Normal;
        public float StepImpulse;
        public bool Pushed;
    }

    enum Kind { Began, Stayed, Ended }

    readonly record struct Event(Kind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, float Impulse, Vector3 RelativeVelocity);

    // Room for a pack of cars shoving each other among props, so the first crashes of a level do not grow the tables.
    const int Capacity = 64;

    readonly PhysicsWorld _world;
    readonly Dictionary<long, Pair> _pairs = new(Capacity);
    readonly Stack<Pair> _pool = new(Capacity);
    readonly List<Event> _events = new(Capacity);
    readonly List<long> _keys = new(Capacity);
    readonly List<IContactListener> _listeners = new(16);
    readonly Action<Arbiter> _onBegin;
    readonly Action<Arbiter> _onEnd;

    public ContactTracker(PhysicsWorld world)
    {
        _world = world;
        _onBegin = Began;
        _onEnd = Ended;
        for (var i = 0; i < Capacity; i++) _pool.Push(new Pair());
    }

    public void Watch(PhysicsBody body)
    {
        body.Body.BeginCollide += _onBegin;
        body.Body.EndCollide += _onEnd;
    }

    static long Key(PhysicsBody a, PhysicsBody b) => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    void Began(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag is not PhysicsBody a || arbiter.Body2.Tag is not PhysicsBody b) return;
        var key = Key(a, b);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = _pool.Count > 0 ? _pool.Pop() : new Pair();
            pair.A = a.Id < b.Id ? a : b;
            pair.B = a.Id < b.Id ? b : a;
            pair.Reported = false;
            pair.StepImpulse = 0f;
            pair.Pushed = false;
            _pairs[key] = pair;
        }
        // Each body of the pair raises the event; count the arbiter once.
        if (!pair.Arbiters.Contains(arbiter)) pair.Arbiters.Add(arbiter);
    }

    void Ended(Arbiter arbiter)
    {
        if (arbiter.Body1.Tag is not PhysicsBody a || arbiter.Body2.Tag is not PhysicsBody b) return;
        var key = Key(a, b);
        if (!_pairs.TryGetValue(key, out var pair) || !pair.Arbiters.Remove(arbiter) || pair.Arbiters.Count > 0) return;
        if (pair.Reported && pair.ColliderA != null && pair.ColliderB != null)
            _events.Add(new Event(Kind.Ended, pair.ColliderA, pair.ColliderB, pair.Point, pair.Normal, 0f, Vector3.Zero));
        Release(key, pair);
    }

    void Release(long key, Pair pair)
    {
        _pairs.Remove(key);
        pair.Arbiters.Clear();
        // A pooled pair must not keep a gone body, and the scene it was in, alive.
        pair.A = pair.B = null!;
        pair.ColliderA = pair.ColliderB = null;
        _pool.Push(pair);
    }

    /// <summary>Drops every pair of a body that goes away, without ended calls (the body's objects are gone or rebuilt).</summary>
    public void Forget(PhysicsBody body)
    {
        _keys.Clear();
        foreach (var (key, pair) in _pairs)
            if (pair.A == body || pair.B == body) _keys.Add(key);
        foreach (var key in _keys) Release(key, _pairs[key]);
    }

    /// <summary>
    /// Adds up the push of every sub-step and keeps where the first push of the step was: a hard hit is stopped within
    /// one sub-step and may be over by the last, which alone would say neither that nor how hard it was.
    /// </summary>
    public void AfterSubStep(TimeStep ts)
    {
        foreach (var pair in _pairs.Values)
            foreach (var arbiter in pair.Arbiters)
            {
                ref var data = ref arbiter.Handle.Data;
                for (var i = 0; i < 4; i++)
                {
                    if ((data.UsageMask & (1u << i)) == 0) continue;
                    ref var c = ref Slot(ref data, i);
                    if (c.Impulse <= 0f) continue;
                    pair.StepImpulse += c.Impulse;
                    if (pair.Pushed) continue;
                    pair.Pushed = true;
                    var flip = arbiter.Body1.Tag != pair.A;
                    var first = _world.ColliderOf(data.Key.Key1);
                    var second = _world.ColliderOf(data.Key.Key2);
                    pair.ColliderA = flip ? second : first;
                    pair.ColliderB = flip ? first : second;
                    pair.Point = (arbiter.Body1.Position + c.RelativePosition1).N();
                    // The engine's normal pushes Body2 along it: from Body1 towards Body2.
                    var n = c.Normal.N();
                    pair.Normal = flip ? n : -n;
                }
            }
    }

    /// <summary>Turns this step's pairs into calls and delivers them, ended first.</summary>
    public void AfterStep()
    {
        foreach (var pair in _pairs.Values)
        {
            if (!Measure(pair, out var impulse)) continue;
            var kind = pair.Reported ? Kind.Stayed : Kind.Began;
            pair.Reported = true;
            var relative = PointVelocity(pair.A, pair.Point) - PointVelocity(pair.B, pair.Point);
            _events.Add(new Event(kind, pair.ColliderA!, pair.ColliderB!, pair.Point, pair.Normal, impulse, relative));
        }
        for (var i = 0; i < _events.Count; i++) Deliver(_events[i]);
        _events.Clear();
        // The scratch list would otherwise hold the last listeners, and their scene, after they are gone.
        _listeners.Clear();
    }

    /// <summary>Whether the pair pushed this step, or touched before and is still in contact; hands over the step's impulse.</summary>
    bool Measure(Pair pair, out float impulse)
    {
        impulse = pair.StepImpulse;
        var touching = pair.Pushed;
        pair.StepImpulse = 0f;
        pair.Pushed = false;
        if (pair.ColliderA == null || pair.ColliderB == null) return false;
        return touching || pair.Reported;
    }

    static ref ContactData.Contact Slot(ref ContactData data, int i)
    {
        switch (i)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    static Vector3 PointVelocity(PhysicsBody b, Vector3 p) =>
        b.IsStatic ? Vector3.Zero : b.Body.Velocity.N() + Vector3.Cross(b.Body.AngularVelocity.N(), p - b.Body.Position.N());

    void Deliver(in Event e)
    {
        if (!e.A.IsAlive || !e.B.IsAlive) return;
        var forA = new Contact(e.A, e.B, e.Point, e.Normal, e.Impulse, e.RelativeVelocity);
        var forB = new Contact(e.B, e.A, e.Point, -e.Normal, e.Impulse, -e.RelativeVelocity);
        Send(e.Kind, e.A, forA);
        Send(e.Kind, e.B, forB);
    }

    void Send(Kind kind, Collider side, in Contact contact)
    {
        side.GetListeners(_listeners);
        foreach (var l in _listeners)
        {
            if (l is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Began: l.ContactBegan(contact); break;
                    case Kind.Stayed: l.ContactStayed(contact); break;
                    default: l.ContactEnded(contact); break;
                }
            }
            catch (Exception ex)
            {
                _world.Log.Write($"Exception in {l}: {ex}");
            }
        }
    }
}
