namespace PillarPark.StoreKiller;

/// <summary>The key the child saves under, shared with the test that kills it.</summary>
public static class StoreKillerKey
{
    public const string Name = "COUNTER";
}
