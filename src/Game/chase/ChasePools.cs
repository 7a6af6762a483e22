namespace PillarPark.Game;

/// <summary>The chase scene's pools by ID, in the order its builder lays them out.</summary>
public static class ChasePools
{
    public const int Sparks = 0;
    public const int Smoke = 1;
    public const int Fire = 2;
    public const int Tracer = 3;
}
