using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Screens;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The player's saved roads on the creative level screen: open the list, drive a road again, copy its code, delete
/// it, or paste a code in. Only the creative mode shows the button that opens it.
/// </summary>
public sealed class SavedRoadsList : Component
{
    /// <summary>The "My roads" button on the level screen.</summary>
    public SceneObject? OpenButton;

    /// <summary>The list over the level screen, hidden until opened.</summary>
    public SceneObject? Panel;

    /// <summary>Where a row per road goes.</summary>
    public SceneObject? Content;

    /// <summary>Shown when there is no road yet.</summary>
    public SceneObject? Empty;

    public Text? OpenLabel;

    /// <summary>Builds one row: the road, its level's lock and the four actions bound by the caller.</summary>
    public Func<SceneObject, SavedRoad, bool, SceneObject>? Row;

    SavedRoads Roads => SavedRoads.For(Runtime);

    protected override void Enabled()
    {
        OpenButton?.SetActive(ZEL_Constants.ModesNumber == BuildIndex.CreativeParking);
        Panel?.SetActive(false);
        ShowCount();
    }

    public void Open()
    {
        Panel?.SetActive(true);
        Refresh();
    }

    public void Close() => Panel?.SetActive(false);

    /// <summary>Puts the clipboard's road code in the list, or says why it cannot and changes nothing.</summary>
    public void Paste()
    {
        var text = PlatformBridge.For(Runtime).Clipboard.GetText();
        string problem;
        if (RoadCode.TryDecode(text, out var level, out var tiles, out problem) && (problem = Roads.Fits(level, tiles) ?? "").Length == 0)
        {
            var saved = Roads.Add(new SavedRoad("", level, tiles));
            Notify(saved ? "Road added: " + Roads.Roads[^1].Name : "The road could not be saved to disk");
            Refresh();
            return;
        }
        Runtime.Log.Write($"Road code \"{Shorten(text)}\" refused: {problem}");
        Notify("That road code does not work: " + problem);
    }

    public void Drive(SavedRoad road)
    {
        Roads.RoadToDrive = road;
        ZEL_Constants.CurrentlySelectedLevel = road.Level;
        ZEL_Constants.ModeSceneIndex = BuildIndex.CreativeParking;
        var screens = ScreenManager.For(Runtime);
        screens.Show("Loading", "Menu");
        screens.Hide("LevelSelection", "Menu");
    }

    public void Copy(SavedRoad road)
    {
        PlatformBridge.For(Runtime).Clipboard.SetText(road.Code);
        Notify("Road code copied: " + road.Code);
    }

    public void Delete(SavedRoad road)
    {
        if (!Roads.Remove(road)) Notify("The road could not be deleted from disk");
        Refresh();
    }

    /// <summary>Rebuilds the rows from the saved roads, newest first.</summary>
    public void Refresh()
    {
        ShowCount();
        if (Content == null || Row == null) return;
        for (var i = Content.Transform.ChildCount - 1; i >= 0; i--) Runtime.DestroyImmediate(Content.Transform.GetChild(i).SceneObject);
        var unlocked = GameServices.For(Runtime).Store.Load(ProgressKeys.LAST_UNLOCK_LEVEL_OF(BuildIndex.CreativeParking),
            ZEL_Constants.InitiallyUnlockedLevel);
        var list = Roads.Roads;
        for (var i = list.Count - 1; i >= 0; i--) Row(Content, list[i], list[i].Level <= unlocked && Roads.Fits(list[i].Level, list[i].Tiles) == null);
        Empty?.SetActive(list.Count == 0);
    }

    void ShowCount()
    {
        if (OpenLabel != null) OpenLabel.Content = $"My roads ({Roads.Roads.Count})";
    }

    void Notify(string message) => ZEL_Notification.instance?.ShowNotification(message, 0, 2.5f);

    static string Shorten(string? text)
    {
        var t = (text ?? "").ReplaceLineEndings(" ");
        return t.Length > 40 ? t[..40] + "..." : t;
    }
}
