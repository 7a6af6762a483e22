/*
 * Checks that a log file which cannot be written never breaks the game or floods standard error. A
 * memory stream that can be switched to full stands in for the disk, and a component that throws
 * in each frame supplies a steady flow of lines. The log keeps its lines in memory, complains
 * once, counts what the file missed and reports that count when writing works again.
 */
using System.Text;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Engine;

public sealed class LogTests
{
    /// <summary>A file on a disk that can be made full and freed again.</summary>
    sealed class Disk : MemoryStream
    {
        public bool Full;

        /// <summary>
        /// Fails before anything is stored, so a refused write leaves no partial line in Text. The
        /// exception's message reappears in the complaint the test expects.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Full) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }

        public string Text => Encoding.UTF8.GetString(ToArray());
    }

    sealed class Thrower : Component, IEveryFrame
    {
        public void EveryFrame() => throw new InvalidOperationException("broken every frame");
    }

    [Fact]
    public void AFullDisk_NeverStopsTheGame_OneLineToStandardError_ThenLinesWaitForTheDisk()
    {
        var errors = new StringWriter();
        // Errors takes the place of standard error, so the complaint can be read back.
        using var runtime = new Runtime(log: new Log { ToConsole = false, Errors = errors });
        var disk = new Disk();
        runtime.Log.WriteTo(disk);
        runtime.CreateObject("Broken").AddComponent<Thrower>();
        var host = new HeadlessHost(runtime);

        runtime.Log.Write("before");
        disk.Full = true;
        host.Frames(30);
        // One exception per frame gives 30 lines. They are still in memory although the file
        // refused them, and the throwing component did not stop the frames.
        Assert.Equal(30, runtime.Log.Lines.Count(l => l.Contains("broken every frame")));
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("Log file could not be written (No space left on device); log lines are dropped until it can be again", line);

        disk.Full = false;
        runtime.Log.Write("after");
        // Lost lines are not written later; a single line with their number stands in their place,
        // ahead of the first line that succeeds.
        Assert.Equal("before\n(30 log lines were lost while the file could not be written)\nafter\n", disk.Text);
        Assert.Equal(0, runtime.Log.DroppedLines);
    }

    [Fact]
    public void ALogFileOnADeviceThatIsAlwaysFull_IsSurvived()
    {
        var errors = new StringWriter();
        using var log = new Log { ToConsole = false, Errors = errors };
        // On Linux this device opens normally but fails each write for lack of space, so the
        // trouble shows only when lines are written.
        log.OpenFile("/dev/full");
        for (var i = 0; i < 5; i++) log.Write($"line {i}");
        // The device never recovers, so the count keeps growing, while standard error still gets
        // just one line.
        Assert.Equal(5, log.DroppedLines);
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
