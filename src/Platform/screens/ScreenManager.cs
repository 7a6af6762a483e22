using System.Numerics;
using PillarPark.Engine;
using PillarPark.Tweens;
using PillarPark.Widgets;

namespace PillarPark.Screens;

/// <summary>
/// Shows and hides screen elements by name and category, each with its own short animation on unscaled time. Each
/// call changes only the elements it names: a caller that replaces a screen shows the new one, then hides the old.
/// </summary>
/// <remarks>
/// Showing a shown element keeps it as it is but runs its show callbacks again; hiding a hidden element does nothing.
/// An element going out does not react to the pointer. Elements built inactive are found when their scene goes live
/// (and searched for again when a name is not known), so the first show of an end screen in play finds it at once.
/// </remarks>
public sealed class ScreenManager : IRuntimeSystem
{
    readonly Runtime _runtime;
    readonly TweenService _tweens;
    readonly List<ScreenElement> _elements = new();
    readonly List<ScreenElement> _matches = new();

    ScreenManager(Runtime runtime)
    {
        _runtime = runtime;
        _tweens = TweenService.For(runtime);
        WidgetSystem.For(runtime);
    }

    /// <summary>The runtime's screen manager (with the tween service and widgets it uses), added on first use.</summary>
    public static ScreenManager For(Runtime runtime) => runtime.System<ScreenManager>() ?? runtime.AddSystem(new ScreenManager(runtime));

    /// <summary>Whether any element is animating in or out.</summary>
    public bool IsAnimating
    {
        get
        {
            foreach (var e in _elements)
                if (e.IsAnimating) return true;
            return false;
        }
    }

    /// <summary>Shows every live element with this name and category, and runs its show callbacks.</summary>
    public void Show(string name, string category)
    {
        if (!Match(name, category)) return;
        // Show callbacks may show and hide other elements, which reuses the match list: one match is held apart, more
        // are copied.
        if (_matches.Count == 1)
        {
            ShowElement(_matches[0]);
            return;
        }
        foreach (var e in _matches.ToArray()) ShowElement(e);
    }

    /// <summary>Hides every live element with this name and category; hidden ones stay as they are.</summary>
    public void Hide(string name, string category)
    {
        if (!Match(name, category)) return;
        foreach (var e in _matches) HideElement(e);
    }

    /// <summary>Whether an element with this name and category is shown or coming in.</summary>
    public bool IsShown(string name, string category) => Find(name, category) is { IsShown: true };

    /// <summary>The first live element with this name and category, or null.</summary>
    public ScreenElement? Find(string name, string category) => Match(name, category, quiet: true) ? _matches[0] : null;

    internal void Register(ScreenElement element)
    {
        if (_elements.Contains(element)) return;
        _elements.Add(element);
        // What a show needs is made now, with the element: its group and the animation's callbacks.
        _ = element.Group;
        element.ReadProgress = () => element.Progress;
        element.WritePose = p => Pose(element, p);
        element.ArrivedIn = () => Arrive(element, 1);
        element.ArrivedOut = () => Arrive(element, 0);
    }

    void IRuntimeSystem.SceneReplaced(Scene scene)
    {
        _elements.RemoveAll(static e => e.SceneObject.IsDestroyed);
        // The last match may belong to the scene just replaced.
        _matches.Clear();
        FindBuiltInactive();
    }

    bool Match(string name, string category, bool quiet = false)
    {
        Collect(name, category);
        if (_matches.Count == 0)
        {
            FindBuiltInactive();
            Collect(name, category);
        }
        if (_matches.Count > 0) return true;
        if (!quiet) _runtime.Log.Write($"Screen element {name} ({category}) not found");
        return false;
    }

    void Collect(string name, string category)
    {
        _matches.Clear();
        foreach (var e in _elements)
            if (!e.SceneObject.IsDestroyed && e.Category == category && e.Key == name) _matches.Add(e);
    }

    void FindBuiltInactive()
    {
        var found = new List<ScreenElement>();
        foreach (var root in _runtime.Scenes.Active.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        foreach (var root in _runtime.Scenes.Persistent.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        foreach (var e in found) Register(e);
    }

    void ShowElement(ScreenElement e)
    {
        var o = e.SceneObject;
        if (!o.ActiveSelf || e.IsHiding)
        {
            if (!o.ActiveSelf) Pose(e, 0);
            e.IsHiding = false;
            e.Group.Interactable = true;
            o.SetActive(true);
            Animate(e, 1);
        }
        e.Shown.Invoke();
    }

    void HideElement(ScreenElement e)
    {
        if (!e.SceneObject.ActiveSelf || e.IsHiding) return;
        e.IsHiding = true;
        e.Group.Interactable = false;
        Animate(e, 0);
    }

    void Animate(ScreenElement e, float to)
    {
        e.Motion?.Kill();
        e.Motion = null;
        var distance = MathF.Abs(to - e.Progress);
        if (e.Animation == ScreenAnimation.None || e.Duration <= 0 || distance <= 0)
        {
            Arrive(e, to);
            return;
        }
        var ease = to > 0 ? (e.Animation == ScreenAnimation.Scale ? Ease.OutBack : Ease.OutCubic) : Ease.InCubic;
        e.Motion = _tweens.To(e.SceneObject, e.ReadProgress!, e.WritePose!, to, e.Duration * distance)
            .SetEase(ease).SetUnscaledTime().OnComplete(to > 0 ? e.ArrivedIn! : e.ArrivedOut!);
    }

    void Arrive(ScreenElement e, float to)
    {
        e.Motion = null;
        if (to > 0)
        {
            Pose(e, 1);
            return;
        }
        e.IsHiding = false;
        e.SceneObject.SetActive(false);
        // Left at its shown pose, so code that activates the object itself finds it as it was built.
        Pose(e, 1);
        e.Group.Interactable = true;
    }

    void Pose(ScreenElement e, float p)
    {
        e.Progress = p;
        var rect = e.Rect;
        var alpha = Math.Clamp(p, 0f, 1f);
        var canvas = rect.Canvas?.Rect.Size ?? rect.Canvas?.ReferenceResolution ?? new Vector2(1920, 1080);
        var away = 1 - p;
        switch (e.Animation)
        {
            case ScreenAnimation.Fade:
                e.Group.Alpha = alpha;
                break;
            case ScreenAnimation.Scale:
                e.Group.Alpha = alpha;
                rect.DisplayScale = 0.85f + 0.15f * p;
                break;
            case ScreenAnimation.SlideFromLeft:
                rect.DisplayOffset = new Vector2(-canvas.X * away, 0);
                break;
            case ScreenAnimation.SlideFromRight:
                rect.DisplayOffset = new Vector2(canvas.X * away, 0);
                break;
            case ScreenAnimation.SlideFromTop:
                rect.DisplayOffset = new Vector2(0, -canvas.Y * away);
                break;
            case ScreenAnimation.SlideFromBottom:
                rect.DisplayOffset = new Vector2(0, canvas.Y * away);
                break;
        }
    }
}
