using System.Numerics;
using PillarPark.Engine;
using PillarPark.Vehicles;

namespace PillarPark.Game.Tests.Chase;

/// <summary>
/// A chase level of the test's own making in a fresh world: flat ground, the player's start at the origin facing -z,
/// opponents' start points where the test puts them and the chase numbers it gives; the chase scene plays it.
/// </summary>
sealed class ChaseArena : IDisposable
{
    public ChaseArena(int cars, int alive, int health, params Vector2[] starts)
    {
        var root = Path.Combine(World.DataFolder, "Resources");
        Directory.CreateDirectory(Path.Combine(root, "CarChase"));
        var points = starts.Select(p => $$"""{ "template": "OpponentStart", "position": [{{p.X}}, 0, {{p.Y}}] }""");
        File.WriteAllText(Path.Combine(root, "CarChase", "Level (1).json"), $$"""
            { "countdown": 120, "chase": { "NumberOfChaseCars": {{cars}}, "ActiveNumberOfChasingCars": {{alive}}, "ChaseCarsHealth": {{health}} },
              "objects": [ { "template": "Asphalt", "position": [0, 0, 0], "values": { "Size": [300, 300] } },
                           { "template": "CheckPoint", "position": [0, 0, 0], "values": { "isFirstCheckPoint": true } },
                           { "template": "DestroyZone", "position": [0, -60, 0] }
                           {{string.Concat(points.Select(p => ", " + p))}} ] }
            """);
        World.Runtime.Resources.Root = root;
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        ZEL_Constants.ModesNumber = BuildIndex.CarChase;
        Host.Load(BuildIndex.CarChase);
        Host.Until(() => Player != null, 60, "car spawned");
    }

    public GameWorld World { get; } = new(installGame: true);
    public HeadlessHost Host => World.Host;
    public Runtime Runtime => World.Runtime;
    public ZEL_VHX_GamePlayManger Manager => ZEL_VHX_GamePlayManger.instance!;
    public Vehicle? Player => VehicleSystem.For(Runtime).Player;

    /// <summary>Waits for opponent <paramref name="index"/> to arrive and run its first frame.</summary>
    public ZEL_VHX_AI_Car_Controller Opponent(int index = 0)
    {
        Host.Until(() => Manager.Opponents.Count > index && Manager.Opponents[index].CurrentHealth > 0, 600, $"opponent {index} in");
        return Manager.Opponents[index];
    }

    /// <summary>Stops an opponent's driving and stands it <paramref name="ahead"/> metres in front of the player's car.</summary>
    public void Park(ZEL_VHX_AI_Car_Controller opponent, float ahead)
    {
        var car = opponent.GetComponent<Vehicle>()!;
        car.IsControllable = false;
        var player = Player!.Transform;
        opponent.Transform.SetPositionAndRotation(player.Position + player.Forward * ahead, player.Rotation);
        car.Body.Velocity = Vector3.Zero;
    }

    public void Dispose() => World.Dispose();
}
