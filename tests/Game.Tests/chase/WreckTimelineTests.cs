using System.Numerics;
using PillarPark.Effects;

namespace PillarPark.Game.Tests.Chase;

public sealed class WreckTimelineTests
{
    // However long its cosmetic puffs happen to live, a wreck leaves the arena on game time alone: the chase a player
    // plays (when the next chaser may come) must not hang on the smoke.
    [Theory]
    [InlineData(1)]
    [InlineData(977)]
    public void AWreck_LeavesWhenItsLongestFlameCouldHaveDied_WhateverThePuffsDraw(int cosmeticSeed)
    {
        using var arena = new ChaseArena(cars: 2, alive: 1, health: 20, new Vector2(0, -70), new Vector2(70, 0));
        var wreck = arena.Opponent(0);
        arena.Runtime.Random.Cosmetic!.Seed(cosmeticSeed);
        var wreckedAt = arena.Runtime.Clock.GameTime;
        wreck.ApplyDamage(20);
        var flames = new List<ParticleStream>();
        wreck.FireAndSmokeOnDeath!.GetComponentsInChildren(flames);
        var longest = flames.Max(f => f.LongestLife);
        Assert.True(longest > 1f, $"the fire's longest puff {longest} s");
        var due = wreckedAt + ZEL_VHX_AI_Car_Controller.BurnSeconds + longest + ZEL_VHX_AI_Car_Controller.SinkSeconds;
        arena.Host.Until(() => !wreck.SceneObject.ActiveSelf, 60 * 20, "the wreck sunk away");
        Assert.InRange(arena.Runtime.Clock.GameTime, due, due + 0.05f);
    }
}
