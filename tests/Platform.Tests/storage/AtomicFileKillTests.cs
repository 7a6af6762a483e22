/*
 * Checks that AtomicFile leaves whole files behind when its process dies in the middle of a save.
 * The test spreads its runs over several threads. Each run starts the StoreKiller child on a file
 * in a folder of its own, kills it after a delay, and takes the last version reported as finished
 * from its output. The file and its backup are then held against that number.
 */
using System.Diagnostics;
using PillarPark.Storage;
using PillarPark.StoreKiller;

namespace PillarPark.Platform.Tests.Storage;

/// <summary>A child process rewrites one file whole, version after version, and is killed at random moments.</summary>
public sealed class AtomicFileKillTests
{
    const int Runs = 30;

    [Fact]
    public void KilledWriter_LeavesTheLastFinishedVersionWhole_AndAWholeBackup()
    {
        // The delays are drawn before the parallel loop because Random is not thread-safe; the
        // fixed seed repeats the same 0 to 299 ms each time.
        var random = new Random(11);
        var delays = new int[Runs];
        for (var i = 0; i < Runs; i++) delays[i] = random.Next(0, 300);
        Parallel.For(0, Runs, new ParallelOptions { MaxDegreeOfParallelism = 5 }, i => KillOnce(delays[i]));
    }

    static void KillOnce(int delayMilliseconds)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "roads.json");
        var printed = RunAndKill(path, delayMilliseconds);
        var version = VersionIn(File.ReadAllText(path));
        // The child may die after replacing the file but before printing, so with 7 printed the
        // file may hold 7 or 8.
        Assert.True(version == printed || version == printed + 1, $"file holds version {version}, last finished {printed}");
        var backup = AtomicFile.BackupOf(path);
        if (version == 1) return;
        // Killed between copying the backup and the rename, the backup already holds the file's own version.
        var kept = VersionIn(File.ReadAllText(backup));
        Assert.True(kept == version - 1 || kept == version, $"backup holds version {kept}, the file {version}");
    }

    // The version a whole file holds; a torn or mixed one fails the test.
    static int VersionIn(string text)
    {
        // The first line names the version, and the whole text is rebuilt from it for comparison.
        var first = text.IndexOf('\n');
        var n = int.Parse(text.AsSpan(0, first));
        Assert.Equal(SaveStream.Version(n), text);
        return n;
    }

    static int RunAndKill(string file, int delayMilliseconds)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "PillarPark.StoreKiller"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("atomic");
        start.ArgumentList.Add(file);
        using var child = Process.Start(start)!;
        try
        {
            // Waiting for the first line keeps start-up time out of the delay and ensures that
            // version 1 is finished.
            if (child.StandardOutput.ReadLine() is null) Assert.Fail(child.StandardError.ReadToEnd());
            Thread.Sleep(delayMilliseconds);
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }
        var rest = child.StandardOutput.ReadToEnd();
        // Digits after the last newline may be cut short and are ignored: "2\n3\n4" gives 3. With
        // no newline, the line read earlier is the last, hence 1.
        var end = rest.LastIndexOf('\n');
        if (end < 0) return 1;
        var from = rest.LastIndexOf('\n', end - 1) + 1;
        return int.Parse(rest.AsSpan(from, end - from));
    }
}
