namespace PillarPark.Physics;

/// <summary>
/// A component that hears when its object's colliders, or its rigid body, touch another body. Calls arrive after the
/// physics step, once per pair of bodies however many shapes touch.
/// </summary>
public interface IContactListener
{
    void ContactBegan(in Contact contact) { }
    void ContactStayed(in Contact contact) { }
    void ContactEnded(in Contact contact) { }
}
