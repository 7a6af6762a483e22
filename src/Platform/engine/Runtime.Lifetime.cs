using System.Numerics;

namespace PillarPark.Engine;

public sealed partial class Runtime
{
    readonly List<SceneObject> _toDestroy = new();
    readonly List<Component> _componentsToDestroy = new();
    readonly List<(double At, SceneObject Target)> _delayedDestroy = new();

    /// <summary>Creates an active object at the top of the live scene.</summary>
    public SceneObject CreateObject(string name) => Scenes.Active.CreateObject(name);

    /// <summary>
    /// Builds <paramref name="template"/> and places it at a world pose, under <paramref name="parent"/> or at the top of
    /// the live scene. Its components are created before this returns.
    /// </summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = template.Build(this);
        return Place(root, position, rotation, parent);
    }

    /// <summary>Builds <paramref name="template"/> under <paramref name="parent"/> keeping the recipe's local pose.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var root = template.Build(this);
        if (parent == null) Scenes.Active.Add(root);
        else root.Transform.SetParent(parent, keepWorldPose: false);
        return root;
    }

    /// <summary>Places a dormant tree at a world pose.</summary>
    public SceneObject Place(SceneObject root, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        root.Transform.SetPositionAndRotation(position, rotation);
        if (parent == null) Scenes.Active.Add(root);
        else root.Transform.SetParent(parent, keepWorldPose: true);
        return root;
    }

    /// <summary>Destroys an object and its children at the end of the frame, or after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(SceneObject? target, float seconds = 0)
    {
        if (target == null || target.IsDestroyed) return;
        if (seconds > 0)
        {
            _delayedDestroy.Add((Clock.GameTimeExact + seconds, target));
            return;
        }
        if (!InFrame)
        {
            target.DestroyNow();
            return;
        }
        if (!_toDestroy.Contains(target)) _toDestroy.Add(target);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public void Destroy(Component? target)
    {
        if (target == null || target.IsDestroyed) return;
        if (!InFrame) DestroyComponentNow(target);
        else if (!_componentsToDestroy.Contains(target)) _componentsToDestroy.Add(target);
    }

    /// <summary>Destroys an object now: its disabled and destroyed calls run before this returns.</summary>
    public void DestroyImmediate(SceneObject? target) => target?.DestroyNow();

    /// <summary>Removes a component now, even inside a frame: its destroyed call runs before this returns.</summary>
    public void DestroyImmediate(Component? target)
    {
        if (target == null || target.IsDestroyed) return;
        DestroyComponentNow(target);
    }

    static void DestroyComponentNow(Component c)
    {
        c.MarkDestroyed();
        c.SceneObject.RemoveComponent(c);
    }

    void ApplyDestruction()
    {
        for (var i = _delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (at, target) = _delayedDestroy[i];
            if (Clock.GameTimeExact + GameClock.Epsilon < at && !target.IsDestroyed) continue;
            _delayedDestroy.RemoveAt(i);
            if (!target.IsDestroyed) _toDestroy.Add(target);
        }
        // Destroyed calls may destroy more; those go in the same pass.
        for (var i = 0; i < _componentsToDestroy.Count; i++) DestroyComponentNow(_componentsToDestroy[i]);
        _componentsToDestroy.Clear();
        for (var i = 0; i < _toDestroy.Count; i++) _toDestroy[i].DestroyNow();
        _toDestroy.Clear();
    }
}
