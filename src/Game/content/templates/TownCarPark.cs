using System.Numerics;

namespace PillarPark.Game;

/// <summary>
/// A town block laid out as a car park: four rows of bays along two aisles, hedges round it with entrances from the
/// streets to the south and the east, and most bays taken.
/// </summary>
static class TownCarPark
{
    public const float BayWidth = 2.8f;
    public const float BayLength = 5.4f;

    /// <summary>Rows by their centre's z offset from the block's centre, and the way a car drives in (yaw of the bay).</summary>
    public static readonly (float Z, float Yaw)[] Rows = [(-24.3f, 0), (-10.9f, 180), (-5.5f, 0), (8.9f, 180)];

    public const int Columns = 17;

    /// <summary>x offset of a column's bay centre from the block's centre.</summary>
    public static float ColumnX(int k) => -22.4f + BayWidth * k;

    /// <summary>
    /// Columns left free in every row, with a free bay either side: the goals of levels, which park cars beside them
    /// to make them tight.
    /// </summary>
    public static bool Free(int k) => k is >= 2 and <= 4 or >= 7 and <= 9 or >= 12 and <= 14;

    /// <summary>Whether the bay in row <paramref name="row"/>, column <paramref name="k"/> holds a parked car.</summary>
    public static bool Taken(int row, int k, int seed) => !Free(k) && (k * 7 + row * 3 + seed) % 5 != 0;

    public static void Build(TownBuilder town, float cx, float cz, int seed)
    {
        var size = new Vector2(BayWidth, BayLength);
        for (var row = 0; row < Rows.Length; row++)
        {
            var (z, yaw) = Rows[row];
            for (var k = 0; k < Columns; k++)
            {
                town.Bay(cx + ColumnX(k), 0, cz + z, yaw, size);
                if (Taken(row, k, seed)) town.Car(cx + ColumnX(k), 0, cz + z, yaw, seed + row * Columns + k);
            }
        }
        const float edge = 32.5f;
        var hedge = new Vector3(1, 1.1f, 1);
        town.Block("Hedge", cx, 0, cz - edge, hedge with { X = 66 });
        town.Block("Hedge", cx - edge, 0, cz, hedge with { Z = 64 });
        town.Block("Hedge", cx - 19.5f, 0, cz + edge, hedge with { X = 27 });
        town.Block("Hedge", cx + 19.5f, 0, cz + edge, hedge with { X = 27 });
        town.Block("Hedge", cx + edge, 0, cz - 19.5f, hedge with { Z = 26 });
        town.Block("Hedge", cx + edge, 0, cz + 19.5f, hedge with { Z = 26 });
        town.Put("Lamp", cx - 12, 0, cz - 30, 0);
        town.Put("Lamp", cx + 12, 0, cz - 30, 0);
        town.Put("Lamp", cx - 12, 0, cz + 30, 180);
        town.Put("Lamp", cx + 12, 0, cz + 30, 180);
    }
}
