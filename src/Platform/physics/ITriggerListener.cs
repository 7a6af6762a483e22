namespace PillarPark.Physics;

/// <summary>
/// A component that hears when a body enters, stays in or leaves a trigger collider. Both sides hear it: the trigger's
/// object with the body's collider as <c>other</c>, and the body's objects with the trigger as <c>other</c>.
/// Once per trigger and body, also while the body sleeps.
/// </summary>
public interface ITriggerListener
{
    void TriggerEntered(Collider other) { }
    void TriggerStayed(Collider other) { }
    void TriggerExited(Collider other) { }
}
