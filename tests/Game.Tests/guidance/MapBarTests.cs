/*
 * Builds a progress bar and its markers by hand and checks the layout it works out from their
 * world x positions. Bar makes the widget and Marker the objects it has to find; a test creates
 * both and then waits until the bar reports that it is following. After that the player's marker
 * is moved, and its icon and the fill are read back.
 */
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Guidance;

/// <summary>The progress bar: icons placed by x between start and end, the player's icon and the fill following the car.</summary>
public sealed class MapBarTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Bar_PlacesIcons_AtStartMiddleAndEnd_AndFillsUpToThePlayer()
    {
        var bar = Bar(400);
        Marker(MapEnelment.ProfileType.isStartPosition, 0, ElementProfile.IconPosition.center);
        Marker(MapEnelment.ProfileType.isEndPoint, 200, ElementProfile.IconPosition.above);
        var coin = Marker(MapEnelment.ProfileType.Other, 50, ElementProfile.IconPosition.below);
        var player = Marker(MapEnelment.ProfileType.isPlayer, 0, ElementProfile.IconPosition.above);
        _world.Host.Until(() => bar.Following, 120, "bar laid out");
        // The bar is 400 wide for 200 of world, so the coin at 50 lands at 100. Heights come from
        // YOffset 5: above gives -5, below gives +5, and center leaves the offset out.
        Assert.Equal([new(0, 0), new(400, -5), new(100, 5)], bar.Icons.Take(3).Select(i => i.AnchoredPosition));
        // The icon is x / 200 * 400 with no limit, so 260 puts it at 520, past the end of the bar,
        // and -20 at -40. The fill is the same fraction held between 0 and 1.
        foreach (var (x, icon, fill) in new[] { (0f, 0f, 0f), (150f, 300f, 0.75f), (200f, 400f, 1f), (260f, 520f, 1f), (-20f, -40f, 0f) })
        {
            player.Transform.Position = new Vector3(x, 0, 33);
            _world.Host.Frames(2);
            Assert.Equal(new Vector2(icon, 0), bar.PlayerIcon!.AnchoredPosition);
            Assert.Equal(fill, bar.BarFillAmmountImage!.FillAmount, 3);
        }
        Assert.NotNull(coin);
    }

    [Fact]
    public void Bar_WithTheEndLeftOfTheStart_StillRunsFromStartToEnd()
    {
        var bar = Bar(400);
        Marker(MapEnelment.ProfileType.isStartPosition, 100, ElementProfile.IconPosition.center);
        Marker(MapEnelment.ProfileType.isEndPoint, -100, ElementProfile.IconPosition.center);
        var player = Marker(MapEnelment.ProfileType.isPlayer, 0, ElementProfile.IconPosition.center);
        _world.Host.Until(() => bar.Following, 120, "bar laid out");
        // The fraction is signed: (0 - 100) / (-100 - 100) = 0.5 puts the player at 200, and the
        // fill follows. Using the smaller x as the start would mirror the bar.
        Assert.Equal([0f, 400f, 200f], bar.Icons.Select(i => i.AnchoredPosition.X));
        _world.Host.Frames(2);
        Assert.Equal(0.5f, bar.BarFillAmmountImage!.FillAmount, 3);
        Assert.True(player.IsAlive);
    }

    [Fact]
    public void Bar_WithoutAnEnd_StaysHidden()
    {
        var bar = Bar(400);
        Marker(MapEnelment.ProfileType.isStartPosition, 0, ElementProfile.IconPosition.center);
        Marker(MapEnelment.ProfileType.isPlayer, 10, ElementProfile.IconPosition.center);
        // Two seconds pass with a start and a player but no end. With no length to scale by, the
        // bar must neither lay out icons nor show its panel.
        _world.Host.Frames(120);
        Assert.False(bar.Following);
        Assert.False(bar.Panel!.ActiveSelf);
        Assert.Empty(bar.Icons);
    }

    MapHeadsUpUI Bar(float width)
    {
        var canvas = WidgetBuilder.Canvas(_world.Runtime.Scenes.Active, "Canvas");
        var holder = WidgetBuilder.Layer(canvas.SceneObject, "Map Bar").SceneObject;
        var panel = WidgetBuilder.Layer(holder, "Panel").SceneObject;
        var fill = WidgetBuilder.Panel(panel, "Fill", Color.White, 4);
        // The fill's width is the length that icon positions are scaled to, so the tests' expected
        // numbers depend on the width passed in.
        fill.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 18));
        fill.Type = ImageType.Filled;
        var bar = holder.AddComponent<MapHeadsUpUI>();
        bar.BarFillAmmountImage = fill;
        bar.LargeIcon = bar.MediumIcon = bar.SmallIcon = _world.Runtime.Templates.Find("Map Icon Small");
        bar.Panel = panel;
        return bar;
    }

    SceneObject Marker(MapEnelment.ProfileType type, float x, ElementProfile.IconPosition position)
    {
        // Each marker gets an offset of 5, so a wrong sign or a missed position shows up in the
        // icon's height.
        var o = _world.Runtime.CreateObject(type.ToString());
        o.Transform.Position = new Vector3(x, 0, 33);
        var marker = o.AddComponent<MapEnelment>();
        marker.profileType = type;
        marker.Profile = new ElementProfile { iconPosition = position, YOffset = 5 };
        return o;
    }
}
