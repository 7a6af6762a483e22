using PillarPark.Engine;
using PillarPark.Tweens;

namespace PillarPark.Game;

/// <summary>
/// Plays every authored tween of its object's subtree from the start each time the object is shown, together, and
/// rewinds them when it is hidden, so a screen shown again animates again instead of standing at the tweens' ends.
/// </summary>
public sealed class ZEL_PlayAllTweensOnEnable : Component
{
    public AuthoredTween[] AllChildTweens = [];

    protected override void Created()
    {
        var found = new List<AuthoredTween>();
        SceneObject.GetComponentsInChildren(found);
        AllChildTweens = found.ToArray();
    }

    protected override void Enabled()
    {
        foreach (var t in AllChildTweens) t.Rewind();
        foreach (var t in AllChildTweens) t.Restart();
    }

    protected override void Disabled()
    {
        foreach (var t in AllChildTweens) t.Pause();
        foreach (var t in AllChildTweens) t.Rewind();
    }
}
