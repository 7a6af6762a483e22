using System.Numerics;
using PillarPark.Engine;
using PillarPark.Vehicles;

namespace PillarPark.Game;

/// <summary>
/// The chase's opponents, built while the level loads and sent out again once their wrecks have burnt out, so an
/// arrival builds nothing. Each opponent car of the catalogue gets as many copies as the level can have on the road
/// at once; the copies wait switched off, their parts made as the scene goes live.
/// </summary>
/// <remarks>
/// A copy is free while it is switched off. With every copy of a car out (wrecks burning longer than arrivals come),
/// one more is built on the spot, as arrivals were before there was a pool.
/// </remarks>
public sealed class OpponentPool : Component
{
    // Where copies wait while their parts are made: out of every arena, under the ground.
    static readonly Vector3 Waiting = new(0f, -500f, 0f);

    readonly List<Template> _templates = new();
    readonly List<List<Vehicle>> _copies = new();
    readonly List<SceneObject> _unmade = new();

    /// <summary>Wrecks counted as still burning beside the live opponents when a level's copies are sized.</summary>
    public const int BurningWrecks = 2;

    /// <summary>Copies built so far, those built on the spot included.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Copies of each opponent car that <paramref name="level"/> can have on the road at once: its live opponents and
    /// the wrecks still burning, no more than it sends in all.
    /// </summary>
    public static int CopiesFor(ZEL_CarChaseLevel level) =>
        Math.Clamp(level.ActiveNumberOfChasingCars + BurningWrecks, 1, Math.Max(1, level.NumberOfChaseCars));

    /// <summary>Builds <paramref name="copies"/> switched-off copies of every template into <paramref name="scene"/>; while the scene is built.</summary>
    public void Fill(Scene scene, Template[] templates, int copies)
    {
        foreach (var template in templates)
        {
            var list = new List<Vehicle>(copies);
            _templates.Add(template);
            _copies.Add(list);
            for (var i = 0; i < copies; i++)
            {
                var car = Build(template);
                if (car == null) break;
                scene.Add(car.Transform.Root.SceneObject);
                list.Add(car);
            }
        }
    }

    Vehicle? Build(Template template)
    {
        var root = template.Build(Runtime);
        var car = root.GetComponentInChildren<Vehicle>(includeInactive: true);
        if (car == null)
        {
            Runtime.Log.Write($"Opponent template '{template.Name}' has no vehicle: it is not pooled");
            return null;
        }
        root.SetActive(false);
        root.Transform.Position = Waiting;
        _unmade.Add(root);
        Count++;
        return car;
    }

    /// <summary>
    /// Sends a free copy of <paramref name="template"/> out at a pose, whole and at rest, its engine running; builds one
    /// when every copy is out. Null for a template that makes no car.
    /// </summary>
    public ZEL_VHX_AI_Car_Controller? HandOut(Template template, Vector3 position, Quaternion rotation)
    {
        var index = _templates.IndexOf(template);
        if (index < 0)
        {
            index = _templates.Count;
            _templates.Add(template);
            _copies.Add(new List<Vehicle>());
        }
        var copies = _copies[index];
        Vehicle? car = null;
        for (var i = 0; i < copies.Count && car == null; i++)
            if (SceneObject.Alive(copies[i].SceneObject) && !copies[i].Transform.Root.SceneObject.ActiveSelf) car = copies[i];
        if (car == null)
        {
            car = Build(template);
            if (car == null) return null;
            Runtime.Place(car.Transform.Root.SceneObject, Waiting, Quaternion.Identity);
            copies.Add(car);
        }
        var opponent = car.GetComponent<ZEL_VHX_AI_Car_Controller>();
        opponent?.Restore();
        VehicleSystem.For(Runtime).Respawn(car, position, rotation);
        return opponent;
    }

    // Every copy's parts are made as the scene goes live, in the frame that ends the loading screen, so neither an
    // arrival nor the first frames of play make them: all are switched on where nothing sees them and off again at
    // once, so no physics step or frame ever finds them there. On together, they also grow every list that holds the
    // cars on the road to the most the level can have.
    protected override void Created()
    {
        foreach (var root in _unmade)
        {
            if (!SceneObject.Alive(root) || root.ActiveSelf) continue;
            root.Transform.Position = Waiting;
            root.SetActive(true);
        }
        foreach (var root in _unmade)
            if (SceneObject.Alive(root)) root.SetActive(false);
        _unmade.Clear();
    }
}
