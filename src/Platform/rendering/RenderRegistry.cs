using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>
/// What is seen in a runtime: the enabled cameras, renderers, overlays, sun and lighting, gathered as their components
/// are enabled so the renderer never walks the scene. At the end of each frame it tells renderers' visibility listeners when
/// their bounds enter or leave the main camera's view; this works headless too.
/// </summary>
public sealed class RenderRegistry : IRuntimeSystem
{
    readonly List<Camera> _cameras = new();
    readonly List<MeshRenderer> _meshes = new();
    readonly List<SpriteRenderer> _sprites = new();
    readonly List<SunLight> _suns = new();
    readonly List<SceneLighting> _lighting = new();
    readonly List<Renderer> _watched = new();
    readonly List<IScreenDrawer> _screenDrawers = new();
    readonly List<IOverlayDraw> _overlays = new();
    readonly List<PointLamp> _lamps = new();

    RenderRegistry() { }

    /// <summary>The registry of <paramref name="runtime"/>, added on first use.</summary>
    public static RenderRegistry For(Runtime runtime)
    {
        if (runtime.System<RenderRegistry>() is { } registry) return registry;
        registry = runtime.AddSystem(new RenderRegistry());
        // Overlays enabled before anything asked for the registry are found once; later ones register themselves.
        registry.FindOverlays(runtime.Scenes.Active.Roots);
        registry.FindOverlays(runtime.Scenes.Persistent.Roots);
        return registry;
    }

    /// <summary>The enabled overlay components, in the order they were enabled.</summary>
    public IReadOnlyList<IOverlayDraw> Overlays => _overlays;

    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshes;
    public IReadOnlyList<SpriteRenderer> SpriteRenderers => _sprites;

    /// <summary>The enabled lamps.</summary>
    public IReadOnlyList<PointLamp> Lamps => _lamps;

    /// <summary>What draws in window pixels after the 3D scene, in the order added.</summary>
    public IReadOnlyList<IScreenDrawer> ScreenDrawers => _screenDrawers;

    /// <summary>Adds <paramref name="drawer"/> after the others, or before them all when <paramref name="underOthers"/> (so under the widgets).</summary>
    public void AddScreenDrawer(IScreenDrawer drawer, bool underOthers = false)
    {
        if (_screenDrawers.Contains(drawer)) return;
        if (underOthers) _screenDrawers.Insert(0, drawer);
        else _screenDrawers.Add(drawer);
    }

    public void RemoveScreenDrawer(IScreenDrawer drawer) => _screenDrawers.Remove(drawer);

    /// <summary>The main camera: the first enabled camera tagged <see cref="Camera.MainTag"/>, else the first enabled one.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = 0; i < _cameras.Count; i++)
                if (_cameras[i].SceneObject.Tag == Camera.MainTag) return _cameras[i];
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>The first enabled sun, or null.</summary>
    public SunLight? Sun => _suns.Count > 0 ? _suns[0] : null;

    /// <summary>The first enabled lighting settings, or null.</summary>
    public SceneLighting? Lighting => _lighting.Count > 0 ? _lighting[0] : null;

    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(SunLight s) => _suns.Add(s);
    internal void Remove(SunLight s) => _suns.Remove(s);
    internal void Add(SceneLighting l) => _lighting.Add(l);
    internal void Add(PointLamp l) => _lamps.Add(l);
    internal void Remove(PointLamp l) => _lamps.Remove(l);
    internal void Remove(SceneLighting l) => _lighting.Remove(l);

    internal void Add(Renderer r)
    {
        if (r is MeshRenderer m) _meshes.Add(m);
        else if (r is SpriteRenderer s) _sprites.Add(s);
        if (r.FindListeners()) _watched.Add(r);
    }

    internal void Remove(Renderer r)
    {
        if (r is MeshRenderer m) _meshes.Remove(m);
        else if (r is SpriteRenderer s) _sprites.Remove(s);
        if (_watched.Remove(r)) r.SetVisible(false);
    }

    void IRuntimeSystem.ComponentEnabled(Component component)
    {
        if (component is IOverlayDraw overlay && !_overlays.Contains(overlay)) _overlays.Add(overlay);
    }

    void IRuntimeSystem.ComponentDisabled(Component component)
    {
        if (component is IOverlayDraw overlay) _overlays.Remove(overlay);
    }

    void FindOverlays(IReadOnlyList<SceneObject> roots)
    {
        var found = new List<IOverlayDraw>();
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(found);
        foreach (var overlay in found)
            if (overlay is Component { IsActiveAndEnabled: true } && !_overlays.Contains(overlay)) _overlays.Add(overlay);
    }

    void IRuntimeSystem.EndFrame()
    {
        if (_watched.Count == 0) return;
        var camera = MainCamera;
        var frustum = camera == null ? default : Frustum.Of(camera);
        // Backwards, as a listener may hide or disable renderers while it hears.
        for (var i = _watched.Count - 1; i >= 0; i--)
        {
            if (i >= _watched.Count) continue;
            var w = _watched[i];
            w.SetVisible(camera != null && w.Shows && frustum.Intersects(w.WorldBounds));
        }
    }
}
