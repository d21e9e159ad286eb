using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.ControlPanel;

/// <summary>The popup of settings and ways out of the game, with a row of tabs over one page at a time.</summary>
public sealed class ControlPanelPopup : OVPopup
{
    /// <summary>The panel's object, by which other code finds it.</summary>
    public const string ObjectName = "73451";

    const float Width = 560;
    const float Height = 300;
    const float TabsTop = 35;
    const float TabsHeight = 30;
    const float TabWidth = Width / 5;
    const float TabCaptionSize = 13;

    // Room between a tab's caption and its outline, and between the row of tabs and the panel's edges.
    const float TabPadding = 6;
    const float TabRowMargin = 12;
    const float PageTop = 75;
    const float RowStep = 44;
    const float CancelTop = 207;
    const float ButtonHeight = 34;
    const float LargeCaption = 19;
    const float Column = (Width - 4 * Margin) / 3;

    static readonly string[] TabTitles = [Key("Main"), Key("Settings"), Key("Cloud Save"), Key("Privacy")];

    static ControlPanelManager Manager => ControlPanelManager.Instance;

    /// <summary>The tabs in screen order: Main, Settings, Cloud Save, Privacy. Each carries its page in its tag.</summary>
    public List<OVToggleButton> segmentedControl { get; } = [];

    /// <summary>The controls of the page on show, which the next page takes the place of.</summary>
    public List<Node> currentMenuObjects { get; private set; } = [];

    public static ControlPanelPopup Open()
    {
        var panel = Create<ControlPanelPopup>(stringForKey("Control Panel"), "", null, new(Width, Height));
        panel.Node.Name = ObjectName;
        panel.setTapToDismiss(false);
        panel.summaryLabel.Node.Active = panel.imageView.Node.Active = false;
        panel.AddTabs();
        panel.AddFooter();
        panel.AddHiddenCorners();
        panel.SetupMenu();
        panel.AddCloudId();
        panel.show();
        return panel;
    }

    void AddTabs()
    {
        string[] titles = [.. TabTitles.Select(title => stringForKey(title))];
        var width = TabWidthFor(titles);
        // Settings stands left of the middle, Main left of it, the other two to its right.
        float[] lefts = [Width / 2 - 2 * width, Width / 2 - width, Width / 2, Width / 2 + width];
        foreach (var (tag, title) in titles.Index())
        {
            var tab = UIKit.addToggleButton(lefts[tag], TabsTop, width, TabsHeight, popupView);
            var caption = tab.textLabel.Styled(title, TabCaptionSize);
            (caption.LetterSpacing, caption.TightestLetterSpacing, caption.Wrap) = (5, 0, false);
            caption.Node.Stretch(TabPadding, 0, TabPadding, 0);
            tab.Node.addOutline();
            tab.intTag = tag;
            tab.Clicked += () => controlChanged(tab);
            segmentedControl.Add(tab);
        }
        setIndexForSegmentControl(0, segmentedControl);
    }

    /// <summary>
    /// A fifth of the panel, or more where a caption needs it, to keep every caption on one line at its size with its
    /// letters closed up; never so wide that the row meets the panel's edges.
    /// </summary>
    static float TabWidthFor(IEnumerable<string> captions)
    {
        var style = new TextStyle(Font.Load(UIKit.LightFont), TabCaptionSize) { Wrap = false };
        var widest = captions.Max(caption => TextLayout.Measure(caption, style).X);
        return Math.Clamp(widest + 2 * TabPadding, TabWidth, (Width / 2 - TabRowMargin) / 2);
    }

    /// <summary>Shows the page of the tab that was clicked.</summary>
    public void controlChanged(OVToggleButton sender)
    {
        setIndexForSegmentControl(segmentedControl.IndexOf(sender), segmentedControl);
        currentMenuObjects.ForEach(control => control.Destroy());
        currentMenuObjects = [];
        switch (sender.intTag)
        {
            case 0:
                SetupMenu();
                break;
            case 1:
                SetupSettings();
                break;
            case 2:
                SetupCloudSettings();
                break;
            case 3:
                SetupPrivacy();
                break;
            default:
                Log.Error("Missing the case please add it");
                break;
        }
    }

