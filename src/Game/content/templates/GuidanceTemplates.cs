using System.Numerics;
using PillarPark.Effects;
using PillarPark.Engine;
using PillarPark.Physics;
using PillarPark.Rendering;
using PillarPark.Widgets;

namespace PillarPark.Game;

/// <summary>
/// The guide path's pieces (path points, their segments and arrow heads) and the progress bar's markers and icons.
/// </summary>
static class GuidanceTemplates
{
    public static void Register(TemplateLibrary templates)
    {
        templates.Add("PathPoint", PathPoint);
        templates.Add("Arrow Segment", r => Piece(r, "Chevrons", null, GuidanceArt.Arrow));
        templates.Add("Arrow Head", r => Piece(r, "Arrow Head", GuidanceArt.Head, GuidanceArt.ArrowHead));
        templates.Add("MapStart", r => Marker(r, "Map Start", MapEnelment.ProfileType.isStartPosition, Start));
        templates.Add("MapEnd", r => Marker(r, "Map End", MapEnelment.ProfileType.isEndPoint, End));
        templates.Add("MapMark", r => Marker(r, "Map Mark", MapEnelment.ProfileType.Other, Mark));
        templates.Add("Map Icon Large", r => Icon(r, 56));
        templates.Add("Map Icon Medium", r => Icon(r, 44));
        templates.Add("Map Icon Small", r => Icon(r, 30));
    }

    static readonly ElementProfile Start = new() { nonCollectedProfile = Sprites.Circle, iconSize = ElementProfile.IconSize.small, iconPosition = ElementProfile.IconPosition.center };
    static readonly ElementProfile End = new() { nonCollectedProfile = Sprites.Star, iconSize = ElementProfile.IconSize.large, iconPosition = ElementProfile.IconPosition.above, YOffset = 30 };
    static readonly ElementProfile Mark = new() { nonCollectedProfile = Sprites.Coin, iconSize = ElementProfile.IconSize.small, iconPosition = ElementProfile.IconPosition.below, YOffset = 26 };

    /// <summary>The profile of the player's car on the progress bar.</summary>
    public static readonly ElementProfile Player = new() { nonCollectedProfile = Sprites.ArrowRight, iconSize = ElementProfile.IconSize.medeum, iconPosition = ElementProfile.IconPosition.center };

    static SceneObject PathPoint(Runtime r)
    {
        var o = new SceneObject(r, "Path Point");
        o.AddComponent<ZEL_ArrowRenderer>();
        var trigger = o.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        o.AddComponent<PathPointTrigger>();
        return o;
    }

    // Each piece has a material of its own: the chevrons of each point slide on their own. Their strip's mesh is made by
    // the path point, to fit its arc.
    static SceneObject Piece(Runtime r, string name, Mesh? mesh, Color colour)
    {
        var o = new SceneObject(r, name);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(name, colour) { Unlit = true, Transparent = true };
        renderer.CastShadows = false;
        return o;
    }

    static SceneObject Marker(Runtime r, string name, MapEnelment.ProfileType type, ElementProfile profile)
    {
        var o = new SceneObject(r, name);
        var marker = o.AddComponent<MapEnelment>();
        marker.profileType = type;
        marker.Profile = profile;
        return o;
    }

    // Anchored at the bar's left end on its middle line, so its x is the distance along the bar.
    static SceneObject Icon(Runtime r, float size)
    {
        var o = new SceneObject(r, "Map Icon");
        var rect = o.AddComponent<WidgetRect>();
        rect.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(size, size));
        var image = o.AddComponent<Image>();
        image.PreserveAspect = true;
        image.BlocksPointer = false;
        return o;
    }
}
