namespace PillarPark.Vehicles;

/// <summary>Views of the player camera, in the order "next mode" cycles them.</summary>
public enum CameraMode
{
    /// <summary>Behind and above the car.</summary>
    Chase,

    /// <summary>High above, looking down: for parking.</summary>
    TopDown,

    /// <summary>At the front bumper, looking ahead.</summary>
    Bumper,

    /// <summary>Circling the car; dragging the pointer turns it.</summary>
    Orbit,
}
