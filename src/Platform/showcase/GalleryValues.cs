/*
 * Fills three cards with controls that respond to the pointer or move by themselves. There are no
 * fields: whatever a control must remember lives in the control or in variables captured by its
 * handlers, which write the result into a nearby label or colour. Motion comes from
 * `AuthoredTween` components whose `Setup` builds an endless back-and-forth tween, reading its
 * start value through a getter where the value is not a plain position. The build methods do not
 * depend on each other and can run in any order.
 */
using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Rendering;
using PillarPark.Tweens;

namespace PillarPark.Widgets;

/// <summary>The gallery's buttons, value controls and driving controls.</summary>
internal static class GalleryValues
{
    public static void BuildButtons(SceneObject body)
    {
        // Made first because the handlers of all the buttons below write to this one label.
        var pressed = WidgetBuilder.Label(body, "Pressed", "Press a button", 34, Palette.Grey, TextAlign.Left);
        pressed.Rect.Place(new Vector2(0, 1), new Vector2(4, 0), new Vector2(530, 50));
        Text(body, "Play", Palette.Green, new Vector2(0, 0), pressed);
        Text(body, "Shop", Palette.Orange, new Vector2(290, 0), pressed);
        Text(body, "Continue", Palette.Blue, new Vector2(0, 135), pressed);
        // Disabled to show the look of a button that cannot be pressed.
        Text(body, "Locked", Palette.Purple, new Vector2(290, 135), pressed).Interactable = false;

        Sprite[] icons = { Sprites.Home, Sprites.Restart, Sprites.Next, Sprites.Close, Sprites.Camera, Sprites.Play };
        Color[] colors = { Palette.Blue, Palette.Orange, Palette.Green, Palette.Red, Palette.Purple, Palette.Teal };
        // Icons and colours are paired by index, so both arrays need the same length.
        for (var i = 0; i < icons.Length; i++)
        {
            var b = WidgetBuilder.IconButton(body, icons[i].Name, icons[i], colors[i], 80);
            b.Rect.Place(Vector2.Zero, new Vector2(i * 92, 280), new Vector2(80));
            // Copied for the handler: the loop variable is shared by all the handlers and stands
            // at 6 once the loop ends, so indexing with it on a click would be out of range.
            var label = icons[i].Name;
            b.Clicked.Add(() => pressed.Content = "Pressed: " + label);
        }
    }

    static Button Text(SceneObject body, string label, Color color, Vector2 at, Text pressed)
    {
        var b = WidgetBuilder.Button(body, label, label, color);
        b.Rect.Place(Vector2.Zero, at, new Vector2(250, 110));
        b.Clicked.Add(() => pressed.Content = "Pressed: " + label);
        return b;
    }

    public static void BuildValues(SceneObject body)
    {
        Switch(body, "Sound", new Vector2(0, 0));
        Switch(body, "Vibration", new Vector2(280, 0));

        var bar = WidgetBuilder.ScrollBar(body, "Slider", handleSize: 0.2f);
        bar.Rect.Place(Vector2.Zero, new Vector2(0, 112), new Vector2(400, 44));
        var value = WidgetBuilder.Label(body, "Slider Value", Percent.Of(0), 36, Palette.Ink, TextAlign.Right);
        value.Rect.Place(Vector2.Zero, new Vector2(420, 104), new Vector2(120, 60));
        bar.GetComponent<Image>()!.Color = new Color(0.1f, 0.14f, 0.3f, 0.2f);
        bar.Handle!.SceneObject.GetComponent<Image>()!.Color = Palette.Blue;
        // The label is written only when the value changes, which is why it is created with the
        // text for 0.
        bar.ValueChanged.Add(v => value.Content = Percent.Of(v));

        var track = WidgetBuilder.Panel(body, "Fill Track", new Color(0.1f, 0.14f, 0.3f, 0.2f), 22);
        track.Rect.Place(Vector2.Zero, new Vector2(0, 196), new Vector2(540, 44));
        var fill = WidgetBuilder.Fill(track.SceneObject, "Fill", Palette.Green);
        fill.CornerRadius = 22;
        // `FillAmount` is what `Animate` drives, so the image is set to the filled type; the ring
        // below gets the same with a radial method.
        fill.Type = ImageType.Filled;
        var fillText = WidgetBuilder.Label(track.SceneObject, "Fill Value", Percent.Of(0), 30, Color.White);
        fillText.SceneObject.AddComponent(new TextOutline { EffectDistance = new Vector2(1.5f), EffectColor = new Color(0, 0.15f, 0.05f, 0.6f) });
        Animate(fill, fillText, 2.4f);

        var ring = WidgetBuilder.Icon(body, "Timer Track", Sprites.Circle, 150, new Color(0.1f, 0.14f, 0.3f, 0.18f));
        ring.Rect.Place(Vector2.Zero, new Vector2(0, 275), new Vector2(150));
        // A coloured copy of the circle, stretched over the pale one, so the part not yet filled
        // shows the track beneath.
        var radial = WidgetBuilder.Icon(ring.SceneObject, "Timer", Sprites.Circle, 150, Palette.Orange);
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.Rect.Stretch();
        WidgetBuilder.Icon(ring.SceneObject, "Star", Sprites.Star, 96);
        var ringText = WidgetBuilder.Label(body, "Timer Value", Percent.Of(0), 34, Palette.Ink, TextAlign.Left);
        ringText.Rect.Place(Vector2.Zero, new Vector2(170, 320), new Vector2(120, 60));
        Animate(radial, ringText, 3.2f);

        Gear(body);
    }

