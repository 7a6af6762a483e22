/*
 * Compares two bodies gliding at the same speed, one with InterpolatedPose and one without, on a
 * display that runs faster than the physics. Glider builds each body with a LogicProbe, which
 * records the position seen by game logic, while the test reads the position left after the frame.
 * The first must agree for both bodies; the second must advance evenly for the interpolated one.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Drive;

public sealed class InterpolatedPoseTests
{
    /// <summary>Reads its object's position where game logic reads it: in the every-frame calls.</summary>
    sealed class LogicProbe : Component, IEveryFrame
    {
        public Vector3 Seen;
        public void EveryFrame() => Seen = Transform.Position;
    }

    static (SceneObject Body, LogicProbe Probe) Glider(PhysicsFixture f, float z, bool interpolated)
    {
        var o = new SceneObject(f.Runtime, "Glider");
        o.Transform.Position = new Vector3(0f, 5f, z);
        o.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = o.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.LinearDamping = 0f;
        body.Velocity = new Vector3(10f, 0f, 0f);
        if (interpolated) o.AddComponent<InterpolatedPose>();
        var probe = o.AddComponent<LogicProbe>();
        // The object joins the scene last, when its components and starting velocity are already
        // in place.
        f.Runtime.Scenes.Active.Add(o);
        return (o, probe);
    }

    [Fact]
    public void DrawnPose_AdvancesEvenly_At60Hz_WhileLogicSeesTheStepPose()
    {
        using var f = new PhysicsFixture();
        f.Host.FrameLength = 1.0 / 60.0;
        var (smooth, smoothProbe) = Glider(f, 0f, interpolated: true);
        var (raw, rawProbe) = Glider(f, 10f, interpolated: false);
        // Half a second passes before the first position is taken, which keeps the start-up frames
        // out of the measured steps.
        f.Host.Frames(30);

        var last = smooth.Transform.Position.X;
        float minStep = float.MaxValue, maxStep = 0f;
        for (var i = 0; i < 120; i++)
        {
            f.Host.Frames(1);
            var x = smooth.Transform.Position.X;
            minStep = MathF.Min(minStep, x - last);
            maxStep = MathF.Max(maxStep, x - last);
            last = x;
            // Physics and game logic are untouched: both bodies move alike, and drawing trails by under one step.
            Assert.Equal(rawProbe.Seen.X, smoothProbe.Seen.X, 4);
            // One physics step covers 10 * 0.02 = 0.2 m, the most the drawn pose may trail by.
            Assert.InRange(raw.Transform.Position.X - x, -1e-3f, 10f * 0.02f + 1e-3f);
        }
        // An even frame covers 10 / 60 = 0.167 m; a body drawn at its step pose would move either
        // 0 or 0.2 m and fail.
        Assert.InRange(minStep, 10f / 60f - 0.01f, 10f / 60f + 0.01f);
        Assert.InRange(maxStep, 10f / 60f - 0.01f, 10f / 60f + 0.01f);
    }
}
