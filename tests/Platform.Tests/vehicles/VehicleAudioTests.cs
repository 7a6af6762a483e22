/*
 * Checks the sounds a car makes through its engine and tyre audio sources and the runtime's count
 * of one-shot sounds. The tests place a hatchback on the ground, add the audio component, then
 * drive by setting the car's input or launching it, and read pitch, volume or the count after some
 * frames.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Platform.Tests.Physics;
using PillarPark.Vehicles;

namespace PillarPark.Platform.Tests.Vehicles;

public sealed class VehicleAudioTests
{
    [Fact]
    public void EngineNoteRisesWithRevs_TyresSquealWhileSliding_AndFallSilentWithTheEngine()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        car.SceneObject.AddComponent<VehicleAudio>();
        // Both sound children must exist as soon as the component is added, as no frame has run
        // yet.
        var engine = car.Transform.Find("Engine sound")!.SceneObject.GetComponent<AudioSource>()!;
        var tyres = car.Transform.Find("Tyre sound")!.SceneObject.GetComponent<AudioSource>()!;
        f.Seconds(0.5f);
        var idlePitch = engine.Pitch;
        Assert.Equal(0f, tyres.Volume);
        Assert.Equal(0, f.Runtime.Audio.OneShotsPlayed);

        car.Input = new VehicleInput(1f, 0f, 0f, false);
        f.Seconds(3f);
        Assert.True(engine.Pitch > idlePitch * 1.3f, $"pitch {engine.Pitch} against idle {idlePitch}");

        // Hand brake and full lock at speed: the rear steps out and the tyres are heard.
        var heard = 0f;
        car.Input = new VehicleInput(0f, 0f, 1f, true);
        // Keeps the loudest volume of 50 frames, because the slide may begin late or end before
        // the loop does.
        for (var i = 0; i < 50; i++)
        {
            f.Host.Frames(1);
            heard = MathF.Max(heard, tyres.Volume);
        }
        Assert.True(heard > 0.1f, $"squeal {heard}");

        car.EngineRunning = false;
        f.Host.Frames(1);
        Assert.Equal(0f, engine.Volume);
    }

    [Fact]
    public void HitOnAWall_Thumps_AndAGentleTouchIsSilent()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        f.Box("Wall", new Vector3(0f, 1.5f, -12f), new Vector3(20f, 3f, 0.5f));
        var car = CarFixture.Place(f, CarSetup.Hatchback(), Vector3.Zero);
        car.SceneObject.AddComponent<VehicleAudio>();
        CarFixture.Launch(car, 8f);
        // Launched at 8, the car falls below 4 when the wall stops it.
        f.Host.Until(() => car.ForwardSpeed < 4f, 200, "hit the wall");
        Assert.Equal(1, f.Runtime.Audio.OneShotsPlayed);

        // A second fixture has its own runtime, so the thump counted above doesn't enter this
        // count.
        using var g = new PhysicsFixture();
        g.Ground();
        var slow = CarFixture.Place(g, CarSetup.Hatchback(), Vector3.Zero);
        // The front faces negative Z. The wall's centre lies 0.3 m beyond the nose and its half
        // thickness is 0.25 m, which leaves a gap of 0.05 m, too short to gather speed.
        var nose = -slow.Spec.Length * 0.5f;
        g.Box("Wall", new Vector3(0f, 1.5f, nose - 0.3f), new Vector3(20f, 3f, 0.5f));
        slow.SceneObject.AddComponent<VehicleAudio>();
        var touches = slow.SceneObject.AddComponent<Recorder>();
        // Creeping up to the wall on a touch of gas.
        slow.Input = new VehicleInput(0.1f, 0f, 0f, false);
        // Waiting for a recorded contact keeps the test from passing merely because the car never
        // arrived.
        g.Host.Until(() => touches.Journal.Count > 0, 200, "touched the wall");
        g.Seconds(1f);
        Assert.Equal(0, g.Runtime.Audio.OneShotsPlayed);
    }
}
