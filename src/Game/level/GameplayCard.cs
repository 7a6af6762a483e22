using System.Numerics;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The look every card screen of a level shares (pause, in-level settings, the outcomes): a shaded screen element of
/// the "GamePlay" category that scales in, a white card, and a coloured ribbon with the title across its top.
/// </summary>
static class GameplayCard
{
    public static readonly Color CardColour = new(0.97f, 0.98f, 1f);

    public static (Image Screen, Image Card) Build(SceneObject canvas, string name, string title, Color accent, Vector2 cardAt,
        Vector2 cardSize, float ribbonWidth, float duration, Color? shade = null)
    {
        var screen = WidgetBuilder.Panel(canvas, name, shade ?? Palette.Shade, 0);
        screen.Rect.Stretch();
        var element = screen.SceneObject.AddComponent<ScreenElement>();
        element.Category = "GamePlay";
        element.Animation = ScreenAnimation.Scale;
        element.Duration = duration;
        var card = WidgetBuilder.Panel(screen.SceneObject, "Card", CardColour, 48);
        card.Rect.Place(new Vector2(0.5f), cardAt, cardSize);
        var banner = WidgetBuilder.Panel(card.SceneObject, "Banner", accent, 48);
        banner.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, -50), new Vector2(ribbonWidth, 130));
        ZEL_UI_Element.Mark(WidgetBuilder.Label(banner.SceneObject, "Title", title, 72, Color.White), ZEL_UI_Element.UIElement.RibbonText);
        return (screen, card);
    }
}
