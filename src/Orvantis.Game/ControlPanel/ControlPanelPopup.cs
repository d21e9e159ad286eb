using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.ControlPanel;

/// <summary>The popup of settings and ways out of the game, with a row of tabs over one page at a time.</summary>
public sealed class ControlPanelPopup : OVPopup
{
    const float Width = 560;
    const float Height = 300;
    const float TabsTop = 35;
    const float TabsHeight = 30;
    const float PageTop = 75;
    const float CancelTop = 232;
    const float ButtonHeight = 34;
    const float Column = (Width - 4 * Margin) / 3;
    const float TabsLeft = Width / 10;

    Node _page = null!;

    static ControlPanelManager Manager => ControlPanelManager.Instance;

    public static void Open()
    {
        var panel = Create<ControlPanelPopup>(stringForKey("Control Panel"), "", null, new(Width, Height));
        panel.setTapToDismiss(false);
        panel.summaryLabel.Node.Active = panel.imageView.Node.Active = false;
        panel.AddHiddenCorners();
        panel.AddTabs();
        panel.AddFooter();
        panel.show();
    }

    void AddTabs()
    {
        (string Title, Action Fill)[] pages =
        [
            (Key("Main"), SetupMenu),
            (Key("Settings"), SetupSettings),
            (Key("Cloud Save"), () => CloudSavePage.Build(this, _page)),
            (Key("Privacy"), () => PrivacyScreenController.AddTo(_page)),
        ];
        _page = UIKit.addView(0, PageTop, Width, CancelTop - PageTop - 4, popupView, "Page");
        var tabs = UIKit.addSegmentControl(TabsLeft, TabsTop, Width - 2 * TabsLeft, TabsHeight, popupView);
        foreach (var (title, _) in pages)
            tabs.AddButton(title);
        tabs.SetIndex(0);
        tabs.IndexChanged += index =>
        {
            _page.DestroyChildren();
            pages[index].Fill();
        };
        SetupMenu();
    }

    void SetupMenu()
    {
        UIKit
            .addOVButton(Width / 2 - 150, 6, 300, ButtonHeight, _page)
            .Titled(stringForKey("Orvantis Store"), () => Manager.showStore(StorePage.Featured));

        var pause = AddButton(0, 1, PauseCaption(), Manager.togglePausedMode);
        pause.Node.Listen(OVConstants.OVNotificationGamePaused, () => pause.Caption.Text = PauseCaption());
        AddButton(1, 1, stringForKey("Switch Games"), Manager.SwitchGameTapped);
        AddButton(2, 1, stringForKey("Connect"), Manager.ConnectTapped);
        AddButton(0.5f, 2, stringForKey("New Game"), Manager.returnToMainMenu);
        AddButton(1.5f, 2, stringForKey("Support"), Manager.GoToSupportSection);

        static string PauseCaption() =>
            CurrentGame.Value.paused ? stringForKey("Paused: ON") : stringForKey("Paused: OFF");
    }

    void SetupSettings()
    {
        AddButton(0, 0.5f, stringForKey("Language"), LanguageSelectionTable.Open);
        AddButton(1, 0.5f, stringForKey("Resolution"), Manager.SelectResolutionTapped);
        AddButton(2, 0.5f, stringForKey("Clear Cache"), Manager.clearCacheTapped);
        AddSwitch(0, OVConstants.OVMusicPreferenceUDKey, Key("Music: ON"), Key("Music: OFF")).Clicked += AudioController
            .Instance
            .PlayNextSong;
        AddSwitch(1, OVConstants.OVBeepsPreferenceUDKey, Key("Beeps: ON"), Key("Beeps: OFF"));
        AddSwitch(2, OVConstants.OVSpaceshipsEnabledUDKey, Key("Ships: ON"), Key("Ships: OFF"));
    }

    ZKButton AddSwitch(int column, string setting, string on, string off)
    {
        var button = AddButton(column, 1.5f, Caption(), () => OVArchiver.Save(!OVArchiver.LoadBool(setting), setting));
        button.Clicked += () => button.Caption.Text = Caption();
        return button;

        string Caption() => stringForKey(OVArchiver.LoadBool(setting) ? on : off);
    }

    ZKButton AddButton(float column, float row, string caption, Action tapped)
    {
        var button = UIKit
            .addOVButton(
                Margin + column * (Column + Margin),
                6 + row * (ButtonHeight + Margin),
                Column,
                ButtonHeight,
                _page
            )
            .Titled(caption, tapped);
        UIKit.setLabelSize(button.Caption, 16);
        return button;
    }

    void AddFooter()
    {
        UIKit.addOVButton(Width / 2 - 100, CancelTop, 200, 30, popupView).Titled(stringForKey("Cancel"), dismissPopup);
        UIKit
            .addLabel(Width / 2, Height - 20, Width / 2 - Margin, 15, popupView)
            .Styled(stringForKey("%@ (%@)", AppInfo.Version, AppInfo.Build), 9, alignment: TextAlignment.MiddleRight);
        if (CloudSaveManager.Service is not null)
            AddIdentifier(
                popupView,
                new(Margin, Height - 33, Width / 2, 28),
                stringForKey("Please save this Cloud ID"),
                CloudSaveManager.firebaseLabel
            );
    }

    /// <summary>Tapping the four corners in reading order opens the diagnostics.</summary>
    void AddHiddenCorners()
    {
        const float side = Width / 4;
        Rect[] corners =
        [
            new(0, 30, TabsLeft, 45),
            new(Width - TabsLeft, 30, TabsLeft, 45),
            new(0, CancelTop, side, Height - CancelTop),
            new(Width - side, CancelTop, side, Height - CancelTop),
        ];
        var reached = 0;
        foreach (var (index, corner) in corners.Index())
            UIKit
                .addButton(corner.X, corner.Y, corner.Width, corner.Height, popupView)
                .Named($"SecretButton{index + 1}")
                .Clicked += () =>
            {
                if (index == corners.Length - 1 && reached == index)
                    showDiagnosticPopup();
                else if (reached == index)
                    reached++;
            };
    }

    static void showDiagnosticPopup()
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
