using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game;

/// <summary>Turns its renderer's coming into and going out of the camera's view into two event lists.</summary>
public sealed class ZEL_ObjectVisibleByCamera : Component, IVisibilityListener
{
    public EventList _OnBecameVisible = new();
    public EventList _OnBecameInvisible = new();

    public void BecameVisible() => _OnBecameVisible.Invoke();

    public void BecameInvisible() => _OnBecameInvisible.Invoke();
}
