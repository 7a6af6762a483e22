
namespace PillarPark.Rendering;

// What is drawn in window pixels over the scene: the screen drawers, then the enabled overlays by their order.
public sealed unsafe partial class RaylibRenderer
{
    internal void DrawScreen(int width, int height)
    {
        _surface.BeginFrame(width, height);
        var drawers = _registry.ScreenDrawers;
        for (var i = 0; i < drawers.Count; i++) Guard(drawers[i]);
        CollectOverlays();
        for (var i = 0; i < _overlays.Count; i++) Guard(_overlays[i]);
        _overlays.Clear();
        if (_display.ShowFrameTime)
        {
            _frameTime.Add(_runtime.Clock.UnscaledFrameTime);
            _frameTime.Draw(_surface);
        }
        _surface.EndFrame();
    }

    void Guard(IScreenDrawer drawer)
    {
        try { drawer.DrawScreen(_surface); }
        catch (Exception e) { Report(drawer, e); }
        _surface.ResetClip();
    }

    void Guard(IOverlayDraw overlay)
    {
        try { overlay.OverlayDraw(_surface); }
        catch (Exception e) { Report(overlay, e); }
        _surface.ResetClip();
    }

    // A drawer that throws would throw every frame; the log hears of it once.
    void Report(object drawer, Exception e)
    {
        if (_failed.Add(drawer)) _runtime.Log.Write($"Exception in {drawer}: {e}");
    }

    void CollectOverlays()
    {
        // A copy, as an overlay may disable itself or others while it draws.
        var registered = _registry.Overlays;
        for (var i = 0; i < registered.Count; i++) _overlays.Add(registered[i]);
        // Insertion sort: stable, so equal orders keep the order they were enabled in, and it allocates nothing.
        for (var i = 1; i < _overlays.Count; i++)
        {
            var item = _overlays[i];
            var j = i - 1;
            while (j >= 0 && _overlays[j].OverlayOrder > item.OverlayOrder)
            {
                _overlays[j + 1] = _overlays[j];
                j--;
            }
            _overlays[j + 1] = item;
        }
    }
}