    /// <summary>Lights the tab at the index, and only that one.</summary>
    public static void setIndexForSegmentControl(int index, List<OVToggleButton> segmentControl)
    {
        for (var i = 0; i < segmentControl.Count; i++)
            segmentControl[i].setIsToggled(i == index);
    }

    public void SetupMenu()
    {
        var store = UIKit
            .addOVButton(Width / 2 - 150, PageTop, 300, ButtonHeight, popupView)
            .Titled(stringForKey("Orvantis Store"), () => Manager.showStore(StorePage.Featured));

        var pause = AddButton(0, 1, PauseCaption(), Manager.togglePausedMode, LargeCaption);
        pause.Node.Listen(OVConstants.OVNotificationGamePaused, () => pause.Caption.Text = PauseCaption());
        currentMenuObjects =
        [
            store.Node,
            pause.Node,
            AddButton(1, 1, stringForKey("Switch Games"), Manager.SwitchGameTapped).Node,
            AddButton(2, 1, stringForKey("Connect"), Manager.ConnectTapped).Node,
            AddButton(0, 2, stringForKey("New Game"), Manager.returnToMainMenu).Node,
            AddButton(1, 2, stringForKey("Support"), Manager.GoToSupportSection, LargeCaption).Node,
        ];

        static string PauseCaption() =>
            CurrentGame.Value.paused ? stringForKey("Paused: ON") : stringForKey("Paused: OFF");
    }

    public void SetupSettings()
    {
        var music = AddButton(0, 1, SwitchCaption(MusicSwitch), () => { }, LargeCaption);
        music.Clicked += () => toggleMusicPlayback(music);
        var beeps = AddButton(1, 1, SwitchCaption(BeepsSwitch), () => { }, LargeCaption);
        beeps.Clicked += () => toggleBeeps(beeps);
        var ships = AddButton(2, 1, SwitchCaption(ShipsSwitch), () => { }, LargeCaption);
        ships.Clicked += () => toggleShips(ships);
        currentMenuObjects =
        [
            AddButton(0, 0, stringForKey("Language"), Manager.SelectLanguageTapped, LargeCaption).Node,
            AddButton(1, 0, stringForKey("Resolution"), Manager.SelectResolutionTapped, LargeCaption).Node,
            AddButton(2, 0, stringForKey("Clear Cache"), Manager.clearCacheTapped, LargeCaption).Node,
            music.Node,
            beeps.Node,
            ships.Node,
        ];
    }

    public void SetupCloudSettings() => CloudSavePage.Build(this, AddPage());

    public void SetupPrivacy() => PrivacyScreenController.AddTo(AddPage());

    // The two pages that other parts of the game lay out fill a view of their own, below the tabs.
    Node AddPage()
    {
        var page = UIKit.addView(0, PageTop, Width, CancelTop - PageTop - 4, popupView, "Page");
        currentMenuObjects = [page];
        return page;
    }

    static readonly Switch MusicSwitch = new(OVConstants.OVMusicPreferenceUDKey, Key("Music: ON"), Key("Music: OFF"));
    static readonly Switch BeepsSwitch = new(OVConstants.OVBeepsPreferenceUDKey, Key("Beeps: ON"), Key("Beeps: OFF"));
    static readonly Switch ShipsSwitch = new(OVConstants.OVSpaceshipsEnabledUDKey, Key("Ships: ON"), Key("Ships: OFF"));

    /// <summary>Music on or off; turning it on plays the next track.</summary>
    public static void toggleMusicPlayback(ZKButton sender)
    {
        Flip(sender, MusicSwitch);
        AudioController.Instance.PlayNextSong();
    }

    /// <summary>The click of buttons, on or off.</summary>
    public static void toggleBeeps(ZKButton sender) => Flip(sender, BeepsSwitch);

    /// <summary>Passing ships, on or off.</summary>
    public static void toggleShips(ZKButton sender) => Flip(sender, ShipsSwitch);

    sealed record Switch(string Setting, string On, string Off);

    static void Flip(ZKButton sender, Switch setting)
    {
        OVArchiver.Save(!OVArchiver.LoadBool(setting.Setting), setting.Setting);
        sender.Caption.Text = SwitchCaption(setting);
    }

