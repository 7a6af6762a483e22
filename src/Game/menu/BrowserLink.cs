using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>Opens a page in the browser, or, when none can be opened, copies its address and says so in a toast.</summary>
public static class BrowserLink
{
    /// <summary>Opens <paramref name="url"/>; returns whether a browser took it.</summary>
    public static bool Open(Runtime runtime, string url)
    {
        if (runtime.App.OpenUrl(url)) return true;
        var bridge = PlatformBridge.For(runtime);
        bridge.Clipboard.SetText(url);
        Toast.MakeText(bridge.CurrentActivity, "No browser could be opened. The address is copied: " + url, ToastLength.Long).Show();
        return false;
    }
}
