namespace PillarPark.Rendering;

/// <summary>
/// A component that draws in window pixels after the 3D scene and the widgets (full-screen effects, ads, toasts).
/// Higher <see cref="OverlayOrder"/> draws later, on top.
/// </summary>
public interface IOverlayDraw
{
    int OverlayOrder => 0;
    void OverlayDraw(IDrawSurface surface);
}
