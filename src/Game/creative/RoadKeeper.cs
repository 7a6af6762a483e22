using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The "Keep this road" panel of the cleared screen: saves the road just driven under the typed name, or copies its
/// code to the clipboard.
/// </summary>
public sealed class RoadKeeper : Component
{
    public RoadNameField? NameField;
    public Button? SaveButton;
    public Text? SaveLabel;
    public Text? CodeText;

    SavedRoad? _road;

    /// <summary>Readies the panel for the road laid in this scene (bound to the cleared screen's showing).</summary>
    public void Prepare()
    {
        var builder = ZEL_CreativParking.instance;
        if (!Alive(builder) || builder!.LaidTiles.Count == 0) return;
        var roads = SavedRoads.For(Runtime);
        _road = new SavedRoad(roads.NameFor(null), ZEL_Constants.CurrentlySelectedLevel, [.. builder.LaidTiles]);
        if (NameField != null) NameField.Value = _road.Name;
        if (CodeText != null) CodeText.Content = _road.Code;
        SetSaved(false);
    }

    public void Save()
    {
        if (_road == null) return;
        var road = _road with { Name = NameField?.Value ?? _road.Name };
        var saved = SavedRoads.For(Runtime).Add(road);
        var kept = SavedRoads.For(Runtime).Roads[^1];
        ZEL_Notification.instance?.ShowNotification(saved ? "Road saved: " + kept.Name : "The road could not be saved to disk", 0, 2);
        if (saved) SetSaved(true);
    }

    public void CopyCode()
    {
        if (_road == null) return;
        PlatformBridge.For(Runtime).Clipboard.SetText(_road.Code);
        ZEL_Notification.instance?.ShowNotification("Road code copied: " + _road.Code, 0, 2);
    }

    void SetSaved(bool saved)
    {
        if (SaveButton != null) SaveButton.Interactable = !saved;
        if (SaveLabel != null) SaveLabel.Content = saved ? "Saved" : "Save road";
    }
}
