using PillarPark.Engine;

namespace PillarPark.Effects;

/// <summary>
/// An authored set of effects (particle burst, sound, scale punch, light flash) played together at its object. An empty
/// set does nothing.
/// </summary>
public sealed class FeedbackSet : Component
{
    /// <summary>The set's name, by which <see cref="Play(SceneObject, string)"/> finds it.</summary>
    public string SetName { get; set; } = "";

    /// <summary>The effects, played in order.</summary>
    public List<IFeedbackEffect> Effects { get; } = new();

    /// <summary>Times the set has been played with at least one effect.</summary>
    public int TimesPlayed { get; private set; }

    protected override void Created()
    {
        for (var i = 0; i < Effects.Count; i++) Effects[i].Prepare(this);
    }

    /// <summary>Plays every effect of the set.</summary>
    public void Play()
    {
        if (Effects.Count == 0) return;
        TimesPlayed++;
        for (var i = 0; i < Effects.Count; i++) Effects[i].Play(this);
    }

    /// <summary>Plays the set named <paramref name="setName"/> on <paramref name="holder"/> or below it; false if there is none.</summary>
    public static bool Play(SceneObject holder, string setName)
    {
        var found = Find(holder.Transform, setName);
        found?.Play();
        return found != null;
    }

    static FeedbackSet? Find(Transform t, string setName)
    {
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is FeedbackSet { IsDestroyed: false } set && set.SetName == setName) return set;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = Find(t.GetChild(i), setName);
            if (found != null) return found;
        }
        return null;
    }
}
