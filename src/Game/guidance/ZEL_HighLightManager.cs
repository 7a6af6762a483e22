using System.Collections;
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Makes a touched obstacle blink with the outline-and-glow highlight, so the player sees what was hit.</summary>
/// <remarks>
/// A second touch while a blink runs turns the old highlight off and starts a second blink; both then act on the new
/// obstacle until the earlier one ends, so its phases may be uneven for a while.
/// </remarks>
public sealed class ZEL_HighLightManager : Component
{
    public static ZEL_HighLightManager? instance;

    public int ToggleCount = 5;

    /// <summary>Seconds of game time of each on and each off phase.</summary>
    public float toggleDuration = 0.5f;

    HighlightEffect? baseEffect;
    HighlightEffect? currentEffect;
    Transform? currentObject;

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
        StartRoutine(Blink());
    }

    IEnumerator Blink()
    {
        var counter = ToggleCount;
        // One wait for every phase: it starts afresh each time it is yielded.
        var phase = Wait.Seconds(toggleDuration);
        while (counter > 0)
        {
            currentEffect?.SetHighlighted(true);
            yield return phase;
            currentEffect?.SetHighlighted(false);
            yield return phase;
            counter--;
        }
    }
}
