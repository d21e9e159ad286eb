using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.ControlPanel;

/// <summary>Links to the studio's other work and to the places where players meet.</summary>
public sealed class ConnectRazidirTable : OVBaseTableViewController
{
    static readonly Section[] Sections =
    [
        new(
            Key("Featured"),
            Key("Related products and merchandise."),
            "Icon_Outpost",
            [
                new(
                    Key("The Brenvik Podcast"),
                    "podcast",
                    "Link_Voice",
                    Key("Talks on space, science and making games.")
                ),
                new(
                    Key("Orvantis Soundtrack"),
                    "soundtrack",
                    "Link_Music",
                    Key("Take the music of your worlds with you.")
                ),
                new(Key("Become a Supporter"), "supporters", "Link_Heart", Key("Help us build what comes next.")),
            ]
        ),
        new(
            Key("Social Networks"),
            Key("Official social media pages for Orvantis."),
            "Zone_5",
            [
                new(Key("Discord"), "discord", "Link_Chat"),
                new(Key("Facebook"), "facebook", "Zone_5"),
                new(Key("Instagram"), "instagram", "Icon_Camera"),
                new(Key("Twitter"), "twitter", "Link_Chat"),
                new(Key("Reddit"), "reddit", "Link_Chat"),
                new(Key("Twitch"), "twitch", "Link_Video"),
            ]
        ),
        new(
            Key("Fan Communities"),
            Key("Unofficial communities created by the players."),
            "Zone_5",
            [
                new(Key("Players' Group"), "playersGroup", "Link_Chat"),
                new(Key("Orvantis Wiki"), "wiki", "Link_Book", Key("Guides and figures, gathered by players.")),
            ]
        ),
        new(
            Key("Brenvik Entertainment"),
            Key("The indie development company behind Orvantis."),
            "Icon_Brenvik_Flat",
            [
                new(Key("Official Website"), "studioWebsite", "Link_World"),
                new(Key("Video Channel"), "studioVideo", "Link_Video"),
                new(Key("Facebook"), "studioFacebook", "Zone_5"),
                new(Key("Instagram"), "studioInstagram", "Icon_Camera"),
                new(Key("Twitter"), "studioTwitter", "Link_Chat"),
            ]
        ),
        new(
            Key("Dario Velmont"),
            Key("Founder of Brenvik and creator of Orvantis."),
            "Icon_DarioVelmont",
            [
                new(Key("Instagram"), "founderInstagram", "Icon_Camera"),
                new(Key("Twitter"), "founderTwitter", "Link_Chat"),
            ]
        ),
    ];

    public static void Fill(Node area) =>
        Node.With<ConnectRazidirTable>().SetupTableView(0, 0, area.width(), area.height(), area);

    public override int GetNumberOfSectionsForTableView(TableView tableView) => Sections.Length;

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        Sections[section].Entries.Length + 1;

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        var section = Sections[indexPath.section];
        if (indexPath.row == 0)
            return DequeueCell<SectionHeaderCell>(indexPath)
                .Showing(section.Icon, stringForKey(section.Title), stringForKey(section.Subtitle));

        var entry = section.Entries[indexPath.row - 1];
        var cell = DequeueCell(indexPath);
        cell.Node.addOutline();
        cell.SetIcon(Sprite.Load(entry.Icon));
        cell.icon.Color = UIKit.Glow;
        cell.title.Text = stringForKey(entry.Title);
        cell.subtitle.Text = entry.Subtitle is { } subtitle
            ? stringForKey(subtitle)
            : AppSettings.GetAddress(entry.Setting) ?? stringForKey("No address has been set for this page.");
        return cell;
    }

    public override void didSelectRowInTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        if (indexPath.row == 0)
            return;
        var entry = Sections[indexPath.section].Entries[indexPath.row - 1];
        AnalyticsController.Instance.LogCustom(
            "PROMOTION: Connect Tapped",
            new()
            {
                ["Link Tapped"] = entry.Title,
                ["Days Installed"] = (Clock.UtcNow - OVArchiver.firstInstalled()).TotalDays,
                ["Language"] = SystemLanguage(),
            }
        );
        OutsidePages.Open(entry.Setting);
    }

    sealed record Section(string Title, string Subtitle, string Icon, Entry[] Entries);

    sealed record Entry(string Title, string Page, string Icon, string? Subtitle = null)
    {
        public string Setting => Page + "Address";
    }
}
