/*
 * Walks the game's screens in a window and checks what the walk reports. One test demands no
 * faults or clipped texts; the other compares the random numbers that follow the start of a walk.
 * Pictures go to a temporary folder, deleted even when a check fails.
 */
using Orvantis.Desktop.Windowing;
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
            // Without a least number of pictures, a walk that visited nothing would pass with two
            // empty lists.
            Assert.True(tour.Pictures > 10, $"Only {tour.Pictures} pictures were taken");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [LinuxFact]
    public void Walks_in_two_languages_play_the_same_chances()
    {
        var folder = Directory.CreateTempSubdirectory("tour").FullName;
        try
        {
            using var opening = new TestScope();
            using var window = new GameWindow(640, 360);
            // Draws right after the start, so equal numbers show that both languages begin at the
            // same point of the random sequence.
            int FirstDraw(string language)
            {
                var tour = new Tour(window, folder, language);
                tour.Start(() => Worlds.MarsWithCity("Ares"));
                var draw = PlayRandom.Range(0, int.MaxValue);
                tour.EndGame();
                return draw;
            }
            Assert.Equal(FirstDraw(Languages.English), FirstDraw(Languages.Korean));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
