using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Privacy;

/// <summary>
/// Makes the label on the same node say, in the player's language, that playing accepts the terms and the privacy
/// policy, with a link to each. A link shows its text as <see cref="LegalText.Show"/> does.
/// </summary>
public sealed class SetHyperlinks : Component
{
    static readonly LegalText[] Texts = [LegalText.Terms, LegalText.Privacy];

    // Each language words the sentence, and the names of the texts in it, for itself. A link's id is the setting that
    // holds the address of its text.
    public static string Sentence =>
        stringForKey(
            "By playing, you accept the <link=termsAddress>Terms of Service</link> and the <link=privacyAddress>Privacy Policy</link>."
        );

    protected override void OnCreate()
    {
        var label = Node.Get<Label>() ?? throw new InvalidOperationException($"{Node} has no label.");
        label.Text = Sentence;
        Node.Add(new OpenHyperlinksWithHighlights { highlightOnHover = true }).openLink = id =>
            Texts.FirstOrDefault(text => text.AddressSetting == id)?.Show();
    }
}
