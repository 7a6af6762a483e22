/*
 * Builds the hidden showroom screen around one ZEL_Selectable_Info, which Build returns. The
 * widgets are created first and assigned to its fields; clicks on Buy, Use and the arrows then
 * call its methods. A last child turns the screen's showing and hiding into MenuIn and MenuOut,
 * and switches the optional turntable along with them. There is no backdrop, so the studio scene
 * stays visible behind the card.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>"ObjectSelection": the showroom over the studio, with the car's card on the left and arrows to page.</summary>
static class ShowroomScreen
{
    static readonly string[] BarNames = ["Speed", "Handling", "Braking"];
    /// <summary>
    /// Paired with BarNames by index. A name added without a colour here would fail with an index
    /// out of range when its bar is built.
    /// </summary>
    static readonly Color[] BarColours = [Palette.Orange, Palette.Teal, Palette.Purple];

    /// <remarks><paramref name="turntable"/>, when given, is shown only while the showroom is.</remarks>
    public static ZEL_Selectable_Info Build(SceneObject canvas, ZEL_BackButton back, SceneObject? turntable = null)
    {
        var screen = MenuLook.Screen(canvas, "ObjectSelection", backdrop: false).SceneObject;
        var showroom = screen.AddComponent<ZEL_Selectable_Info>();
        MenuLook.BackButton(screen, back);

        var card = MenuLook.Card(screen, "Car Card", new Vector2(0, 0.5f), new Vector2(50, 60), new Vector2(500, 840)).SceneObject;
        var name = WidgetBuilder.Label(card, "Car Name", "", 64, Palette.Ink);
        name.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(440, 90));
        name.ShrinkToFit = true;
        name.Wrap = false;
        showroom.SelectableName = name;

        var bars = new ZEL_PropertyFill[BarNames.Length];
        for (var k = 0; k < bars.Length; k++) bars[k] = Bar(card, k);
        // The bars are handed over in the order of BarNames, so an index means the same property
        // in both.
        showroom.zEL_PropertyFills = bars;

        var tag = WidgetBuilder.Child(card, "Price Tag");
        tag.Place(new Vector2(0.5f, 1), new Vector2(0, -210), new Vector2(320, 90));
        var pill = tag.SceneObject.AddComponent<Image>();
        pill.Sprite = Sprites.Pill;
        pill.Type = ImageType.Sliced;
        // 45 is half the tag's height of 90, just as the counters use 42 for a height of 84;
        // change the two together.
        pill.SliceScale = 45f / 64;
        pill.Color = Palette.Night;
        WidgetBuilder.Icon(tag.SceneObject, "Coin", Sprites.Coin, 78).Rect.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(78));
        var price = WidgetBuilder.Label(tag.SceneObject, "Price", "", 50, Palette.Yellow);
        price.Rect.SizeDelta = new Vector2(-110, 0);
        price.Rect.AnchoredPosition = new Vector2(40, -2);
        price.ShrinkToFit = true;
        price.Wrap = false;
        showroom.PriceTag = tag.SceneObject;
        showroom.PriceText = price;

        var buy = MenuLook.IconLabelButton(card, "Buy", Sprites.Coin, "BUY", Palette.Orange, new Vector2(0.5f, 1), new Vector2(0, -50),
            new Vector2(400, 130), 60);
        buy.Clicked.Add(showroom.BuyObject);
        showroom.buyBtn = buy.SceneObject;
        // Buy and Use have the same anchor, position and size, so they cover each other exactly.
        // The showroom gets both objects below and can switch between them.
        var use = MenuLook.IconLabelButton(card, "Use", Sprites.Check, "SELECT", Palette.Green, new Vector2(0.5f, 1), new Vector2(0, -50),
            new Vector2(400, 130), 60);
        use.Clicked.Add(showroom.UseObject);
        showroom.UseBtn = use.SceneObject;
        // MenuLook also finds the button's text under the name "Label". Handing it over lets the
        // showroom change the wording, which starts as SELECT.
        showroom.UseLabel = use.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!;

        var previous = WidgetBuilder.IconButton(screen, "Previous Car", Sprites.ArrowLeft, Palette.Blue, 130);
        previous.Rect.Place(new Vector2(0.5f), new Vector2(-300, 290), new Vector2(130));
        previous.Clicked.Add(() => showroom.NextPrivious(-1));
        var next = WidgetBuilder.IconButton(screen, "Next Car", Sprites.ArrowRight, Palette.Blue, 130);
        next.Rect.Place(new Vector2(0.5f), new Vector2(300, 290), new Vector2(130));
        next.Clicked.Add(() => showroom.NextPrivious(1));
        var hint = WidgetBuilder.Label(screen, "Turn Hint", "Drag the car to turn it", 40, Palette.Ink with { A = 0.7f });
        // The hint reaches 210 to each side and the arrows begin at 300 - 65 = 235, so a wider
        // hint has just 25 to spare.
        hint.Rect.Place(new Vector2(0.5f), new Vector2(0, 290), new Vector2(420, 60));
        hint.ShrinkToFit = true;

        // Last child, so the card's widgets exist when the showroom fills them.
        var binding = WidgetBuilder.Child(screen, "Showroom Binding").SceneObject.AddComponent<ZEL_EnableDisableEvents>();
        // The screen is inactive while it is built, so the child's enable event waits for the
        // first showing, when these handlers are already attached.
        binding.OnEnableOvantEvent.Add(showroom.MenuIn);
        binding.OnDisableOvantEvent.Add(showroom.MenuOut);
        // Without a turntable the showroom still works; there is simply nothing extra to switch on
        // and off.
        if (turntable != null)
        {
            binding.OnEnableOvantEvent.Add(() => turntable.SetActive(true));
            binding.OnDisableOvantEvent.Add(() => turntable.SetActive(false));
        }
        return showroom;
    }

    /// <summary>
    /// Builds row k of the card and returns the component that holds its label and fill. Rows are
    /// 120 apart: k = 2 starts at 170 + 240 = 410 and ends at 510, above the price tag at 540. A
    /// fourth row would run from 530 to 630 and overlap the tag.
    /// </summary>
    static ZEL_PropertyFill Bar(SceneObject card, int k)
    {
        var row = WidgetBuilder.Child(card, BarNames[k] + " Bar");
        row.Place(new Vector2(0.5f, 0), new Vector2(0, 170 + k * 120), new Vector2(420, 100));
        var fill = row.SceneObject.AddComponent<ZEL_PropertyFill>();
        var label = WidgetBuilder.Label(row.SceneObject, "Name", BarNames[k], 40, Palette.Grey, TextAlign.Left);
        label.Rect.Place(new Vector2(0, 0), Vector2.Zero, new Vector2(300, 50));
        fill.PropertyName = label;
        var track = WidgetBuilder.Panel(row.SceneObject, "Track", new Color(0.85f, 0.87f, 0.93f), 18);
        track.Rect.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(420, 36));
        var bar = WidgetBuilder.Child(track.SceneObject, "Fill").Stretch().SceneObject.AddComponent<Image>();
        // A filled image is drawn in proportion to its fill amount, so the bar can show a value
        // without being resized.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.CornerRadius = 18;
        bar.Color = BarColours[k];
        fill.FG_Fill = bar;
        return fill;
    }
}
