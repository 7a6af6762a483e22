/*
 * Pins down when components are created, enabled, given their first frame and destroyed, and which
 * objects outlive a scene load. Probes write each callback into one shared journal, so a test can
 * compare the exact order across objects. The headless host loads scenes and advances frames by
 * hand, which makes the moment of each callback predictable. The last theory checks memory instead
 * of order: a replaced scene must become collectable even when its components never had a first
 * frame.
 */
using System.Runtime.CompilerServices;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Engine;

public sealed class LifeCycleTests
{
    readonly Runtime _runtime = new() { };
    readonly HeadlessHost _host;
    /// <summary>
    /// Shared by the probes of one test. The test framework makes a new instance for each test, so
    /// entries do not carry over.
    /// </summary>
    readonly List<string> _journal = new();

    public LifeCycleTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
    }

    /// <summary>
    /// Label and Journal are set after AddComponent returns, so a callback that ran inside
    /// AddComponent would not carry this label. Tests that check creation therefore hold it back,
    /// by a scene load, an inactive object or a recipe.
    /// </summary>
    Probe Add(SceneObject o, string label) { var p = o.AddComponent<Probe>(); p.Label = label; p.Journal = _journal; return p; }

    [Fact]
    public void SceneLoad_CreatesEveryComponent_BeforeAnyFirstFrame()
    {
        _runtime.Scenes.Register(1, "Test", scene =>
        {
            var a = scene.CreateObject("a");
            Add(a, "a");
            // Made outside the scene and joined to it only through its parent, so b shows that
            // children are reached by way of a.
            var b = new SceneObject(_runtime, "b");
            b.Transform.SetParent(a.Transform);
            Add(b, "b");
            return Array.Empty<float>();
        });
        _host.Load(1);
        _host.Frames(2);
        // Creation and enabling go object by object, but both finish before a.first. Four creation
        // entries, two first frames and two frames of two probes make the ten compared.
        Assert.Equal(new[] { "a.created", "a.enabled", "b.created", "b.enabled", "a.first", "b.first", "a.frame", "b.frame", "a.frame", "b.frame" },
            _journal.Take(10));
    }

    [Fact]
    public void InactiveObject_IsNotCreated_UntilActivated_AndFirstFrameWaitsForEnable()
    {
        var o = _runtime.CreateObject("o");
        // Switched off before the probe is added; otherwise creation would not wait for the
        // activation below.
        o.SetActive(false);
        var p = Add(o, "p");
        _host.Frames(2);
        Assert.Empty(_journal);

        o.SetActive(true);
        // Disabled between creation and the next frame, so the two frames that follow must give
        // neither a first frame nor an ordinary one.
        p.IsEnabled = false;
        _host.Frames(2);
        Assert.Equal(new[] { "p.created", "p.enabled", "p.disabled" }, _journal);

        p.IsEnabled = true;
        // The first frame was only put off: it arrives now, and the ordinary frame callback
        // follows within the same frame.
        _host.Frames(1);
        Assert.Equal(new[] { "p.created", "p.enabled", "p.disabled", "p.enabled", "p.first", "p.frame" }, _journal);
    }

    [Fact]
    public void ParentActivation_ReachesChildren_EveryTime()
    {
        var parent = _runtime.CreateObject("parent");
        var child = new SceneObject(_runtime, "child");
        child.Transform.SetParent(parent.Transform);
        Add(child, "c");
        // Drops the entries from setting up, leaving only what the activation changes cause.
        _journal.Clear();
        parent.SetActive(false);
        parent.SetActive(true);
        child.SetActive(false);
        parent.SetActive(false); // child already inactive: no call
        Assert.Equal(new[] { "c.disabled", "c.enabled", "c.disabled" }, _journal);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void Instantiate_CreatesComponents_BeforeReturning_WithRecipeFieldsSet()
    {
        string? seen = null;
        var template = new Template("crate", rt =>
        {
            var o = new SceneObject(rt, "crate");
            var p = Add(o, "crate");
            // Hook and final label are set after the probe is attached. Seeing "set-by-recipe"
            // shows that creation waits for the recipe to finish, yet runs before Instantiate
            // returns.
            p.OnCreated = self => seen = self.Label;
            p.Label = "set-by-recipe";
            return o;
        });
        var made = _runtime.Instantiate(template, new(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal("set-by-recipe", seen);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.Transform.Position);
    }

    [Fact]
    public void Instantiate_UnderAParent_LandsAtTheWorldPoseAsked_OrKeepsTheRecipesLocalPose()
    {
        var template = new Template("lamp", rt =>
        {
            var o = new SceneObject(rt, "lamp");
            o.Transform.LocalPosition = new System.Numerics.Vector3(0, 5, 0);
            return o;
        });
        var pier = _runtime.CreateObject("pier");
        pier.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        // With the pier both moved and turned, treating the asked pose as local would land the
        // lamp somewhere else and fail the distance check.
        pier.Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(WorldAxes.Up, MathF.PI / 2);

        var placed = _runtime.Instantiate(template, new(1, 2, 3), System.Numerics.Quaternion.Identity, pier.Transform);
        Assert.Same(pier.Transform, placed.Transform.Parent);
        Assert.True(System.Numerics.Vector3.Distance(new(1, 2, 3), placed.Transform.Position) < 1e-4f);
        // For unit quaternions a dot product near 1 means nearly the same rotation, so the pier's
        // quarter turn must have been cancelled out.
        Assert.True(System.Numerics.Quaternion.Dot(System.Numerics.Quaternion.Identity, placed.Transform.Rotation) > 0.9999f);

        var local = _runtime.Instantiate(template, pier.Transform);
        Assert.Equal(new System.Numerics.Vector3(0, 5, 0), local.Transform.LocalPosition);
        // The local offset (0, 5, 0) lies along the axis the pier turns about, so only its
        // position adds: (10, 0, 0) + (0, 5, 0) = (10, 5, 0).
        Assert.True(System.Numerics.Vector3.Distance(new(10, 5, 0), local.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame_AndImmediateFormAtOnce()
    {
        var a = _runtime.CreateObject("a");
        var pa = Add(a, "a");
        var b = _runtime.CreateObject("b");
        Add(b, "b");
        var killer = _runtime.CreateObject("killer").AddComponent<Caller>();
        // Runs inside a frame, the only place where the two forms differ visibly: a must still be
        // alive right after the call, b must not.
        killer.Call = () =>
        {
            _runtime.Destroy(a);
            Assert.True(a.IsAlive);
            _runtime.DestroyImmediate(b);
            Assert.False(b.IsAlive);
        };
        _host.Frames(1);
        Assert.False(a.IsAlive);
        // The component dies with its object, and a lookup by name no longer finds it either.
        Assert.False(pa.IsAlive);
        Assert.Null(_runtime.Find("a"));
        Assert.Contains("a.destroyed", _journal);
        Assert.Contains("b.destroyed", _journal);
    }

    [Fact]
    public void DelayedDestroy_WaitsGameTime()
    {
        var a = _runtime.CreateObject("a");
        _runtime.Destroy(a, 0.5f);
        // Frames of a sixtieth of a second fit these counts: 30 / 60 = 0.5, so frame 29 is still
        // short and frame 30 reaches the delay.
        _host.Frames(29);
        Assert.True(a.IsAlive);
        _host.Frames(1);
        Assert.False(a.IsAlive);
    }

    [Fact]
    public void FindByNameAndPath_SeeOnlyActiveObjects()
    {
        var canvas = _runtime.CreateObject("Canvas");
        var panel = new SceneObject(_runtime, "Panel");
        panel.Transform.SetParent(canvas.Transform);
        var button = new SceneObject(_runtime, "Button");
        button.Transform.SetParent(panel.Transform);
        // A path is followed downwards from the transform it is called on, one name for each
        // slash-separated step; a missing step gives null.
        Assert.Same(button.Transform, canvas.Transform.Find("Panel/Button"));
        Assert.Null(canvas.Transform.Find("Panel/Nope"));
        Assert.Same(button, _runtime.Find("Button"));
        // The button's own switch stays on; its inactive parent is enough to hide it from the
        // lookup by name.
        panel.SetActive(false);
        Assert.Null(_runtime.Find("Button"));
    }

    [Fact]
    public void KeptObjects_SurviveSceneLoads_OthersDoNot()
    {
        _runtime.Scenes.Register(0, "Zero", s => { s.CreateObject("plain"); return Array.Empty<float>(); });
        _runtime.Scenes.Register(1, "One", s => Array.Empty<float>());
        _host.Load(0);
        var kept = _runtime.CreateObject("kept");
        _runtime.Scenes.KeepAcrossLoads(kept);
        // Fetched while scene 0 is loaded, as the reference is needed afterwards to ask whether
        // the object died.
        var plain = _runtime.Find("plain")!;
        _host.Load(1);
        Assert.True(kept.IsAlive);
        Assert.False(plain.IsAlive);
        Assert.Same(kept, _runtime.Find("kept"));
    }

    [Theory]
    [InlineData("destroyed in the frame it was made")]
    [InlineData("destroyed at once")]
    [InlineData("disabled, then destroyed")]
    [InlineData("left in a scene that is replaced")]
    public void ComponentsThatNeverReachTheirFirstFrame_DoNotKeepTheirSceneAlive(string how)
    {
        _runtime.Scenes.Register(0, "Zero", _ => Array.Empty<float>());
        _runtime.Scenes.Register(1, "One", _ => Array.Empty<float>());
        // Only a weak reference comes back, so this method holds nothing that would keep the scene
        // alive.
        var scene = MakeAndLose(how);
        _host.Load(1);
        // Gives the runtime frames in which to let go of waiting entries before reachability is
        // judged.
        _host.Frames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection picks up objects that were held only until their finalizers had
        // run.
        GC.Collect();
        Assert.False(scene.IsAlive, "the replaced scene is still reachable");
    }

    /// <summary>
    /// Must not be inlined: its locals would then live in the calling test's stack frame and could
    /// keep the scene reachable during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference MakeAndLose(string how)
    {
        _host.Load(0);
        var o = _runtime.CreateObject("short-lived");
        var probe = Add(o, "p");
        switch (how)
        {
            case "destroyed in the frame it was made":
                // Creates and destroys the object from within a running frame, so its probe is
                // gone before a later frame could give it a first one.
                _runtime.CreateObject("maker").AddComponent<Caller>().Call = () =>
                {
                    var late = _runtime.CreateObject("late");
                    Add(late, "late");
                    _runtime.Destroy(late);
                };
                _host.Frames(1);
                break;
            case "destroyed at once": _runtime.DestroyImmediate(o); break;
            case "disabled, then destroyed":
                probe.IsEnabled = false;
                _runtime.DestroyImmediate(o);
                break;
            // Never destroyed by hand: the disabled probe is still waiting for its first frame
            // when the test loads the next scene.
            default: probe.IsEnabled = false; break;
        }
        return new WeakReference(_runtime.Scenes.Active);
    }

    sealed class Caller : Component, IEveryFrame
    {
        public Action? Call;
        /// <summary>
        /// Runs the action once. Clearing it also releases what the lambda captured, which would
        /// otherwise keep objects reachable through this component.
        /// </summary>
        public void EveryFrame() { Call?.Invoke(); Call = null; }
    }
}
