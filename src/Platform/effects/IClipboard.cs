namespace PillarPark.Effects;

/// <summary>The desktop's clipboard; the window host hands text to the system's, headless runs keep a record.</summary>
public interface IClipboard
{
    void SetText(string text);

    /// <summary>The text on the clipboard now, or null when it holds none.</summary>
    string? GetText();
}
