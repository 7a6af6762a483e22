using System.Numerics;

namespace PillarPark.Engine;

/// <summary>The world's up direction, spelled once so every system agrees on it.</summary>
public static class WorldAxes
{
    /// <summary>World up, +Y.</summary>
    public static readonly Vector3 Up = new(0f, 1f, 0f);
}
