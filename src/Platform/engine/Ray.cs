using System.Numerics;

namespace PillarPark.Engine;

/// <summary>A half-line from <see cref="Origin"/> along <see cref="Direction"/>.</summary>
public readonly record struct Ray
{
    /// <summary>A ray; <paramref name="direction"/> is normalised.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Vector3.Normalize(direction);
    }

    public Vector3 Origin { get; }

    /// <summary>Unit direction.</summary>
    public Vector3 Direction { get; }

    /// <summary>The point <paramref name="distance"/> along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
