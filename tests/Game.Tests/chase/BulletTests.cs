using System.Numerics;
using PillarPark.Engine;

namespace PillarPark.Game.Tests.Chase;

public sealed class BulletTests
{
    [Fact]
    public void KeyF_FiresAtTheOpponentAhead_DamagingIt_AndSpendsOneBullet_TillNoneAreLeft()
    {
        using var arena = new ChaseArena(cars: 1, alive: 1, health: 20, new Vector2(0, -70));
        ZEL_Constants.CurrentNumberOfBullets = 2;
        var opponent = arena.Opponent();
        arena.Park(opponent, 20);
        // Off to one side a little: the gun finds it within its cone.
        opponent.Transform.Position += arena.Player!.Transform.Right * 2;
        arena.Host.Frames(2);
        arena.Host.Input.Tap(Key.F);
        arena.Host.Frames(2);
        Assert.Equal(20 - new BulletGun().BulletDamage, opponent.CurrentHealth);
        Assert.Equal(1, ZEL_Constants.CurrentNumberOfBullets);
        Assert.Equal("1", arena.Runtime.Find("Bullets Left")!.GetComponent<PillarPark.Widgets.Text>()!.Content);

        arena.Host.Seconds(0.5);
        arena.Runtime.Find("Fire Button")!.GetComponent<PillarPark.Widgets.Button>()!.Clicked.Invoke();
        arena.Host.Frames(1);
        Assert.Equal(0, ZEL_Constants.CurrentNumberOfBullets);
        var health = opponent.CurrentHealth;
        arena.Host.Seconds(0.5);
        arena.Host.Input.Tap(Key.F);
        arena.Host.Frames(2);
        Assert.Equal(health, opponent.CurrentHealth);
        Assert.Equal(0, ZEL_Constants.CurrentNumberOfBullets);
    }
}
