/*
 * Presses the builder's buttons in a fresh creative level 1 and compares the scene with positions
 * worked out by hand. Level 1 has six tiles, and that number drives the tests: up to five presses
 * leave the builder open, while the sixth closes it, switches the goal on and lets the car spawn.
 * Tests of driving, scoring and touches therefore lay six straights first and wait for the car
 * before they go on. The scene is built anew for each test and reached through static instances,
 * so the fields are read from the live builder rather than kept from an earlier scene.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Creative;

/// <summary>Laying a road in the creative scene through its buttons: the tile table, the counter, the camera, the goal.</summary>
public sealed class RoadBuilderTests : IDisposable
{
    readonly CreativeWorld _creative = new(level: 1);

    public void Dispose() => _creative.Dispose();

    /// <summary>
    /// Each row holds the choices, the tile kinds, their positions, the buttons enabled after each
    /// press, the place of the next tile and the final heading index. With s = 10 a straight moves
    /// the end by 20. In the first row the turn goes from (20, 0, 0) to (30, 0, 20), the upward
    /// straight to (30, 0, 40) and the way back to (50, 0, 50). The turn down is not a mirror
    /// image: it moves z by -10 and its way back by -20, against +20 and +10 upward.
    /// </summary>
    public static TheoryData<int[], RoadTile.Shape[], Vector3[], int[][], Vector3, int> Roads() => new()
    {
        {
            // Forward, turn up, forward, back to forward: up and back moves the end by (3s, 0, 3s).
            [0, 1, 0, 3],
            [RoadTile.Shape.Strait, RoadTile.Shape.ForwardToUp, RoadTile.Shape.StraitUp, RoadTile.Shape.UpToForward],
            [new(0, 0, 0), new(20, 0, 0), new(30, 0, 20), new(30, 0, 40)],
            [[0, 1, 2], [0, 3], [0, 3], [0, 1, 2]],
            new Vector3(50, 0, 50), 0
        },
        {
            // After a turn down only forward and back are offered, and forward lays straights 2s apart along -z.
            [0, 2, 0, 0, 4],
            [RoadTile.Shape.Strait, RoadTile.Shape.ForwardToDown, RoadTile.Shape.StraitDown, RoadTile.Shape.StraitDown, RoadTile.Shape.DownToForword],
            [new(0, 0, 0), new(20, 0, 0), new(30, 0, -10), new(30, 0, -30), new(30, 0, -50)],
            [[0, 1, 2], [0, 4], [0, 4], [0, 4], [0, 1, 2]],
            new Vector3(50, 0, -70), 0
        },
        {
            [0, 0, 1],
            [RoadTile.Shape.Strait, RoadTile.Shape.Strait, RoadTile.Shape.ForwardToUp],
            [new(0, 0, 0), new(20, 0, 0), new(40, 0, 0)],
            [[0, 1, 2], [0, 1, 2], [0, 3]],
            new Vector3(50, 0, 20), 1
        },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void Tiles_FollowTheTable_InPlaceHeadingAndButtons(int[] choices, RoadTile.Shape[] kinds, Vector3[] at, int[][] enabled,
        Vector3 next, int heading)
    {
        // Before the first tile only the straight is offered, so a road cannot begin with a turn.
        Assert.Equal([0], _creative.EnabledChoices());
        Assert.Equal("6", _creative.Builder.TileCount!.Content);
        for (var i = 0; i < choices.Length; i++)
        {
            _creative.Press(choices[i]);
            // The buttons are compared after each press, because the tile just laid decides what
            // may follow: 0, 1 and 2 while the road runs forward, 0 and the matching way back
            // while it runs up or down.
            Assert.Equal(enabled[i], _creative.EnabledChoices());
            // The counter starts at 6, so it reads 5 after the press at i = 0 and 1 after the
            // fifth.
            Assert.Equal((5 - i).ToString(), _creative.Builder.TileCount!.Content);
        }
        var tiles = _creative.Tiles();
        Assert.Equal(kinds, tiles.Select(t => t.Kind));
        Assert.Equal(at, tiles.Select(t => t.Transform.Position));
        // The builder already holds the place of a tile that is not laid yet, which is why this
        // point is missing from the tile positions above.
        Assert.Equal(next, _creative.Builder.PositionHolder);
        Assert.Equal(heading, _creative.Builder.UpdownIndex);
        Assert.Equal(choices, _creative.Builder.LaidTiles);
    }

    [Fact]
    public void LastTile_SwitchesItsGoalOn_StaysPut_AndStartsTheDriveOnTheFirstTile()
    {
        var camera = _creative.Builder.CameraMain!.Transform;
        var countdown = ZEL_VHX_GUI_Manager.instance!.CounterTime!;
        Assert.False(countdown.IsRunning);
        Assert.False(ScreenManager.For(_creative.Runtime).IsShown("HeadsUp", "GamePlay"));
        for (var i = 0; i < 6; i++)
        {
            // Read before the press, because the press moves the holder on to the next place while
            // the camera goes to the tile just laid.
            var laidAt = _creative.Builder.PositionHolder;
            _creative.Press(0);
            _creative.Host.Seconds(0.35);
            Assert.Equal(new Vector3(laidAt.X, 10, laidAt.Z), camera.Position);
        }
        Assert.Equal("0", _creative.Builder.TileCount!.Content);
        // The holder moves on five times by 20 and stays at the sixth tile; one more step would
        // give 120.
        Assert.Equal(new Vector3(100, 0, 0), _creative.Builder.PositionHolder);
        var tiles = _creative.Tiles();
        Assert.Equal(6, tiles.Count);
        Assert.Equal([false, false, false, false, false, true], tiles.Select(t => t.Transform.Find("Goal")!.SceneObject.ActiveSelf));
        Assert.False(_creative.Builder.CreataveParkingCanvas!.ActiveSelf);

        // A seventh press lays nothing.
        _creative.Builder.SpawnRoadPactch(0);
        Assert.Equal(6, _creative.Tiles().Count);

        _creative.Host.Until(() => _creative.Car != null, 60, "car spawned");
        // The first child of the first tile marks where the car has to appear. The distance is
        // measured in x and z only, so the car's height does not count.
        var start = tiles[0].Transform.GetChild(0);
        var spawned = _creative.Car!.Transform.Position;
        Assert.True(new Vector2(spawned.X - start.Position.X, spawned.Z - start.Position.Z).Length() < 0.05f, $"car at {spawned}");
        // The car faces +X, the direction in which the first straight leads.
        Assert.True(Vector3.Distance(Vector3.UnitX, _creative.Car.Transform.Forward) < 1e-4f);
        Assert.False(_creative.Builder.MainCam!.ActiveSelf);
        Assert.True(_creative.Builder.AllVHXStuff!.ActiveSelf);
        Assert.True(countdown.IsRunning);
        Assert.True(ScreenManager.For(_creative.Runtime).IsShown("HeadsUp", "GamePlay"));
    }

    [Fact]
    public void Goal_PassesTheLevelOnce_AndAStopPointlessArrivalLeavesTheCarWhereItIs()
    {
        _creative.Lay([0, 0, 0, 0, 0, 0]);
        _creative.Host.Until(() => _creative.Car != null, 60, "car spawned");
        var store = _creative.World.Services.Store;
        // The fallback is the starting balance, since a new store may hold no coins yet. The later
        // read falls back to 0, so a reward that was not saved would show up as a wrong total.
        var coins = store.Load(ProgressKeys.COINS, ZEL_Constants.InitialCoins);
        var car = _creative.Car!;
        var at = car.Transform.Position;
        var finish = _creative.Runtime.FindComponent<ZEL_VHX_FinishPoint>()!;
        // Without a stop point the finish has nowhere to move the car, so the position taken above
        // must still hold at the end.
        finish.StopPoint = null;
        finish.FirstPillerEnder();
        finish.SecondPillerEnder();
        // The repeated call stands for a second arrival. The coin check below allows for one
        // bonus, so a level that passed twice would fail it.
        finish.SecondPillerEnder();
        _creative.Host.Until(() => ScreenManager.For(_creative.Runtime).IsShown("LevelCleared", "GamePlay"), 300, "level cleared");
        Assert.Equal(coins + ZEL_VHX_GUI_Manager.instance!.FixBonus, store.Load(ProgressKeys.COINS, 0));
        // Passing level 1 unlocks level 2.
        Assert.Equal(2, store.Load(ProgressKeys.LAST_UNLOCK_LEVEL_OF(BuildIndex.CreativeParking), 0));
        Assert.True(car.Body.IsKinematic);
        // The car object is still there, now kinematic, but it is no longer the player's vehicle.
        Assert.Null(_creative.Car);
        Assert.Equal(at, car.Transform.Position);
    }

    [Fact]
    public void HittingAProp_CostsOneTouch_NotOneForTheBuilderAndOneForTheManager()
    {
        _creative.Lay([0, 0, 0, 0, 0, 0]);
        _creative.Host.Until(() => _creative.Car != null, 60, "car spawned");
        var cone = _creative.Runtime.Templates.Find("Cone")!;
        // The cone stands at x = 14 on the line driven from x = 2 to x = 24, so the car meets it
        // on the way.
        _creative.Runtime.Instantiate(cone, new Vector3(14, 0, 0), Quaternion.Identity);
        var hud = ZEL_VHX_GUI_Manager.instance!;
        var touches = hud.NumberOfAllowedTouches;
        new Level.Autopilot(_creative.Host).Drive([new Level.Autopilot.Leg(false, 4, new Vector2(2, 0), new Vector2(24, 0))],
            () => hud.NumberOfAllowedTouches < touches);
        // The drive stops at the first drop in touches. The extra second gives a second deduction
        // for the same hit time to appear before the count is compared.
        _creative.Host.Seconds(1);
        Assert.Equal(touches - 1, hud.NumberOfAllowedTouches);
        Assert.Equal(1, _creative.World.Count("Touch is Calling here 1"));
    }

    [Fact]
    public void HomeWhileBuilding_LeavesForTheMenu()
    {
        // One tile is laid first, so that the button is tried with a road already begun.
        _creative.Press(0);
        _creative.Host.Click("Building Home");
        Assert.Equal(BuildIndex.Menu, ZEL_Constants.ModeSceneIndex);
        Assert.True(ScreenManager.For(_creative.Runtime).IsShown("Loading", "Menu"));
    }

    [Fact]
    public void Marker_StandsWhereTheNextTileJoins_FacingOn_UntilTheLastTile_AndTheWorkLightsLeaveWithTheBuildingView()
    {
        var site = _creative.Runtime.FindComponent<BuildingSite>()!;
        var marker = site.Marker!;
        // Checks the marker's place and direction together with both lights. The heading is found
        // by turning the unit Z vector with the marker's rotation, and each light must lie within
        // 0.6 of its range from the join, not merely within reach.
        void AssertMarks(Vector3 at, Vector3 heading)
        {
            Assert.True(marker.SceneObject.ActiveInHierarchy);
            Assert.True(Vector3.Distance(at, marker.Position) < 1e-3f, $"marker at {marker.Position}, the road's end at {at}");
            Assert.True(Vector3.Distance(heading, Vector3.Transform(Vector3.UnitZ, marker.Rotation)) < 1e-3f);
            // The join is lit at dusk and night, whichever tile the camera is over.
            Assert.True(Vector3.Distance(site.JoinLight!.Position, at) < site.JoinLight.Range * 0.6f);
            var flood = site.Flood!.Position;
            Assert.True(Vector3.Distance(flood, at) < site.Flood.Range * 0.6f, $"the work light at {flood} is far from the join at {at}");
        }

        // With no tile laid the join is the origin, facing +X.
        AssertMarks(Vector3.Zero, Vector3.UnitX);
        _creative.Lay([0, 1]);
        _creative.Host.Seconds(0.4);
        // A straight and a turn up end at (20 + 10, 0, 20), and the road now leads along +Z.
        AssertMarks(new Vector3(30, 0, 20), Vector3.UnitZ);
        _creative.Lay([0, 3]);
        _creative.Host.Seconds(0.4);
        AssertMarks(new Vector3(50, 0, 50), Vector3.UnitX);

        // These are tiles five and six, which use up the road and end the building view.
        _creative.Lay([0, 0]);
        _creative.Host.Frames(1);
        Assert.False(marker.SceneObject.ActiveInHierarchy);
        _creative.Host.Until(() => _creative.Car != null, 60, "car spawned");
        var lamps = Rendering.RenderRegistry.For(_creative.Runtime).Lamps;
        // The lamps are looked up in the render registry, so this checks what is registered for
        // lighting, not whether the objects still exist.
        Assert.DoesNotContain(site.Flood!, lamps);
        Assert.DoesNotContain(site.JoinLight!, lamps);
    }
}
