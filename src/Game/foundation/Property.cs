namespace PillarPark.Game;

/// <summary>One property bar of a vehicle in the showroom.</summary>
public sealed class Property
{
    /// <summary>The bar's value, 0 to 100.</summary>
    public float HavingValue;
}
