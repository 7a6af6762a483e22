using System.Numerics;
using PillarPark.Engine;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Creative;

/// <summary>The creative-parking scene on a creative level, with the builder's buttons pressed as a player presses them.</summary>
sealed class CreativeWorld : IDisposable
{
    public CreativeWorld(int level = 1, GameWorld? world = null)
    {
        World = world ?? new GameWorld(installGame: true);
        ZEL_Constants.testMode = false;
        ZEL_Constants.CurrentlySelectedLevel = level;
        ZEL_Constants.ModesNumber = BuildIndex.CreativeParking;
        Host.Load(BuildIndex.CreativeParking);
        Host.Until(() => ZEL_CreativParking.instance?.CreataveParkingCanvas?.ActiveSelf == true, 600, "building canvas shown");
    }

    public GameWorld World { get; }
    public HeadlessHost Host => World.Host;
    public Runtime Runtime => World.Runtime;
    public ZEL_CreativParking Builder => ZEL_CreativParking.instance!;
    public Vehicle? Car => VehicleSystem.For(Runtime).Player;

    /// <summary>The button of tile choice 0 to 4.</summary>
    public Button ButtonOf(int choice) => choice switch
    {
        0 => Builder.Forward!,
        1 => Builder.ForwardToUp!,
        2 => Builder.ForwardToDown!,
        3 => Builder.UpToForword!,
        _ => Builder.DownToForword!,
    };

    /// <summary>The choices whose buttons can be pressed now, in choice order.</summary>
    public int[] EnabledChoices() => Enumerable.Range(0, 5).Where(c => ButtonOf(c).Interactable).ToArray();

    public void Press(int choice) => Host.Click(ButtonOf(choice).SceneObject);

    public void Lay(IEnumerable<int> choices)
    {
        foreach (var c in choices) Press(c);
    }

    /// <summary>The laid tiles in the order they were laid.</summary>
    public List<RoadTile> Tiles()
    {
        var tiles = new List<RoadTile>();
        Runtime.FindComponents(tiles);
        return tiles;
    }

    /// <summary>
    /// The way along the laid road for a driver's rear axle, in (x, z): each tile's centre line, then down the goal's
    /// apron to where the car spans the bay.
    /// </summary>
    public Vector2[] RoadPath()
    {
        var s = Builder.ScaleMultiplayer;
        var points = new List<Vector2>();
        var tiles = Tiles();
        foreach (var tile in tiles)
        {
            var at = new Vector2(tile.Transform.Position.X, tile.Transform.Position.Z);
            foreach (var p in RoadTile.Centreline(tile.Kind, s))
                if (points.Count == 0 || Vector2.Distance(points[^1], at + p) > 0.01f) points.Add(at + p);
        }
        var heading = RoadTile.ExitHeading(tiles[^1].Kind);
        points.Add(points[^1] + heading * (RoadTile.BayDistance - 1.3f));
        return points.ToArray();
    }

    public void Dispose() => World.Dispose();
}
