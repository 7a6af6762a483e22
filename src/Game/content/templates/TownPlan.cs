namespace PillarPark.Game;

/// <summary>
/// The open-world town's street plan, in metres: a grid of two-lane streets with a roundabout at the centre, and what
/// stands in each block between them. Level files place their goals and start points on this plan.
/// </summary>
static class TownPlan
{
    /// <summary>The street lines, the same along x and along z.</summary>
    public static readonly float[] Streets = [-160, -80, 0, 80, 160];

    public const float HalfStreet = 7;

    /// <summary>Half the town's width: the ground runs from -Edge to +Edge both ways.</summary>
    public const float Edge = 220;

    /// <summary>Radius of the roundabout's open square around the centre junction and of its island.</summary>
    public const float RoundaboutOpen = 22;
    public const float RoundaboutIsland = 8;

    public enum Use { Buildings, Park, CarPark, Garage }

    /// <summary>What the block whose north-west corner lies at street lines (i, j) holds.</summary>
    public static Use Block(int i, int j) => (i, j) switch
    {
        (2, 1) or (0, 3) or (3, 2) => Use.CarPark,
        (0, 1) => Use.Garage,
        (1, 0) or (2, 3) => Use.Park,
        _ => Use.Buildings,
    };

    /// <summary>What stands at a point off the streets: the block it lies in, or buildings on the town's border.</summary>
    public static Use UseAt(float x, float z)
    {
        var i = Interval(x);
        var j = Interval(z);
        return i < 0 || j < 0 ? Use.Buildings : Block(i, j);
    }

    static int Interval(float v)
    {
        for (var k = 0; k < Streets.Length - 1; k++)
            if (v > Streets[k] && v < Streets[k + 1]) return k;
        return -1;
    }
}
