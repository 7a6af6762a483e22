using PillarPark.Engine;

namespace PillarPark.Game;

/// <summary>The rate-us popup: opens this game's store page and remembers that the player went there ("RATED").</summary>
public sealed class ZEL_Rate_Us_PopUp : Component
{
    public static ZEL_Rate_Us_PopUp? instance;

    /// <summary>Scheme and host of the store whose app-details page opens.</summary>
    public string StoreHost = "https://play.google.com";

    protected override void FirstFrame() => instance = this;

    public void RateUs()
    {
        BrowserLink.Open(Runtime, ZEL_MenuManager.StorePage(StoreHost, Runtime.App.Identifier));
        GameServices.For(Runtime).Store.Save(ProgressKeys.RATED, true);
    }

    // The static slot must not keep a replaced scene alive.
    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
