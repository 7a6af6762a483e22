namespace PillarPark.Effects;

/// <summary>A clipboard without a desktop: it remembers what it was given, for tests and headless runs.</summary>
public sealed class RecordedClipboard : IClipboard
{
    /// <summary>Every text set so far, oldest first.</summary>
    public List<string> Texts { get; } = new();

    /// <summary>The text on the clipboard now, or null.</summary>
    public string? Text => Texts.Count == 0 ? null : Texts[^1];

    public void SetText(string text) => Texts.Add(text);

    public string? GetText() => Text;
}
