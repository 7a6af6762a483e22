using PillarPark.Engine;
using PillarPark.Game;
using PillarPark.Vehicles;

namespace PillarPark.Bench;

/// <summary>The size of a best-run file of a minute of real driving: the open yard of level 1, circling on the gas.</summary>
public static class ReplayBench
{
    const float Seconds = 60;

    /// <summary>Prints <c>replay.*</c> lines.</summary>
    public static void Run(TextWriter o)
    {
        var data = Directory.CreateTempSubdirectory("pp-bench-replay").FullName;
        try
        {
            using var runtime = BenchFigures.StartAt(data, BuildIndex.Parking, 1);
            var host = new HeadlessHost(runtime);
            runtime.Scenes.LoadAsync(BuildIndex.Parking);
            for (var i = 0; i < 600 && VehicleSystem.For(runtime).Player == null; i++) host.Frames(1);
            if (VehicleSystem.For(runtime).Player == null) throw new InvalidOperationException("replay bench: no car after 10 s");
            // A minute of knocking cones must not end the drive: the figure is about the file, not the driving.
            ZEL_VHX_GUI_Manager.instance!.NumberOfAllowedTouches = int.MaxValue;
            var probe = runtime.Scenes.Active.CreateObject("Replay Probe").AddComponent<Probe>();
            var input = runtime.Input.Synthetic;
            input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.35f);
            input.SetGamepadAxis(GamepadAxis.LeftX, 0.6f);
            for (var i = 0; i < 6000 && probe.Run.Seconds < Seconds; i++) host.Frames(1);
            var bytes = RunFile.Bytes(probe.Run).Length;
            o.WriteLine($"replay.samples_60s: {probe.Run.Count}");
            o.WriteLine($"replay.file_60s: {bytes / 1024.0:F1} KB (goal < 64 KB; raw poses {probe.Run.Count * 28 / 1024.0:F1} KB)");
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    sealed class Probe : Component, IPhysicsStep
    {
        public RunRecording Run { get; } = new("Parking", 1);

        // Follows whichever car the player has, through a respawn too.
        public void PhysicsStep()
        {
            var car = VehicleSystem.For(Runtime).Player;
            if (car != null) Run.Add(car.Transform.Position, car.Transform.Rotation);
        }
    }
}
