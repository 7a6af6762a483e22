/*
 * Shows one level of a ZEL_LevelSelectionFour list and, on a press, stores the choice and moves to
 * the loading screen. The methods work in pairs that must not be mixed: SetLevelNumberUI keeps a
 * number from 1 for SelectLevelAndProceedAutomatic, while SetLevelNumberUIManual keeps an index
 * from 0 for SelectLevelAndProceedManual. Locking rests on the Button's Interactable flag, set
 * here for built buttons and by the list for authored ones.
 */
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>One level button of a <see cref="ZEL_LevelSelectionFour"/> list, built from its template or authored.</summary>
public sealed class ZEL_LevelSelectionFourButton : Component
{
    public Image? LockImage;
    public Image? BGImage;
    public Text? LevelNumberText;

    /// <summary>Built buttons: the level number from 1. Authored buttons: the index in the list from 0.</summary>
    public int LevelNumber;

    public bool HideLevelNumberWhenLocked;

    /// <summary>The level's recorded stars, when the button shows them.</summary>
    public LevelStarRow? Stars;

    public void SetLevelNumberUI(int _LevelNumber, Sprite? ModeBGImage, bool isLocked)
    {
        if (LevelNumberText != null) LevelNumberText.Content = _LevelNumber.ToString();
        if (BGImage != null) BGImage.Sprite = ModeBGImage;
        LevelNumber = _LevelNumber;
        Stars?.Show(_LevelNumber);
        var button = GetComponent<Button>();
        if (isLocked)
        {
            if (button != null) button.Interactable = false;
            if (LockImage != null) LockImage.IsEnabled = true;
            // Hidden only if the option asks for it; the open branch below turns the label on
            // again.
            if (HideLevelNumberWhenLocked && LevelNumberText != null) LevelNumberText.IsEnabled = false;
            return;
        }
        if (LevelNumberText != null) LevelNumberText.IsEnabled = true;
        if (button != null) button.Interactable = true;
        if (LockImage != null) LockImage.IsEnabled = false;
    }

    /// <summary>
    /// The last parameter is applied directly as the label's visibility; the list passes true for
    /// open levels and false for locked ones.
    /// </summary>
    public void SetLevelNumberUIManual(int _LevelNumber, Sprite? ModeBGImage, bool ShowLevelNumberWhenLocked)
    {
        if (LevelNumberText != null)
        {
            LevelNumberText.Content = (_LevelNumber + 1).ToString();
            LevelNumberText.IsEnabled = ShowLevelNumberWhenLocked;
        }
        if (BGImage != null) BGImage.Sprite = ModeBGImage;
        LevelNumber = _LevelNumber;
        Runtime.Log.Write(_LevelNumber.ToString());
    }

    public void SelectLevelAndProceedAutomatic()
    {
        ZEL_Constants.CurrentlySelectedLevel = LevelNumber;
        Proceed();
    }

    public void SelectLevelAndProceedManual()
    {
        Runtime.Log.Write(LevelNumber.ToString());
        // Turns the index back into a level number: index 4 is stored as level 5, matching its
        // label.
        ZEL_Constants.CurrentlySelectedLevel = LevelNumber + 1;
        Proceed();
    }

    /// <summary>
    /// Both select methods set CurrentlySelectedLevel before calling this, so the choice is in
    /// place when the loading screen is shown.
    /// </summary>
    void Proceed()
    {
        Runtime.Log.Write("/Level (" + ZEL_Constants.CurrentlySelectedLevel + ")");
        var screens = ScreenManager.For(Runtime);
        screens.Show("Loading", "Menu");
        screens.Hide("LevelSelection", "Menu");
    }
}
