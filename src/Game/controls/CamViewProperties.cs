namespace PillarPark.Game;

/// <summary>One authored chase view: distance behind and height above the car, in world units.</summary>
public sealed record CamViewProperties(float TPSDistance, float TPSHeight);
