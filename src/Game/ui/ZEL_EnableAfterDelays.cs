using System.Collections;
using PillarPark.Engine;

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

    IEnumerator Reveal()
    {
        yield return Wait.Seconds(DelayInStart);
        foreach (var o in ElelmenttoShowAfterSomeDelay)
        {
            if (SceneObject.Alive(o)) o.SetActive(true);
            yield return Wait.Seconds(DelayTimeBetweenObjects);
        }
    }
}
