using PillarPark.Engine;
using PillarPark.Tweens;
using PillarPark.Widgets;

namespace PillarPark.Screens;

/// <summary>
/// A screen (or part of one) that the <see cref="ScreenManager"/> shows and hides by name and category. Its object is
/// active while it is shown; build hidden elements inactive.
/// </summary>
public sealed class ScreenElement : Component
{
    CanvasGroup? _group;
    WidgetRect? _rect;

    /// <summary>The name the element is shown by; the object's name when empty.</summary>
    public string ElementName { get; set; } = "";

    /// <summary>The category the element is shown by, with its name.</summary>
    public string Category { get; set; } = "";

    /// <summary>How the element comes in and goes out.</summary>
    public ScreenAnimation Animation { get; set; } = ScreenAnimation.Fade;

    /// <summary>Seconds of a full show or hide animation (unscaled, so menus animate while the game is paused).</summary>
    public float Duration { get; set; } = 0.25f;

    /// <summary>Callbacks the scene binds to the element's show; they run on every show, also of a shown element.</summary>
    public EventList Shown { get; } = new();

    /// <summary>The name the manager knows the element by.</summary>
    public string Key => ElementName.Length == 0 ? SceneObject.Name : ElementName;

    /// <summary>Whether the element is shown or coming in (not hidden or going out).</summary>
    public bool IsShown => SceneObject.ActiveSelf && !IsHiding;

    /// <summary>Whether the element is going out.</summary>
    public bool IsHiding { get; internal set; }

    /// <summary>Whether a show or hide animation is running.</summary>
    public bool IsAnimating => Motion is { IsKilled: false, IsComplete: false };

    /// <summary>How far in the element is: 0 hidden, 1 shown.</summary>
    internal float Progress { get; set; } = 1;

    internal Tween? Motion { get; set; }

    // The show and hide animation's callbacks, made once when the manager takes the element in.
    internal Func<float>? ReadProgress;
    internal Action<float>? WritePose;
    internal Action? ArrivedIn;
    internal Action? ArrivedOut;

    /// <summary>The group that fades the element and stops its pointer; added on first use.</summary>
    internal CanvasGroup Group =>
        _group is { IsAlive: true } ? _group : _group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    /// <summary>The rectangle that slides and scales the element.</summary>
    internal WidgetRect Rect => _rect is { IsAlive: true } ? _rect : _rect = WidgetRect.Of(SceneObject);

    protected override void Created() => ScreenManager.For(Runtime).Register(this);

    public override string ToString() => $"{Key} ({Category})";
}
