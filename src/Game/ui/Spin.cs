using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Turns its object about the vertical, so coins catch the eye.</summary>
public sealed class Spin : Component, IEveryFrame
{
    public float DegreesPerSecond = 120;

    public void EveryFrame() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(WorldAxes.Up, DegreesPerSecond * MathF.PI / 180 * Runtime.Clock.FrameTime);
}
