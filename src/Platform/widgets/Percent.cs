namespace PillarPark.Widgets;

/// <summary>Percent labels 0 to 100, made once so a bar that moves every frame allocates no strings.</summary>
internal static class Percent
{
    static readonly string[] Labels = Enumerable.Range(0, 101).Select(static i => i + "%").ToArray();

    public static string Of(float fraction) => Labels[(int)(Math.Clamp(fraction, 0f, 1f) * 100)];
}
