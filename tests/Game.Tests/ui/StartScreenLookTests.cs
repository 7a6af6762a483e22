/*
 * Follows the start screen's two animations, the Play button's pulse and the Free Coins tween,
 * through reveal, hide, show and click.
 */
using PillarPark.Game.Tests.Menu;
using PillarPark.Tweens;

namespace PillarPark.Game.Tests.Ui;

public sealed class StartScreenLookTests : IDisposable
{
    readonly MenuWorld _menu = new();

    public void Dispose() => _menu.Dispose();

    [Fact]
    public void StartScreen_RevealsPlay_PulsesItFromRestOnEachShow_AndNodsTheFreeCoinsUntilClicked()
    {
        _menu.ToStart();
        var runtime = _menu.Runtime;
        _menu.Host.Until(() => runtime.Find("Play") != null, 60, "play revealed");
        var play = runtime.Find("Play")!;
        _menu.Host.Seconds(0.5);
        Assert.True(play.Transform.LocalScale.X > 1.01f);
        var nods = TweenService.For(runtime).WithId("Free Coins Pulse");
        // The list is kept to the end, so the click is checked against this same tween.
        Assert.Single(nods);
        Assert.True(nods[0].IsPlaying);

        _menu.Screens.Hide("Start", "Menu");
        _menu.Host.Until(() => runtime.Find("Start") == null, 60, "start hidden");
        Assert.Equal(1, play.Transform.LocalScale.X, 3);

        _menu.Screens.Show("Start", "Menu");
        _menu.Host.Frames(3);
        // Three frames in, a pulse that begins at rest has hardly grown; one resumed midway could
        // already be past 1.01.
        Assert.InRange(play.Transform.LocalScale.X, 1f, 1.01f);
        _menu.Host.Seconds(0.5);
        _menu.Click("Free Coins");
        Assert.False(nods[0].IsPlaying);
    }
}
