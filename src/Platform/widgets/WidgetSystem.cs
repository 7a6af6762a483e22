using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Widgets;

/// <summary>
/// The widgets of a runtime: lays out every canvas, routes the pointer and the keyboard focus before each frame, and
/// draws the canvases in sort order when the renderer calls <see cref="Draw"/> after the 3D pass.
/// </summary>
public sealed class WidgetSystem : IRuntimeSystem, IScreenDrawer
{
    const int MaxClipDepth = 32;

    readonly Runtime _runtime;
    readonly List<Canvas> _canvases = new();
    readonly List<Selectable> _selectables = new();
    readonly PointerRouter _router = new();
    readonly FocusNavigator _focus = new();
    readonly int[] _clipEnds = new int[MaxClipDepth];

    WidgetSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// The runtime's widget system, added on first use (a canvas adds it itself) to the frame loop and to the renderer's
    /// screen drawers, so the canvases draw after the 3D pass.
    /// </summary>
    public static WidgetSystem For(Runtime runtime)
    {
        var existing = runtime.System<WidgetSystem>();
        if (existing != null) return existing;
        var system = runtime.AddSystem(new WidgetSystem(runtime));
        RenderRegistry.For(runtime).AddScreenDrawer(system);
        return system;
    }

    /// <summary>The surface of the last draw, used to measure text; null in headless runs.</summary>
    public IDrawSurface? Surface { get; private set; }

    /// <summary>The control that has keyboard and gamepad focus, or null.</summary>
    public Selectable? Focused => _focus.Focused;

    /// <summary>The window size of the last layout.</summary>
    public Vector2 WindowSize { get; private set; }

    /// <summary>
    /// The player's interface scale (1 is 100 %, 1.5 is 150 %), applied to every canvas; a canvas never grows so far
    /// that its layout would hold less than <see cref="Canvas.MinimumLayoutShare"/> of its reference size.
    /// </summary>
    public float InterfaceScale
    {
        get => _interfaceScale;
        set => _interfaceScale = float.IsFinite(value) ? Math.Clamp(value, 0.5f, 2f) : 1f;
    }

    float _interfaceScale = 1f;

    /// <summary>Active canvases, lowest sort order first.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>Lays every canvas out now for the current window size.</summary>
    public void ForceLayout() => Layout(_runtime.Input.WindowSize);

    void IRuntimeSystem.BeforeFrame()
    {
        var input = _runtime.Input;
        Layout(input.WindowSize);
        var seconds = _runtime.Clock.UnscaledFrameTime;
        for (var i = 0; i < _selectables.Count; i++) _selectables[i].UpdateLook(seconds);
        _router.Route(this, input);
        _focus.Update(this, input, seconds);
    }

    // Room for the scene's buttons and widgets, shown or not, so the controls and end screens appear in play without
    // growing a list.
    const int SelectablesInPlay = 64;

    void IRuntimeSystem.SceneReplaced(Scene scene)
    {
        _focus.Clear();
        _selectables.EnsureCapacity(_selectables.Count + SelectablesInPlay);
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].ReserveNodes();
    }

    /// <summary>Draws every active canvas, lowest sort order first, then the focus ring; the renderer calls this after the 3D pass.</summary>
    public void Draw(IDrawSurface surface)
    {
        Surface = surface;
        Layout(surface.Size);
        foreach (var canvas in _canvases) DrawCanvas(surface, canvas);
        DrawFocus(surface);
    }

    void IScreenDrawer.DrawScreen(IDrawSurface surface) => Draw(surface);

    /// <summary>The topmost widget under a window point that catches the pointer, or null.</summary>
    public WidgetRect? HitTest(Vector2 point)
    {
        for (var c = _canvases.Count - 1; c >= 0; c--)
        {
            var nodes = _canvases[c].Nodes;
            for (var i = nodes.Count - 1; i >= 0; i--)
            {
                var node = nodes[i];
                var g = node.Graphic;
                if (g == null || !g.IsEnabled || !g.BlocksPointer || !node.Blocks) continue;
                if (!node.Clip.Contains(point) || !node.WindowRect.Contains(point) || !g.Touches(point)) continue;
                return node;
            }
        }
        return null;
    }

    /// <summary>The pointer target a touch at a window point would reach (it may not accept it), or null.</summary>
    public IPointerTarget? TargetAt(Vector2 point)
    {
        for (var t = HitTest(point)?.Transform; t != null; t = t.Parent)
        {
            var target = t.SceneObject.GetComponent<IPointerTarget>();
            if (target is Component { IsEnabled: false }) continue;
            if (target != null) return target;
            if (t.SceneObject.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Add(Selectable selectable)
    {
        if (!_selectables.Contains(selectable)) _selectables.Add(selectable);
    }

    internal void Remove(Selectable selectable)
    {
        _selectables.Remove(selectable);
        if (_focus.Focused == selectable) _focus.Clear();
    }

    void Layout(Vector2 window)
    {
        WindowSize = window;
        SortCanvases();
        var frame = _runtime.Clock.FrameCount;
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].Layout(window, frame);
    }

    // Insertion sort: stable, allocation-free, and the list is nearly always sorted already.
    void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    void DrawCanvas(IDrawSurface surface, Canvas canvas)
    {
        var nodes = canvas.Nodes;
        var depth = 0;
        for (var i = 0; i < nodes.Count; i++)
        {
            while (depth > 0 && _clipEnds[depth - 1] <= i)
            {
                surface.PopClip();
                depth--;
            }
            var node = nodes[i];
            if (node.Alpha <= 0.003f)
            {
                i = node.SubtreeEnd - 1;
                continue;
            }
            var g = node.Graphic;
            if (g != null && g.IsEnabled) g.Draw(surface);
            if (node.Mask is not { IsEnabled: true } || depth == MaxClipDepth) continue;
            surface.PushClip(node.WindowRect);
            _clipEnds[depth++] = node.SubtreeEnd;
        }
        while (depth-- > 0) surface.PopClip();
    }

    void DrawFocus(IDrawSurface surface)
    {
        var focused = _focus.Focused;
        if (focused == null) return;
        var rect = focused.Rect;
        var scale = rect.WindowScale.Y;
        var ring = rect.WindowRect.Inset(-10 * scale);
        var radius = Math.Min(ring.Height / 2, 36 * scale);
        var pulse = 0.75f + 0.25f * MathF.Sin(_runtime.Clock.UnscaledTime * 6);
        surface.StrokeRoundedRect(ring.Inset(-3 * scale), radius + 3 * scale, 4 * scale, new Color(0.05f, 0.1f, 0.25f, 0.55f * pulse));
        surface.StrokeRoundedRect(ring, radius, 6 * scale, new Color(1f, 0.86f, 0.2f, pulse));
    }
}
