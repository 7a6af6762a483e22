/*
 * Plays sets of effects on a scene object and checks that they appear, run and leave nothing
 * behind. A headless host moves time forward, and the number of root objects in the active scene
 * tells whether temporary objects were added or removed. The tests cover empty and full sets, a
 * burst prepared ahead and reused, a scale punch interrupted by another, and the size of the drawn
 * particles.
 */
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

    /// <summary>
    /// The coin alone makes this 1, so a higher number after an effect has ended means that an
    /// object was left in the scene.
    /// </summary>
    int Roots => _runtime.Scenes.Active.Roots.Count;

    [Fact]
    public void EmptySet_DoesNothing()
    {
        var set = _coin.AddComponent<FeedbackSet>();
        set.Play();
        _host.Frames(2);
        // Playing a set without effects does not count as a play.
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
        // The static call finds the set by name on the object and reports whether it found one; an
        // unknown name gives false.
        Assert.True(FeedbackSet.Play(_coin, "pick up"));
        Assert.False(FeedbackSet.Play(_coin, "no such set"));
        Assert.Same(clip, _runtime.Audio.LastOneShot);
        var burst = _runtime.FindComponent<ParticleBurst>()!;
        Assert.Equal(12, burst.Particles.Length);
        // In the 3D scene, where nearer surfaces hide it, not over it with the widgets.
        var balls = burst.Renderer!;
        Assert.Contains(balls, RenderRegistry.For(_runtime).MeshRenderers);
        Assert.NotNull(_runtime.FindComponent<ScreenFlash>());
        _host.Seconds(0.05);
        Assert.True(_coin.Transform.LocalScale.X > 1.3f, "the punch swells");
        Assert.True(burst.Particles[0].Position != new Vector3(3, 1, 0), "particles fly out");
        // With the 0.05 s before, 0.7 s have passed, more than the longest effect here, the burst
        // of 0.5 s.
        _host.Seconds(0.65);
        Assert.Equal(Vector3.One, _coin.Transform.LocalScale);
        Assert.Equal(1, Roots);
        Assert.DoesNotContain(balls, RenderRegistry.For(_runtime).MeshRenderers);
    }

    [Fact]
    public void SetBuiltBeforeItGoesLive_MakesItsBurstAhead_ReusesIt_AndThrowsASecondOnlyWhileTheFirstFlies()
    {
        // The object is built outside the scene, so the set already holds its effect when it goes
        // live. Only then can it prepare the burst ahead, as an inactive root object.
        var pickup = new SceneObject(_runtime, "pickup");
        var set = pickup.AddComponent<FeedbackSet>();
        set.Effects.Add(new ParticleBurstFeedback { Count = 8, Lifetime = 0.5f });
        _runtime.Scenes.Active.Add(pickup);
        var made = Roots;
        var kept = _runtime.Scenes.Active.Roots.Select(r => r.GetComponent<ParticleBurst>()).Single(b => b != null)!;
        Assert.False(kept.SceneObject.ActiveSelf);
        Assert.Equal(8, kept.Particles.Length);

        set.Play();
        Assert.True(kept.SceneObject.ActiveSelf);
        Assert.Equal(made, Roots);
        set.Play();
        // The kept burst is still in flight, so this play cannot reuse it and adds two roots. Both
        // are gone after 0.6 s, past the lifetime of 0.5 s, and the kept one is hidden again.
        Assert.Equal(made + 2, Roots);
        _host.Seconds(0.6);
        Assert.False(kept.SceneObject.ActiveSelf);
        Assert.Equal(made, Roots);
        set.Play();
        Assert.True(kept.SceneObject.ActiveSelf);
        Assert.Equal(made, Roots);
    }

    [Fact]
    public void ScalePunch_PlayedAgainMidway_StartsFromTheOriginalScale()
    {
        // A scale other than one shows that the punch returns to the object's own scale and not to
        // a fixed value.
        _coin.Transform.LocalScale = new Vector3(2, 2, 2);
        var set = _coin.AddComponent<FeedbackSet>();
        set.Effects.Add(new ScalePunchFeedback { Amount = 0.5f, Seconds = 0.3f });
        set.Play();
        _host.Seconds(0.05);
        // Played while the object is swollen. Taking the current scale as the base would leave it
        // larger than 2 at the end.
        set.Play();
        _host.Seconds(0.5);
        Assert.Equal(new Vector3(2, 2, 2), _coin.Transform.LocalScale);
    }

    [Fact]
    public void Burst_IsDrawnAsBallsWhereItsParticlesAre_ShrinkingWithAge()
    {
        var holder = _runtime.CreateObject("burst");
        holder.Transform.Position = new Vector3(2, 1, -5);
        var burst = holder.AddComponent<ParticleBurst>();
        burst.Size = 0.4f;
        // Without speed the particle stays at the holder, so the expected centre of the bounds is
        // known exactly.
        burst.Emit(1, speed: 0);
        var balls = burst.Renderer!;
        Assert.True(balls.Visible);
        Assert.Equal(new Vector3(2, 1, -5), balls.WorldBounds.Center);
        // Half the size of 0.4 is the radius, 0.2, times the reach of the puff mesh. At half the
        // lifetime it is 0.1, so the ball shrinks evenly with age.
        Assert.Equal(0.2f * PuffMesh.Reach, balls.WorldBounds.Extents.X, 3);
        _host.Seconds(burst.Lifetime / 2);
        Assert.Equal(0.1f * PuffMesh.Reach, balls.WorldBounds.Extents.X, 2);
    }
}
