using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Ads;

/// <summary>Draws the network's banners and full-screen ad over the game; lives on an object that survives loads.</summary>
public sealed class AdOverlay : Component, IOverlayDraw
{
    /// <summary>The network whose ads this draws; set by <see cref="AdNetwork.For"/>.</summary>
    public AdNetwork? Network { get; internal set; }

    public int OverlayOrder => AdNetwork.OverlayOrder;

    public void OverlayDraw(IDrawSurface surface) => Network?.Draw(surface);
}
