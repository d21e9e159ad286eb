/*
 * Drives the SDK's sample screen by tapping buttons by caption, then inspects what is left on the
 * SDK, in the log and on the stage. Each test opens the sample in a fresh app and taps "Set Player
 * Id" before anything else. Two tests leave and re-enter the scene several times, because handlers
 * that outlive a visit would pile up on the one shared SDK instance. The other two look at inbox
 * rows, the remote group's output and the sizing of message pictures.
 */
using System.Reflection;
using Orvantis.Dev.SdkSample;

namespace Orvantis.Desktop.Tests;

public class SdkSampleTests
{
    [Fact]
    public void Each_visit_to_the_sample_holds_one_set_of_ad_handlers_on_the_sdk()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"), typeof(Sample).Assembly);
        app.Open<Sample>();
        app.Taps("Set Player Id");
        // The count comes from reflection over the SDK's private delegate fields and takes only
        // handlers whose target is a Sample, so other subscribers do not disturb it.
        Assert.Equal(19, SampleAdHandlers());

        // Were each visit to leave its handlers behind, the count after three more would be 76
        // instead of 19.
        for (var visit = 0; visit < 3; visit++)
            app.Taps("Other", "Load Scene Two", "Back to Sample", "Set Player Id");

        Assert.Equal(19, SampleAdHandlers());
        app.Taps("Other", "Load Scene Two");
        // Checked in the other scene, before any return, to show that leaving alone removes the
        // handlers.
        Assert.Equal(0, SampleAdHandlers());
    }

    [Fact]
    public void A_deep_link_is_reported_once_however_often_the_sample_was_left_and_entered_again()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"), typeof(Sample).Assembly);
        app.Open<Sample>();
        app.Taps("Set Player Id");
        for (var visit = 0; visit < 3; visit++)
            app.Taps("Other", "Load Scene Two", "Back to Sample", "Set Player Id");

        KestruneSDK.Instance.HandleDeepLinkExternal("ks.sample://hello/world|direct");
        app.Step(0);

        // A handler surviving from an earlier visit would log the same link again, and Single
        // fails on two entries as well as on none.
        Assert.Single(
            app.Scope.Logged,
            entry => entry.Message.StartsWith("[DeepLinks] Got deep link\n", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void An_inbox_row_stays_until_its_own_delete_and_a_new_message_adds_one()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"), typeof(Sample).Assembly);
        app.Open<Sample>();
        app.Taps("Set Player Id", "Inbox", "Deliver a Message", "Deliver a Message", "Mark Read");
        // Of the two delivered messages one was marked read, so one row offers "Mark Read" and the
        // other shows "Read".
        Assert.Equal(["Mark Read", "Read"], Captions("Read", "Mark Read").Order(StringComparer.Ordinal));

        app.Taps("Delete");
        // Three messages delivered and one deleted leave two rows; a count of three would mean the
        // deleted one had been rebuilt.
        app.Taps("Deliver a Message");

        // The deleted row does not come back with the new message's.
        Assert.Equal(2, Stage.FindAll<SampleInboxMessage>().Count(row => !row.IsDestroyed));
    }

    [Fact]
    public void The_remote_group_reaches_the_panel_twice_and_a_message_picture_is_sized_by_its_pixels_per_unit()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"), typeof(Sample).Assembly);
        app.ExpectedErrors.Add("[Remote Group]: ");
        app.Open<Sample>();
        app.Taps("Set Player Id", "Resources", "Remote Group");

        var panel = Stage
            .FindAll<ScrollingLabel>()
            .Single(label => label.Text.Contains("[KestruneSDK] SDK version", StringComparison.Ordinal))
            .Text;
        // Split returns one piece more than there are matches, so two matches give three pieces.
        Assert.Equal(2, panel.Split("[Remote Group]: {}\n").Length - 1);

        var path = Path.Combine(app.Scope.Folder, "picture.png");
        File.WriteAllBytes(path, new PixelBuffer(40, 20).EncodePng());
        var message = new InboxMessage("m1", "Hello", "", 0) { ImagePath = path };
        // The size is pixels times 100 divided by pixels per unit: 40 by 20 at 50 gives 80 by 40,
        // and at 100 stays 40 by 20.
        Assert.Equal(
            (new Vector2(80, 40), new Vector2(40, 20)),
            (Sample.LoadMessageSprite(message, 50)!.Size, Sample.LoadMessageSprite(message, 100)!.Size)
        );
        // A path to a missing file and an empty path both have to give null, not an exception.
        Assert.Null(Sample.LoadMessageSprite(message with { ImagePath = path + ".gone" }, 100));
        Assert.Null(Sample.LoadMessageSprite(message with { ImagePath = "" }, 100));
    }

    /// <summary>
    /// Collects the button captions on live inbox rows, keeping only those asked for. Children
    /// without a button yield null, which OfType drops, and repeated captions are kept so that
    /// callers can count them.
    /// </summary>
    static List<string> Captions(params string[] shown) =>
        [
            .. Stage
                .FindAll<SampleInboxMessage>()
                .Where(row => !row.IsDestroyed)
                .SelectMany(row => row.Node.Children)
                .Select(child => child.Get<ZKButton>()?.Caption.Text)
                .OfType<string>()
                .Where(shown.Contains),
        ];

    // The handlers of sample screens on the SDK's ad events. Of the nineteen, the offerwall's failure to fetch
    // credits is never raised and keeps no handler.
    static int SampleAdHandlers() =>
        typeof(KestruneSDK)
            .GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(field =>
                field.Name.StartsWith("On", StringComparison.Ordinal)
                && (
                    field.Name.Contains("Ad", StringComparison.Ordinal)
                    || field.Name.Contains("Offerwall", StringComparison.Ordinal)
                )
            )
            .Select(field => field.GetValue(KestruneSDK.Instance) as Delegate)
            .SelectMany(handlers => handlers?.GetInvocationList() ?? [])
            .Count(handler => handler.Target is Sample);
}
