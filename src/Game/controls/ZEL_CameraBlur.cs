using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Tweens;

namespace PillarPark.Game;

/// <summary>Eases the scene's camera blur in (on pause) and out (on resume).</summary>
public sealed class ZEL_CameraBlur : Component
{
    public float BlurAmount;
    public float BlureTime;

    public void MakeCameraBlurToZero() => EaseTo(0f);

    public void MakeCameraBlurBlurAmount() => EaseTo(BlurAmount);

    void EaseTo(float amount)
    {
        var blur = Runtime.FindComponent<CameraBlur>();
        if (blur == null) return;
        // Pausing stops game time, and the blur comes in just as it stops: it eases on real time.
        TweenService.For(Runtime).To(SceneObject, () => blur.BlurAmount, v => blur.BlurAmount = v, amount, BlureTime).SetUnscaledTime();
    }
}
