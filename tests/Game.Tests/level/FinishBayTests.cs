using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Level;

/// <summary>The finish bay accepts a car only when it reaches into the second pillar while inside the first.</summary>
public sealed class FinishBayTests : IDisposable
{
    static readonly Vector3 BayAt = new(120, 0, 120);

    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SecondPillarFirst_ThenBackIntoTheFirst_IsNotAccepted_UntilTheSecondIsEnteredAgain()
    {
        _world.Host.Load(BuildIndex.Parking);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
        _world.Runtime.Instantiate(_world.Runtime.Templates.Find("Bay")!, BayAt, Quaternion.Identity);
        // A car-long box on the vehicles' layer, slid along the bay: the pillars' gap is 3.2 m, the box 5.5 m.
        var probe = _world.Runtime.CreateObject("Probe");
        probe.Layer = GameLayers.Vehicles;
        probe.AddComponent<RigidBody>().IsKinematic = true;
        probe.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 1, 5.5f);

        void At(float z)
        {
            probe.Transform.Position = BayAt + new Vector3(0, 0.8f, z);
            _world.Host.Frames(5);
        }

        At(-3f);
        Assert.False(ZEL_VHX_GamePlayManger.LevelEnded);
        At(0f);
        Assert.False(ZEL_VHX_GamePlayManger.LevelEnded);
        At(3f);
        Assert.False(ZEL_VHX_GamePlayManger.LevelEnded);
        At(0f);
        Assert.True(ZEL_VHX_GamePlayManger.LevelEnded);
    }
}
