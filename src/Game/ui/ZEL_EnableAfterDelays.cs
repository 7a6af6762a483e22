using System.Collections;
using PillarPark.Engine;
using PillarPark.Screens;

namespace PillarPark.Game;

/// <summary>
/// Reveals a screen's elements one after another: hidden on the first frame, then shown in order, the first after
/// <see cref="DelayInStart"/> and each next <see cref="DelayTimeBetweenObjects"/> later. Hiding the screen stops a reveal.
/// </summary>
public sealed class ZEL_EnableAfterDelays : Component
{
    public SceneObject[] ElelmenttoShowAfterSomeDelay = [];
    public float DelayTimeBetweenObjects = 0.2f;
    public float DelayInStart = 0.3f;

    protected override void FirstFrame()
    {
        foreach (var o in ElelmenttoShowAfterSomeDelay) o.SetActive(false);
    }

    /// <summary>Starts the reveal; bound to the screen's show.</summary>
    public void StartShowingTheElement() => StartRoutine(Reveal());

    /// <summary>
    /// Reveals <paramref name="parts"/> each time <paramref name="screen"/> is shown. They are hidden at once, so the
    /// screen's first frame does not flash them before they come in.
    /// </summary>
    public static ZEL_EnableAfterDelays Add(ScreenElement screen, float start, float between, SceneObject[] parts)
    {
        foreach (var o in parts) o.SetActive(false);
        var reveal = screen.SceneObject.AddComponent<ZEL_EnableAfterDelays>();
        reveal.DelayInStart = start;
        reveal.DelayTimeBetweenObjects = between;
        reveal.ElelmenttoShowAfterSomeDelay = parts;
        screen.Shown.Add(reveal.StartShowingTheElement);
        return reveal;
    }

    IEnumerator Reveal()
    {
        yield return Wait.Seconds(DelayInStart);
        var between = Wait.Seconds(DelayTimeBetweenObjects);
        foreach (var o in ElelmenttoShowAfterSomeDelay)
        {
            if (SceneObject.Alive(o)) o.SetActive(true);
            yield return between;
        }
    }
}
