using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>
/// The chase table, indexed by level number − 1. The chase scene builds it from the level files themselves, so a
/// level's numbers live in one place.
/// </summary>
public sealed class ZEL_ScriptableLevelHolder : Component
{
    public static ZEL_ScriptableLevelHolder? instance;

    public ZEL_CarChaseLevel[] zEL_CarChaseLevels = [];

    // Registered when created, not on its first frame: the gameplay manager reads the table when it is created itself.
    protected override void Created() => instance = this;

    /// <summary>The record of level <paramref name="levelNumber"/>, or the default record (with a log line) when the table has none.</summary>
    public ZEL_CarChaseLevel For(int levelNumber)
    {
        var i = levelNumber - 1;
        if (i >= 0 && i < zEL_CarChaseLevels.Length) return zEL_CarChaseLevels[i];
        Runtime.Log.Write($"No chase record for level {levelNumber}: using the defaults");
        return new ZEL_CarChaseLevel();
    }
}
