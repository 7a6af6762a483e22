namespace PillarPark.Game;

/// <summary>
/// A road as a short text a player can copy and paste: <c>PR-&lt;level&gt;-&lt;tiles&gt;</c>, the tiles being the
/// button choices in order (0 straight, 1 turn up, 2 turn down, 3 up back to forward, 4 down back to forward), for
/// example <c>PR-4-013000</c>.
/// </summary>
public static class RoadCode
{
    /// <summary>The longest road a code may carry.</summary>
    public const int MaxTiles = 64;

    public static string Encode(int level, IReadOnlyList<int> tiles)
    {
        var digits = new char[tiles.Count];
        for (var i = 0; i < tiles.Count; i++) digits[i] = (char)('0' + tiles[i]);
        return $"PR-{level}-{new string(digits)}";
    }

    /// <summary>Reads a code; on failure <paramref name="problem"/> says why in words a player understands.</summary>
    public static bool TryDecode(string? text, out int level, out int[] tiles, out string problem)
    {
        level = 0;
        tiles = [];
        var parts = (text ?? "").Trim().Split('-');
        if (parts.Length != 3 || !parts[0].Equals("PR", StringComparison.OrdinalIgnoreCase))
        {
            problem = "not a road code (they look like PR-4-013000)";
            return false;
        }
        if (!int.TryParse(parts[1], System.Globalization.NumberStyles.None, null, out level) || level < 1)
        {
            problem = "the level number is missing";
            return false;
        }
        var digits = parts[2];
        if (digits.Length is 0 or > MaxTiles)
        {
            problem = $"a road has 1 to {MaxTiles} tiles";
            return false;
        }
        tiles = new int[digits.Length];
        for (var i = 0; i < digits.Length; i++)
        {
            if (digits[i] is < '0' or > '4')
            {
                problem = $"tile {i + 1} is not a tile";
                tiles = [];
                return false;
            }
            tiles[i] = digits[i] - '0';
        }
        problem = ZEL_CreativParking.RoadProblem(tiles) ?? "";
        if (problem.Length == 0) return true;
        tiles = [];
        return false;
    }
}
