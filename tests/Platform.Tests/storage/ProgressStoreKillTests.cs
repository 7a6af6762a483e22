using System.Diagnostics;
using PillarPark.Engine;
using PillarPark.Storage;
using PillarPark.StoreKiller;

namespace PillarPark.Platform.Tests.Storage;

/// <summary>A child process saves a stream of increasing numbers and is killed at random moments.</summary>
public sealed class ProgressStoreKillTests
{
    const int Runs = 50;
    const int ParallelChildren = 5;

    [Fact]
    public void KilledChild_KeepsEverySaveThatReturned_AndTheStoreOpens()
    {
        var random = new Random(5);
        var delays = new int[Runs];
        for (var i = 0; i < Runs; i++) delays[i] = random.Next(0, 400);

        // Up to 400 ms of saving reaches past the first checkpoint of the write-ahead log (about 1000 saves).
        // Several children at once keep the 50 kills to a few seconds; each has its own folder.
        Parallel.For(0, Runs, new ParallelOptions { MaxDegreeOfParallelism = ParallelChildren }, i => KillOnce(delays[i]));
    }

    static void KillOnce(int delayMilliseconds)
    {
        using var folder = new TempFolder();
        var printed = RunAndKill(folder.Path, delayMilliseconds);

        var log = new Log { ToConsole = false };
        using var store = new ProgressStore(folder.Path, log);
        var stored = store.Load(StoreKillerKey.Name, 0);

        // The save after the last printed number may have returned just before the kill, not printed yet.
        Assert.InRange(stored, printed, printed + 1);
        Assert.Empty(log.Lines);
    }

    /// <summary>The last number the child printed in full before it was killed.</summary>
    static int RunAndKill(string dataFolder, int delayMilliseconds)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "PillarPark.StoreKiller"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dataFolder);
        using var child = Process.Start(start)!;
        try
        {
            if (child.StandardOutput.ReadLine() is null) Assert.Fail(child.StandardError.ReadToEnd());
            Thread.Sleep(delayMilliseconds);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        var rest = child.StandardOutput.ReadToEnd();
        return LastCompleteNumber(rest) ?? 1;
    }

    static int? LastCompleteNumber(string output)
    {
        var end = output.LastIndexOf('\n');
        if (end < 0) return null;
        var start = output.LastIndexOf('\n', end - 1) + 1;
        return int.Parse(output.AsSpan(start, end - start));
    }
}
