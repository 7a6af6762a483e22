/*
 * Looks up the interface font with ShippedFont.Find, then reads the file's first four bytes and
 * the licence text in the same folder, so a build that lacks either file fails here.
 */
using PillarPark.Engine;
using PillarPark.Rendering;

namespace PillarPark.Platform.Tests.Rendering;

public sealed class ShippedFontTests
{
    [Fact]
    public void InterfaceFont_ShipsBesideTheGame_AsTrueType_WithItsLicence()
    {
        var log = new Log { ToConsole = false };
        var path = ShippedFont.Find(log);
        Assert.Equal(ShippedFont.Path, path);
        // An empty log shows that the font was found without a complaint.
        Assert.Empty(log.Lines);
        using (var file = File.OpenRead(path!))
        {
            var magic = new byte[4];
            file.ReadExactly(magic);
            Assert.Equal(new byte[] { 0, 1, 0, 0 }, magic);
        }
        var licence = File.ReadAllText(Path.Combine(Path.GetDirectoryName(path)!, "Lato-LICENSE.txt"));
        Assert.Contains("OFL-1.1", licence);
    }
}
