/*
 * Checks what BKDownloader makes of good and bad replies, by pointing the studioAddress setting at
 * a loopback server that spoils two of the maps.
 */
namespace Orvantis.Game.Tests.Render;

public sealed class DownloaderTests
{
    [Fact]
    public void The_catalogue_is_built_in_and_needs_no_server()
    {
        using var app = new TestScope();
        Assert.True(BKDownloader.Instance.CheckForFiles([.. OVConstants.allPlanets, "Random"]));
    }

    [Fact]
    public void Only_pictures_are_kept_and_every_download_counts_as_ended()
    {
        using var app = new TestScope();
        using var server = new LoopbackServer(request =>
            Path.GetFileName(request.Path) switch
            {
                "Planet_Far_Height.png" => "<html>Please sign in</html>",
                "Planet_Near_Normal.png" => new ServerReply("", 404),
                _ => new ServerReply(new PixelBuffer(8, 4).EncodePng()),
            }
        );
        AppSettings.Override("studioAddress", server.Address);
        var downloader = BKDownloader.Instance;
        List<string> worlds = ["Random", "Mars", "Near", "Far"];

        downloader.downloadBundleImages(worlds);
        Assert.Equal(6, downloader.totalNumberOfdownloads);
        // Six is reached only if the HTML page and the 404 count as finished along with the real
        // pictures.
        app.WaitFor(() => downloader.finishedDownload == 6);

        Assert.All(
            server.Requests,
            request => Assert.StartsWith("/AppSupport/Orvantis/PlanetTextures/Planet_", request.Path)
        );
        Assert.Equal(8, PlanetMaps.HeightMap("Near", null).Width);
        // Near passes although its Normal map got a 404, while Far fails because its Height reply
        // was a page and not a picture.
        Assert.True(downloader.CheckForFiles(["Near"]));
        Assert.False(downloader.CheckForFiles(["Far"]));
        // The caller's own list must still hold Random after the download.
        Assert.Contains("Random", worlds);
    }
}
