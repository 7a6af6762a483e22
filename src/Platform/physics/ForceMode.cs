namespace PillarPark.Physics;

/// <summary>How a push acts on a body: spread over one physics step, or all at once.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied for one step.</summary>
    Force,

    /// <summary>An impulse in newton seconds, applied at once.</summary>
    Impulse,
}
