/*
 * Writes level files into the world's data folder, loads them through the runtime's resources and
 * checks either the built objects or the log. The constructor points the resource root at that
 * folder, registers the level file loader and adds a Marker template whose fields take the values
 * under test. A good file yields a template to instantiate; a bad one yields null and a single log
 * line with the file, the place in it and the problem.
 */
using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Game.Tests.Level;

public sealed class LevelFileTests : IDisposable
{
    readonly GameWorld _world = new();
    readonly string _root;

    public LevelFileTests()
    {
        _root = Path.Combine(_world.DataFolder, "Resources");
        // The folder has to exist before Write is called, as File.WriteAllText does not create
        // directories.
        Directory.CreateDirectory(Path.Combine(_root, "Parking"));
        _world.Runtime.Resources.Root = _root;
        LevelFile.Register(_world.Runtime);
        // Files name templates by the string given here, so "Marker" resolves while "Ufo" in a
        // case below does not.
        _world.Runtime.Templates.Add("Marker", r =>
        {
            var o = new SceneObject(r, "Marker");
            o.AddComponent<Marker>();
            return o;
        });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Has a field for each kind of value the tests set, from whole number to section and choice;
    /// the defaults show what a file leaves unset.
    /// </summary>
    public sealed class Marker : Component
    {
        public int Count;
        public float Height;
        public bool Lit;
        public string Label = "";
        public Vector3 Size;
        public Color Tint;
        /// <summary>
        /// Starts at -1, which no file here asks for, so a marker whose Created never ran can be
        /// told from one created with a Count of 0.
        /// </summary>
        public int CreatedWithCount = -1;
        /// <summary>
        /// The attribute sets this field's own inclusive bounds: 10 is accepted in the valid file
        /// and 12 refused. Count, which has no attribute, is held to 0 to 10000 instead.
        /// </summary>
        [LevelRange(1, 10)] public int Dial = 1;
        public LampSection Lamp = new();
        public Daylight Light;

        /// <summary>
        /// Copies Count at creation, which proves the order: the valid file's 20 shows up here only
        /// if it was written to the field before this ran.
        /// </summary>
        protected override void Created() => CreatedWithCount = Count;
    }

    /// <summary>
    /// A nested object in the file fills this section, and its fields are checked like the others;
    /// a Radius of 0 is reported at values.Lamp.Radius.
    /// </summary>
    public sealed class LampSection
    {
        public float Radius = 1;
        public bool On;
    }

    /// <summary>
    /// Names are matched without regard to case, since "dusk" gives Dusk, and a refusal lists them
    /// in this order.
    /// </summary>
    public enum Daylight { Day, Dusk, Night }

    void Write(string level, string json) => File.WriteAllText(Path.Combine(_root, "Parking", level + ".json"), json);

    [Fact]
    public void ValidFile_PlacesTemplatesWithPosesAndValues_SetBeforeTheyAreCreated()
    {
        Write("Level (4)", """
            { "title": "Two cones", "countdown": 45.5, "touches": 2, "arrivalSpeed": 4.5,
              "objects": [
                { "template": "Marker", "position": [1, 0, -8], "rotation": [0, 90, 0],
                  "values": { "Count": 20, "Height": 1.5, "Lit": true, "Label": "a", "Size": [1, 2, 3], "Tint": "#ff8000",
                              "Dial": 10, "Lamp": { "Radius": 2.5, "On": true }, "Light": "dusk" } },
                { "template": "Marker", "position": [0, 0, 0] } ] }
            """);
        var level = _world.Runtime.Resources.Load<Template>("Parking/Level (4)");
        Assert.NotNull(level);
        var root = _world.Runtime.Instantiate(level, Vector3.Zero, Quaternion.Identity);
        Assert.Equal("Level (4)", root.Name);
        var rules = root.GetComponent<LevelRules>()!;
        Assert.Equal(("Two cones", 45.5f, 2, 4.5f), (rules.Title, rules.Countdown, rules.Touches, rules.ArrivalSpeed));
        var first = root.Transform.GetChild(0);
        var marker = first.SceneObject.GetComponent<Marker>()!;
        Assert.Equal(20, marker.CreatedWithCount);
        Assert.Equal((1.5f, true, "a", new Vector3(1, 2, 3)), (marker.Height, marker.Lit, marker.Label, marker.Size));
        Assert.Equal(Color.FromHex("#ff8000"), marker.Tint);
        Assert.Equal((10, 2.5f, true, Daylight.Dusk), (marker.Dial, marker.Lamp.Radius, marker.Lamp.On, marker.Light));
        Assert.Equal(new Vector3(1, 0, -8), first.Position);
        Assert.Equal(90, first.EulerAnglesDegrees.Y, 3);
        // The second object has no values in the file, so the field keeps its default.
        Assert.Equal(0, root.Transform.GetChild(1).SceneObject.GetComponent<Marker>()!.Count);
    }

    /// <summary>
    /// Places are written as a path with indexes from zero, so objects[1].values.Count belongs to
    /// the second object. Text that does not parse, and a repeated key, name a line instead.
    /// Several cases would slip past a simpler check: "#-12345" has the length of a colour,
    /// 3000000000 is whole but above the int limit of 2147483647, and Size [1, -2, 1] has one bad
    /// part among good ones, for which the message names the field and not the part.
    /// </summary>
    [Theory]
    [InlineData("corrupted-syntax", """{ "objects": [ { "template": "Marker", """, "Level file Parking/Level (9).json, line 1: ")]
    [InlineData("unknown-template", """{ "objects": [ { "template": "Ufo", "position": [0, 0, 0] } ] }""",
        "Level file Parking/Level (9).json, objects[0].template: unknown template \"Ufo\"")]
    [InlineData("unknown-field", """{ "objects": [ { "template": "Marker", "position": [0, 0, 0], "values": { "Colour": 1 } } ] }""",
        "Level file Parking/Level (9).json, objects[0].values.Colour: template \"Marker\" has no field \"Colour\"")]
    [InlineData("wrong-kind", """{ "objects": [ { "template": "Marker", "position": [0, 0, 0] }, { "template": "Marker", "position": [0, 0, 0], "values": { "Count": 2.5 } } ] }""",
        "Level file Parking/Level (9).json, objects[1].values.Count: expected a whole number")]
    [InlineData("short-position", """{ "objects": [ { "template": "Marker", "position": [0, 0] } ] }""",
        "Level file Parking/Level (9).json, objects[0].position: expected [x, y, z]")]
    [InlineData("unknown-top-field", """{ "time": 3, "objects": [] }""", "Level file Parking/Level (9).json, time: unknown field")]
    [InlineData("no-objects", """{ "title": "x" }""", "Level file Parking/Level (9).json, objects: expected a list of objects")]
    [InlineData("negative-arrival-speed", """{ "arrivalSpeed": -1, "objects": [] }""", "Level file Parking/Level (9).json, arrivalSpeed: must be from 0 to 300")]
    [InlineData("zero-touches", """{ "touches": 0, "objects": [] }""", "Level file Parking/Level (9).json, touches: must be from 1 to 300")]
    [InlineData("bad-colour", """{ "objects": [ { "template": "Marker", "position": [0, 0, 0], "values": { "Tint": "red" } } ] }""",
        "Level file Parking/Level (9).json, objects[0].values.Tint: expected a colour as \"#rrggbb\"")]
    [InlineData("minus-in-colour", """{ "objects": [ { "template": "Marker", "position": [0, 0, 0], "values": { "Tint": "#-12345" } } ] }""",
        "Level file Parking/Level (9).json, objects[0].values.Tint: expected a colour as \"#rrggbb\"")]
    [InlineData("duplicate-key", """{ "touches": 2, "touches": 9, "objects": [] }""", "Level file Parking/Level (9).json, line 1: ")]
    [InlineData("zero-height", """{ "objects": [ { "template": "Marker", "position": [0, 0, 0], "values": { "Height": 0 } } ] }""",
        "Level file Parking/Level (9).json, objects[0].values.Height: must be from 0.01 to 1000")]
    [InlineData("negative-size", """{ "objects": [ { "template": "Marker", "position": [0, 0, 0], "values": { "Size": [1, -2, 1] } } ] }""",
        "Level file Parking/Level (9).json, objects[0].values.Size: must be from 0.01 to 1000")]
    [InlineData("size-too-large-for-physics", """{ "objects": [ { "template": "Marker", "position": [0, 0, 0], "values": { "Size": [1e30, 1, 1] } } ] }""",
        "Level file Parking/Level (9).json, objects[0].values.Size: must be from 0.01 to 1000")]
    [InlineData("far-away", """{ "objects": [ { "template": "Marker", "position": [0, 1e7, 0] } ] }""",
        "Level file Parking/Level (9).json, objects[0].position: must be from -5000 to 5000")]
    [InlineData("count-beyond-int", """{ "objects": [ { "template": "Marker", "position": [0, 0, 0], "values": { "Count": 3000000000 } } ] }""",
        "Level file Parking/Level (9).json, objects[0].values.Count: must be from 0 to 10000")]
    [InlineData("no-countdown", """{ "countdown": 0, "objects": [] }""", "Level file Parking/Level (9).json, countdown: must be from 1 to 3600")]
    [InlineData("long-countdown", """{ "countdown": 86400, "objects": [] }""", "Level file Parking/Level (9).json, countdown: must be from 1 to 3600")]
    [InlineData("ranged-by-attribute", """{ "objects": [ { "template": "Marker", "position": [0, 0, 0], "values": { "Dial": 12 } } ] }""",
        "Level file Parking/Level (9).json, objects[0].values.Dial: must be from 1 to 10")]
    [InlineData("section-checked-alike", """{ "objects": [ { "template": "Marker", "position": [0, 0, 0], "values": { "Lamp": { "Radius": 0 } } } ] }""",
        "Level file Parking/Level (9).json, objects[0].values.Lamp.Radius: must be from 0.01 to 1000")]
    [InlineData("unknown-choice", """{ "objects": [ { "template": "Marker", "position": [0, 0, 0], "values": { "Light": "Midnight" } } ] }""",
        "Level file Parking/Level (9).json, objects[0].values.Light: expected one of Day, Dusk, Night")]
    public void BrokenFile_IsNoLevel_WithOneLineNamingFilePlaceAndProblem(string fixture, string json, string line)
    {
        Write("Level (9)", json);
        Assert.Null(_world.Runtime.Resources.Load<Template>("Parking/Level (9)"));
        var written = _world.Log.Where(l => l.StartsWith("Level file", StringComparison.Ordinal)).ToList();
        // The count is checked first so that written[0] exists, and the fixture name tells which
        // case failed.
        Assert.True(written.Count == 1, fixture);
        Assert.StartsWith(line, written[0]);
    }

    /// <summary>
    /// The first argument picks the file built below, so the two texts must change together; one
    /// that matches no arm falls through to the overlong file.
    /// </summary>
    [Theory]
    [InlineData("a key of 100 000 characters", "Level file Parking/Level (9).json, aaaaaaaaaa")]
    [InlineData("501 objects", "Level file Parking/Level (9).json, objects: 501 objects; a level holds at most 500")]
    [InlineData("a file of 300 000 characters", "Level file Parking/Level (9).json, top: the file is longer than 262144 characters")]
    public void OversizedFiles_AreRefused_InOneShortLine(string what, string line)
    {
        // With two dollar signs only doubled braces interpolate, so single ones stay JSON. 501 is
        // one over the limit of 500, and the last file is valid JSON followed by 300 000 spaces,
        // so its length alone can get it refused.
        var json = what switch
        {
            "a key of 100 000 characters" => $$"""{ "{{new string('a', 100_000)}}": 1, "objects": [] }""",
            "501 objects" => $$"""{ "objects": [{{string.Join(", ", Enumerable.Repeat("""{ "template": "Marker", "position": [0, 0, 0] }""", 501))}}] }""",
            _ => $$"""{ "title": "x", "objects": [] }{{new string(' ', 300_000)}}""",
        };
        Write("Level (9)", json);
        Assert.Null(_world.Runtime.Resources.Load<Template>("Parking/Level (9)"));
        var written = Assert.Single(_world.Log, l => l.StartsWith("Level file", StringComparison.Ordinal));
        Assert.StartsWith(line, written);
        // Keeps the input from being echoed whole: the key of 100 000 characters must be cut short
        // in the message.
        Assert.True(written.Length < 200, $"{written.Length} characters");
    }
}
