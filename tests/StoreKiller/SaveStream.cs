namespace PillarPark.StoreKiller;

/// <summary>The stream of saves the child makes, shared with the test that kills it: save n writes the value n.</summary>
public static class SaveStream
{
    /// <summary>
    /// The key of save <paramref name="n"/> (from 1): every third save brings in a new key, the others overwrite a key
    /// seen before, spread over all of them so that old keys are rewritten late in the stream too.
    /// </summary>
    public static string KeyOf(int n)
    {
        if (n % 3 == 0) return $"KEY{n / 3}";
        var known = n / 3 + 1;
        var spread = (uint)n * 2654435761u;
        return $"KEY{spread % (uint)known}";
    }

    /// <summary>
    /// Version <paramref name="n"/> of a whole file: its number at both ends around 64 KB of one letter, so a file cut
    /// short or mixed from two versions shows.
    /// </summary>
    public static string Version(int n) => $"{n}\n{new string((char)('a' + n % 26), 65536)}\n{n}";
}
