using System.Numerics;

namespace PillarPark.Widgets;

/// <summary>
/// A component that hears the pointer when a graphic on its object or below it is the topmost under the pointer.
/// </summary>
/// <remarks>
/// The nearest target above the touched graphic gets the pointer; one that does not <see cref="AcceptsPointer"/>
/// swallows it, so a greyed button does not pass its touch to whatever lies behind.
/// </remarks>
public interface IPointerTarget
{
    /// <summary>Whether the target reacts now (a button that is interactable).</summary>
    bool AcceptsPointer { get; }

    void PointerEnter() { }
    void PointerExit() { }

    /// <summary>The pointer went down on the target at window point <paramref name="at"/>.</summary>
    void PointerDown(Vector2 at) { }

    /// <summary>The pointer that went down on the target went up (wherever it is now) or was taken by a drag.</summary>
    void PointerUp(Vector2 at) { }

    /// <summary>The pointer went down and up on the target without being taken by a drag.</summary>
    void PointerClick() { }
}
