/*
 * Loads a bare parking scene and checks what its level manager does with the chosen level: leaves
 * it out in test mode, places it, or goes home when it cannot be used. The constructor registers
 * small templates and the scene; each test writes a level file where it needs one, loads scene 1
 * and waits for an object, a log entry or the loading screen. Showing that screen sets
 * _loadingShown, which the tests read as the sign of going home.
 */
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Level;

public sealed class LevelLoaderTests : IDisposable
{
    readonly GameWorld _world = new();
    readonly string _root;
    bool _loadingShown;

    public LevelLoaderTests()
    {
        _root = Path.Combine(_world.DataFolder, "Resources");
        Directory.CreateDirectory(Path.Combine(_root, "Parking"));
        _world.Runtime.Resources.Root = _root;
        LevelFile.Register(_world.Runtime);
        _world.Runtime.Templates.Add("Marker", r => new SceneObject(r, "Marker"));
        // Supplies a first check point, one of the things that count as a place to start; a level
        // of Markers alone is refused.
        _world.Runtime.Templates.Add("Start", r =>
        {
            var o = new SceneObject(r, "Start");
            o.AddComponent<ZEL_VHX_CheckPoint>().isFirstCheckPoint = true;
            return o;
        });
        _world.Runtime.Templates.Add("Faulty", r =>
        {
            var o = new SceneObject(r, "Faulty");
            o.AddComponent<Faulty>();
            return o;
        });
        _world.Runtime.Scenes.Register(1, "Parking", Scene);
    }

    public void Dispose() => _world.Dispose();

    IEnumerable<float> Scene(Scene scene)
    {
        scene.CreateObject("Level Manager").AddComponent<ZEL_Level_Manager>().ResourceFolderName = "Parking";
        var canvas = WidgetBuilder.Canvas(scene, "Canvas");
        var loading = WidgetBuilder.Layer(canvas.SceneObject, "Loading").SceneObject;
        var element = loading.AddComponent<ScreenElement>();
        element.Category = "Menu";
        element.Shown.Add(() => _loadingShown = true);
        // Hidden from the start, so the flag rises only once something shows the screen.
        loading.SetActive(false);
        yield return 1f;
    }

    /// <summary>
    /// Leaves testMode as it stands, where the other tests turn it off; the file exists, so its
    /// absence cannot be what keeps the level out.
    /// </summary>
    [Fact]
    public void TestMode_LoadsNoContent()
    {
        File.WriteAllText(Path.Combine(_root, "Parking", "Level (2).json"), """{ "objects": [] }""");
        ZEL_Constants.CurrentlySelectedLevel = 2;
        _world.Host.Load(1);
        // The logged number shows that the manager has run, without which the missing level would
        // prove nothing.
        _world.Host.Until(() => _world.Log.Contains("2"), 10, "the level manager's first frame");
        Assert.Null(_world.Runtime.Find("Level (2)"));
        Assert.Contains("2", _world.Log);
        Assert.False(_loadingShown);
    }

    [Fact]
    public void ChosenLevel_IsPlacedAtTheOrigin_FromTheModeFolder()
    {
        File.WriteAllText(Path.Combine(_root, "Parking", "Level (4).json"), """{ "objects": [ { "template": "Marker", "position": [0, 0, -5] }, { "template": "Start", "position": [0, 0, 0] } ] }""");
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 4;
        _world.Host.Load(1);
        _world.Host.Until(() => _world.Runtime.Find("Level (4)") != null, 10, "level 4 placed");
        Assert.Contains("/Level (4)", _world.Log);
        Assert.False(_loadingShown);
    }

    /// <summary>Throws when created, as a template would on a value that gets past every check.</summary>
    sealed class Faulty : Component
    {
        /// <summary>
        /// .NET appends the parameter name to this message, which is why the text expected further
        /// down stops before the closing bracket.
        /// </summary>
        protected override void Created() => throw new ArgumentOutOfRangeException("height", "a ramp needs a height");
    }

    /// <summary>
    /// The cases in turn: no file, an unknown template, a template that throws when created, and a
    /// sound file with no place to start. The third must leave nothing of a half-built level
    /// behind.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"objects\": [ { \"template\": \"Ufo\", \"position\": [0, 0, 0] } ] }")]
    [InlineData("{ \"objects\": [ { \"template\": \"Marker\", \"position\": [0, 0, 0] }, { \"template\": \"Faulty\", \"position\": [0, 0, 0] } ] }")]
    [InlineData("{ \"objects\": [ { \"template\": \"Marker\", \"position\": [0, 0, 0] } ] }")]
    public void MissingBrokenOrUnbuildableLevel_IsLogged_AndSendsThePlayerHome(string? json)
    {
        if (json != null) File.WriteAllText(Path.Combine(_root, "Parking", "Level (7).json"), json);
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 7;
        // Set to the parking scene first, so that the 0 checked later is a change made on the way
        // home.
        ZEL_Constants.ModeSceneIndex = 1;
        _world.Host.Load(1);
        _world.Host.Until(() => _loadingShown, 10, "the loading screen on the way home");
        Assert.Equal(1, _world.Count("/Level (7)"));
        Assert.Equal(0, ZEL_Constants.ModeSceneIndex);
        Assert.Null(_world.Runtime.Find("Level (7)"));
        // Both prefixes share one count, so a failure reported once under each would not pass.
        Assert.Single(_world.Log, l => l.StartsWith("Level file", StringComparison.Ordinal) || l.StartsWith("Resource", StringComparison.Ordinal));
        if (json == "{ \"objects\": [ { \"template\": \"Marker\", \"position\": [0, 0, 0] } ] }")
            Assert.Contains("Level file Parking/Level (7).json: no place to start (a first check point, a random start point or a road to lay)", _world.Log);
        if (json?.Contains("Faulty") == true)
            Assert.Contains("Level file Parking/Level (7).json, objects[1] (Faulty): the level could not be built (ArgumentOutOfRangeException: a ramp needs a height", _world.Log.Last(l => l.StartsWith("Level file", StringComparison.Ordinal)));
    }
}
