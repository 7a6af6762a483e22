using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The chase's parts of the heads-up display: opponents left where the touches are in parking, the bullets with what a
/// shot costs, and the fire button where the gear control is (a chase has no bay to back into).
/// </summary>
static class ChaseHudBuilder
{
    static readonly Color Pill = new(0.08f, 0.11f, 0.22f, 0.72f);

    public static void Build(SceneObject canvas, BulletGun gun)
    {
        var heads = canvas.Transform.Find("HeadsUp")!.SceneObject;
        heads.Transform.Find("Touches Pill")?.SceneObject.SetActive(false);
        heads.Transform.Find("Gear Panel")?.SceneObject.SetActive(false);

        var opponents = PillAt(heads, "Opponents Pill", new Vector2(1, 0), new Vector2(-40, 150), new Vector2(300, 96));
        var label = WidgetBuilder.Label(opponents, "Opponents Label", "Opponents", 34, new Color(1, 1, 1, 0.8f), TextAlign.Left);
        label.Rect.Stretch(24);
        var count = WidgetBuilder.Label(opponents, "Opponents Left", "0", 56, Color.White, TextAlign.Right);
        count.Rect.Stretch(28);
        heads.AddComponent<ChaseHud>().OpponentsText = count;

        var ammo = PillAt(heads, "Bullets Pill", new Vector2(1, 0), new Vector2(-40, 264), new Vector2(300, 96));
        var icon = WidgetBuilder.Icon(ammo, "Bullet Icon", Sprites.Bullet, 60);
        icon.Rect.Place(new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(60, 60));
        var bullets = WidgetBuilder.Label(ammo, "Bullets Left", "0", 56, Color.White, TextAlign.Right);
        bullets.Rect.Stretch(28);
        gun.BulletsText = bullets;
        // Parking sensors would beep at every ram, and their panel sits where the chase shows its bullets.
        heads.Transform.Find("Parking Sensors")?.SceneObject.SetActive(false);

        var fire = WidgetBuilder.IconButton(heads, "Fire Button", Sprites.Bullet, Palette.Red, 150);
        fire.Rect.Place(new Vector2(1, 0.5f), new Vector2(-60, -20), new Vector2(150, 150));
        fire.Clicked.Add(gun.Fire);
        var cost = PillAt(heads, "Shot Cost", new Vector2(1, 0.5f), new Vector2(-35, 92), new Vector2(200, 48));
        WidgetBuilder.Label(cost, "Shot Cost Text", GameActions.KeyName(canvas.Runtime, GameActions.Fire) + "  ·  1 bullet", 30, new Color(1, 1, 1, 0.9f)).Rect.Stretch(8);
    }

    static SceneObject PillAt(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var pill = WidgetBuilder.Panel(parent, name, Pill, size.Y / 2);
        pill.Rect.Place(anchor, position, size);
        pill.BlocksPointer = false;
        return pill.SceneObject;
    }
}
