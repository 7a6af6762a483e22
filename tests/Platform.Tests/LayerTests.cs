using System.Text.RegularExpressions;
using Xunit;

namespace PillarPark.Platform.Tests;

/// <summary>
/// The layers hold in the source: each library is named only by the folder that wraps it, and the platform names
/// nothing of the game. The build keeps the game from compiling against the libraries; this keeps the platform tidy.
/// </summary>
public sealed class LayerTests
{
    static readonly string Root = FindRoot();

    public static TheoryData<string, string, string> Libraries => new()
    {
        { "window library", @"\bRaylib_cs\b|\bRaylib\.", "src/Platform/rendering/raylib/" },
        { "physics engine", @"\bJitter2\b", "src/Platform/physics/" },
        { "SQLite", @"\bMicrosoft\.Data\.Sqlite\b", "src/Platform/storage/" },
    };

    [Theory]
    [MemberData(nameof(Libraries))]
    public void Library_IsNamedOnlyByItsFolder(string library, string pattern, string folder)
    {
        var offenders = Sources("src").Where(f => !f.StartsWith(folder, StringComparison.Ordinal) && Names(f, pattern)).ToList();
        Assert.True(offenders.Count == 0, $"{library} named outside {folder}: {string.Join(", ", offenders)}");
    }

    [Fact]
    public void Platform_NamesNothingOfTheGame()
    {
        var offenders = Sources("src/Platform").Where(f => Names(f, @"\bZEL_|\bPillarPark\.Game\b|\bMapHeadsUpUI\b")).ToList();
        Assert.True(offenders.Count == 0, "platform names the game: " + string.Join(", ", offenders));
    }

    static bool Names(string file, string pattern) =>
        Regex.IsMatch(File.ReadAllText(Path.Combine(Root, file)), pattern);

    static IEnumerable<string> Sources(string under) =>
        Directory.EnumerateFiles(Path.Combine(Root, under), "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Where(f => !f.Contains("/bin/") && !f.Contains("/obj/"));

    static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "PillarPark.slnx"))) return dir.FullName;
        throw new InvalidOperationException("PillarPark.slnx not found above " + AppContext.BaseDirectory);
    }
}
