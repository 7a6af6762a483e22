using System.Collections;
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Tweens;

namespace PillarPark.Game;

/// <summary>
/// Scrolls a material's texture sideways without end, one full width every <see cref="OffsetDuration"/> seconds, a
/// second after it starts. Every renderer sharing the material scrolls with it.
/// </summary>
public sealed class ZEL_MaterialOfFsetter : Component
{
    public Material? MaterialToOffset;
    public float OffsetDuration = 4;

    protected override void FirstFrame() => StartRoutine(Scroll());

    IEnumerator Scroll()
    {
        if (MaterialToOffset == null) yield break;
        MaterialToOffset.TextureOffset = Vector2.Zero;
        yield return Wait.Seconds(1);
        TweenService.For(Runtime).Offset(SceneObject, MaterialToOffset, new Vector2(1, 0), OffsetDuration)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetAutoKill(true);
    }
}
