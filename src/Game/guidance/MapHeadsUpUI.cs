using System.Collections;
using System.Numerics;
using PillarPark.Engine;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The progress bar on the HUD: how far the player's car has come from the level's start to its end along the world
/// x axis, with an icon for every marked object. Levels that show it run along x.
/// </summary>
/// <remarks>
/// Markers that register within the first second are laid out; later ones get no icon. Without a start, an end and a
/// player among them, or with start and end at one x, the bar stays hidden: there is no progress to show.
/// </remarks>
public sealed class MapHeadsUpUI : Component, IPhysicsStep
{
    public static MapHeadsUpUI? instance;

    public Image? BarFillAmmountImage;
    public Template? LargeIcon;
    public Template? MediumIcon;
    public Template? SmallIcon;

    /// <summary>What to show while the bar is laid out; hidden when there is nothing to show.</summary>
    public SceneObject? Panel;

    float XWidthOfBar;
    Transform? startPoint;
    Transform? Endpoint;
    Transform? PlayerPosition;
    // Room for a level's markers and a few respawned cars: the car's marker registers on the first frame of play.
    readonly List<MapEnelment> mapEnelments = new(32);
    WidgetRect? PlayerHudElement;
    bool StartFollowingPlayer;
    // Icons made while the level loads, laid out a second into play without building anything then.
    readonly List<(Template Template, SceneObject Icon)> spares = new();
    static readonly ElementProfile PlainProfile = new();

    /// <summary>The icon that follows the player, once laid out.</summary>
    public WidgetRect? PlayerIcon => PlayerHudElement;

    /// <summary>The icons laid out, in marker order.</summary>
    public List<WidgetRect> Icons { get; } = [];

    /// <summary>Whether the icons are laid out and the player's icon follows the car.</summary>
    public bool Following => StartFollowingPlayer;

    protected override void Created() => instance = this;

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void FirstFrame()
    {
        // Measured here: the builder hands the bar over after creating this component.
        if (BarFillAmmountImage != null) XWidthOfBar = WidgetRect.Of(BarFillAmmountImage.SceneObject).SizeDelta.X;
        Panel?.SetActive(false);
        MakeSpares();
        StartRoutine(SetUp());
    }

    // One icon for each marker the level holds, and one of each size for the car's marker and any other late one.
    void MakeSpares()
    {
        if (BarFillAmmountImage == null) return;
        var markers = new List<MapEnelment>();
        Runtime.FindComponents(markers);
        foreach (var m in markers) MakeSpare(TemplateOf(m.Profile ?? PlainProfile));
        MakeSpare(LargeIcon);
        MakeSpare(MediumIcon);
        MakeSpare(SmallIcon);
        Icons.Capacity = spares.Count + 8;
    }

    void MakeSpare(Template? template)
    {
        if (template == null) return;
        var icon = Instantiate(template, Vector3.Zero, Quaternion.Identity, BarFillAmmountImage!.Transform);
        icon.SetActive(false);
        spares.Add((template, icon));
    }

    SceneObject TakeIcon(Template template)
    {
        for (var i = 0; i < spares.Count; i++)
        {
            if (spares[i].Template != template) continue;
            var icon = spares[i].Icon;
            spares.RemoveAt(i);
            icon.SetActive(true);
            return icon;
        }
        return Instantiate(template, Vector3.Zero, Quaternion.Identity, BarFillAmmountImage!.Transform);
    }

    Template? TemplateOf(ElementProfile profile) => profile.iconSize switch
    {
        ElementProfile.IconSize.large => LargeIcon,
        ElementProfile.IconSize.medeum => MediumIcon,
        _ => SmallIcon,
    };

    public void AddMapElementToTheList(MapEnelment mapEnelment) => mapEnelments.Add(mapEnelment);

    /// <summary>Where world point <paramref name="p"/> lies along the bar, in interface units from its left end.</summary>
    public float BarPosition(Vector3 p) =>
        (p.X - startPoint!.Position.X) / (Endpoint!.Position.X - startPoint.Position.X) * XWidthOfBar;

    IEnumerator SetUp()
    {
        yield return Wait.Seconds(1);
        foreach (var m in mapEnelments)
        {
            if (m.profileType == MapEnelment.ProfileType.isStartPosition) startPoint ??= m.Transform;
            if (m.profileType == MapEnelment.ProfileType.isEndPoint) Endpoint ??= m.Transform;
            if (m.profileType == MapEnelment.ProfileType.isPlayer) PlayerPosition ??= m.Transform;
        }
        if (startPoint == null || Endpoint == null || PlayerPosition == null || BarFillAmmountImage == null) yield break;
        if (MathF.Abs(Endpoint.Position.X - startPoint.Position.X) < 1e-3f) yield break;
        foreach (var m in mapEnelments)
        {
            if (!Alive(m)) continue;
            var profile = m.Profile ?? PlainProfile;
            var template = TemplateOf(profile);
            if (template == null) continue;
            var icon = TakeIcon(template);
            var rect = WidgetRect.Of(icon);
            if (m.profileType == MapEnelment.ProfileType.isPlayer) PlayerHudElement = rect;
            // Interface y grows downwards.
            var y = profile.iconPosition switch
            {
                ElementProfile.IconPosition.above => -profile.YOffset,
                ElementProfile.IconPosition.below => profile.YOffset,
                _ => 0,
            };
            rect.AnchoredPosition = new Vector2(BarPosition(m.Transform.Position), y);
            var image = icon.GetComponent<Image>();
            if (image != null && profile.nonCollectedProfile != null) image.Sprite = profile.nonCollectedProfile;
            Icons.Add(rect);
        }
        Panel?.SetActive(true);
        StartFollowingPlayer = true;
    }

    // A respawned car brings a marker of its own, registered after the layout; the icon follows it instead.
    bool FindRespawnedPlayer()
    {
        for (var i = mapEnelments.Count - 1; i >= 0; i--)
        {
            var m = mapEnelments[i];
            if (m.profileType != MapEnelment.ProfileType.isPlayer || !Alive(m)) continue;
            PlayerPosition = m.Transform;
            return true;
        }
        return false;
    }

    public void PhysicsStep()
    {
        if (!StartFollowingPlayer || PlayerHudElement == null) return;
        if (!PlayerPosition!.SceneObject.IsAlive && !FindRespawnedPlayer()) return;
        var x = BarPosition(PlayerPosition.Position);
        PlayerHudElement.AnchoredPosition = new Vector2(x, 0);
        BarFillAmmountImage!.FillAmount = x / XWidthOfBar;
    }
}
