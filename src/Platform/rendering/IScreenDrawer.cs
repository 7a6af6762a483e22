namespace PillarPark.Rendering;

/// <summary>
/// A subsystem that draws in window pixels after the 3D scene and before the overlay components (the widgets' canvases).
/// Register it with <see cref="RenderRegistry.AddScreenDrawer"/>; drawers run in the order added.
/// </summary>
public interface IScreenDrawer
{
    void DrawScreen(IDrawSurface surface);
}
