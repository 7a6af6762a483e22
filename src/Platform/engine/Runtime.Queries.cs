namespace PillarPark.Engine;

public sealed partial class Runtime
{
    /// <summary>The first active object with this name in the live scene or among those that survive loads.</summary>
    public SceneObject? Find(string name) => Scenes.Active.Find(name) ?? Scenes.Persistent.Find(name);

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        var found = FindWithTag(Scenes.Active, tag);
        return found ?? FindWithTag(Scenes.Persistent, tag);
    }

    static SceneObject? FindWithTag(Scene scene, string tag)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindWithTag(roots[i].Transform, tag);
            if (found != null) return found;
        }
        return null;
    }

    static SceneObject? FindWithTag(Transform t, string tag)
    {
        if (!t.SceneObject.ActiveInHierarchy) return null;
        if (t.SceneObject.Tag == tag) return t.SceneObject;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = FindWithTag(t.GetChild(i), tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active, live component of type <typeparamref name="T"/> in the live scenes, or null.</summary>
    public T? FindComponent<T>() where T : class => FindComponent<T>(Scenes.Active) ?? FindComponent<T>(Scenes.Persistent);

    static T? FindComponent<T>(Scene scene) where T : class
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds every active component of type <typeparamref name="T"/> in the live scenes to <paramref name="into"/>.</summary>
    public void FindComponents<T>(List<T> into) where T : class
    {
        FindComponents(Scenes.Active, into);
        FindComponents(Scenes.Persistent, into);
    }

    static void FindComponents<T>(Scene scene, List<T> into) where T : class
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(into);
    }
}
