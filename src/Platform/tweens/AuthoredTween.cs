using PillarPark.Engine;

namespace PillarPark.Tweens;

/// <summary>
/// A component holding one tween that a scene builder sets up (target, end value, duration, easing, loops, identifier).
/// The tween is made when first needed and kept after it completes, so it can be rewound and restarted.
/// </summary>
/// <remarks>
/// Another component may rewind or restart this tween before this component is created (a parent's enabled call runs
/// before its children are created); the tween is then made on that call.
/// </remarks>
public sealed class AuthoredTween : Component
{
    Tween? _tween;

    /// <summary>Makes the tween; set by the scene builder. Its object is the owner the tween should belong to.</summary>
    public Func<TweenService, SceneObject, Tween>? Setup { get; set; }

    /// <summary>Whether the tween plays as soon as it is made (default true); otherwise it waits, paused.</summary>
    public bool AutoPlay { get; set; } = true;

    /// <summary>The tween, made on first use; null without <see cref="Setup"/>.</summary>
    public Tween? Tween => _tween ??= Make();

    protected override void Created() => _ = Tween;

    /// <summary>Plays the tween from where it stands.</summary>
    public void Play() => Tween?.Play();
    /// <summary>Pauses the tween.</summary>
    public void Pause() => Tween?.Pause();
    /// <summary>Takes the tween back to its start (delay included) and pauses it.</summary>
    public void Rewind() => Tween?.Rewind();
    /// <summary>Plays the tween again from its start.</summary>
    public void Restart() => Tween?.Restart();

    Tween? Make()
    {
        if (Setup == null) return null;
        var tween = Setup(TweenService.For(Runtime), SceneObject).SetAutoKill(false);
        if (!AutoPlay) tween.Pause();
        return tween;
    }

    protected override void Destroyed() => _tween?.Kill();
}
