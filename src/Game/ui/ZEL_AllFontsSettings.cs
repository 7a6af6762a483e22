using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The interface's three text looks in one place (button, ribbon and general text: colour and an optional outline),
/// given to every text that carries a <see cref="ZEL_UI_Element"/> by its kind. Texts without a marker keep their own.
/// </summary>
/// <remarks>
/// The game's scenes are built in code, so the build step styles each scene once it is made (<see cref="StyleBuilt"/>);
/// the look then is part of the scene, and nothing restyles at run time.
/// </remarks>
public sealed class ZEL_AllFontsSettings : Component
{
    static readonly Color Shadow = new(0, 0, 0.2f, 0.35f);

    public Color ColorForButtonsText = Color.White;
    public Color ColorForRibbonText = Color.White;
    public Color ColorForGeneralText = new(0.13f, 0.16f, 0.27f);
    public bool AddOutineToButtonsText = true;
    public bool AddOutineToRibbonText = true;
    public bool AddOutineToGeneralText;
    public Vector2 AddOutineForButtonsText = new(0, 3);
    public Vector2 AddOutineForRibbonText = new(0, 3);
    public Vector2 AddOutineForGeneralText = new(0, 2);
    public Color OutlineColorForButtonsText = Shadow;
    public Color OutlineColorForRibbonText = Shadow;
    public Color OutlineColorForGeneralText = Shadow;

    readonly List<Text> _texts = new();
    readonly List<TextOutline> _outlines = new();

    /// <summary>Styles every marked text of the loaded scenes; inactive ones only with <paramref name="includeInactive"/>.</summary>
    public void SetAllFontsInTheScene(bool includeInactive = false)
    {
        _texts.Clear();
        if (SceneObject.Scene is { } own) Collect(own, includeInactive);
        var persistent = Runtime.Scenes.Persistent;
        if (persistent != SceneObject.Scene) Collect(persistent, includeInactive);
        StyleCollected();
    }

    /// <summary>Styles every marked text on this object and below it; inactive ones only with <paramref name="includeInactive"/>.</summary>
    public void SetAllFontsInChilds(bool includeInactive = false)
    {
        _texts.Clear();
        if (includeInactive || SceneObject.ActiveInHierarchy) SceneObject.GetComponentsInChildren(_texts, includeInactive);
        StyleCollected();
    }

    /// <summary>Gives one text the look of its marker's kind; a text without a marker is left as it is.</summary>
    public void Style(Text text)
    {
        var marker = text.GetComponent<ZEL_UI_Element>();
        if (marker == null) return;
        if (marker.UI_Element_Type == ZEL_UI_Element.UIElement.LS_ButtonText)
            Apply(text, ColorForButtonsText, AddOutineToButtonsText, AddOutineForButtonsText, OutlineColorForButtonsText);
        else if (marker.UI_Element_Type == ZEL_UI_Element.UIElement.RibbonText)
            Apply(text, ColorForRibbonText, AddOutineToRibbonText, AddOutineForRibbonText, OutlineColorForRibbonText);
        else if (marker.UI_Element_Type == ZEL_UI_Element.UIElement.GeneralText)
            Apply(text, ColorForGeneralText, AddOutineToGeneralText, AddOutineForGeneralText, OutlineColorForGeneralText);
    }

    /// <summary>
    /// The build step of every scene: a settings object with the game's looks styles all marked texts, the hidden
    /// screens' too, since code-built scenes hide their screens as they make them.
    /// </summary>
    public static SceneBuilder StyleBuilt(SceneBuilder build) => scene => Styled(build(scene), scene);

    static IEnumerable<float> Styled(IEnumerable<float> steps, Scene scene)
    {
        foreach (var step in steps) yield return step;
        var settings = scene.CreateObject("All Fonts Settings").AddComponent<ZEL_AllFontsSettings>();
        settings.SetAllFontsInTheScene(includeInactive: true);
    }

    void Collect(Scene scene, bool includeInactive)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (includeInactive || roots[i].ActiveInHierarchy) roots[i].GetComponentsInChildren(_texts, includeInactive);
    }

    void StyleCollected()
    {
        foreach (var text in _texts) Style(text);
        _texts.Clear();
    }

    void Apply(Text text, Color color, bool outline, Vector2 distance, Color outlineColor)
    {
        text.Color = color;
        _outlines.Clear();
        text.SceneObject.GetComponents(_outlines);
        foreach (var old in _outlines) Runtime.DestroyImmediate(old);
        _outlines.Clear();
        if (!outline) return;
        var added = text.SceneObject.AddComponent<TextOutline>();
        added.EffectDistance = distance;
        added.EffectColor = outlineColor;
    }
}
