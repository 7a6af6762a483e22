namespace PillarPark.Engine;

/// <summary>Templates by name, so data files can refer to them.</summary>
public sealed class TemplateLibrary
{
    readonly Dictionary<string, Template> _byName = new(StringComparer.Ordinal);

    /// <summary>Registers a template; a second one of the same name replaces the first.</summary>
    public Template Add(Template template)
    {
        _byName[template.Name] = template;
        return template;
    }

    /// <summary>Registers a recipe under a name.</summary>
    public Template Add(string name, Func<Runtime, SceneObject> recipe) => Add(new Template(name, recipe));

    /// <summary>The template with this name, or null.</summary>
    public Template? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Names of every registered template.</summary>
    public IEnumerable<string> Names => _byName.Keys;
}
