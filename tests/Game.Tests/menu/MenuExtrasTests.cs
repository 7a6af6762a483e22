/*
 * Exercises the menu's side features: the sound switch, the rating and promotion pages, the
 * credits and the hidden way to skip the first loading. Each test drives the menu through clicks
 * and elapsed time, then reads the outcome from the saved progress, the audio state, the recorded
 * links or the screens shown. Anything the menu reads as it opens has to be saved before it is
 * entered.
 */
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Game.Tests.Menu;

public sealed class MenuExtrasTests : IDisposable
{
    readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void SoundSwitch_CreatesSoundOn_ThenSilencesAndRestoresIt_WithAClickOnlyWhenOn()
    {
        _menu.ToStart();
        // The default passed is the opposite of the expected value, here and below, so the check
        // passes only if the setting was really saved.
        Assert.True(_menu.Store.Load(ProgressKeys.SOUND, false));
        Assert.Equal(1, _menu.Runtime.Audio.ListenerVolume);
        Assert.NotNull(_menu.Runtime.Find("Sound On"));

        _menu.Click("Sound");
        Assert.False(_menu.Store.Load(ProgressKeys.SOUND, true));
        Assert.Equal(0, _menu.Runtime.Audio.ListenerVolume);
        Assert.NotNull(_menu.Runtime.Find("Sound Off"));
        Assert.Null(_menu.Runtime.Find("Sound On"));

        // Counted after sound went off, so the one extra shot below belongs to switching it on
        // again.
        var clicks = _menu.Runtime.Audio.OneShotsPlayed;
        _menu.Click("Sound");
        Assert.True(_menu.Store.Load(ProgressKeys.SOUND, false));
        Assert.Equal(1, _menu.Runtime.Audio.ListenerVolume);
        Assert.Equal(clicks + 1, _menu.Runtime.Audio.OneShotsPlayed);
        Assert.Same(GameSounds.Click, _menu.Runtime.Audio.LastOneShot);
    }

    [Fact]
    public void SoundSwitch_AppliesAStoredOff_WhenTheMenuOpens()
    {
        // Saved before the menu is entered, so the switch has to pick it up as it is created.
        _menu.Store.Save(ProgressKeys.SOUND, false);
        _menu.ToStart();
        Assert.Equal(0, _menu.Runtime.Audio.ListenerVolume);
        Assert.NotNull(_menu.Runtime.Find("Sound Off"));
    }

    [Fact]
    public void RateUs_OpensThisGamesStorePage_AndRemembersIt()
    {
        _menu.ToStart();
        _menu.Click("Rate Us");
        _menu.UntilShown("RateUs");
        _menu.Click("Rate Now");
        Assert.Equal("https://play.google.com/store/apps/details?id=com.pillarpark.game", _menu.Runtime.App.OpenedLinks.Single());
        Assert.True(_menu.Store.Load(ProgressKeys.RATED, false));
        _menu.UntilShown("Start");
        Assert.False(_menu.Shown("RateUs"));
    }

    /// <summary>
    /// The last entry is left out, as is the one carrying this game's bundle ID. With "A own C D"
    /// that leaves A and C, which alternate; with "own B C" just B is left and repeats. A saved
    /// position of 9 lies beyond the list, and the turns then start at A.
    /// </summary>
    [Theory]
    [InlineData("A B C D", 0, "A B C A B C")]
    [InlineData("A own C D", 0, "A C A C")]
    [InlineData("own B C", 0, "B B B")]
    [InlineData("A B C D", 9, "A B C A")]
    public void CrossPromotion_TakesTurns_SkippingThisGameAndTheLastEntry(string entries, int saved, string shown)
    {
        _menu.Enter();
        _menu.Store.Save(ProgressKeys.PROMOAD, saved);
        var holder = new SceneObject(_menu.Runtime, "Panel");
        // Kept inactive until the name field and the data are assigned, because the panel picks
        // its entry when it is activated.
        holder.SetActive(false);
        var panel = holder.AddComponent<ZEL_CrossPromoUI>();
        panel.GameName = holder.AddComponent<PillarPark.Widgets.Text>();
        panel._Data = new ZEL_CrossPromotionData
        {
            gamesDatas = entries.Split(' ').Select(e => new GamesData { GameName = e, BundleID = e == "own" ? "com.pillarpark.game" : "id." + e }).ToArray(),
        };
        _menu.Runtime.Scenes.Active.Add(holder);
        var seen = new List<string>();
        // One activation for each expected name; switching the panel off in between lets the next
        // activation take the next turn.
        foreach (var _ in shown.Split(' '))
        {
            holder.SetActive(true);
            seen.Add(panel.GameName.Content);
            Assert.Equal("https://play.google.com/store/apps/details?id=id." + panel.GameName.Content, panel.Url);
            holder.SetActive(false);
        }
        Assert.Equal(shown, string.Join(' ', seen));
    }

