using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Tweens;

/// <summary>Tweens of widgets: fading a canvas group, filling an image, recolouring a graphic, moving by anchored position.</summary>
public static class WidgetTweens
{
    /// <summary>Fades a canvas group's alpha.</summary>
    public static ValueTween<float> Fade(this TweenService tweens, CanvasGroup group, float end, float duration) =>
        tweens.To(group.SceneObject, () => group.Alpha, v => group.Alpha = v, end, duration);

    /// <summary>Tweens an image's fill amount.</summary>
    public static ValueTween<float> Fill(this TweenService tweens, Image image, float end, float duration) =>
        tweens.To(image.SceneObject, () => image.FillAmount, v => image.FillAmount = v, end, duration);

    /// <summary>Tweens a text's or image's colour.</summary>
    public static ValueTween<Color> Recolor(this TweenService tweens, Graphic graphic, Color end, float duration) =>
        tweens.To(graphic.SceneObject, () => graphic.Color, c => graphic.Color = c, end, duration);

    /// <summary>Moves a widget by its anchored position.</summary>
    public static ValueTween<Vector2> AnchorMove(this TweenService tweens, WidgetRect rect, Vector2 end, float duration) =>
        tweens.To(rect.SceneObject, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration);
}
