using PillarPark.Effects;
using Raylib_cs;

namespace PillarPark.Rendering;

/// <summary>The desktop's clipboard, through the window library; needs the open window.</summary>
sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);

    public string? GetText() => Raylib.GetClipboardText_();
}
