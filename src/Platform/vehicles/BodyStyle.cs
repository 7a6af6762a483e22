namespace PillarPark.Vehicles;

/// <summary>The silhouette a car is drawn with; the physics does not depend on it.</summary>
public enum BodyStyle
{
    /// <summary>Short nose, long roof, steep tailgate.</summary>
    Hatch,

    /// <summary>Three boxes: bonnet, cabin, boot.</summary>
    Saloon,

    /// <summary>A tall box behind a short nose, windows only up front.</summary>
    Van,

    /// <summary>A cab and an open bed.</summary>
    Pickup,

    /// <summary>Low and wide, a long bonnet, a fastback and a spoiler.</summary>
    Sports,
}
