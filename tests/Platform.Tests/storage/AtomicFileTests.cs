/*
 * Checks AtomicFile in a real temporary folder that is deleted after each test. Saves are judged
 * by the content of the file and of its backup, both after success and after a save that is made
 * to fail. SetAside is checked by moving away two broken files of the same name.
 */
using System.Text;
using PillarPark.Storage;

namespace PillarPark.Platform.Tests.Storage;

/// <summary>Whole-file saves: the old content or the new, never a mix, and the one before kept.</summary>
public sealed class AtomicFileTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("pp-atomic").FullName;

    string PathOf(string name) => Path.Combine(_folder, name);

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void Write_ReplacesTheFile_KeepsTheOneBeforeAsBackup_AndLeavesNoTemporaryFile()
    {
        var path = PathOf("roads.json");
        AtomicFile.WriteText(path, "first");
        // The first save had no earlier file to keep, so no backup may exist yet.
        Assert.False(File.Exists(AtomicFile.BackupOf(path)));
        AtomicFile.WriteText(path, "second");
        AtomicFile.Write(path, Encoding.UTF8.GetBytes("third"));
        Assert.Equal("third", File.ReadAllText(path));
        Assert.Equal("second", File.ReadAllText(AtomicFile.BackupOf(path)));
        // Comparing the full listing also catches a leftover temporary file, whatever its name.
        Assert.Equal(["roads.json", "roads.json.bak"], Directory.GetFiles(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Write_ThatCannotFinish_LeavesTheEarlierFileAndBackupWhole()
    {
        var path = PathOf("roads.json");
        AtomicFile.WriteText(path, "first");
        AtomicFile.WriteText(path, "second");
        // Where the new content would go is taken, as a full disk or a dead process would leave it unwritten.
        Directory.CreateDirectory(path + ".tmp");
        var failure = Record.Exception(() => AtomicFile.WriteText(path, "third"));
        // A directory in the way can surface as either exception type, so both pass; no exception
        // at all fails.
        Assert.True(failure is IOException or UnauthorizedAccessException, failure?.ToString());
        Assert.Equal("second", File.ReadAllText(path));
        // Still "first", not "second": a failed save must not have refreshed the backup before its
        // new content was written.
        Assert.Equal("first", File.ReadAllText(AtomicFile.BackupOf(path)));
    }

    [Fact]
    public void SetAside_MovesTheFileToAStampedName_NumberedWhenTaken()
    {
        var path = PathOf("roads.json");
        File.WriteAllText(path, "broken");
        var first = AtomicFile.SetAside(path);
        File.WriteAllText(path, "broken again");
        // The second call follows at once, so both may get the same stamp; the names must differ
        // or the first broken file would be lost.
        var second = AtomicFile.SetAside(path);
        Assert.False(File.Exists(path));
        Assert.StartsWith(path + ".corrupt-", first);
        Assert.NotEqual(first, second);
        Assert.Equal(["broken", "broken again"], new[] { first, second }.Select(File.ReadAllText));
    }
}
