/*
 * Steps a small game world frame by frame to check sensor notices, random pushes on a body, an
 * object that switches itself off, layer collisions and coins that stop turning out of view. xUnit
 * builds a new instance of the class for each test, so the shared world starts fresh and is
 * disposed afterwards. Tests build their objects through R, run frames so that the components take
 * effect, then act and assert. The layer test makes a second world with the game installed.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;

namespace PillarPark.Game.Tests.Ui;

public sealed class SmallBehaviourTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    Runtime R => _world.Runtime;

    [Fact]
    public void SensorDetections_ReachTheTargetsOwnLists_AndTargetsWithoutAnElementAreIgnored()
    {
        var sensorObject = R.CreateObject("Sensor");
        var sensor = sensorObject.AddComponent<RangeSensor>();
        sensor.Range = 5;
        sensorObject.AddComponent<ZEL_SensorMethodsForParent>();
        var heard = new List<string>();
        var target = R.CreateObject("Target");
        target.Transform.Position = new Vector3(2, 0, 0);
        var element = target.AddComponent<ZEL_SensorElement>();
        element.OnDetectedBySensor.Add(() => heard.Add("detected"));
        element.OnLostDetection.Add(() => heard.Add("lost"));
        // At distance 1 this object is well within the range of 5 but carries no sensor element,
        // so the pulse has to pass over it without adding to the list.
        R.CreateObject("Bystander").Transform.Position = new Vector3(1, 0, 0);
        _world.Host.Frames(1);

        sensor.Pulse();
        // Moving from distance 2 to 20 leaves the range of 5; the second pulse has to notice that
        // and report the loss.
        target.Transform.Position = new Vector3(20, 0, 0);
        sensor.Pulse();
        Assert.Equal(["detected", "lost"], heard);
    }

    [Fact]
    public void RandomPush_WithEqualBounds_PushesWithExactlyThatForce_AndFreesAKinematicBody()
    {
        var box = R.CreateObject("Crate");
        box.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = box.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        _world.Host.Frames(1);
        // Equal bounds leave one possible value per axis, which makes a random push exact. The
        // body starts kinematic, so it can only reach this velocity if the call also frees it.
        body.AddRandom3Dforce(new Vector3(4, 6, -2), new Vector3(4, 6, -2), ForceMode.Impulse);
        Assert.False(body.IsKinematic);
        _world.Host.Frames(1);
        Assert.True(Vector3.Distance(new Vector3(4, 6, -2), body.Velocity) < 0.02f, $"velocity {body.Velocity}");

        var pushes = Enumerable.Range(0, 50).Select(_ =>
        {
            // Without this reset the impulses would add up, and the velocity would no longer show
            // a single push.
            body.Velocity = Vector3.Zero;
            body.AddRandom3Dforce(new Vector3(-2, 0, 0), new Vector3(2, 4, 0), ForceMode.Impulse);
            return body.Velocity;
        }).ToList();
        Assert.All(pushes, p => Assert.True(p.X is >= -2 and <= 2 && p.Y is >= 0 and <= 4 && p.Z == 0, $"push {p}"));
        // A constant push inside the bounds would pass the range check, so the spread is tested
        // too.
        Assert.True(pushes.Select(p => p.X).Distinct().Count() > 10);
    }

    [Fact]
    public void DisabledObject_IsInactiveFromItsFirstFrame_AfterItsComponentsWereMade()
    {
        var o = R.CreateObject("Spare");
        var other = o.AddComponent<ZEL_SensorElement>();
        o.AddComponent<ZEL_DisableGameObject>();
        _world.Host.Frames(1);
        Assert.True(other.IsCreated);
        Assert.False(o.ActiveSelf);
    }

    [Fact]
    public void EveryGameplayScene_SwitchesOffLayerTwoAgainstItself_Only()
    {
        using var world = new GameWorld(installGame: true);
        var physics = PhysicsWorld.For(world.Runtime);
        // Checked before the load, so that the later false can only come from loading the scene.
        Assert.True(physics.LayersCollide(GameLayers.IgnoreOwn, GameLayers.IgnoreOwn));
        world.Host.Load(BuildIndex.CarChase);
        Assert.False(physics.LayersCollide(GameLayers.IgnoreOwn, GameLayers.IgnoreOwn));
        Assert.True(physics.LayersCollide(GameLayers.IgnoreOwn, 0));
    }

    [Fact]
    public void ACoinOffScreen_StopsTurning_AndTurnsAgainInView()
    {
        var camera = R.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, 6);
        var coin = R.Instantiate(R.Templates.Find("Coin") ?? Register(), Vector3.Zero, Quaternion.Identity);
        var spin = coin.GetComponentInChildren<Rotate>()!;
        _world.Host.Frames(2);
        Assert.True(spin.IsEnabled);
        // From z = 6, looking towards z = 20 leaves the coin at the origin behind the camera.
        camera.Transform.LookAt(new Vector3(0, 1, 20));
        _world.Host.Frames(2);
        Assert.False(spin.IsEnabled);
        camera.Transform.LookAt(Vector3.Zero);
        _world.Host.Frames(2);
        Assert.True(spin.IsEnabled);
    }

    Template Register()
    {
        LevelTemplates.Register(R.Templates);
        return R.Templates.Find("Coin")!;
    }
}
