using PillarPark.Engine;

namespace PillarPark.Vehicles;

/// <summary>Templates of whole cars: physics, look and sound. Handling variants come from the preset chosen at spawn.</summary>
public static class CarTemplates
{
    /// <summary>
    /// A template named after its <see cref="CarSetup"/> that builds a dressed, sounding car on <paramref name="layer"/>,
    /// wearing <paramref name="livery"/> if given (chase opponents: <see cref="CarLivery.Opponent"/>).
    /// </summary>
    public static Template Create(Func<CarSetup> spec, Color paint, int layer = 0, string? name = null, CarLivery? livery = null)
    {
        var first = spec();
        return new Template(name ?? first.Name, runtime =>
        {
            var s = spec();
            var root = CarBuilder.Build(runtime, s, layer);
            CarModel.Dress(root, s, paint, livery);
            root.AddComponent<VehicleAudio>();
            return root;
        });
    }

    /// <summary>The five body styles: hatchback (the default car), sedan, pickup, sports car and van.</summary>
    public static IReadOnlyList<Func<CarSetup>> BodyStyles { get; } = new Func<CarSetup>[]
    {
        CarSetup.Hatchback, CarSetup.Sedan, CarSetup.Pickup, CarSetup.SportsCar, CarSetup.Van,
    };
}
