/*
 * Checks how runs are packed into files and how the best one is kept, without installing the game.
 * Drive makes a repeatable artificial run, RunFile writes and reads it, and BestRuns decides
 * whether a new run replaces the stored one. Drive and PathOf share level 3 as their default,
 * which the calls to BestRuns.Load name outright, so the three have to be changed together.
 */
using System.Numerics;

namespace PillarPark.Game.Tests.Replay;

public sealed class RunFileTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    static RunRecording Drive(int touches, int samples, int level = 3)
    {
        var run = new RunRecording("Parking", level) { Touches = touches };
        // A car rounding a bend at 8 m/s with a little physics jitter, as a real drive looks to the packer.
        var random = new Random(5);
        // The fixed seed gives the same jitter on each test run, and with it the same file size.
        for (var i = 0; i < samples; i++)
        {
            var t = i * RunRecording.Step;
            var heading = t * 0.2f;
            var position = new Vector3(MathF.Sin(heading) * 40, 0.55f + (float)random.NextDouble() * 0.002f, MathF.Cos(heading) * 40);
            run.Add(position, Quaternion.CreateFromYawPitchRoll(heading, (float)random.NextDouble() * 0.003f, 0));
        }
        return run;
    }

    string PathOf(int level = 3) => BestRuns.PathFor(_world.DataFolder, "Parking", level);

    [Fact]
    public void AMinuteOfDriving_PacksUnder64KB_AndReadsBackToTheBit()
    {
        // 3001 samples are 3000 steps of 0.02 seconds, one minute. Unpacked, at 28 bytes a pose,
        // they would take 84,028 bytes, well over the limit of 65,536.
        var run = Drive(1, 3001);
        RunFile.Write(PathOf(), run);
        Assert.True(new FileInfo(PathOf()).Length < 64 * 1024, $"{new FileInfo(PathOf()).Length} bytes");
        var back = RunFile.Read(PathOf(), _world.Runtime.Log)!;
        Assert.Equal((run.Folder, run.Level, run.Touches), (back.Folder, back.Level, back.Touches));
        Assert.Equal(run.Positions, back.Positions);
        Assert.Equal(run.Rotations, back.Rotations);
    }

    /// <summary>
    /// Pairs a name, used as the failure message, with a function that spoils the file's bytes. The
    /// two that change a single byte work on a clone and leave their input as it was.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "not a run", b => "hello, world"u8.ToArray() },
        { "an older version", b => { var c = (byte[])b.Clone(); c[5] = 0; return c; } },
        { "a flipped bit in the poses", b => { var c = (byte[])b.Clone(); c[^3] ^= 0x10; return c; } },
        { "empty", b => [] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFile_IsIgnoredWithOneLogLine(string damage, Func<byte[], byte[]> spoil)
    {
        // WriteAllBytes does not create missing folders, and no run has been stored here yet.
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf())!);
        File.WriteAllBytes(PathOf(), spoil(RunFile.Bytes(Drive(0, 400))));
        Assert.Null(BestRuns.Load(_world.Services, "Parking", 3));
        // Exactly one line: the damage has to be reported, but not repeatedly.
        Assert.True(_world.Log.Count(l => l.StartsWith("Best run ") && l.Contains(" ignored: ")) == 1, damage);
    }

    [Fact]
    public void TheBestRun_IsReplacedOnlyByABetterOne()
    {
        // (touches, samples, kept?): fewer touches win; with as many touches, the faster drive.
        (int Touches, int Samples, bool Kept)[] passes =
            [(1, 900, true), (1, 950, false), (1, 800, true), (0, 1200, true), (1, 500, false), (0, 1200, false), (0, 1100, true)];
        // Order matters, as each run is judged against the best left by those before it. The 1200
        // samples without a touch beat 800 with one; the later 500 with one touch lose, and an
        // equal run does not replace the stored one.
        foreach (var (touches, samples, kept) in passes)
            Assert.Equal(kept, BestRuns.Offer(_world.Services, Drive(touches, samples)));
        var best = BestRuns.Load(_world.Services, "Parking", 3)!;
        Assert.Equal((0, 1100), (best.Touches, best.Count));
    }
}
