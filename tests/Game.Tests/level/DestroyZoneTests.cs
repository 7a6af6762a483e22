/*
 * Switches a destroy zone's component and its object off and on three times, then checks that one
 * trigger sphere of radius 200 is left on it.
 */
using PillarPark.Physics;

namespace PillarPark.Game.Tests.Level;

public sealed class DestroyZoneTests : IDisposable
{
    readonly GameWorld _world = new(installGame: true);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void DestroyZone_KeepsOneTriggerSphere_WhenEnabledAgainAndAgain()
    {
        var zone = _world.Runtime.CreateObject("Destroy Zone");
        var destroy = zone.AddComponent<ZEL_VHX_Destroy>();
        // Component and object are toggled separately, since either switch could add a second
        // collider if enabling did not reuse the first.
        for (var i = 0; i < 3; i++)
        {
            destroy.IsEnabled = false;
            destroy.IsEnabled = true;
            zone.SetActive(false);
            zone.SetActive(true);
        }
        var spheres = new List<SphereCollider>();
        zone.GetComponents(spheres);
        var sphere = Assert.Single(spheres);
        Assert.True(sphere.IsTrigger);
        Assert.Equal(200f, sphere.Radius);
    }
}
