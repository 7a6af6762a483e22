using PillarPark.Screens;

namespace PillarPark.Game.Tests.Level;

/// <summary>
/// The nastiest level files the fuzzer's kinds of change make, each opened as a player would open level 1 of parking:
/// no exception gets out, and the player is sent home with one line naming the file and the place.
/// </summary>
public sealed class LevelCorpusTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    public static TheoryData<string> Corpus()
    {
        var files = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "level", "corpus"), "*.json").Order())
            files.Add(Path.GetFileName(file));
        return files;
    }

    [Theory]
    [MemberData(nameof(Corpus))]
    public void NastyLevelFile_SendsThePlayerHome_WithOneLine(string name)
    {
        var root = Path.Combine(_world.DataFolder, "Resources");
        Directory.CreateDirectory(Path.Combine(root, "Parking"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "level", "corpus", name), Path.Combine(root, "Parking", "Level (1).json"));
        _world.Runtime.Resources.Root = root;
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;

        _world.Host.Load(BuildIndex.Parking);
        _world.Host.Until(() => ScreenManager.For(_world.Runtime).IsShown("Loading", "Menu"), 60, "on the way home");

        Assert.Equal(BuildIndex.Menu, ZEL_Constants.ModeSceneIndex);
        Assert.Null(_world.Runtime.Find("Level (1)"));
        var line = Assert.Single(_world.Log, l => l.StartsWith("Level file", StringComparison.Ordinal));
        Assert.StartsWith("Level file Parking/Level (1).json", line);
        Assert.True(line.Length < 300, $"{line.Length} characters");
        Assert.DoesNotContain(_world.Log, l => l.StartsWith("Exception in", StringComparison.Ordinal));
    }
}
