using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Tweens;

/// <summary>Tweens of a material: its colour and its main texture's offset (a scrolling arrow, a flowing stripe).</summary>
public static class MaterialTweens
{
    /// <summary>Tweens a material's colour; the tween ends with <paramref name="owner"/>.</summary>
    public static ValueTween<Color> Recolor(this TweenService tweens, SceneObject owner, Material material, Color end, float duration) =>
        tweens.To(owner, () => material.Color, c => material.Color = c, end, duration);

    /// <summary>Tweens a material's texture offset; the tween ends with <paramref name="owner"/>.</summary>
    public static ValueTween<Vector2> Offset(this TweenService tweens, SceneObject owner, Material material, Vector2 end, float duration) =>
        tweens.To(owner, () => material.TextureOffset, v => material.TextureOffset = v, end, duration);
}
