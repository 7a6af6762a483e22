namespace PillarPark.Engine;

/// <summary>The runtime's one source of random numbers; seed it to make a run repeat exactly.</summary>
public sealed class GameRandom
{
    // The cosmetic stream is seeded from the same seed but apart from the game's, so smoke and sparks never shift what
    // the game draws next (where a chase spawns its cars, say).
    const int CosmeticSalt = 0x5eed1e;

    Random _random;

    public GameRandom(int seed) : this(seed, cosmetic: false) { }

    GameRandom(int seed, bool cosmetic)
    {
        _random = new Random(seed);
        if (!cosmetic) Cosmetic = new GameRandom(seed ^ CosmeticSalt, cosmetic: true);
    }

    /// <summary>
    /// Numbers for what is only seen (the scatter of smoke, dust and sparks): seeded with this source, drawn apart
    /// from it. Null on the cosmetic stream itself.
    /// </summary>
    public GameRandom? Cosmetic { get; private set; }

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Seed(int seed)
    {
        _random = new Random(seed);
        Cosmetic?.Seed(seed ^ CosmeticSalt);
    }

    /// <summary>An integer in [min, maxExclusive).</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();
}
