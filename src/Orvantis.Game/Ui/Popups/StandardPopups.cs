namespace Orvantis.Game.Ui;

/// <summary>The layouts of the model's plain popups. A special layout can start from one of these and add to it.</summary>
public sealed class StandardPopups : IPopupLayout<PopupRequest>, IPopupLayout<PagedPopup>
{
    static readonly Vector2 LongMessageSize = new(480, 210);
    const int LongMessageLength = 260;

    public static OVPopup Message(PopupRequest request)
    {
        var size = request.Size ?? (request.Text.Length > LongMessageLength ? LongMessageSize : null);
        return Tinted(OVPopup.Create(request.Title, request.Text, request.Image, size, growForSummary: true), request);
    }

    /// <param name="overrideScrollView">Whether the summary scrolls at one size, for a long text.</param>
    public static OVPermissionPopup Question(QuestionPopup request, bool overrideScrollView = false) =>
        Question(request, request.Yes, request.No, request.Cancel, overrideScrollView);

    /// <inheritdoc cref="Question(QuestionPopup, bool)"/>
    public static OVPermissionPopup Question(
        PopupRequest request,
        PopupAnswer yes,
        PopupAnswer? no = null,
        PopupAnswer? cancel = null,
        bool overrideScrollView = false
    )
    {
        var popup = Tinted(
            OVPermissionPopup.Create(
                request.Title,
                request.Text,
                request.Image,
                request.Size,
                growForSummary: true,
                overrideScrollView
            ),
            request
        );
        Bind(popup.yesButton, yes, popup.setYesBlock);
        if (no is null)
            popup.hideNoButton();
        else
            Bind(popup.noButton, no, popup.setNoBlock);

        // The tutorial hides the refusal, which would leave a question that cannot be accepted with no way out.
        if (no is not null && !yes.Enabled)
            popup.showNoButton();
        if (cancel is not null)
            Bind(popup.addCancelButton(), cancel, popup.setCancelBlock);
        return popup;
    }

    ZKPopupView IPopupLayout<PopupRequest>.Build(PopupRequest request) =>
        request as QuestionPopup is { } question ? Question(question)
        : request.Answers.ToList() is [var yes, .. var rest]
            ? Question(request, yes, rest.ElementAtOrDefault(0), rest.ElementAtOrDefault(1))
        : Message(request);

    ZKPopupView IPopupLayout<PagedPopup>.Build(PagedPopup request) => Tinted(PagedPopupView.Create(request), request);

    static void Bind(ZKButton button, PopupAnswer answer, Action<Action?> setBlock)
    {
        button.Titled(answer.Caption).setEnabled(answer.Enabled);
        setBlock(answer.Choose);
        // The world may raise a popup at any moment, and answering it is not what the tutorial is pointing at.
        button.InitForTutorial();
    }

    static T Tinted<T>(T popup, PopupRequest request)
        where T : TitledPopup
    {
        popup.imageView.Color = request.ImageTint ?? Color.White;
        return popup;
    }
}
