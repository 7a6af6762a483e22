using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The car-chase scene, build index 3: the common gameplay scene with the chase table read from the mode's level files,
/// the opponents' cars, built while it loads, the pool of effects, the health bars' canvas, the minimap and the gun.
/// </summary>
public static class ChaseScene
{
    const int SparksAndSmoke = 12;
    const int Tracers = 6;

    public static IEnumerable<float> Build(Scene scene) => GameplayScene.Build(scene, BuildIndex.CarChase, parkInReverse: false, AddChase);

    static void AddChase(GameplayParts parts)
    {
        var scene = parts.Scene;
        var runtime = scene.Runtime;
        var holder = scene.CreateObject("Chase Table").AddComponent<ZEL_ScriptableLevelHolder>();
        holder.zEL_CarChaseLevels = Table(runtime);
        parts.Manager.SpawnAICars = true;
        var opponents = ChaseTemplates.Opponents(runtime.Templates);
        foreach (var root in scene.Roots)
            if (root.GetComponent<ZEL_Vehical_Container>() is { } catalogue) catalogue.AICars = opponents;

        var wrecks = 1;
        foreach (var level in holder.zEL_CarChaseLevels) wrecks = Math.Max(wrecks, level.NumberOfChaseCars);
        var pool = scene.CreateObject("Object Pool").AddComponent<ZEL_ObjectPoolingManager>();
        pool.objectToPools =
        [
            Pool(runtime, "Ram Sparks", SparksAndSmoke),
            Pool(runtime, "Ram Smoke", SparksAndSmoke),
            // One fire for every opponent the longest chase sends, were they all to burn at once.
            Pool(runtime, "Wreck Fire", wrecks),
            Pool(runtime, "Bullet Tracer", Tracers),
        ];

        WidgetBuilder.Canvas(scene, ZEL_VHX_AI_Car_Controller.BarCanvasName, 8);
        var map = scene.CreateObject("HUD Navigation");
        var display = map.AddComponent<HudNavigationDisplay>();
        // Beside the column of pills on the left, clear of the steering controls below.
        display.Corner = MinimapCorner.TopLeft;
        display.MinimapOffset = new System.Numerics.Vector2(0.33f, 0.1f);
        display.ShowCompassBar = false;
        display.MapRange = 70;
        parts.Hud.HudNavigationCanvas = map;

        var gun = scene.CreateObject("Bullet Gun").AddComponent<BulletGun>();
        ChaseHudBuilder.Build(parts.Canvas, gun);

        // Last, so the health bars' canvas and the effects are live when the cars' parts are made.
        var cars = scene.CreateObject("Opponent Pool").AddComponent<OpponentPool>();
        cars.Fill(scene, opponents, OpponentPool.CopiesFor(Record(holder.zEL_CarChaseLevels, ZEL_Constants.CurrentlySelectedLevel)));
        parts.Manager.OpponentPool = cars;
    }

    /// <summary>The chase table from the level files, one record per level; a bad file's level gets the defaults.</summary>
    public static ZEL_CarChaseLevel[] Table(Runtime runtime)
    {
        var folder = BuildIndex.Folder(BuildIndex.CarChase)!;
        var table = new ZEL_CarChaseLevel[runtime.Resources.CountNumbered(folder, "Level")];
        for (var n = 1; n <= table.Length; n++)
            table[n - 1] = LevelFile.ReadChase(folder + "/Level (" + n + ")", runtime) ?? new ZEL_CarChaseLevel();
        return table;
    }

    // The level's record as the gameplay manager will read it, without its log line for a missing one.
    static ZEL_CarChaseLevel Record(ZEL_CarChaseLevel[] table, int level) =>
        level >= 1 && level <= table.Length ? table[level - 1] : new ZEL_CarChaseLevel();

    static ObjectToPool Pool(Runtime runtime, string template, int amount) =>
        new() { objectToPool = runtime.Templates.Find(template), amountToPool = amount };
}
