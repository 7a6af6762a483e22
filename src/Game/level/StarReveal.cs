using System.Collections;
using PillarPark.Engine;
using PillarPark.Tweens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// Reveals the stars of a cleared level one by one, each recording its star: one for parking, a second for parking
/// without a touch, a third for that with at least half the countdown left.
/// </summary>
public sealed class StarReveal : Component
{
    public const string RuleText = "1 star: parked    2 stars: no touches    3 stars: no touches and half the time left";

    public Image[] Stars = [];
    public Text? Rule;
    public ZEL_LevelInfoSaverAndLoader? Recorder;
    public ZEL_VHX_GUI_Manager? Hud;

    /// <summary>Seconds between two stars.</summary>
    public float Pause = 0.45f;

    /// <summary>Stars earned by a pass with <paramref name="touchesUsed"/> touches and this share of the countdown left.</summary>
    public static int Earned(int touchesUsed, float timeLeftShare)
    {
        if (touchesUsed > 0) return 1;
        return timeLeftShare >= 0.5f ? 3 : 2;
    }

    public void Reveal()
    {
        foreach (var star in Stars) star.SceneObject.SetActive(false);
        if (Hud == null) return;
        StartRoutine(RevealStars(Earned(Hud.TouchesAtStart - Hud.NumberOfAllowedTouches, Hud.TimeLeftShareAtPass)));
    }

    IEnumerator RevealStars(int count)
    {
        var tweens = TweenService.For(Runtime);
        for (var i = 0; i < count && i < Stars.Length; i++)
        {
            yield return Wait.Seconds(Pause);
            var star = Stars[i].Transform;
            star.LocalScale = new System.Numerics.Vector3(0.2f);
            star.SceneObject.SetActive(true);
            tweens.Scale(star, 1, 0.35f).SetEase(Ease.OutBack);
            Secure(i);
        }
    }

    void Secure(int star)
    {
        if (Recorder == null) return;
        if (star == 0) Recorder.FirstStarSecured();
        else if (star == 1) Recorder.SecondStarSecured();
        else Recorder.ThirdStarSecured();
    }
}
