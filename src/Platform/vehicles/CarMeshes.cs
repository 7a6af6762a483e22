using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Vehicles;

/// <summary>
/// The meshes of each car look made so far in a runtime, so every car of the same setup and livery shares them: a
/// chase opponent arriving mid-level builds nothing and sends nothing new to the GPU. A car that takes a dent draws
/// its own copy of the body from then on, so the shared meshes stay clean.
/// </summary>
sealed class CarMeshes : IRuntimeSystem
{
    /// <summary>Every measure of a setup the meshes are made from.</summary>
    readonly record struct Key(
        string Name, BodyStyle Body, float Length, float Width, float GroundClearance, float BodyHeight, float CabinHeight,
        float Wheelbase, float Track, float WheelRadius, float WheelWidth, CarLivery? Livery);

    readonly Dictionary<Key, CarLook> _looks = new();

    public static CarMeshes For(Runtime runtime) => runtime.System<CarMeshes>() ?? runtime.AddSystem(new CarMeshes());

    /// <summary>The meshes for <paramref name="spec"/> in <paramref name="livery"/>, made on first asking.</summary>
    public CarLook Get(CarSetup spec, CarLivery? livery)
    {
        var key = new Key(spec.Name, spec.Body, spec.Length, spec.Width, spec.GroundClearance, spec.BodyHeight, spec.CabinHeight,
            spec.Wheelbase, spec.Track, spec.WheelRadius, spec.WheelWidth, livery);
        if (!_looks.TryGetValue(key, out var look))
        {
            look = CarLook.Make(spec, livery);
            _looks.Add(key, look);
        }
        return look;
    }
}
