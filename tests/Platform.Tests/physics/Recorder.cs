/*
 * Turns contact and trigger callbacks into lines of text, kept in call order, which a test can
 * compare or count. Contacts and triggers share the verb "stayed", so such a line doesn't tell
 * which of the two was heard.
 */
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Platform.Tests.Physics;

/// <summary>Writes the contact and trigger calls its object hears into a journal.</summary>
sealed class Recorder : Component, IContactListener, ITriggerListener
{
    public List<string> Journal { get; } = new();
    /// <summary>
    /// Set by ContactBegan alone, so it holds the impulse of the latest beginning and is 0 before
    /// the first one.
    /// </summary>
    public float LastImpulse { get; private set; }

    public void ContactBegan(in Contact contact) { Journal.Add($"began {contact.OtherObject.Name}"); LastImpulse = contact.Impulse; }
    public void ContactStayed(in Contact contact) => Journal.Add($"stayed {contact.OtherObject.Name}");
    public void ContactEnded(in Contact contact) => Journal.Add($"ended {contact.OtherObject.Name}");
    public void TriggerEntered(Collider other) => Journal.Add($"entered {other.SceneObject.Name}");
    public void TriggerStayed(Collider other) => Journal.Add($"stayed {other.SceneObject.Name}");
    public void TriggerExited(Collider other) => Journal.Add($"exited {other.SceneObject.Name}");

    public int Count(string line) => Journal.Count(l => l == line);
}
