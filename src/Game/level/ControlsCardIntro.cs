using System.Collections;
using PillarPark.Engine;
using PillarPark.Vehicles;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Shows the controls card at the start of the first level a player starts, until the car first moves under the
/// player's gas or <see cref="Seconds"/> pass; later levels start without it (the pause screen still has it).
/// </summary>
public sealed class ControlsCardIntro : Component
{
    public float Seconds = 10;

    protected override void FirstFrame()
    {
        var store = GameServices.For(Runtime).Store;
        if (store.Load(ProgressKeys.CONTROLS_CARD_SEEN, false))
        {
            SceneObject.SetActive(false);
            return;
        }
        store.Save(ProgressKeys.CONTROLS_CARD_SEEN, true);
        // The fade's group is added now, not as the car sets off.
        StartRoutine(Show(GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>()));
    }

    IEnumerator Show(CanvasGroup group)
    {
        var vehicles = VehicleSystem.For(Runtime);
        var until = Runtime.Clock.GameTime + Seconds;
        yield return Wait.Until(() => Runtime.Clock.GameTime >= until || vehicles.Player is { } car && car.Input.Throttle > 0.05f && car.SpeedKmh > 3f);
        for (var t = 0f; t < 1; t += Runtime.Clock.FrameTime / 0.4f)
        {
            group.Alpha = 1 - t;
            yield return null;
        }
        SceneObject.SetActive(false);
    }
}
