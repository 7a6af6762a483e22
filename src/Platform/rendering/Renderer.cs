using PillarPark.Engine;

namespace PillarPark.Rendering;

/// <summary>Something drawn in the 3D scene with world bounds: a mesh renderer or a sprite renderer.</summary>
public abstract class Renderer : Component
{
    readonly List<IVisibilityListener> _listeners = new();
    RenderRegistry? _registry;

    /// <summary>Whether the renderer draws; a hidden renderer keeps its place and is never reported visible.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether the main camera saw it at the end of the last frame; kept only when a visibility listener is beside it.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Whether there is something to draw and <see cref="Visible"/> is set.</summary>
    internal abstract bool Shows { get; }

    protected override void Enabled()
    {
        _registry ??= RenderRegistry.For(Runtime);
        _registry.Add(this);
    }

    protected override void Disabled() => _registry?.Remove(this);

    internal bool FindListeners()
    {
        _listeners.Clear();
        SceneObject.GetComponents(_listeners);
        return _listeners.Count > 0;
    }

    internal void SetVisible(bool visible)
    {
        if (visible == IsVisible) return;
        IsVisible = visible;
        for (var i = 0; i < _listeners.Count; i++)
        {
            var listener = _listeners[i];
            if (listener is Component { IsAlive: false }) continue;
            try
            {
                if (visible) listener.BecameVisible();
                else listener.BecameInvisible();
            }
            catch (Exception e)
            {
                Runtime.Log.Write($"Exception in {listener}: {e}");
            }
        }
    }
}
