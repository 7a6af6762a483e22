namespace PillarPark.Game;

/// <summary>The percentage line of the loading bars, made once so that a bar redrawn every frame allocates nothing.</summary>
public static class LoadingProgressText
{
    /// <summary>What a load opens with; the only form with a blank before the percent sign.</summary>
    public const string Opening = "Loading progress: 0 %";

    static readonly string[] Lines = Make();

    /// <summary>"Loading progress: " + N + "%", N being <paramref name="fraction"/> times 100 truncated toward zero.</summary>
    public static string For(float fraction) => Lines[Math.Clamp((int)(fraction * 100f), 0, 100)];

    static string[] Make()
    {
        var lines = new string[101];
        for (var n = 0; n <= 100; n++) lines[n] = "Loading progress: " + n + "%";
        return lines;
    }
}
