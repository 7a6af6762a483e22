using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Storage;
using PillarPark.Widgets;

namespace PillarPark.Game.Tests.Menu;

/// <summary>
/// The whole game installed in a headless world, entered at the menu scene. Tests that need other cars than the
/// catalogue's put their own in before the menu builds its showroom (its start-up waits half a second).
/// </summary>
sealed class MenuWorld : IDisposable
{
    public MenuWorld() : this(new GameWorld(installGame: true)) { }

    internal MenuWorld(GameWorld world)
    {
        ZEL_Advertisement.instance = null;
        ZEL_MenuManager.instance = null;
        World = world;
    }

    /// <summary>Quits this run of the game and starts it again on the same data folder (use the returned world from then on).</summary>
    public MenuWorld Restart()
    {
        CheckNothingThrew();
        var next = World.Restart(installGame: true);
        return new MenuWorld(next);
    }

    public GameWorld World { get; }
    public HeadlessHost Host => World.Host;
    public Runtime Runtime => World.Runtime;
    public ProgressStore Store => World.Services.Store;
    public ScreenManager Screens => ScreenManager.For(Runtime);
    public ZEL_MenuManager Menu => ZEL_MenuManager.instance!;

    public bool Shown(string screen) => Screens.IsShown(screen, "Menu");

    /// <summary>Loads the menu scene as the game starts it.</summary>
    public void Enter()
    {
        Host.Load(BuildIndex.Menu);
        Host.Frames(1);
    }

    /// <summary>Replaces the catalogue's cars by plain models with these prices, before the showroom is built.</summary>
    public void UseCars(params int[] prices)
    {
        var cars = new PlayerVehicals[prices.Length];
        for (var i = 0; i < prices.Length; i++)
        {
            var name = "Car " + i;
            cars[i] = new PlayerVehicals
            {
                SelectableName = name,
                SimulationPrefab = new Template(name, r => new SceneObject(r, name)),
                SelectablePrice = prices[i],
                SelectableProperty = [new Property { HavingValue = 10 * (i + 1) }, new Property { HavingValue = 75 }, new Property { HavingValue = 100 }],
            };
        }
        ZEL_Vehical_Container.instance!.playerVehicals = cars;
    }

    /// <summary>Runs frames until <paramref name="screen"/> is shown and has finished coming in.</summary>
    public void UntilShown(string screen, int maxFrames = 600)
    {
        Host.Until(() => Shown(screen), maxFrames, screen + " shown");
        Host.Until(() => !Screens.IsAnimating, 60, screen + " at rest");
    }

    /// <summary>Runs frames until the level list under <paramref name="list"/> has faded in whole.</summary>
    public void UntilFadedIn(WidgetRect list) =>
        Host.Until(() => list.Transform.ChildCount > 0 && list.GetComponent<CanvasGroup>()!.Alpha >= 1f, 120, "the level list faded in");

    /// <summary>Clicks the active widget named <paramref name="name"/> (on the screen in front).</summary>
    public void Click(string name) => Host.Click(name);

    /// <summary>The text of the active widget named <paramref name="name"/>.</summary>
    public string TextOf(string name) => Runtime.Find(name)?.GetComponent<Text>()?.Content ?? throw new InvalidOperationException($"no text '{name}'");

    /// <summary>Passes the privacy policy and the start-up loading of a fresh data folder, ending on "Start".</summary>
    public void ToStart()
    {
        Enter();
        if (!Store.Load(ProgressKeys.PRIVACYPOLICY, false))
        {
            UntilShown("Privacypolicy");
            Click("Accept");
        }
        UntilShown("Start");
    }

    void CheckNothingThrew() =>
        Assert.Null(World.Log.FirstOrDefault(l => l.StartsWith("Exception in") || l.StartsWith("Routine of")));

    public void Dispose()
    {
        var lines = World.Log.ToList();
        World.Dispose();
        Assert.Null(lines.FirstOrDefault(l => l.StartsWith("Exception in") || l.StartsWith("Routine of")));
    }
}