    static string SwitchCaption(Switch setting) =>
        stringForKey(OVArchiver.LoadBool(setting.Setting) ? setting.On : setting.Off);

    ZKButton AddButton(int column, int row, string caption, Action tapped, float? captionSize = null)
    {
        var button = UIKit
            .addOVButton(Margin + column * (Column + Margin), PageTop + row * RowStep, Column, ButtonHeight, popupView)
            .Titled(caption, tapped);
        UIKit.setLabelFont(button.Caption, UIKit.LightFont);
        if (captionSize is { } size)
            UIKit.setLabelSize(button.Caption, size);
        return button;
    }

    void AddFooter()
    {
        var cancel = UIKit
            .addOVButton(Width / 4, CancelTop, Width / 2, ButtonHeight, popupView)
            .Titled(stringForKey("Cancel"), dismissPopup);
        UIKit.setLabelFont(cancel.Caption, UIKit.LightFont);
        UIKit.setLabelSize(cancel.Caption, LargeCaption);
        var version = UIKit
            .addLabel(Width / 2, Height - 20, Width / 2 - 5, 15, popupView)
            .Styled(stringForKey("%@ (%@)", AppInfo.Version, AppInfo.Build), 9, alignment: TextAlignment.MiddleRight);
        version.LetterSpacing = 0;
    }

    void AddCloudId()
    {
        if (CloudSaveManager.Service is not null)
            AddIdentifier(
                popupView,
                new(5, Height - 35, Width / 2, 30),
                stringForKey("Please save this Cloud ID"),
                CloudSaveManager.firebaseLabel
            );
    }

    /// <summary>Clicking the four corners in reading order opens the diagnostics; each corner wakes the next.</summary>
    void AddHiddenCorners()
    {
        var (main, privacy) = (segmentedControl[0].Node.frame(), segmentedControl[^1].Node.frame());
        Rect[] corners =
        [
            new(0, 30, main.X, 50),
            new(privacy.XMax, 30, Width - privacy.XMax, 50),
            new(0, CancelTop, Width / 4, Height - CancelTop),
            new(Width * 3 / 4, CancelTop, Width / 4, Height - CancelTop),
        ];
        var buttons = corners
            .Select(
                (corner, index) =>
                    UIKit
                        .addButton(corner.X, corner.Y, corner.Width, corner.Height, popupView)
                        .Named($"SecretButton{index + 1}")
            )
            .ToList();
        foreach (var (index, button) in buttons.Index())
        {
            button.setEnabled(index == 0);
            button.Clicked += () =>
            {
                if (index == buttons.Count - 1)
                    showDiagnosticPopup();
                else
                    buttons[index + 1].setEnabled(true);
            };
        }
    }

    public static void showDiagnosticPopup()
    {
        var about = stringForKey(
            "Orvantis %@ (%@)\n%@, %@",
            AppInfo.Version,
            AppInfo.Build,
            AppInfo.DeviceModel,
            AppInfo.SystemDescription
        );
        var popup = OVPermissionPopup.Create(stringForKey("Diagnostics"), about, size: new(420, 180));
        popup.summaryLabel.Node.setHeight(50);
        AddIdentifier(popup.popupView, new(Margin, 96, 400, 32), stringForKey("Player ID"), Archiver.PlayerID());
        popup.hideNoButton();
        popup.setYesTitle(stringForKey("Cancel"));
        popup.show();
    }

    /// <summary>A caption over an id that a tap copies.</summary>
    static void AddIdentifier(Node parent, Rect frame, string caption, string id)
    {
        var line = frame.Height / 2;
        UIKit
            .addLabel(frame.X, frame.Y, frame.Width, line, parent)
            .Styled(caption, 9, Color.White, TextAlignment.MiddleLeft);
        var button = UIKit
            .addButton(frame.X, frame.Y + line, frame.Width, line, parent)
            .Titled(RichText.Escape(id), () => Clipboard.Text = id);
        button.Caption.Styled(button.Caption.Text, 10, UIKit.Glow, TextAlignment.MiddleLeft, "FiraCode-Light");
        button.Caption.LetterSpacing = 0;
    }
}
