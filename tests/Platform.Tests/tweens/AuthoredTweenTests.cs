/*
 * Checks AuthoredTween, a component that builds its tween from a Setup function and either plays
 * it on creation or waits. Pulse attaches one that doubles its object's scale in one second, and
 * the host advances time by 0.1 s a frame, so five frames after a start the scale is 1.5.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Tweens;

namespace PillarPark.Platform.Tests.Tweens;

public sealed class AuthoredTweenTests
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;

    public AuthoredTweenTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime, 0.1);
    }

    static AuthoredTween Pulse(SceneObject o, bool autoPlay) => o.AddComponent(new AuthoredTween
    {
        AutoPlay = autoPlay,
        Setup = (tweens, owner) => tweens.Scale(owner.Transform, 2, 1).SetEase(Ease.Linear).SetId("pulse"),
    });

    [Fact]
    public void AuthoredTween_PlaysOnCreation_AndIsKeptAfterCompleting()
    {
        var o = _runtime.CreateObject("star");
        var a = Pulse(o, autoPlay: true);
        _host.Frames(12);
        Assert.Equal(new Vector3(2), o.Transform.LocalScale);
        Assert.True(a.Tween!.IsComplete);

        // Twelve frames have carried the tween past its end. It must outlive completion to be
        // restarted, and the single match below shows that no second tween was built.
        a.Restart();
        _host.Frames(5);
        Assert.Equal(1.5f, o.Transform.LocalScale.X, 3);
        Assert.Single(TweenService.For(_runtime).WithId("pulse"));
    }

    [Fact]
    public void AuthoredTween_WaitsPaused_AndCanBeRewoundBeforeItsObjectIsCreated()
    {
        var parent = new SceneObject(_runtime, "panel");
        var child = new SceneObject(_runtime, "badge");
        child.Transform.SetParent(parent.Transform);
        var a = Pulse(child, autoPlay: false);
        // A parent's component reaching the tween before the child's components exist.
        a.Rewind();
        Assert.NotNull(a.Tween);
        // Adding the parent brings the child into the scene as well. Its component must keep the
        // tween that Rewind already made, and leave it paused.
        _runtime.Scenes.Active.Add(parent);
        _host.Frames(5);
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        a.Restart();
        _host.Frames(5);
        Assert.Equal(1.5f, child.Transform.LocalScale.X, 3);
    }
}
