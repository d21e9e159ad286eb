/*
 * Pairs the name of each sample popup with an action that opens it, so nothing is built or shown
 * until a caller runs that action. Popups that need a single expression are built and handed to
 * Presenter inside their lambda, while the two that take several steps have methods of their own
 * below the list.
 */
namespace Orvantis.Dev.Gallery;

/// <summary>One of each popup of the view toolkit, by name.</summary>
internal static class PopupGallery
{
    const string Text = WidgetGallery.Paragraph;

    public static readonly (string Name, Action Open)[] All =
    [
        (
            "message",
            () => Presenter.Show(new MessagePopup("First Clouds", Text) { Image = "Zone_3", ImageTint = UIKit.Glow })
        ),
        (
            "long-message",
            () => Presenter.Show(new MessagePopup("Weather Report", string.Concat(Enumerable.Repeat(Text, 9))))
        ),
        (
            "question",
            () =>
                Presenter.Show(
                    new QuestionPopup(
                        "Seed the Clouds?",
                        Text,
                        new("Seed Them"),
                        new("Wait"),
                        new("Buy Rain", Enabled: false)
                    )
                    {
                        Image = "Zone_4",
                    }
                )
        ),
        ("pages", () => Presenter.Show(new PagedPopup("Field Notes", [Text, Text]) { Image = "Zone_0" })),
        ("columns", OpenColumns),
        ("tutorial", OpenTutorial),
    ];

    static void OpenColumns()
    {
        var popup = OVPermissionPopup.Create("Compare Worlds", "Mars\nCold\nThin air", size: new(375, 170));
        popup.AddSecondColumn("Venus\nScorching\nCrushing air");
        popup.show();
    }

    static void OpenTutorial()
    {
        var box = Node.With<OVMultipleMessagePopup>();
        // The highlight is the frame of the "OVButton" found on the stage, measured in the safe
        // area's canvas. A screen with such a button has to be open first, because nothing here
        // creates one.
        var target = Stage.Find("OVButton")!.FrameIn(UIKit.GetCanvas(UIKit.SafeAreaName));
        box.tutorialMultiStepWithTitleAndMessageAndHighlightFrame(
            "Welcome",
            [Text],
            target,
            OVMultipleMessagePopup.FramePosition.BottomRight
        );
    }
}