    static void Switch(SceneObject body, string name, Vector2 at)
    {
        var toggle = WidgetBuilder.Toggle(body, name, isOn: name == "Sound", Sprites.Check, 72);
        // The name decides the starting state: "Sound" starts on, any other switch off.
        toggle.Rect.Place(Vector2.Zero, at, new Vector2(72));
        toggle.GetComponent<Image>()!.Color = new Color(0.86f, 0.89f, 0.97f);
        var label = WidgetBuilder.Label(body, name + " Label", name, 34, Palette.Ink, TextAlign.Left);
        label.Rect.Place(Vector2.Zero, at + new Vector2(88, -6), new Vector2(170, 44));
        // With wrapping off, a name too long for the width of 170 is made smaller instead of
        // running onto a second line over the state text.
        label.ShrinkToFit = true;
        label.Wrap = false;
        // The first text is read from the toggle, since the handler below runs only on later
        // changes.
        var state = WidgetBuilder.Label(body, name + " State", toggle.IsOn ? "ON" : "OFF", 26, Palette.Grey, TextAlign.Left);
        state.Rect.Place(Vector2.Zero, at + new Vector2(88, 38), new Vector2(170, 34));
        toggle.ValueChanged.Add(on => state.Content = on ? "ON" : "OFF");
    }

    static void Gear(SceneObject body)
    {
        var gear = WidgetBuilder.ScrollBar(body, "Gear", ScrollBarDirection.TopToBottom, handleSize: 0.5f);
        gear.Rect.Place(new Vector2(1, 0), new Vector2(-70, 265), new Vector2(70, 170));
        gear.GetComponent<Image>()!.Color = new Color(0.1f, 0.14f, 0.3f, 0.2f);
        var handle = gear.Handle!.SceneObject;
        handle.GetComponent<Image>()!.Color = Palette.Night;
        var letter = WidgetBuilder.Label(handle, "Letter", "D", 40, Color.White);
        WidgetBuilder.Icon(body, "Lever", Sprites.GearLever, 110, Palette.Ink).Rect.Place(new Vector2(1, 0), new Vector2(-170, 290), new Vector2(110));
        // The handle covers half the track and its letter follows the value: above 0.5 it reads
        // "R", while 0.5 itself still reads "D".
        gear.ValueChanged.Add(v => letter.Content = v > 0.5f ? "R" : "D");
    }

    /// <summary>
    /// Runs the image's fill from 0 to 1 and back for ever and writes the same value to the label,
    /// so the two cannot drift apart. `seconds` is one direction only: 2.4 makes a full cycle of
    /// 4.8.
    /// </summary>
    static void Animate(Image image, Text label, float seconds)
    {
        // The tween reads its starting point from the image, so the fill has to be emptied first.
        image.FillAmount = 0;
        image.SceneObject.AddComponent(new AuthoredTween
        {
            Setup = (tweens, owner) => tweens.To(owner, () => image.FillAmount, v =>
            {
                image.FillAmount = v;
                label.Content = Percent.Of(v);
            }, 1, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
        });
    }

    public static void BuildDriving(SceneObject body)
    {
        var wheel = WidgetBuilder.Icon(body, "Steering Wheel", Sprites.SteeringWheel, 180);
        wheel.Rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(180));
        // The turn is kept as a number: Euler angles read back wrap to 0..360 and would send the wheel the long way.
        var turn = -50f;
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        // Getter and setter share the captured `turn`, which swings from -50 to 50 degrees, 100
        // degrees in 1.4 seconds, then back.
        wheel.SceneObject.AddComponent(new AuthoredTween
        {
            Setup = (tweens, owner) => tweens.To(owner, () => turn, z =>
            {
                turn = z;
                owner.Transform.LocalEulerAngles = new Vector3(0, 0, z);
            }, 50, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
        });

        var stick = WidgetBuilder.Icon(body, "Joystick", Sprites.JoystickBase, 150, new Color(0.25f, 0.32f, 0.6f));
        stick.Rect.Place(new Vector2(0, 0.5f), new Vector2(195, 0), new Vector2(150));
        var knob = WidgetBuilder.Icon(stick.SceneObject, "Knob", Sprites.JoystickKnob, 68);
        // Only the end point is given, so the knob swings between the place it was built at and a
        // point to the upper right; y grows downwards, so -26 is up.
        knob.SceneObject.AddComponent(new AuthoredTween
        {
            Setup = (tweens, owner) => tweens.AnchorMove(knob.Rect, new Vector2(32, -26), 0.9f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo),
        });

        Pedal(body, "Brake", Sprites.BrakePedal, Palette.Red, new Vector2(-96, 14), new Vector2(104, 88));
        Pedal(body, "Gas", Sprites.GasPedal, Palette.Green, new Vector2(0, 0), new Vector2(80, 124));
    }

    static void Pedal(SceneObject body, string name, Sprite sprite, Color color, Vector2 at, Vector2 size)
    {
        // The icon is first made with the height as its single size; `Place` then gives the real,
        // unequal sides, such as 80 by 124 for the gas pedal.
        var pedal = WidgetBuilder.Icon(body, name, sprite, size.Y, color);
        pedal.Rect.Place(new Vector2(1, 0.5f), at, size);
        pedal.BlocksPointer = true;
        var area = pedal.SceneObject.AddComponent<TouchArea>();
        // Both handlers start from the captured `color`, not from the pedal's present one, so
        // repeated presses do not brighten it further and letting go restores the exact shade.
        area.Down.Add(() => pedal.Color = Color.Lerp(color, Color.White, 0.45f));
        area.Up.Add(() => pedal.Color = color);
    }
}
