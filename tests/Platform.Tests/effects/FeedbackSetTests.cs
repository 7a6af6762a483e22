using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Effects;

public sealed class FeedbackSetTests
{
    readonly Runtime _runtime = new();
    readonly HeadlessHost _host;
    readonly SceneObject _coin;

    public FeedbackSetTests()
    {
        _runtime.Log.ToConsole = false;
        _host = new HeadlessHost(_runtime);
        _coin = _runtime.CreateObject("coin");
        _coin.Transform.Position = new Vector3(3, 1, 0);
    }

    int Roots => _runtime.Scenes.Active.Roots.Count;

    [Fact]
    public void EmptySet_DoesNothing()
    {
        var set = _coin.AddComponent<FeedbackSet>();
        set.Play();
        _host.Frames(2);
        Assert.Equal(0, set.TimesPlayed);
        Assert.Equal(1, Roots);
        Assert.Equal(0, _runtime.Audio.OneShotsPlayed);
    }

    [Fact]
    public void FullSet_PlaysEveryEffect_AndCleansUpAfterItself()
    {
        var set = _coin.AddComponent<FeedbackSet>();
        set.SetName = "pick up";
        var clip = AudioClip.Synthesise("ding", 0.1f, t => MathF.Sin(t * 6000));
        set.Effects.Add(new SoundFeedback { Clip = clip });
        set.Effects.Add(new ScalePunchFeedback { Amount = 0.5f, Seconds = 0.3f });
        set.Effects.Add(new ParticleBurstFeedback { Count = 12, Lifetime = 0.5f });
        set.Effects.Add(new LightFlashFeedback { Seconds = 0.2f });
        var widgets = PillarPark.Widgets.WidgetSystem.For(_runtime);
        Assert.True(FeedbackSet.Play(_coin, "pick up"));
        Assert.False(FeedbackSet.Play(_coin, "no such set"));
        Assert.Same(clip, _runtime.Audio.LastOneShot);
        var burst = _runtime.FindComponent<ParticleBurst>()!;
        Assert.Equal(12, burst.Particles.Length);
        // Under the interface, though the widgets' drawer was there first.
        Assert.Same(burst, RenderRegistry.For(_runtime).ScreenDrawers[0]);
        Assert.Contains((IScreenDrawer)widgets, RenderRegistry.For(_runtime).ScreenDrawers);
        Assert.NotNull(_runtime.FindComponent<ScreenFlash>());
        _host.Seconds(0.05);
        Assert.True(_coin.Transform.LocalScale.X > 1.3f, "the punch swells");
        Assert.True(burst.Particles[0].Position != new Vector3(3, 1, 0), "particles fly out");
        _host.Seconds(0.65);
        Assert.Equal(Vector3.One, _coin.Transform.LocalScale);
        Assert.Equal(1, Roots);
        Assert.DoesNotContain(burst, RenderRegistry.For(_runtime).ScreenDrawers);
    }

    [Fact]
    public void ScalePunch_PlayedAgainMidway_StartsFromTheOriginalScale()
    {
        _coin.Transform.LocalScale = new Vector3(2, 2, 2);
        var set = _coin.AddComponent<FeedbackSet>();
        set.Effects.Add(new ScalePunchFeedback { Amount = 0.5f, Seconds = 0.3f });
        set.Play();
        _host.Seconds(0.05);
        set.Play();
        _host.Seconds(0.5);
        Assert.Equal(new Vector3(2, 2, 2), _coin.Transform.LocalScale);
    }

    [Fact]
    public void Burst_IsDrawnWhereTheMainCameraSeesIt_SmallerFurtherAway()
    {
        _runtime.CreateObject("camera").AddComponent<Camera>();
        float RadiusAt(float distance)
        {
            var holder = _runtime.CreateObject("burst");
            holder.Transform.Position = new Vector3(0, 0, -distance);
            var burst = holder.AddComponent<ParticleBurst>();
            burst.Emit(1, speed: 0);
            var surface = new RecordingSurface(new Vector2(1280, 720));
            burst.DrawScreen(surface);
            var disc = Assert.Single(surface.Circles);
            Assert.Equal(new Vector2(640, 360), disc.At);
            return disc.Size;
        }
        Assert.Equal(RadiusAt(5) / 2, RadiusAt(10), 3);
    }
}
