namespace PillarPark.Engine;

/// <summary>
/// A named recipe that builds a fresh object tree. The recipe builds dormant objects; instantiating places the tree,
/// which creates its components before the call returns.
/// </summary>
public sealed class Template
{
    readonly Func<Runtime, SceneObject> _recipe;

    public Template(string name, Func<Runtime, SceneObject> recipe)
    {
        Name = name;
        _recipe = recipe;
    }

    public string Name { get; }

    /// <summary>Builds the tree without placing it (its components are not created yet).</summary>
    public SceneObject Build(Runtime runtime)
    {
        var root = _recipe(runtime);
        if (root.Scene != null || root.Transform.Parent != null)
            throw new InvalidOperationException($"Template '{Name}' placed its object itself; a recipe must return a dormant tree");
        return root;
    }

    public override string ToString() => Name;
}
