namespace PillarPark.Engine;

/// <summary>A component that wants a call before every fixed physics step (0.02 s of game time).</summary>
public interface IPhysicsStep
{
    /// <summary>Called before each physics step while the component is enabled and its object active.</summary>
    void PhysicsStep();
}
