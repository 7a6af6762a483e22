/*
 * Checks the two places that list controls: the card shown when the first level starts and the
 * pause screen. Play loads the parking scene and waits for a car, and Row reads one cell of a card
 * by its action's label. The constants are static and set once the world exists, so the first test
 * sets them again after its restart, before the second Play.
 */
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Level;

/// <summary>The controls card: on the first level a player starts, and on the pause screen with the keys bound now.</summary>
public sealed class ControlsCardTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the first test swaps in the restarted world; Dispose then closes
    /// whichever world is current.
    /// </summary>
    GameWorld _world = new(installGame: true);

    public ControlsCardTests()
    {
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 1;
        ZEL_Constants.ModesNumber = 1;
    }

    public void Dispose() => _world.Dispose();

    void Play()
    {
        _world.Host.Load(BuildIndex.Parking);
        _world.Host.Until(() => VehicleSystem.For(_world.Runtime).Player != null, 60, "car spawned");
    }

    string Row(string card, string column, string action)
    {
        var root = _world.Runtime.Find(card)!;
        var rows = root.GetComponent<ControlsCardRows>()!;
        // Actions, Keys and Pads run in parallel, so the index found in one serves the others; -1
        // means no such label.
        var i = Array.FindIndex(rows.Actions, t => t.Content == action);
        Assert.True(i >= 0, $"no row for {action}");
        return column switch { "keys" => rows.Keys[i].Content, _ => rows.Pads[i].Content };
    }

    [Fact]
    public void FirstLevel_ShowsTheCard_UntilTheCarMoves_AndTheNextStartDoesNot()
    {
        Play();
        Assert.NotNull(_world.Runtime.Find("Controls Card"));
        Assert.Equal("W / Up", Row("Controls Card", "keys", "Throttle"));
        Assert.Equal("A", Row("Controls Card", "pad", "Hand brake"));
        _world.Host.Input.Press(Key.W);
        _world.Host.Until(() => _world.Runtime.Find("Controls Card") == null, 200, "card gone once driving");
        _world.Host.Input.Release(Key.W);

        _world = _world.Restart(installGame: true);
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = 2;
        Play();
        _world.Host.Until(() => _world.Runtime.Find("Controls Card") == null, 2, "no controls card once it has been seen");
    }

    [Fact]
    public void PauseScreen_ListsEveryAction_WithTheKeysBoundNow()
    {
        Play();
        var map = InputMap.For(_world.Runtime);
        // Rebinds before pausing: the screen must then show B for the hand brake, while the
        // untouched pause action keeps both of its keys.
        Assert.Null(map.BindKey(map.Find("HandBrake")!, 0, Key.B));
        _world.Host.Input.Tap(Key.Escape);
        _world.Host.Until(() => ScreenManager.For(_world.Runtime).IsShown("Pause", "GamePlay"), 60, "paused");
        var rows = _world.Runtime.Find("Pause Controls")!.GetComponent<ControlsCardRows>()!;
        // Compares in order, so a missing, extra or misplaced row fails.
        Assert.Equal(map.Actions.Select(a => a.Label), rows.Actions.Select(t => t.Content));
        Assert.Equal("B", Row("Pause Controls", "keys", "Hand brake"));
        Assert.Equal("Esc / P", Row("Pause Controls", "keys", "Pause"));
    }
}
