using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Tags an object with one of ten alternative keys; the layout may set it, nothing reads it.</summary>
public sealed class ZEL_AltKey : Component
{
    /// <summary>The ten alternative keys.</summary>
    public enum Key { Alt0, Alt1, Alt2, Alt3, Alt4, Alt5, Alt6, Alt7, Alt8, Alt9 }

    public Key AssignKey;
}
