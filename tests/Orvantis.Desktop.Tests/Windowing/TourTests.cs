using Orvantis.Dev.Touring;

namespace Orvantis.Desktop.Tests;

[Collection(nameof(VirtualDisplay))]
public sealed class TourTests
{
    [LinuxFact]
    public void The_main_screens_show_every_sprite_glyph_and_text_whole()
    {
        var folder = Directory.CreateTempSubdirectory("tour").FullName;
        try
        {
            var tour = TourCommand.Walk(folder, ["MainScreen"]);
            Assert.Empty(tour.Faults);
            Assert.Empty(tour.Clipped);
            Assert.True(tour.Pictures > 10, $"Only {tour.Pictures} pictures were taken");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
