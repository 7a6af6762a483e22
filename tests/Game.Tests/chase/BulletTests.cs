/*
 * Fires the player's gun at one parked opponent and checks damage, bullet count, cooldown and key
 * binding. Shots come from key taps or from the HUD button's click event, and both spend the same
 * static bullet count, which each test sets once its arena is built. Hits are awaited, as damage
 * may come some frames after the key.
 */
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
        arena.Host.Until(() => opponent.CurrentHealth < 20, 10, "opponent hit by the bullet");
        // The expected damage comes from a new gun's default, so tuning that value does not break
        // the test.
        Assert.Equal(20 - new BulletGun().BulletDamage, opponent.CurrentHealth);
        Assert.Equal(1, ZEL_Constants.CurrentNumberOfBullets);
        Assert.Equal("1", arena.Runtime.Find("Bullets Left")!.GetComponent<PillarPark.Widgets.Text>()!.Content);

        // The gun is not ready again until its cooldown is over.
        var fire = arena.Runtime.Find("Fire Button")!.GetComponent<PillarPark.Widgets.Button>()!;
        // A click during the cooldown is ignored and costs no bullet.
        fire.Clicked.Invoke();
        Assert.Equal(1, ZEL_Constants.CurrentNumberOfBullets);
        arena.Host.Seconds(new BulletGun().Cooldown + 0.05);
        fire.Clicked.Invoke();
        Assert.Equal(0, ZEL_Constants.CurrentNumberOfBullets);

        var health = opponent.CurrentHealth;
        arena.Host.Seconds(0.5);
        arena.Host.Input.Tap(Key.F);
        arena.Host.Frames(2);
        Assert.Equal(health, opponent.CurrentHealth);
        // With no bullets left the key does nothing, and the count stays at 0 instead of going
        // negative.
        Assert.Equal(0, ZEL_Constants.CurrentNumberOfBullets);
    }

    [Fact]
    public void Fire_FollowsItsKeyBinding_InTheGunAndOnTheHud()
    {
        using var arena = new ChaseArena(cars: 1, alive: 1, health: 20, new Vector2(0, -70));
        ZEL_Constants.CurrentNumberOfBullets = 3;
        var map = InputMap.For(arena.Runtime);
        // BindKey returns null when it accepts the key.
        Assert.Null(map.BindKey(map.Find(GameActions.Fire)!, 0, Key.K));
        var opponent = arena.Opponent();
        arena.Park(opponent, 20);
        arena.Host.Frames(2);
        arena.Host.Input.Tap(Key.F);
        arena.Host.Frames(3);
        Assert.Equal(20, opponent.CurrentHealth);
        // An unchanged count shows that the old key fired nothing, not merely that a bullet has
        // yet to land.
        Assert.Equal(3, ZEL_Constants.CurrentNumberOfBullets);

        arena.Host.Input.Tap(Key.K);
        arena.Host.Until(() => opponent.CurrentHealth < 20, 10, "opponent hit by the rebound fire key");
        Assert.Equal(2, ZEL_Constants.CurrentNumberOfBullets);

        arena.Host.Load(BuildIndex.CarChase);
        arena.Host.Until(() => arena.Runtime.Find("Shot Cost Text") != null, 60, "chase HUD rebuilt");
        // The "1 bullet" here is the cost of a shot, not the number left, which was 2 before the
        // reload.
        Assert.Equal("K  ·  1 bullet", arena.Runtime.Find("Shot Cost Text")!.GetComponent<PillarPark.Widgets.Text>()!.Content);
    }
}
