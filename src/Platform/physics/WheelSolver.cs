using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PillarPark.Engine;

namespace PillarPark.Physics;

/// <summary>
/// Suspension and tyre forces of every wheeled body, as impulses in each solver sub-step. The ground is found once
/// per step; within the step the wheel follows the plane it found.
/// </summary>
/// <remarks>
/// Tyre impulses are solved implicitly against the masses they move (wheel spin, chassis), so a stiff tyre never
/// overshoots zero slip at any step size. Below walking pace a braked or resting tyre becomes a capped static
/// constraint that allows for this sub-step's gravity, so a braked car stands still on a slope instead of creeping.
/// </remarks>
internal sealed class WheelSolver
{
    const float RayMargin = 0.1f;
    const float MinGroundUp = 0.35f;
    const float SlipFloor = 0.5f;
    const float HoldSpeed = 0.5f;
    const int HoldPasses = 3;

    readonly PhysicsWorld _world;
    readonly float[] _spring = new float[16];

    public WheelSolver(PhysicsWorld world) => _world = world;

    static bool Moving(PhysicsBody b) => b.Body.MotionType == MotionType.Dynamic && b.Body.IsActive;

    public void PreStep(TimeStep ts)
    {
        var bodies = _world.WheeledBodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!Moving(b)) continue;
            var toObject = Invert(b.Object.Transform.LocalToWorld);
            foreach (var w in b.Wheels)
            {
                w.LocalMount = Vector3.Transform(w.Transform.Position, toObject) - b.CenterOfMass;
                Probe(b, w);
            }
        }
    }

    void Probe(PhysicsBody b, WheelCollider w)
    {
        var q = b.Body.Orientation.N();
        var up = Vector3.Transform(WorldAxes.Up, q);
        var mount = b.Body.Position.N() + Vector3.Transform(w.LocalMount, q);
        var heading = Heading(q, w.SteerAngle);
        var rays = Math.Clamp(w.RayCount, 1, 9);
        var best = float.NegativeInfinity;
        var mask = _world.CollisionMask(w.SceneObject.Layer);
        w.Grounded = false;
        for (var i = 0; i < rays; i++)
        {
            var f = rays == 1 ? 0f : -0.7f + 1.4f * i / (rays - 1);
            var along = w.Radius * f;
            var depth = w.Radius * MathF.Sqrt(1f - f * f);
            var origin = mount + heading * along + up * RayMargin;
            var length = RayMargin + w.SuspensionTravel + depth;
            if (!_world.Raycast(origin, -up, length, out var hit, mask, b.Body)) continue;
            if (Vector3.Dot(hit.Normal, up) < MinGroundUp) continue;
            var compression = w.SuspensionTravel - (hit.Distance - RayMargin - depth);
            if (compression <= best) continue;
            best = compression;
            w.Grounded = true;
            w.PlanePoint = hit.Point;
            w.Normal = hit.Normal;
            w.GroundCollider = hit.Collider;
        }
        if (!w.Grounded)
        {
            w.Compression = 0f;
            w.Load = 0f;
            w.GroundCollider = null;
        }
    }

    /// <summary>Rolling direction of a wheel steered by <paramref name="steerDegrees"/> (positive right); forward is -Z.</summary>
    static Vector3 Heading(Quaternion q, float steerDegrees)
    {
        var a = steerDegrees * MathF.PI / 180f;
        return Vector3.Transform(new Vector3(MathF.Sin(a), 0f, -MathF.Cos(a)), q);
    }

    public void PreSubStep(TimeStep ts)
    {
        var bodies = _world.WheeledBodies;
        for (var i = 0; i < bodies.Count; i++)
            if (Moving(bodies[i])) SubStep(bodies[i], ts.SubstepDt);
    }

    void SubStep(PhysicsBody b, float dt)
    {
        var body = b.Body;
        var q = body.Orientation.N();
        var up = Vector3.Transform(WorldAxes.Up, q);
        var com = body.Position.N();
        var dv = body.Data.DeltaVelocity.N();
        var wheels = b.Wheels;
        var n = Math.Min(wheels.Count, _spring.Length);
        for (var i = 0; i < n; i++) _spring[i] = Suspension(b, wheels[i], com, q, up);
        for (var i = 0; i < n; i++)
        {
            var w = wheels[i];
            if (w.Compression <= 0f) continue;
            var force = _spring[i];
            if (w.AntiRollPartner is { } partner)
                force += (w.Compression - partner.Compression) * w.AntiRollStiffness;
            w.Load = Math.Max(0f, force) + BumpStop(b, w, dt);
            if (force > 0f) Impulse(body, w.Normal * (force * dt), w.ContactPoint);
        }
        for (var i = 0; i < n; i++)
            if (wheels[i].Compression > 0f) Tyre(b, wheels[i], q, dv, dt);
            else wheels[i].StaticHold = false;
        // Wheels that hold the car still share one chassis: a few more passes let their impulses agree.
        for (var pass = 0; pass < HoldPasses; pass++)
            for (var i = 0; i < n; i++)
                if (wheels[i].Compression > 0f && wheels[i].StaticHold) RefineHold(b, wheels[i], dv);
    }

    /// <summary>Compression from the step's ground plane and the spring and damper force; 0 when in the air.</summary>
    float Suspension(PhysicsBody b, WheelCollider w, Vector3 com, Quaternion q, Vector3 up)
    {
        if (!w.Grounded)
        {
            w.Compression = 0f;
            return 0f;
        }
        var mount = com + Vector3.Transform(w.LocalMount, q);
        var un = Vector3.Dot(up, w.Normal);
        var length = (Vector3.Dot(mount - w.PlanePoint, w.Normal) - w.Radius) / un;
        var x = w.SuspensionTravel - length;
        if (x <= 0f)
        {
            w.Compression = 0f;
            w.Load = 0f;
            return 0f;
        }
        w.Compression = x;
        w.ContactPoint = mount - up * length - w.Normal * w.Radius;
        var relative = PointVelocity(b.Body, w.ContactPoint) - GroundVelocity(w);
        var rate = -Vector3.Dot(relative, w.Normal) / un;
        return w.Spring * MathF.Min(x, w.SuspensionTravel) + w.Damper * rate;
    }

    /// <summary>Past full bump the wheel stops the chassis like a solid stop; returns the load it adds.</summary>
    static float BumpStop(PhysicsBody b, WheelCollider w, float dt)
    {
        var over = w.Compression - w.SuspensionTravel;
        if (over <= 0f) return 0f;
        var r = w.ContactPoint - b.Body.Position.N();
        var vn = Vector3.Dot(PointVelocity(b.Body, w.ContactPoint) - GroundVelocity(w), w.Normal);
        var target = -vn + 0.2f * over / dt;
        if (target <= 0f) return 0f;
        var j = target / InverseMass(b.Body, r, w.Normal);
        Impulse(b.Body, w.Normal * j, w.ContactPoint);
        return j / dt;
    }

    void Tyre(PhysicsBody b, WheelCollider w, Quaternion q, Vector3 dv, float dt)
    {
        var body = b.Body;
        var normal = w.Normal;
        var heading = Heading(q, w.SteerAngle);
        var f = heading - normal * Vector3.Dot(heading, normal);
        var fl = f.Length();
        if (fl < 1e-5f) return;
        f /= fl;
        var side = Vector3.Cross(normal, f);
        var p = w.ContactPoint;
        var r = p - body.Position.N();
        // This sub-step's gravity is in the prediction, so a held tyre cancels it instead of lagging behind it.
        var vc = PointVelocity(body, p) - GroundVelocity(w) + dv;
        var vLong = Vector3.Dot(vc, f);
        var vLat = Vector3.Dot(vc, side);
        var fmax = w.Grip * w.Load;
        var invMf = InverseMass(body, r, f);
        var invMs = InverseMass(body, r, side);
        var radius = w.Radius;
        var inertia = w.Inertia;
        var brake = Math.Max(0f, w.BrakeTorque) + Math.Max(0f, w.HandBrakeTorque) + w.RollingResistance * w.Load * radius;
        var speed = MathF.Abs(vLong);
        var vref = MathF.Max(speed, SlipFloor);
        var hold = Math.Clamp(2f - speed / HoldSpeed, 0f, 1f);
        var drive = w.MotorTorque;
        float jx;
        if (hold >= 1f && MathF.Abs(drive) < brake)
        {
            // Walking pace and braked (or just rolling resistance): the tyre stands with the ground.
            w.IsHeld = true;
            var cap = MathF.Min(fmax, (brake - MathF.Abs(drive)) / radius) * dt;
            jx = Math.Clamp(-vLong / invMf, -cap, cap);
            w.AngularVelocity = (vLong + jx * invMf) / radius;
            w.ForwardSlip = 0f;
            w.HoldCapX = cap;
        }
        else
        {
            w.IsHeld = false;
            jx = Rolling(w, fmax, vLong, vref, speed, drive, brake, invMf, dt);
        }
        var alpha = MathF.Atan2(vLat, vref);
        w.SidewaysSlip = alpha;
        var latGrip = w.HandBrakeTorque > 0f ? w.HandBrakeSidewaysGrip : 1f;
        var jyCurve = SlipImpulse(w.SidewaysFriction, fmax * latGrip, -vLat, vref, dt, invMs);
        var jyStatic = -vLat / invMs;
        var jy = jyCurve + (jyStatic - jyCurve) * hold;
        var cap2 = fmax * dt;
        var mag = MathF.Sqrt(jx * jx + jy * jy);
        if (mag > cap2 && mag > 0f)
        {
            var k = cap2 / mag;
            jx *= k;
            jy *= k;
        }
        w.StaticHold = w.IsHeld;
        w.HoldForward = f;
        w.HoldSide = side;
        w.HoldJx = jx;
        w.HoldJy = jy;
        w.HoldCap = cap2;
        Push(b, w, f * jx + side * jy);
        w.SpinAngle = (w.SpinAngle + w.AngularVelocity * dt) % (2f * MathF.PI);
    }

    /// <summary>Longitudinal impulse of a rolling, driven or braked wheel; updates its spin.</summary>
    static float Rolling(WheelCollider w, float fmax, float vLong, float vref, float speed, float drive, float brake, float invMf, float dt)
    {
        var radius = w.Radius;
        var inertia = w.Inertia;
        var curve = w.ForwardFriction;
        var spun = w.AngularVelocity + drive * dt / inertia;
        var brakeStep = brake * dt / inertia;
        var jLock = SlipImpulse(curve, fmax, -vLong, vref, dt, invMf);
        float jx, after;
        if (MathF.Abs(spun - radius * jLock / inertia) <= brakeStep)
        {
            // The brake can hold the wheel still against the road.
            jx = jLock;
            after = 0f;
        }
        else
        {
            var sign = spun != 0f ? MathF.Sign(spun) : MathF.Sign(-jLock);
            var braked = spun - sign * brakeStep;
            jx = SlipImpulse(curve, fmax, braked * radius - vLong, vref, dt, radius * radius / inertia + invMf);
            after = braked - radius * jx / inertia;
        }
        var slip = (after * radius - (vLong + jx * invMf)) / vref;
        var peak = curve.ExtremumSlip;
        var antiLock = w.AntiLock && w.BrakeTorque > 0f && w.HandBrakeTorque <= 0f && speed > 1f && slip * MathF.Sign(vLong) < -peak;
        var traction = w.TractionControl && drive != 0f && slip * MathF.Sign(drive) > peak && MathF.Sign(drive) * vLong > -1f;
        if (antiLock || traction)
        {
            // Hold the slip at the curve's peak: the brake lets go, or the drive is trimmed.
            var target = antiLock ? -peak * MathF.Sign(vLong) : peak * MathF.Sign(drive);
            var limit = fmax * curve.Evaluate(peak) * dt;
            var jz = SlipImpulse(curve, fmax, target * vref, vref, dt, invMf);
            jx = MathF.Sign(target) * MathF.Min(limit, MathF.Abs(jz));
            after = (vLong + jx * invMf + target * vref) / radius;
            slip = target;
        }
        w.AngularVelocity = after;
        w.ForwardSlip = slip;
        return jx;
    }

    /// <summary>
    /// Impulse of a tyre with slip velocity <paramref name="uFree"/>: the curve's secant stiffness at that slip, solved
    /// implicitly with the inverse mass the impulse acts on.
    /// </summary>
    static float SlipImpulse(in FrictionCurve curve, float fmax, float uFree, float vref, float dt, float invMass)
    {
        if (fmax <= 0f || uFree == 0f) return 0f;
        var u = uFree;
        var j = 0f;
        for (var it = 0; it < 2; it++)
        {
            var k = MathF.Abs(u) / vref;
            var stiffness = k < 1e-4f
                ? fmax * 2f * curve.ExtremumValue / (curve.ExtremumSlip * vref)
                : fmax * curve.Evaluate(k) / (k * vref);
            j = uFree / (1f / (stiffness * dt) + invMass);
            u = uFree - j * invMass;
        }
        return j;
    }

    void RefineHold(PhysicsBody b, WheelCollider w, Vector3 dv)
    {
        var p = w.ContactPoint;
        var r = p - b.Body.Position.N();
        var vc = PointVelocity(b.Body, p) - GroundVelocity(w) + dv;
        var jx = w.HoldJx - Vector3.Dot(vc, w.HoldForward) / InverseMass(b.Body, r, w.HoldForward);
        var jy = w.HoldJy - Vector3.Dot(vc, w.HoldSide) / InverseMass(b.Body, r, w.HoldSide);
        jx = Math.Clamp(jx, -w.HoldCapX, w.HoldCapX);
        var mag = MathF.Sqrt(jx * jx + jy * jy);
        if (mag > w.HoldCap && mag > 0f)
        {
            var k = w.HoldCap / mag;
            jx *= k;
            jy *= k;
        }
        var delta = w.HoldForward * (jx - w.HoldJx) + w.HoldSide * (jy - w.HoldJy);
        w.HoldJx = jx;
        w.HoldJy = jy;
        Push(b, w, delta);
    }

    static void Push(PhysicsBody b, WheelCollider w, Vector3 impulse)
    {
        Impulse(b.Body, impulse, w.ContactPoint);
        if (w.GroundCollider?.Body?.Body is { MotionType: MotionType.Dynamic, IsActive: true } ground)
            Impulse(ground, -impulse, w.ContactPoint);
    }

    /// <summary>
    /// Changes the body's velocities directly. The engine's impulse call restarts its sleep timer, and tyres push
    /// every sub-step, so through it a car could never sleep.
    /// </summary>
    static void Impulse(Jitter2.Dynamics.RigidBody body, Vector3 impulse, Vector3 point)
    {
        ref var data = ref body.Data;
        var j = impulse.J();
        data.Velocity += JVector.Multiply(j, data.InverseMassVector);
        var r = point.J() - data.Position;
        data.AngularVelocity += JVector.Transform(JVector.Cross(r, j), data.InverseInertiaWorld);
    }

    static float InverseMass(Jitter2.Dynamics.RigidBody body, Vector3 r, Vector3 d)
    {
        var rd = Vector3.Cross(r, d).J();
        return 1f / body.Mass + JVector.Dot(rd, JVector.Transform(rd, body.Data.InverseInertiaWorld));
    }

    static Vector3 PointVelocity(Jitter2.Dynamics.RigidBody body, Vector3 p) =>
        body.Velocity.N() + Vector3.Cross(body.AngularVelocity.N(), p - body.Position.N());

    static Vector3 GroundVelocity(WheelCollider w) =>
        w.GroundCollider?.Body?.Body is { MotionType: not MotionType.Static } g ? PointVelocity(g, w.ContactPoint) : Vector3.Zero;

    static Matrix4x4 Invert(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
}
