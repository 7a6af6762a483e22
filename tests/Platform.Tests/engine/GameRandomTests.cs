/*
 * Checks that random draws made for looks alone cannot disturb the sequence the game's rules
 * depend on. Two generators share a seed, only one also makes cosmetic draws, and their main
 * sequences must still match.
 */
using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Engine;

public sealed class GameRandomTests
{
    [Fact]
    public void CosmeticDraws_LeaveTheGamesSequenceAlone_AndRepeatWithTheSeed()
    {
        var plain = new GameRandom(7);
        var busy = new GameRandom(7);
        var expected = new float[20];
        for (var i = 0; i < expected.Length; i++) expected[i] = plain.Value;
        var looks = new float[20];
        for (var i = 0; i < expected.Length; i++)
        {
            looks[i] = busy.Cosmetic!.Value;
            Assert.Equal(expected[i], busy.Value);
        }
        Assert.NotEqual(expected, looks);

        // Seeding restarts the cosmetic sequence too, so the 20 values recorded above must come
        // back in the same order.
        busy.Seed(7);
        for (var i = 0; i < looks.Length; i++) Assert.Equal(looks[i], busy.Cosmetic!.Value);
    }
}
