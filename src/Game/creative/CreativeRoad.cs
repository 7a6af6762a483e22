using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// What a creative level asks of the builder: how many tiles, the grid unit, the lane and bay widths and the props
/// along the road. A level file places it; it hands itself to the scene's builder when the level is placed, before
/// the first tile is laid.
/// </summary>
public sealed class CreativeRoad : Component
{
    /// <summary>Tiles per road.</summary>
    public int AllowedPieces = 6;

    /// <summary>The grid unit in metres: a straight tile is twice as long, a turn has this radius.</summary>
    public int ScaleMultiplayer = 10;

    /// <summary>Width of the road between its kerbs' outer edges.</summary>
    public float RoadWidth = 7;

    /// <summary>Width of the finish bay inside its lines.</summary>
    public float BayWidth = 3.4f;

    /// <summary>Template of the obstacles set along the road; empty for none.</summary>
    public string Prop = "";

    /// <summary>Metres of road between props; 0 for none.</summary>
    public float PropEvery;

    /// <summary>How far inside the kerbs the props stand: more narrows the lane.</summary>
    public float PropInset = 0.3f;

    /// <summary>Props on one side after the other (a slalom), rather than on both sides at once.</summary>
    public bool PropsAlternate;

    protected override void Created()
    {
        var builder = ZEL_CreativParking.instance;
        if (!Alive(builder)) return;
        builder!.Road = this;
        builder.AllowedPieces = Math.Max(1, AllowedPieces);
        builder.ScaleMultiplayer = Math.Max(4, ScaleMultiplayer);
    }
}
