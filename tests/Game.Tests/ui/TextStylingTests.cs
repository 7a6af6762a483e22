/*
 * Checks how the font settings component restyles texts according to the kind each is marked with.
 * The first test builds a small tree by hand, applies the settings to the children and then to the
 * whole scene, and compares colours and outline counts. The second loads the real menu scene and
 * expects its marked texts to have been styled already, including those on screens not yet shown.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Ui;

public sealed class TextStylingTests : IDisposable
{
    readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Makes a text with a dark red start colour that none of the settings use, so an untouched
    /// text can be told from a styled one. A null kind leaves it unmarked, and the outlines given
    /// are the ones styling has to replace or keep.
    /// </summary>
    Text MakeText(SceneObject parent, string name, ZEL_UI_Element.UIElement? kind, int outlines = 0)
    {
        var o = _world.Runtime.CreateObject(name);
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var text = o.AddComponent<Text>();
        text.Color = new Color(0.5f, 0.1f, 0.1f);
        if (kind is { } k) ZEL_UI_Element.Mark(text, k);
        for (var i = 0; i < outlines; i++) o.AddComponent<TextOutline>();
        return text;
    }

    static int Outlines(Text t) => t.SceneObject.Components.Count(c => c is TextOutline);

    [Fact]
    public void EachKind_TakesItsStyle_ReplacingOutlines_AndUnmarkedOrInactiveTextsKeepTheirs()
    {
        var root = _world.Runtime.CreateObject("Screen");
        var settings = root.AddComponent<ZEL_AllFontsSettings>();
        settings.ColorForButtonsText = Color.White;
        settings.ColorForRibbonText = new Color(1, 1, 0);
        settings.ColorForGeneralText = new Color(0, 0, 1);
        settings.AddOutineToButtonsText = true;
        settings.AddOutineForButtonsText = new Vector2(0, 3);
        settings.AddOutineToRibbonText = false;
        settings.AddOutineToGeneralText = true;
        settings.OutlineColorForGeneralText = new Color(0, 0, 0, 0.2f);
        // Two old outlines have to become one here, while the ribbon below has to lose both
        // because its outline setting is off.
        var button = MakeText(root, "Button", ZEL_UI_Element.UIElement.LS_ButtonText, outlines: 2);
        var ribbon = MakeText(root, "Ribbon", ZEL_UI_Element.UIElement.RibbonText, outlines: 2);
        var general = MakeText(root, "General", ZEL_UI_Element.UIElement.GeneralText);
        var plain = MakeText(root, "Plain", null, outlines: 2);
        var hidden = MakeText(root, "Hidden", ZEL_UI_Element.UIElement.GeneralText, outlines: 2);
        // Marked like a styled text but inactive, so it shows that both the child pass and the
        // scene pass skip it.
        hidden.SceneObject.SetActive(false);
        // Lies under another root, out of reach of the child pass, and changes only with the scene
        // pass.
        var elsewhere = MakeText(_world.Runtime.CreateObject("Other"), "Elsewhere", ZEL_UI_Element.UIElement.RibbonText, outlines: 1);

        settings.SetAllFontsInChilds();
        settings.SetAllFontsInChilds(); // again: still one outline, not two

        Assert.Equal(Color.White, button.Color);
        Assert.Equal(1, Outlines(button));
        Assert.Equal(new Vector2(0, 3), button.OutlineDistance);
        Assert.Equal(new Color(1, 1, 0), ribbon.Color);
        Assert.Equal(0, Outlines(ribbon));
        Assert.Equal(new Color(0, 0, 1), general.Color);
        Assert.Equal(new Color(0, 0, 0, 0.2f), general.OutlineColor);
        foreach (var untouched in new[] { plain, hidden, elsewhere })
        {
            Assert.Equal(new Color(0.5f, 0.1f, 0.1f), untouched.Color);
            Assert.Equal(untouched == elsewhere ? 1 : 2, Outlines(untouched));
        }

        settings.SetAllFontsInTheScene();
        Assert.Equal(new Color(1, 1, 0), elsewhere.Color);
        Assert.Equal(0, Outlines(elsewhere));
        Assert.Equal(2, Outlines(hidden));
    }

    [Fact]
    public void BuiltScenes_GiveTheirHiddenScreensTexts_TheOneLook()
    {
        using var world = new GameWorld(installGame: true);
        world.Host.Load(BuildIndex.Menu);
        var texts = new List<Text>();
        // Inactive objects are included because the screens that start hidden are the point of
        // this test.
        foreach (var root in world.Runtime.Scenes.Active.Roots) root.GetComponentsInChildren(texts, includeInactive: true);
        var ribbons = texts.Where(t => t.GetComponent<ZEL_UI_Element>()?.UI_Element_Type == ZEL_UI_Element.UIElement.RibbonText).ToList();
        var buttons = texts.Where(t => t.GetComponent<ZEL_UI_Element>()?.UI_Element_Type == ZEL_UI_Element.UIElement.LS_ButtonText).ToList();
        // Assert.All passes on an empty list, so without these two checks a scene with no marked
        // texts would succeed.
        Assert.NotEmpty(ribbons);
        Assert.NotEmpty(buttons);
        // Made without a scene object, only to read the default button colour that the built scene
        // should carry.
        var look = new ZEL_AllFontsSettings();
        Assert.All(ribbons.Concat(buttons), t => Assert.Equal(1, Outlines(t)));
        Assert.All(buttons, t => Assert.Equal(look.ColorForButtonsText, t.Color));
        Assert.Contains(ribbons, t => !t.SceneObject.ActiveInHierarchy);
    }
}
