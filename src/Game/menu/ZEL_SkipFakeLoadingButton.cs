using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Five taps on the first start's loading skip it; the control is gone after five seconds.</summary>
public sealed class ZEL_SkipFakeLoadingButton : Component
{
    const int TapsToSkip = 5;

    int TouchCount;

    protected override void FirstFrame() => Destroy(SceneObject, 5);

    public void SkipFakeLoading()
    {
        TouchCount += 1;
        if (TouchCount < TapsToSkip) return;
        ZEL_Constants.ShowFakeLoading = false;
        ZEL_MenuManager.instance?.SkipFakeLoading();
        Destroy(SceneObject);
    }
}
