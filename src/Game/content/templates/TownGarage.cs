using System.Numerics;

namespace PillarPark.Game;

/// <summary>
/// The town's multi-storey car park: a ramp from the street up to the first deck, a second ramp on it up to the top
/// deck, which stands on pillars over the first deck's west end, and a row of bays on each deck.
/// </summary>
static class TownGarage
{
    public const float FirstDeck = 3;
    public const float TopDeck = 6;

    /// <summary>z of the entrance ramp's centre line and of the upper ramp's, relative to the block's centre.</summary>
    public const float EntranceZ = -1.6f;
    public const float UpperRampZ = 20;

    /// <summary>The first deck's row: bays entered northwards at this z, in columns from this x, relative to the block.</summary>
    public const float FirstRowZ = -25.3f;
    public const float FirstRowX = -10;
    public const int FirstBays = 9;

    /// <summary>The top deck's row: bays entered westwards at this x, in columns from this z, relative to the block.</summary>
    public const float TopRowX = -27.3f;
    public const float TopRowZ = -24;
    public const int TopBays = 14;

    public static void Build(TownBuilder town, float cx, float cz)
    {
        // The first deck is solid down to the ground; the top one is a slab on pillars.
        town.Ground("Deck", cx - 7, cz, 46, 56, FirstDeck, FirstDeck);
        town.Ground("Deck", cx - 22, cz, 16, 56, TopDeck, 0.5f);
        Ramp(town, cx + 24, 0, cz + EntranceZ, 16, FirstDeck);
        Ramp(town, cx - 4, FirstDeck, cz + UpperRampZ, 20, TopDeck - FirstDeck);
        foreach (var x in new[] { cx - 16, cx - 28 })
            foreach (var z in new[] { cz - 20, cz })
                town.Block("Building", x, FirstDeck, z, new Vector3(0.8f, TopDeck - FirstDeck - 0.5f, 0.8f), "#b0b0ac");
        Parapets(town, cx - 30, cx + 16, cz, FirstDeck, cz + EntranceZ);
        Parapets(town, cx - 30, cx - 14, cz, TopDeck, cz + UpperRampZ);
        var size = new Vector2(TownCarPark.BayWidth, TownCarPark.BayLength);
        for (var k = 0; k < FirstBays; k++)
        {
            var x = cx + FirstRowX + TownCarPark.BayWidth * k;
            town.Bay(x, FirstDeck, cz + FirstRowZ, 0, size);
            if (TownCarPark.Taken(0, k, 3)) town.Car(x, FirstDeck, cz + FirstRowZ, 0, k);
        }
        for (var k = 0; k < TopBays; k++)
        {
            var z = cz + TopRowZ + TownCarPark.BayWidth * k;
            town.Bay(cx + TopRowX, TopDeck, z, 90, size);
            if (TownCarPark.Taken(1, k, 5)) town.Car(cx + TopRowX, TopDeck, z, 90, k + 3);
        }
    }

    // A ramp climbing westwards (its forward is -x) by rise over length.
    static void Ramp(TownBuilder town, float x, float y, float z, float length, float rise)
    {
        var ramp = town.Put("Ramp", x, y, z, 90).GetComponent<Ramp>()!;
        ramp.Size = new Vector2(6, length);
        ramp.Height = rise;
    }

    // Low walls round a deck, open on its east side where its ramp arrives.
    static void Parapets(TownBuilder town, float west, float east, float cz, float y, float gapZ)
    {
        var width = east - west;
        var mid = (west + east) / 2;
        town.Block("Hedge", mid, y, cz - 27.85f, new Vector3(width, 1, 0.3f), "#c8c8c4");
        town.Block("Hedge", mid, y, cz + 27.85f, new Vector3(width, 1, 0.3f), "#c8c8c4");
        town.Block("Hedge", west + 0.15f, y, cz, new Vector3(0.3f, 1, 56), "#c8c8c4");
        var north = gapZ - 3.2f - (cz - 28);
        var south = cz + 28 - (gapZ + 3.2f);
        town.Block("Hedge", east - 0.15f, y, cz - 28 + north / 2, new Vector3(0.3f, 1, north), "#c8c8c4");
        town.Block("Hedge", east - 0.15f, y, gapZ + 3.2f + south / 2, new Vector3(0.3f, 1, south), "#c8c8c4");
    }
}