    [Fact]
    public void MoreGames_ShowsARealGame_OpensItsStorePage_AndPausesTheMenuWhileOpen()
    {
        _menu.ToStart();
        _menu.Click("More Games");
        _menu.UntilShown("MoreGames");
        Assert.Equal(0, _menu.Runtime.Clock.TimeScale);
        Assert.Equal("SuperTuxKart", _menu.TextOf("Game Name"));
        _menu.Click("Open Store Page");
        Assert.Equal("https://play.google.com/store/apps/details?id=org.supertuxkart.stk", _menu.Runtime.App.OpenedLinks.Single());
        _menu.Click("Back");
        _menu.UntilShown("Start");
        // Time is at 0 while the promotion is open, so the menu would stay frozen if closing it
        // did not restore the scale.
        _menu.Host.Until(() => _menu.Runtime.Clock.TimeScale == 1, 10, "time running again on the start screen");
        // One showing moves the saved turn from 0 to 1, ready for the next visit.
        Assert.Equal(1, _menu.Store.Load(ProgressKeys.PROMOAD, 0));
    }

    [Fact]
    public void Credits_ShowEveryEntryOnce_WithItsRoleAndLicence()
    {
        _menu.ToStart();
        _menu.Click("Credits");
        _menu.UntilShown("Credits");
        var cards = new List<ZEL_TeamMemberData>();
        _menu.Screens.Find("Credits", "Menu")!.SceneObject.GetComponentsInChildren(cards, includeInactive: false);
        var names = cards.Select(c => c.MemberName!.Content).ToList();
        string[] expected = ["Pillar Park", "raylib", "Raylib-cs", "Jitter2", "SQLite", "Microsoft.Data.Sqlite", "SQLitePCLRaw", ".NET", "xUnit.net", "Lato"];
        // Both lists are sorted, so the order of the cards does not matter, but a missing or
        // doubled entry fails.
        Assert.Equal(expected.Order(), names.Order());
        // The game's own card is exempt; the others must name a licence, in either spelling, or
        // the public domain.
        Assert.All(cards.Where(c => c.MemberName!.Content != "Pillar Park"),
            c => Assert.Matches("[Ll]icen[cs]e|public domain", c.JobTitle!.Content));
        Assert.All(cards, c => Assert.NotNull(c.ProfilePicture!.Sprite));
    }

    [Fact]
    public void FiveTaps_OnTheFirstStartsLoading_EndItAtOnce_ForTheWholeRun()
    {
        _menu.Enter();
        _menu.Host.Seconds(0.6);
        Assert.False(_menu.Shown("Start"));
        // The fifth tap triggers the skip, and it also turns the simulated loading off through a
        // static field, so the effect lasts beyond this screen.
        for (var i = 0; i < 5; i++) _menu.Click("Skip Loading");
        Assert.False(ZEL_Constants.ShowFakeLoading);
        Assert.True(ZEL_Constants.AppOpened);
        _menu.UntilShown("Privacypolicy", 30);
        Assert.Null(_menu.Runtime.Find("Skip Loading"));
    }

    [Fact]
    public void FourTaps_DoNothing_AndTheSkipIsGoneAfterFiveSeconds()
    {
        _menu.Enter();
        // A slow start, so the skip control outlives the loading it would skip.
        _menu.Menu.FakeDelay = 4;
        _menu.Host.Seconds(0.6);
        for (var i = 0; i < 4; i++) _menu.Click("Skip Loading");
        // About 2.6 s in, the lengthened loading of 4 s is still running, so a skip set off by
        // four taps would show here as the policy screen.
        _menu.Host.Seconds(2);
        Assert.False(_menu.Shown("Privacypolicy"));
        Assert.True(ZEL_Constants.ShowFakeLoading);
        // That makes at least 5.6 s: past the skip control's five seconds and past the 4 s
        // loading, so the policy is up.
        _menu.Host.Seconds(3);
        Assert.Null(_menu.Runtime.Find("Skip Loading"));
        Assert.True(_menu.Shown("Privacypolicy"));
    }
}
