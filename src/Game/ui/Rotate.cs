using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Turns its object 100 degrees a second about the vertical, in game time, so it stands still in a pause.</summary>
public sealed class Rotate : Component, IEveryFrame
{
    public const float DegreesPerSecond = 100;

    Vector3 angle;

    protected override void FirstFrame() => angle = Transform.EulerAnglesDegrees;

    public void EveryFrame()
    {
        angle.Y += Runtime.Clock.FrameTime * DegreesPerSecond;
        Transform.EulerAnglesDegrees = angle;
    }
}
