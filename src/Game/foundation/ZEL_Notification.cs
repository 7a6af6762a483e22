using System.Collections;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>A short message on the screen element "Notification", hidden again after a number of seconds.</summary>
public sealed class ZEL_Notification : Component
{
    public static ZEL_Notification? instance;

    /// <summary>The same line in different text sizes; one is shown at a time.</summary>
    public Text[] NotificationText = [];

    protected override void Created() => instance = this;

    /// <summary>
    /// Shows <paramref name="Message"/> at once. Each call hides the line after its own time, so an earlier call's
    /// routine may hide a later message early.
    /// </summary>
    public void ShowNotification(string Message, int sizeindex, float HideAfterTime)
    {
        foreach (var text in NotificationText)
        {
            text.Content = Message;
            text.IsEnabled = false;
        }
        NotificationText[sizeindex].IsEnabled = true;
        Runtime.Log.Write("Method is calling");
        ScreenManager.For(Runtime).Show("Notification", "Menu");
        StartRoutine(HideAfter(HideAfterTime));
    }

    IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ScreenManager.For(Runtime).Hide("Notification", "Menu");
    }

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
