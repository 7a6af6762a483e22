using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>One vehicle the player can own and drive, with its three handling variants.</summary>
public sealed class PlayerVehicals
{
    public string SelectableName = "";

    /// <summary>Spawned for the simulation handling; also the showroom's model.</summary>
    public Template? SimulationPrefab;

    public Template? DriftingPrefab;

    public Template? RacingPrefab;

    /// <summary>Price in coins; 0 means owned from the first run.</summary>
    public int SelectablePrice;

    public Property[] SelectableProperty = [];
}
