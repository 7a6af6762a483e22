using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>A one-line name the player types while it is shown: letters add, Backspace takes the last one away.</summary>
public sealed class RoadNameField : Component, IEveryFrame
{
    public Text? Display;
    public int MaxLength = SavedRoads.MaxNameLength;

    string _value = "";

    /// <summary>What has been typed.</summary>
    public string Value
    {
        get => _value;
        set
        {
            _value = value.Length > MaxLength ? value[..MaxLength] : value;
            if (Display != null) Display.Content = _value + "|";
        }
    }

    public void EveryFrame()
    {
        var input = Runtime.Input;
        var typed = input.TypedText;
        var changed = input.GetKeyDown(Key.Backspace) && _value.Length > 0;
        if (typed.IsEmpty && !changed) return;
        var next = changed ? _value[..^1] : _value;
        foreach (var c in typed)
            if (!char.IsControl(c) && next.Length < MaxLength) next += c;
        Value = next;
    }
}
