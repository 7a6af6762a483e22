/*
 * Puts three counter pills on a layer of their own and hands their value texts to the menu
 * manager, whose text fields stay unset until Build has run.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>The coins, lives and bullets at the top right of every menu screen.</summary>
static class MenuTopBar
{
    public static void Build(SceneObject canvas, ZEL_MenuManager menu)
    {
        var bar = WidgetBuilder.Layer(canvas, "Top Bar").SceneObject;
        var corner = new Vector2(1, 0);
        // Offsets run left from the right edge: coins cover -348 to -48 and lives start at -418,
        // leaving 70 for the coin badge that sticks out 40.
        menu.CoinsText = MenuLook.Counter(bar, "Coins", Sprites.Coin, corner, new Vector2(-48, 44), 300);
        menu.LivesText = MenuLook.Counter(bar, "Lives", Sprites.Heart, corner, new Vector2(-418, 44), 200);
        menu.BulletsText = MenuLook.Counter(bar, "Bullets", Sprites.Bullet, corner, new Vector2(-688, 44), 200);
    }
}
