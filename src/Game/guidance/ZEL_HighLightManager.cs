using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Makes a touched obstacle blink with the outline-and-glow highlight, so the player sees what was hit.</summary>
/// <remarks>
/// A second touch while a blink runs turns the old highlight off and starts a second blink; both then act on the new
/// obstacle until the earlier one ends, so its phases may be uneven for a while.
/// </remarks>
public sealed class ZEL_HighLightManager : Component, IEveryFrame
{
    public static ZEL_HighLightManager? instance;

    public int ToggleCount = 5;

    /// <summary>Seconds of game time of each on and each off phase.</summary>
    public float toggleDuration = 0.5f;

    HighlightEffect? baseEffect;
    HighlightEffect? currentEffect;
    Transform? currentObject;

    // The blinks under way, in the order they began: when each one's current phase began and the on and off phases it
    // has left. Timed here rather than by routines, whose every start would be garbage at each touch.
    readonly List<(float PhaseBegan, int PhasesLeft)> blinks = new(8);

    /// <summary>The obstacle highlighted last.</summary>
    public Transform? CurrentObject => currentObject;

    /// <summary>The effect blinking now, if any.</summary>
    public HighlightEffect? CurrentEffect => currentEffect;

    protected override void Created()
    {
        instance = this;
        currentObject = null;
        currentEffect = null;
        baseEffect = GetComponent<HighlightEffect>();
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    // As a routine would, a blink stops with its object.
    protected override void Disabled() => blinks.Clear();

    public void HighLightGameObject(Transform newObject)
    {
        if (currentEffect != null)
        {
            currentEffect.SetHighlighted(false);
            currentEffect = null;
        }
        currentObject = newObject;
        currentEffect = newObject.SceneObject.GetComponent<HighlightEffect>() ?? baseEffect;
        if (currentEffect == null) return;
        currentEffect.Target = currentObject;
        if (ToggleCount <= 0) return;
        currentEffect.SetHighlighted(true);
        blinks.Add((Runtime.Clock.GameTime, ToggleCount * 2));
    }

    public void EveryFrame()
    {
        var now = Runtime.Clock.GameTime;
        for (var i = 0; i < blinks.Count; i++)
        {
            var (began, left) = blinks[i];
            if (now < began + toggleDuration - 1e-4f) continue;
            // An on phase ends off; an off phase is followed by the next on, unless it was the last.
            left--;
            if (left == 0)
            {
                blinks.RemoveAt(i--);
                continue;
            }
            blinks[i] = (now, left);
            currentEffect?.SetHighlighted(left % 2 == 0);
        }
    }
}
