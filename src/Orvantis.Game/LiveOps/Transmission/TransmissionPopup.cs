/*
 * Runs a timed message scene in a popup and reports through a callback whether it played to the
 * end. Play stores the callback, builds the view and shows it; from then on OnUpdate adds up frame
 * time and hands Display a single fraction, from which the scene, text, bar and status line are
 * all drawn. Running out of time, cancelling and closing all go through End, while destruction
 * answers from OnDestroy. The stored callback is the shared state that tells these paths whether
 * an answer is still owed.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.LiveOps;

/// <summary>A few seconds in which a dish pulls a message out of the noise. The player may break it off.</summary>
public sealed class TransmissionPopup : ZKPopupView
{
    public const float Seconds = 6;

    const float Width = 480;
    const float Height = 292;
    const float SceneHeight = 170;
    const float Margin = 14;
    const float ButtonWidth = 104;

    // The stages, as fractions of the whole. The rest is left for reading.
    const float LockedAt = 0.22f;
    /// <summary>
    /// Decoding fills the span between the two marks: of 6 seconds, it runs from about 1.3 to about
    /// 4.1, and the last 1.9 show the whole message.
    /// </summary>
    const float DecodedAt = 0.68f;

    static readonly string[] Messages =
    [
        Key("Freighter Long Patience to colony: we have a spare crate and no room for it. Look up."),
        Key("Survey team four here. We watched your first clouds form. Nobody spoke for an hour."),
        Key("The schoolchildren on Ceres have voted yours their favorite world. A parcel follows."),
        Key("Relay Nine, still awake out here. Your lights are visible from my window now."),
        Key("The board has read your report twice, and has decided to be generous."),
        Key("Ice hauler Marguerite, passing through. Save us a place by the sea when you have one."),
        Key("From all of us at the seed vault: plant something for us. Supplies are on their way."),
        Key("An old probe has woken after ninety years, with one thing to say: keep going."),
    ];

    /// <summary>
    /// Null once End has taken it, which also stops OnUpdate and leaves OnDestroy nothing to
    /// report.
    /// </summary>
    Action<bool>? _ended;
    SignalScene _scene = null!;
    Label _status = null!;
    Label _message = null!;
    Image _progress = null!;
    float _elapsed;
    /// <summary>
    /// The key of the status line now shown, before translation, so that Display can tell when the
    /// stage changes.
    /// </summary>
    string? _stage;

    /// <param name="ended">Called once, with whether the whole transmission was received.</param>
    public static void Play(Action<bool> ended)
    {
        var popup = Node.With<TransmissionPopup>();
        popup._ended = ended;
        popup.initWithSize(Width, Height);
        popup.setDismissable(false);
        popup.Build();
        popup.show();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_ended is null)
            return;
        _elapsed += Frame.DeltaTime;
        Display(Math.Min(_elapsed / Seconds, 1));
        if (_elapsed >= Seconds)
            End(received: true);
    }

    // A change of scene takes the popup away without closing it.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Posted rather than called here, so the listener runs later on the main thread and not in
        // the middle of the teardown.
        if (_ended is { } ended)
            MainThread.Post(() => ended(false));
    }

    void Build()
    {
        _scene = UIKit.addView(0, 0, Width, SceneHeight, popupView).Add<SignalScene>();
        var title = UIKit
            .addLabel(Margin, 10, 300, 20, popupView)
            .Styled(
                Prompts.Upper(stringForKey("Incoming Transmission")),
                14,
                Color.White,
                TextAlignment.MiddleLeft,
                UIKit.RegularFont
            );
        title.LetterSpacing = 12;

        UIKit.addPanel(0, SceneHeight, Width, 2, popupView, UIKit.Glow.WithAlpha(0.2f));
        _progress = UIKit.addPanel(0, SceneHeight, 0, 2, popupView, UIKit.Glow);
        // The frame count modulo the number of messages picks one, so the index stays in range if
        // the list grows or shrinks.
        _message = UIKit
            .addLabel(2 * Margin, SceneHeight + 12, Width - 4 * Margin, 62, popupView)
            .Styled(stringForKey(Messages[Frame.Count % Messages.Length]), 15, Color.White, font: UIKit.LightFont);

        var footer = Height - Margin - 26;
        _status = UIKit
            .addLabel(Margin, footer, Width - ButtonWidth - 3 * Margin, 26, popupView)
            .Styled("", 11, alignment: TextAlignment.MiddleLeft, font: UIKit.RegularFont);
        BackAction = () => End(received: false);
        UIKit
            .addOVButton(Width - Margin - ButtonWidth, footer, ButtonWidth, 26, popupView)
            .Titled(stringForKey("Cancel"), BackAction);
        // Dismissal can come from outside End, so closing counts as breaking off too. After a full
        // transmission this changes nothing, because End has already emptied the callback.
        Closed += BackAction;
        Display(0);
    }

    /// <summary>
    /// Takes progress from 0 to 1. At 2.7 seconds it is 0.45, so decoded is (0.45 - 0.22) / 0.46 =
    /// 0.5: half of the characters show, and clarity is 0.45 / 0.68, about 0.66.
    /// </summary>
    void Display(float progress)
    {
        var decoded = Math.Clamp((progress - LockedAt) / (DecodedAt - LockedAt), 0, 1);
        var color = decoded < 1 ? UIKit.Glow : SignalScene.LockedColor;
        _scene.Display(_elapsed, clarity: Math.Min(progress / DecodedAt, 1), color);
        _message.VisibleCharacters = (int)(decoded * _message.Text.Length);
        _progress.Node.setWidth(progress * Width);
        _progress.Color = _status.Color = color;

        var stage = decoded switch
        {
            <= 0 => Key("Acquiring signal..."),
            < 1 => Key("Decoding..."),
            _ => Key("Message received. Confirming..."),
        };
        // The text is looked up and set only when the stage changes, not on each frame. The first
        // call finds null here and so sets it.
        if (stage != _stage)
            _status.Text = stringForKey(_stage = stage);
    }

    /// <summary>
    /// The callback is taken out before the popup is dismissed, so a second call, such as one
    /// raised by the closing itself, finds null and the listener is not told twice.
    /// </summary>
    void End(bool received)
    {
        (var ended, _ended) = (_ended, null);
        dismissPopupAnimated(true);
        ended?.Invoke(received);
    }
}
