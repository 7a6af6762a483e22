using System.Collections;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>Fades the widget on its object out a few seconds after it appears: the level's title at its start.</summary>
public sealed class FadeAfter : Component
{
    public float Seconds = 4;

    protected override void Enabled() => StartRoutine(Fade());

    IEnumerator Fade()
    {
        var group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 1;
        yield return Wait.Seconds(Seconds);
        for (var t = 0f; t < 1; t += Runtime.Clock.FrameTime / 0.6f)
        {
            group.Alpha = 1 - t;
            yield return null;
        }
        group.Alpha = 0;
    }
}
