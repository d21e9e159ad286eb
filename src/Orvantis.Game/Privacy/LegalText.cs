/*
 * Holds the built-in terms and privacy policy and serves them in two ways. Show prefers a web page
 * named in the settings and falls back to a scrolling popup, while LegalResources hands the same
 * built-in text to a caller that asks by resource name. Titles and paragraphs are stored as keys
 * and translated on each use, so both ways follow the current language.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Privacy;

/// <summary>A legal text that ships with the game. An address in the settings takes its place.</summary>
public sealed record LegalText(string Title, string AddressSetting, string[] Paragraphs)
{
    /// <summary>
    /// Each English sentence is itself the key that Text looks up, so rewording one here also
    /// changes the key that its translations must be filed under.
    /// </summary>
    public static readonly LegalText Terms = new(
        Key("Terms of Service"),
        "termsAddress",
        [
            Key(
                "Orvantis is a game for one player. You may play it as much as you like, and keep, copy and share the worlds and pictures that you make with it."
            ),
            Key(
                "Credits, Zorvane Points, governor cards and everything else in the game are part of the game. They cannot be bought with money or exchanged for it."
            ),
            Key(
                "Your saved games are files on your own computer. The game keeps backups of them, but it cannot bring back a disk that has failed, so keep a copy of any world that you would miss."
            ),
            Key(
                "The game comes as it is, with no warranty beyond what the law gives you. If you connect it to someone's server, their terms apply to that server."
            ),
            Key(
                "By accepting these terms you agree to the handling of data that the Privacy Policy describes. If you are a child, please read both with a parent or guardian."
            ),
        ]
    );

    /// <summary>
    /// These paragraphs make promises about what the game stores and sends. A change to data
    /// handling elsewhere has to be matched here, and in the translations.
    /// </summary>
    public static readonly LegalText Privacy = new(
        Key("Privacy Policy"),
        "privacyAddress",
        [
            Key(
                "As it is installed, Orvantis sends nothing anywhere. Your saved games, your settings and a random player number stay in its data folder on this computer. Deleting that folder erases them."
            ),
            Key("Your date of birth is used only to tell whether you are 13 or older. The date itself is never sent."),
            Key(
                "The game contacts a server only if its address is entered in the file settings.json. That server can then receive the random numbers that identify this installation, your system's version, language and country, your answers to the privacy questions, what happens in your games, error reports, and any message that you write to support."
            ),
            Key("Cloud Save copies your games to a folder that you choose, and nowhere else."),
            Key(
                "The transmissions that offer rewards are part of the game. They hold no advertising and learn nothing about you. Your answer about personalized ads is kept in case an advertising service is ever connected, and you can change it in the Control Panel."
            ),
        ]
    );

    /// <summary>The whole text, in the player's language.</summary>
    public string Text => string.Join("\n\n", Paragraphs.Select(paragraph => stringForKey(paragraph)));

    public void Show()
    {
        // The built-in text is skipped only if an address is set and the browser really opened it;
        // with no address, or a failed launch, the popup below appears.
        if (AppSettings.GetAddress(AddressSetting) is { } address && Links.Open(address))
            return;
        var text = Text;
        var popup = OVPopup.Create(stringForKey(Title), text, size: new(560, 330));
        popup.summaryLabel.Styled(text, 12, Color.White, TextAlignment.UpperLeft);
        // A long text is read by scrolling, so its way out is a button of its own rather than a tap on it.
        var bar = popup.titleBar;
        // A square as wide as the bar is high, set against the bar's right end.
        var close = UIKit
            .addButton(bar.width() - bar.height(), 0, bar.height(), bar.height(), bar)
            .Named("closeButton")
            .Titled("X", () => popup.dismissPopupAnimated(true));
        UIKit.setLabelSize(close.Caption, 16);
        // The title gives up the button's width on both sides, not just the right, and so stays
        // centred. In a bar 560 wide and 40 high it runs from 40 to 520, where the button begins.
        popup.titleLabel.Node.setLeft(bar.height());
        popup.titleLabel.Node.setWidth(bar.width() - 2 * bar.height());
        popup.show();
    }
}

/// <summary>The legal texts that ship with the game, by the names the publisher's SDK asks for.</summary>
public sealed class LegalResources : ITextResources
{
    /// <summary>
    /// Gives the paragraphs without their title, separated by blank lines, and does not look at the
    /// address setting. An unknown name gives null.
    /// </summary>
    public string? Read(string name) =>
        name switch
        {
            ConsentHelper.PrivacyResource => LegalText.Privacy.Text,
            ConsentHelper.TermsResource => LegalText.Terms.Text,
            _ => null,
        };
}
