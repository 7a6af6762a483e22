using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Tweens;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>One level button of a <see cref="ZEL_LevelSelectionModes"/> list.</summary>
public sealed class ZEL_LevelSelectionModesButton : Component
{
    public Image? LockImage;
    public Image? BGImage;
    public Text? LevelNumberText;

    /// <summary>The part of the button that pulses, if any.</summary>
    public SceneObject? AnimateChildObject;

    /// <summary>The level's recorded stars, when the button shows them.</summary>
    public LevelStarRow? Stars;

    int LevelNumber;

    /// <summary>The level number from 1.</summary>
    public int Level => LevelNumber;

    public void SetLevelNumberUI(int _LevelNumber, Sprite? ModeBGImage)
    {
        if (LevelNumberText != null) LevelNumberText.Content = _LevelNumber.ToString();
        if (BGImage != null) BGImage.Sprite = ModeBGImage;
        LevelNumber = _LevelNumber;
        Stars?.Show(_LevelNumber);
    }

    public void AnimateChild()
    {
        if (AnimateChildObject == null) return;
        TweenService.For(Runtime).Scale(AnimateChildObject.Transform, 1.2f, 0.3f).SetLoops(-1, LoopType.Yoyo);
    }

    public void SelectLevelAndProceed()
    {
        ZEL_Constants.CurrentlySelectedLevel = LevelNumber;
        var screens = ScreenManager.For(Runtime);
        screens.Show("Loading", "Menu");
        screens.Hide("LevelSelection", "Menu");
    }
}
