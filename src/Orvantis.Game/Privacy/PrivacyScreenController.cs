/*
 * Fills the page handed to AddTo with three legal buttons, the personalized ads box and a hidden
 * explanation. The box goes through OnPersonalizedAdsToggle, which writes a refusal to
 * ConsentHelper.AdTargeting directly but puts an acceptance through a question first. The sale
 * button asks or merely informs, depending on whether AppSettings gives an address. The info
 * button shows the explanation, and ShownWhileSelected hides it again.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Privacy;

/// <summary>The control panel's privacy page: the legal texts, and the answer about personalized ads.</summary>
public static class PrivacyScreenController
{
    const float Margin = 20;
    const float Gap = 10;
    const float RowHeight = 32;

    public static void AddTo(Node page)
    {
        // Three columns share what two margins and two gaps leave: a page 360 wide gives (360 - 40
        // - 20) / 3 = 100, with columns at 20, 130 and 240.
        var width = (page.width() - 2 * Margin - 2 * Gap) / 3;
        (string Caption, Action Tapped)[] buttons =
        [
            (LegalText.Terms.Title, ControlPanelManager.Instance.TappedTermsOfService),
            (LegalText.Privacy.Title, ControlPanelManager.Instance.TappedPrivacyPolicy),
            (Key("Do Not Sell My Data"), OnDontSellDataClick),
        ];
        foreach (var (column, (caption, tapped)) in buttons.Index())
            UIKit.setLabelSize(
                UIKit
                    .addOVButton(Margin + column * (width + Gap), 16, width, RowHeight, page)
                    .Titled(stringForKey(caption), tapped)
                    .Caption,
                13
            );

        // Only the age answer decides whether the question may be answered at all.
        Log.Info("ConsentHelper.Age13OrAbove.Value " + ConsentHelper.Age13OrAbove.Value);
        // On a page 360 wide this is 320: the box runs from 20 to 298 and the info button from 308
        // to 340.
        var inner = page.width() - 2 * Margin;
        var toggle = CheckBox.Add(
            new(Margin, 62, inner - RowHeight - Gap, RowHeight),
            page,
            stringForKey("Personalized Ads")
        );
        // The stored answer goes in before the handler is attached, so filling the box cannot set
        // off the question.
        toggle.IsOn = ConsentHelper.AdTargeting;
        toggle.SetAvailable(AgeGate.olderThan13);
        toggle.Clicked += () => OnPersonalizedAdsToggle(toggle);

        // Chosen once, while the page is built; a later change of the age answer does not reach
        // this text.
        var explanation = AgeGate.olderThan13
            ? stringForKey(
                "The game's transmissions hold no advertising. This answer matters only if an advertising service is ever connected, and rewards are the same either way."
            )
            : stringForKey("Personalized ads are always off for players under 13.");
        var info = UIKit
            .addLabel(Margin, 96, inner, 42, page)
            .Styled(explanation, 11, alignment: TextAlignment.UpperLeft, font: UIKit.LightFont);
        info.Node.Active = false;
        var infoButton = UIKit
            .addOVButton(Margin + inner - RowHeight, 62, RowHeight, RowHeight, page)
            .Titled("i", OnInfoClick);
        infoButton.Node.Name = "PersonalizedAdsInfo";
        // Without a keeper, a press on the info button would hide the text while it is showing.
        info.Node.Add<ShownWhileSelected>().Keeper = infoButton.Node;

        void OnInfoClick() => info.Node.Active = true;
    }

    /// <summary>A no counts at once. A yes counts, and shows, only when it is confirmed.</summary>
    static void OnPersonalizedAdsToggle(CheckBox toggle)
    {
        if (!toggle.IsOn)
        {
            ConsentHelper.AdTargeting.Value = false;
            return;
        }
        // The box goes back to off before the question appears, so Cancel leaves it off and stores
        // nothing. This relies on setting IsOn in code not raising Clicked; otherwise Allow would
        // ask again.
        toggle.IsOn = false;
        Presenter.Show(
            new QuestionPopup(
                stringForKey("Personalized Ads"),
                stringForKey(
                    "May an advertising service, if one is connected, use what it knows about you to choose its ads?"
                ),
                new(stringForKey("Allow"), OnAcceptAds),
                new(stringForKey("Cancel"))
            )
        );

        void OnAcceptAds() => toggle.IsOn = ConsentHelper.AdTargeting.Value = true;
    }

    static void OnDontSellDataClick()
    {
        var title = stringForKey("Do Not Sell My Data");
        Presenter.Show(
            AppSettings.GetAddress("doNotSellAddress") is { } address
                ? new QuestionPopup(
                    title,
                    stringForKey("Open the page where you can ask the publisher not to sell your personal data?"),
                    new(stringForKey("Confirm"), OnReallyDontSellDataClick),
                    new(stringForKey("Cancel"))
                )
                : new MessagePopup(
                    title,
                    stringForKey(
                        "Orvantis does not sell your data, and no publisher's request page is set for this copy of the game."
                    )
                )
        );
    }

    static void OnReallyDontSellDataClick()
    {
        // Looked up again on confirmation, so nothing opens if the address is gone by then.
        if (AppSettings.GetAddress("doNotSellAddress") is { } address)
            Links.Open(address);
    }

    /// <summary>Hides its node as soon as the player presses anything but the keeper.</summary>
    sealed class ShownWhileSelected : Component
    {
        public Node? Keeper;

        protected override void OnUpdate()
        {
            if (!Mouse.WentDown)
                return;
            // Climbs from the node under the pointer, so a press on anything inside the keeper
            // counts as the keeper. A press that hits nothing skips the loop and hides the text.
            for (var node = Canvas.HitTest(Mouse.Position)?.Node; node is not null; node = node.Parent)
                if (node == Keeper)
                    return;
            Node.Active = false;
        }
    }
}
