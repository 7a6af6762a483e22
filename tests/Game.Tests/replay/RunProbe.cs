using PillarPark.Engine;

namespace PillarPark.Game.Tests.Replay;

/// <summary>Notes the car's pose before every physics step until the park, beside the game's own recorder, to compare the two.</summary>
sealed class RunProbe : Component, IPhysicsStep
{
    public RunRecording Run { get; } = new("Probe", 0);

    public void PhysicsStep()
    {
        if (!ZEL_VHX_GamePlayManger.LevelEnded) Run.Add(Transform.Position, Transform.Rotation);
    }
}
