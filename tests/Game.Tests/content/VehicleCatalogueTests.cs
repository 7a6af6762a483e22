using System.Numerics;
using PillarPark.Engine;
using PillarPark.Physics;

namespace PillarPark.Game.Tests.Content;

/// <summary>
/// The shipped cars as the levels and the showroom need them. Only the default car is driven by the level tests, so the
/// other cars and handling variants are checked here.
/// </summary>
public sealed class VehicleCatalogueTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryCar_IsPricedFairly_HasThreeBars_AndEachVariantIsAPlayerOnTheVehiclesLayer()
    {
        _world.Host.Load(BuildIndex.Parking);
        var cars = ZEL_Vehical_Container.instance!.playerVehicals;
        // A fresh start drives index 2.
        Assert.True(cars.Length > ZEL_Constants.CurrenlySelectedObject);
        Assert.Contains(cars, c => c.SelectablePrice == 0);
        foreach (var car in cars)
        {
            Assert.True(car.SelectablePrice == 0 || car.SelectablePrice is >= 500 and <= 20000, car.SelectableName);
            Assert.Equal(3, car.SelectableProperty.Length);
            Assert.All(car.SelectableProperty, p => Assert.InRange(p.HavingValue, 0, 100));
            foreach (var template in new[] { car.SimulationPrefab, car.DriftingPrefab, car.RacingPrefab })
            {
                var placed = _world.Runtime.Instantiate(template!, new Vector3(0, 50, 0), Quaternion.Identity);
                Assert.Equal("Player", placed.Tag);
                Assert.NotNull(placed.GetComponentInChildren<ZEL_VHX_FOV_Collider>(includeInactive: true));
                var colliders = new List<Collider>();
                placed.GetComponentsInChildren(colliders, includeInactive: true);
                Assert.True(colliders.Count > 1);
                // The field of view is a trigger of its own layer: on the vehicles' layer it would collect coins and touch pillars.
                Assert.All(colliders.Where(c => c.GetComponent<ZEL_VHX_FOV_Collider>() == null),
                    c => Assert.Equal(GameLayers.Vehicles, c.Layer));
                _world.Runtime.DestroyImmediate(placed);
            }
        }
    }
}
