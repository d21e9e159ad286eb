/*
 * Each request type is matched to its own Build, which has StandardPopups make the whole popup and
 * then alters at most the summary's alignment.
 */
namespace Orvantis.Game.Ui;

/// <summary>The model's popups that differ from the standard ones by a touch.</summary>
internal sealed class MessageLayouts : IPopupLayout<EventPopup>, IPopupLayout<CentredMessagePopup>
{
    public ZKPopupView Build(EventPopup request)
    {
        var popup = StandardPopups.Question(request);
        if (request.CentresText)
            popup.summaryLabel.Alignment = TextAlignment.MiddleCenter;
        return popup;
    }

    /// <summary>
    /// True whatever the request holds; CentredMessagePopup has no such member here, so the
    /// interface's default answers for it.
    /// </summary>
    public bool OpensBehind(EventPopup request) => true;

    public ZKPopupView Build(CentredMessagePopup request)
    {
        var popup = StandardPopups.Message(request);
        popup.summaryLabel.Alignment = TextAlignment.MiddleCenter;
        return popup;
    }
}
