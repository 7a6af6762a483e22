namespace PillarPark.Engine;

/// <summary>
/// Builds a scene's objects into <paramref name="scene"/>, which is not live yet. Yield a fraction from 0 to 1 after each
/// chunk of work; the load spreads the chunks over frames and reports them as its progress.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);
