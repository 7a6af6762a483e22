namespace PillarPark.Rendering;

/// <summary>
/// A component beside a renderer that hears when the renderer's bounds enter or leave the main camera's view (checked
/// at the end of every frame, headless too). Add it before the object is placed: a renderer looks for its listeners when
/// it is enabled.
/// </summary>
public interface IVisibilityListener
{
    void BecameVisible();
    void BecameInvisible();
}
