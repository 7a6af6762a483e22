using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Ads;

/// <summary>A creative of the desktop network: a house ad drawn in code.</summary>
/// <param name="Title">The headline.</param>
/// <param name="Line">One line below the headline.</param>
/// <param name="Color">The background colour.</param>
/// <param name="Picture">An optional picture drawn beside or above the text.</param>
/// <param name="Open">What a click on the banner opens; without it the banner shows no Open control.</param>
public sealed record HouseAd(string Title, string Line, Color Color, Texture? Picture = null, Action? Open = null);
