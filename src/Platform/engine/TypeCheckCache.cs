namespace PillarPark.Engine;

/// <summary>
/// Fills the .NET runtime's cache of type checks once per process, so it never grows during play.
/// </summary>
/// <remarks>
/// The runtime remembers each pair of types it has checked (an array store, an interface cast) in one table that doubles
/// when a new pair finds no room, up to a cap, and that no collection empties. A pair met for the first time mid-drive
/// (the first crash, the end screen) would otherwise allocate the next table there: 50-100 KB in one frame. Checking the
/// core library's types against a few interfaces meets enough pairs to take the table to its cap in about a millisecond.
/// </remarks>
internal static class TypeCheckCache
{
    static int _filled;

    /// <summary>Takes the table to its cap; only the first call in a process does anything.</summary>
    public static void Fill()
    {
        if (Interlocked.Exchange(ref _filled, 1) == 1) return;
        Type[] types;
        try { types = typeof(object).Assembly.GetTypes(); }
        catch (System.Reflection.ReflectionTypeLoadException e) { types = Array.FindAll(e.Types, t => t != null)!; }
        Type[] interfaces = [typeof(IDisposable), typeof(IComparable), typeof(System.Collections.IEnumerable), typeof(IFormattable)];
        foreach (var target in interfaces)
            foreach (var type in types)
                if (!type.IsGenericTypeDefinition) target.IsAssignableFrom(type);
    }
}
