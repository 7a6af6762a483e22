/*
 * Loads a generated parking level with five possible start points under forty random seeds and
 * checks where the car is placed. The level file goes into the world's data folder and the
 * resource root is pointed there, which has to happen before the first load. Each pass seeds the
 * generator, loads the scene, waits for the car and then compares it with the manager's chosen
 * point and the points left over.
 */
using System.Numerics;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Level;

public sealed class RandomStartTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void OpenWorldStart_PicksEachOfFivePoints_AndTakesThePickOffTheList()
    {
        var root = Path.Combine(_world.DataFolder, "Resources");
        Directory.CreateDirectory(Path.Combine(root, "Parking"));
        // The X positions run from -12 to 12 in steps of 6, so X alone tells the five points apart
        // when the picks are counted.
        var points = Enumerable.Range(0, 5).Select(i => $$"""{ "template": "RandomStart", "position": [{{i * 6 - 12}}, 0, -10] }""");
        File.WriteAllText(Path.Combine(root, "Parking", "Level (1).json"),
            $$"""{ "objects": [ { "template": "Asphalt", "position": [0, 0, -10], "values": { "Size": [40, 40] } }, {{string.Join(", ", points)}} ] }""");
        _world.Runtime.Resources.Root = root;
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        var picked = new HashSet<float>();
        for (var seed = 0; seed < 40; seed++)
        {
            // Seeded before the load, because the pick is made while the level starts.
            _world.Runtime.Random.Seed(seed);
            _world.Host.Load(BuildIndex.Parking);
            _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
            var manager = ZEL_VHX_GamePlayManger.instance!;
            Assert.Equal(4, manager.RandomStartPointForOpenWorld.Count);
            Assert.DoesNotContain(manager.CheckPoint!, manager.RandomStartPointForOpenWorld);
            var car = manager.ActiveVehicale!.Transform.Position;
            Assert.True(Vector3.Distance(car, manager.CheckPoint!.Position) < 0.5f);
            picked.Add(manager.CheckPoint.Position.X);
        }
        Assert.Equal(5, picked.Count);
    }
}
