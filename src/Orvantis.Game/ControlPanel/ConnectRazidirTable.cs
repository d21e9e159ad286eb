using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.ControlPanel;

/// <summary>Links to the studio's other work and to the places where players meet, a section to each list.</summary>
public sealed class ConnectRazidirTable
    : IRazidirTableDataController,
        IRazidirTableResponder,
        IRazidirTableSpacingController
{
    const float RowHeight = 44;
    const float Indent = 40;
    const string FounderPortrait = "Icon_DarioVelmont";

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

    public List<Entry> merchArray { get; } = Sections[0].Entries;
    public List<Entry> socialArray { get; } = Sections[1].Entries;
    public List<Entry> fansArray { get; } = Sections[2].Entries;
    public List<Entry> brenvikArray { get; } = Sections[3].Entries;
    public List<Entry> darioArray { get; } = Sections[4].Entries;

    /// <summary>Fills the area with the page's table.</summary>
    public static RazidirTable Fill(Node area)
    {
        var connect = new ConnectRazidirTable();
        var table = Razidir.AddVerticalTable(ScreenPosition.Fill, connect, connect, area);
        table.SetBackground(Color.Clear);
        table.ReloadTable();
        ScrollBar.AddTo(table.scrollView);
        return table;
    }

    public int NumberOfSections(RazidirTable table) => Sections.Length;

    public int NumberOfCellsInSection(RazidirTable table, int section) => List(section).Count;

    public Vector2 SizeOfCells(RazidirTable table, int section) => new(table.Node.Width(), RowHeight);

    public Vector2 SizeOfHeader(RazidirTable table, int section) => new(table.Node.Width(), RowHeight);

    public RazidirTableCell PopulateHeaderForSection(RazidirTable table, int section, RazidirTableCell header)
    {
        var (title, subtitle, icon, _) = Sections[Math.Min(section, Sections.Length - 1)];
        header.SetBackground(Color.Clear);
        // The founder's portrait is a photograph, and keeps its own colours.
        header.AddImage(icon).Color = icon == FounderPortrait ? Color.White : UIKit.Glow;
        header.AddTitle(stringForKey(title)).Color = UIKit.Glow;
        header.AddSubtitle(stringForKey(subtitle)).Color = UIKit.Glow;
        return header;
    }

    public RazidirTableCell PopulateCellAtIndexPath(RazidirTable table, IndexPath indexPath, RazidirTableCell cell)
    {
        var entry = List(indexPath.section)[indexPath.id];
        cell.AddImage(entry.Icon).Color = UIKit.Glow;
        cell.AddTitle(stringForKey(entry.Title));
        cell.AddSubtitle(
            entry.Subtitle is { } subtitle
                ? stringForKey(subtitle)
                : AppSettings.GetAddress(entry.Setting) ?? stringForKey("No address has been set for this page.")
        );
        foreach (var part in new Node?[] { cell.image?.Node, cell.title?.Node, cell.subtitle?.Node })
            part?.SetLeft(part.Left() + Indent);
        cell.AddOutline(UIKit.Glow);
        return cell;
    }

    public void DidSelectCellAtIndexPath(RazidirTable table, IndexPath indexPath)
    {
        var entry = List(indexPath.section)[indexPath.id];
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

    /// <summary>A section past the last shows the founder's pages.</summary>
    List<Entry> List(int section) =>
        section switch
        {
            0 => merchArray,
            1 => socialArray,
            2 => fansArray,
            3 => brenvikArray,
            _ => darioArray,
        };

    sealed record Section(string Title, string Subtitle, string Icon, List<Entry> Entries);

    /// <param name="Page">Begins the name of its address setting.</param>
    public sealed record Entry(string Title, string Page, string Icon, string? Subtitle = null)
    {
        public string Setting => Page + "Address";
    }
}
