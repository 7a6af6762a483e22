using System.Numerics;

namespace PillarPark.Widgets;

/// <summary>
/// A component that follows the pointer while it is held: a scroll view, a scroll bar, an on-screen wheel.
/// </summary>
/// <remarks>
/// A drag target that is itself the touched target drags at once; one above the touched target (a scroll view above
/// its buttons) takes the pointer once it has moved a few pixels, and the button below then gets no click.
/// </remarks>
public interface IDragTarget
{
    void BeginDrag(Vector2 at);

    /// <summary>The pointer moved by <paramref name="delta"/> window pixels to <paramref name="at"/>.</summary>
    void Drag(Vector2 at, Vector2 delta);

    void EndDrag(Vector2 at);
}
