/*
 * Samples the highlight over time to check when it is on, which effect carries it and which object
 * it targets. Manager puts a base effect and the highlight manager on one object; each test then
 * touches fresh objects and steps the host by frames, 60 to a second.
 */
using PillarPark.Effects;
using PillarPark.Engine;

namespace PillarPark.Game.Tests.Guidance;

/// <summary>A touched obstacle blinks five times over five seconds; a second touch moves the blink to the new obstacle.</summary>
public sealed class HighlightTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void OneTouch_BlinksOnInTheFirstHalfOfEachSecond_ThenStaysOff()
    {
        var (manager, effect) = Manager();
        var cone = _world.Runtime.CreateObject("Cone");
        manager.HighLightGameObject(cone.Transform);
        Assert.Same(cone.Transform, effect.Target);
        var on = new List<int>();
        // Six frames make a tenth of a second. The highlight must be on in samples 0 to 4, 10 to
        // 14 and so on up to 44; the samples from 45 to 59 prove that no sixth blink follows.
        for (var tenth = 0; tenth < 60; tenth++)
        {
            if (effect.Highlighted) on.Add(tenth);
            _world.Host.Frames(6);
        }
        Assert.Equal(Enumerable.Range(0, 5).SelectMany(s => Enumerable.Range(s * 10, 5)), on);
    }

    [Fact]
    public void ASecondTouch_TurnsTheFirstOffAtOnce_AndTheSecondEndsOff()
    {
        var (manager, baseEffect) = Manager();
        var first = _world.Runtime.CreateObject("First");
        var second = _world.Runtime.CreateObject("Second");
        // An object with its own effect is highlighted through that one, while an object without
        // any has the manager's base effect pointed at it.
        var own = second.AddComponent<HighlightEffect>();
        manager.HighLightGameObject(first.Transform);
        // Twelve frames are 0.2 s, inside the first lit half second, so the second touch
        // interrupts a highlight that is really on.
        _world.Host.Frames(12);
        Assert.True(baseEffect.Highlighted);
        manager.HighLightGameObject(second.Transform);
        Assert.False(baseEffect.Highlighted);
        Assert.Same(own, manager.CurrentEffect);
        // Six seconds outlast all five blinks, so neither effect may still be lit.
        _world.Host.Frames(60 * 6);
        Assert.False(own.Highlighted);
        Assert.False(baseEffect.Highlighted);
    }

    [Fact]
    public void NoBlinks_RetargetsWithoutSwitchingOn()
    {
        var (manager, effect) = Manager();
        manager.ToggleCount = 0;
        var cone = _world.Runtime.CreateObject("Cone");
        manager.HighLightGameObject(cone.Transform);
        _world.Host.Frames(30);
        Assert.Same(cone.Transform, effect.Target);
        Assert.False(effect.Highlighted);
    }

    (ZEL_HighLightManager, HighlightEffect) Manager()
    {
        var o = _world.Runtime.CreateObject("HighLight Manager");
        var effect = o.AddComponent<HighlightEffect>();
        return (o.AddComponent<ZEL_HighLightManager>(), effect);
    }
}
