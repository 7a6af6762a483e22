namespace PillarPark.Engine;

/// <summary>
/// An asynchronous scene load. Building is spread over frames; with <see cref="AllowActivation"/> false the progress
/// holds at 0.9 once building is done, and the scene replaces the live one only when activation is allowed.
/// </summary>
public sealed class SceneLoad
{
    readonly IEnumerator<float> _steps;
    float _built;

    internal SceneLoad(Scene scene, IEnumerable<float> steps)
    {
        Scene = scene;
        _steps = steps.GetEnumerator();
    }

    /// <summary>The scene being built.</summary>
    public Scene Scene { get; }

    /// <summary>Whether the scene may replace the live one as soon as it is built.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>0 to 0.9 while building or held back, 1 once the scene is live.</summary>
    public float Progress => IsDone ? 1f : 0.9f * _built;

    /// <summary>Whether the scene has been built.</summary>
    public bool IsBuilt { get; private set; }

    /// <summary>Whether the scene is live.</summary>
    public bool IsDone { get; private set; }

    internal void BuildStep()
    {
        if (IsBuilt) return;
        if (_steps.MoveNext())
        {
            _built = Math.Clamp(_steps.Current, 0f, 1f);
            return;
        }
        _built = 1f;
        IsBuilt = true;
    }

    internal void MarkDone() => IsDone = true;
}
