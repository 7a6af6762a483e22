/*
 * Checks the timed effects of the interface and scene: parts revealed one after another, tweens
 * replayed or rewound, a scrolling texture, a row of objects and a turning coin. Each test builds
 * its objects in a fresh world, advances the host's clock and compares the result with the time
 * passed. Several also hide a screen or stop the clock to show how an effect behaves when
 * interrupted.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Tweens;

namespace PillarPark.Game.Tests.Ui;

public sealed class RevealAndTweenTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    Runtime R => _world.Runtime;

    /// <summary>
    /// The first part appears after DelayInStart and each later one DelayTimeBetweenObjects after
    /// the last: 0.5, 0.7 and 0.9 seconds.
    /// </summary>
    [Fact]
    public void Reveal_ShowsEachPartInOrderAfterItsDelay_AndStopsWhenItsScreenIsHidden()
    {
        var screen = R.CreateObject("Screen");
        var parts = new[] { R.CreateObject("A"), R.CreateObject("B"), R.CreateObject("C") };
        foreach (var p in parts) p.Transform.SetParent(screen.Transform, keepWorldPose: false);
        var reveal = screen.AddComponent<ZEL_EnableAfterDelays>();
        reveal.DelayInStart = 0.5f;
        reveal.DelayTimeBetweenObjects = 0.2f;
        reveal.ElelmenttoShowAfterSomeDelay = parts;
        _world.Host.Frames(1);
        Assert.All(parts, p => Assert.False(p.ActiveSelf));

        var start = R.Clock.GameTime;
        reveal.StartShowingTheElement();
        // Zero means not seen yet, so only the first frame in which a part is active is recorded.
        var shownAt = new float[3];
        _world.Host.Until(() =>
        {
            for (var i = 0; i < 3; i++)
                if (shownAt[i] == 0 && parts[i].ActiveSelf) shownAt[i] = R.Clock.GameTime - start;
            return parts[2].ActiveSelf;
        }, 120, "all three shown");
        // Times fall on frame boundaries, so they are rounded to the nearest 0.05: 0.517 becomes
        // 0.5.
        Assert.Equal([0.5f, 0.7f, 0.9f], shownAt.Select(t => MathF.Round(t * 20) / 20));

        // In the second run only the first part is due by 0.6 seconds. Hiding the screen ends the
        // sequence, and showing it again does not resume it, so the second part stays hidden.
        foreach (var p in parts) p.SetActive(false);
        reveal.StartShowingTheElement();
        _world.Host.Seconds(0.6);
        screen.SetActive(false);
        _world.Host.Seconds(1);
        screen.SetActive(true);
        _world.Host.Seconds(1);
        Assert.True(parts[0].ActiveSelf);
        Assert.False(parts[1].ActiveSelf);
    }

    [Fact]
    public void TweensOnEnable_RestartFromTheirStartOnEachShow_AndRewindOnHide()
    {
        var screen = R.CreateObject("Screen");
        var child = R.CreateObject("Badge");
        child.Transform.SetParent(screen.Transform, keepWorldPose: false);
        var authored = child.AddComponent<AuthoredTween>();
        authored.Setup = (tweens, o) => tweens.MoveLocal(o.Transform, new Vector3(10, 0, 0), 1).SetEase(Ease.Linear);
        screen.AddComponent<ZEL_PlayAllTweensOnEnable>();
        _world.Host.Seconds(0.5);
        Assert.InRange(child.Transform.LocalPosition.X, 4, 6);

        screen.SetActive(false);
        Assert.Equal(0, child.Transform.LocalPosition.X, 3);
        screen.SetActive(true);
        _world.Host.Seconds(0.25);
        // A quarter of a second into a fresh run gives about 2.5. A tween that had carried on from
        // its old position would be near 7.5.
        Assert.InRange(child.Transform.LocalPosition.X, 2, 3.3f);
    }

    /// <summary>
    /// Tweens are picked by TweenID, not by hierarchy: neither target is a child of the driver.
    /// Auto-kill is off so that a rewound tween can be played again.
    /// </summary>
    [Fact]
    public void TweensById_PlayAndRewindOnlyTheirOwn()
    {
        var a = R.CreateObject("A");
        var tweens = TweenService.For(R);
        var mine = tweens.MoveLocal(a.Transform, new Vector3(4, 0, 0), 1).SetId("Pulse").SetAutoKill(false);
        var other = tweens.MoveLocal(R.CreateObject("B").Transform, new Vector3(4, 0, 0), 1).SetId("Other").SetAutoKill(false);
        var driver = R.CreateObject("Driver").AddComponent<ZEL_PlayAndStopAllTweens>();
        // An id that no tween has must leave both running.
        driver.TweenID = "Nobody";
        driver.StopAndRewindAllTweensInChilds();
        _world.Host.Seconds(0.5);
        Assert.True(mine.Elapsed > 0.4f && other.Elapsed > 0.4f);

        driver.TweenID = "Pulse";
        driver.StopAndRewindAllTweensInChilds();
        Assert.False(mine.IsPlaying);
        Assert.Equal(0, a.Transform.LocalPosition.X, 3);
        Assert.True(other.IsPlaying);
        driver.PlayAllTweensInChilds();
        Assert.True(mine.IsPlaying);
    }

    /// <summary>
    /// The first frame overwrites the material's own offset with zero. After a one-second delay the
    /// offset covers 0 to 1 in 4 seconds, so 3 seconds in it is near 0.5 and it starts again at
    /// about 5.
    /// </summary>
    [Fact]
    public void TextureScroll_StartsAfterASecond_CoversOneWidthPerDuration_AndStartsAgain()
    {
        var material = new Material("Water", Color.White) { TextureOffset = new Vector2(0.3f, 0.2f) };
        var scroll = R.CreateObject("Water").AddComponent<ZEL_MaterialOfFsetter>();
        scroll.MaterialToOffset = material;
        scroll.OffsetDuration = 4;
        _world.Host.Frames(1);
        Assert.Equal(Vector2.Zero, material.TextureOffset);
        _world.Host.Seconds(0.9);
        Assert.Equal(Vector2.Zero, material.TextureOffset);
        _world.Host.Seconds(2.1);
        Assert.InRange(material.TextureOffset.X, 0.45f, 0.55f);
        var highest = 0f;
        var wrapped = false;
        _world.Host.Until(() =>
        {
            var x = material.TextureOffset.X;
            // A drop of more than half a width below the highest value can only be the restart,
            // not a small variation between frames.
            wrapped = x < highest - 0.5f;
            highest = Math.Max(highest, x);
            return wrapped;
        }, 300, "offset starting again");
        Assert.InRange(highest, 0.97f, 1f);
        Assert.InRange(R.Clock.GameTime, 4.9f, 5.2f);
    }

    /// <summary>
    /// Each position is StartPosition plus index times spacing, and earlier positions are ignored.
    /// With the start at -12, the fourth object lands at -12 + 3 * 2 = -6.
    /// </summary>
    [Fact]
    public void Row_PlacesObjectsFromItsStartAtTheSpacing_WhateverTheyWere()
    {
        var row = R.CreateObject("Row").AddComponent<ZEL_ArrangeObjectsInSequence>();
        row.SpacingBetweenObjects = new Vector3(2, 0, 0);
        row.ObjectsToArrange = Enumerable.Range(0, 4).Select(i =>
        {
            var o = R.CreateObject("Cone " + i);
            o.Transform.Position = new Vector3(-i * 7, 3, 5);
            return o;
        }).ToArray();
        row.ArrangeObjects();
        Assert.Equal([0f, 2, 4, 6], row.ObjectsToArrange.Select(o => o.Transform.Position.X));
        Assert.All(row.ObjectsToArrange, o => Assert.Equal(0, o.Transform.Position.Y + o.Transform.Position.Z));
        row.StartPosition = new Vector3(-12, 0, 8);
        row.ArrangeObjects();
        Assert.Equal(new Vector3(-6, 0, 8), row.ObjectsToArrange[3].Transform.Position);
    }

    [Fact]
    public void Rotate_Turns100DegreesASecond_AndStandsStillInAPause()
    {
        var coin = R.CreateObject("Coin");
        coin.Transform.EulerAnglesDegrees = new Vector3(0, 10, 0);
        coin.AddComponent<Rotate>();
        // One frame passes before the first reading, so the measured turn starts from a running
        // component.
        _world.Host.Frames(1);
        var before = coin.Transform.EulerAnglesDegrees.Y;
        _world.Host.Seconds(0.5);
        Assert.Equal(50, Angle(coin.Transform.EulerAnglesDegrees.Y - before), 1);
        // A time scale of 0 stops game time while the host keeps stepping, so the angle must not
        // move.
        R.Clock.TimeScale = 0;
        var paused = coin.Transform.EulerAnglesDegrees.Y;
        _world.Host.Seconds(0.5);
        Assert.Equal(paused, coin.Transform.EulerAnglesDegrees.Y, 3);
    }

    /// <summary>
    /// Brings a difference of angles into the range from -180 up to 180, so a turn past 360 still
    /// compares: from 350 to 40 is -310, which gives 50.
    /// </summary>
    static float Angle(float degrees) => ((degrees % 360) + 540) % 360 - 180;
}
