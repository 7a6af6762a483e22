using System.Globalization;
using System.Text;

namespace PillarPark.Storage;

/// <summary>
/// Whole-file saves that a crash cannot tear: the new content goes to a temporary file that is flushed to the disk,
/// the previous file is kept as <c>FILE.bak</c>, and a rename puts the new one in place. At any moment the file
/// holds either its old or its new content, never a mix.
/// </summary>
/// <remarks>
/// For small files written whole (saved roads, ghosts, replays). Errors of the file system (a full disk, a folder
/// that cannot be written) reach the caller as <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>,
/// with the earlier file untouched.
/// </remarks>
public static class AtomicFile
{
    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>, keeping the previous content as its backup.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(path))
        {
            // The backup is renamed into place too, so a crash while copying never leaves half a backup.
            var backup = BackupOf(path);
            File.Copy(path, backup + ".tmp", overwrite: true);
            File.Move(backup + ".tmp", backup, overwrite: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> in UTF-8.</summary>
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Where the content before the last write is kept.</summary>
    public static string BackupOf(string path) => path + ".bak";

    /// <summary>
    /// Moves a damaged file out of the way, to <c>FILE.corrupt-&lt;UTC time&gt;</c> (numbered if that exists), and returns
    /// the new path; its backup stays, so the caller may read that instead.
    /// </summary>
    public static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
