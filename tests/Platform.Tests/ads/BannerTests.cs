/*
 * Checks where banners are placed, when they are visible and what a click on them does. The
 * placement theory calls the layout directly with window sizes, while the other tests load banners
 * through a fixture and read the overlay's drawing, the input capture and the house ads' open
 * action. Clicks are aimed with the same layout call, so they land wherever the banner is placed.
 */
using System.Numerics;
using PillarPark.Ads;
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Ads;

public sealed class BannerTests
{
    /// <summary>
    /// The rows fit a scale of the smaller of width / 800 and height / 450. At 1280 × 720 that is
    /// 1.6, so a 320 × 50 banner becomes 512 × 80 and is centred at (1280 − 512) / 2 = 384. At 400
    /// × 900 the width gives 0.5 and the height 2, so 0.5 wins and the banner is 160 × 25.
    /// </summary>
    [Theory]
    // 1280 × 720 is 1.6 pixels per unit.
    [InlineData(BannerSize.Banner, BannerPosition.Top, 1280, 720, 384, 0, 512, 80)]
    [InlineData(BannerSize.Banner, BannerPosition.BottomRight, 1280, 720, 768, 640, 512, 80)]
    [InlineData(BannerSize.MediumRectangle, BannerPosition.Center, 1280, 720, 400, 160, 480, 400)]
    [InlineData(BannerSize.MediumRectangle, BannerPosition.TopLeft, 1280, 720, 0, 0, 480, 400)]
    [InlineData(BannerSize.IABBanner, BannerPosition.Bottom, 1280, 720, 57.6f, 576, 1164.8f, 144)]
    [InlineData(BannerSize.SmartBanner, BannerPosition.Top, 1280, 720, 0, 0, 1280, 80)]
    [InlineData(BannerSize.Banner, BannerPosition.BottomLeft, 1280, 720, 0, 640, 512, 80)]
    [InlineData(BannerSize.Banner, BannerPosition.TopRight, 1280, 720, 768, 0, 512, 80)]
    // Half the window, half the pixels.
    [InlineData(BannerSize.Banner, BannerPosition.Top, 640, 360, 192, 0, 256, 40)]
    // A narrow window scales by its width.
    [InlineData(BannerSize.Banner, BannerPosition.Top, 400, 900, 120, 0, 160, 25)]
    // A tall window in units gets the tall smart banner.
    [InlineData(BannerSize.SmartBanner, BannerPosition.Bottom, 800, 1600, 0, 1510, 800, 90)]
    public void Place_PutsEachSizeAtItsPosition_ScaledWithTheWindow(BannerSize size, BannerPosition position,
        float w, float h, float x, float y, float width, float height)
    {
        var r = BannerLayout.Place(size, position, new Vector2(w, h));
        Assert.Equal(x, r.X, 1);
        Assert.Equal(y, r.Y, 1);
        Assert.Equal(width, r.Width, 1);
        Assert.Equal(height, r.Height, 1);
    }

    [Fact]
    public void Banner_AppearsWhenLoadedAndShown_AndTakesClicksOverIt()
    {
        var f = new AdFixture();
        var banner = f.Banner(position: BannerPosition.Bottom);
        banner.Load(new AdRequest());
        // Hidden while the load is still pending, so the fill that follows must not bring the
        // banner up by itself.
        banner.Hide();
        f.Host.Frames(1);
        Assert.True(banner.IsLoaded);
        Assert.False(banner.IsVisible);
        Assert.Empty(f.Draw().Calls);
        banner.Show();
        Assert.True(banner.IsVisible);
        Assert.Contains("Test Ad", f.Draw().Texts.Select(t => t.Text));
        var rect = BannerLayout.Place(banner.Size, banner.Position, f.Window);
        f.Host.Input.MovePointer(rect.Center);
        f.Host.Frames(1);
        Assert.Equal(InputCaptureLevel.Pointer, f.Runtime.Input.Captured);
        Assert.True(f.Runtime.Input.PointerOverWidget);
        // Near the top edge the pointer is off the bottom banner, and the capture has to end so
        // that the game gets its input back.
        f.Host.Input.MovePointer(new Vector2(rect.Center.X, 10));
        f.Host.Frames(1);
        Assert.Equal(InputCaptureLevel.None, f.Runtime.Input.Captured);
    }

    [Fact]
    public void HouseAds_SetByTheGame_FillInTurn()
    {
        var f = new AdFixture();
        f.Network.SetHouseAds([new HouseAd("One", "first", Color.Red), new HouseAd("Two", "second", Color.Blue)]);
        var titles = new List<string>();
        // Each load takes the next house ad, and the third wraps round to the first.
        for (var i = 0; i < 3; i++) titles.Add(f.Loaded(f.Banner()).Creative!.Title);
        Assert.Equal(["One", "Two", "One"], titles);
    }

    [Fact]
    public void HouseBanner_ShowsOpen_AndAClickOpensWhatItPromotes_OnlyWhenItHasSomethingToOpen()
    {
        var f = new AdFixture();
        var opened = 0;
        f.Network.SetHouseAds([new HouseAd("Promoted", "opens", Color.Red, Open: () => opened++), new HouseAd("Plain", "nothing", Color.Blue)]);
        var promoted = f.Loaded(f.Banner(position: BannerPosition.Bottom));
        promoted.Show();
        Assert.Contains("Open", f.Draw().Texts.Select(t => t.Text));
        // The click goes to the middle of the banner, not to the Open label, so the whole banner
        // has to react.
        f.Host.Input.Click(BannerLayout.Place(promoted.Size, promoted.Position, f.Window).Center);
        f.Host.Frames(2);
        Assert.Equal(1, opened);

        // Both banners use the bottom position; with the first one gone, the second click can only
        // meet the plain ad.
        promoted.Destroy();
        var plain = f.Loaded(f.Banner(position: BannerPosition.Bottom));
        plain.Show();
        Assert.Equal("Plain", plain.Creative!.Title);
        Assert.DoesNotContain("Open", f.Draw().Texts.Select(t => t.Text));
        f.Host.Input.Click(BannerLayout.Place(plain.Size, plain.Position, f.Window).Center);
        f.Host.Frames(2);
        // The count stays at 1 from the first click, because the plain ad has no open action.
        Assert.Equal(1, opened);
    }
}
