/*
 * Builds the entry form for a birth date, the terms and the ads choice, and holds the player there
 * until the date and terms are given. Build lays out three pickers, two boxes and the Continue
 * button, and wires each control to a handler. The handlers pass each answer on to AgeGate or
 * ConsentHelper as it is given, then recheck the button where the answer matters to it. Continue
 * itself only completes the gate and loads the boot scene.
 */
using System.Globalization;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Privacy;

/// <summary>A new player's first screen: it asks for the birth date, the terms and the ads consent.</summary>
public sealed class AgeGateController : ScreenController
{
    const float PanelWidth = 400;
    const float PanelHeight = 262;
    const float TitleHeight = 62;
    const float Margin = 24;
    const float Inner = PanelWidth - 2 * Margin;
    const float Gap = 10;
    /// <summary>
    /// Entry 0 of the year picker. ChosenDate adds it back to the selected index, so the picker
    /// must start from this same year.
    /// </summary>
    const int FirstYear = 1900;
    const int TypicalAge = 25;

    Dropdown _month = null!;
    Dropdown _day = null!;
    Dropdown _year = null!;
    CheckBox _terms = null!;
    CheckBox _ads = null!;
    ZKButton _continue = null!;

    /// <summary>
    /// Build makes new, empty controls, so the screen may be rebuilt only while no date part is
    /// picked and the terms are not ticked.
    /// </summary>
    protected override bool CanRebuild =>
        _month.Selected < 0 && _day.Selected < 0 && _year.Selected < 0 && !_terms.IsOn;

    /// <summary>
    /// Pickers hold indexes from 0, with a negative one for no choice: year 100, month 1 and day 28
    /// mean 29 February 2000. An unpicked month or day goes in as 0, and a null from DateOf counts
    /// as no date yet.
    /// </summary>
    DateOnly? ChosenDate =>
        _year.Selected < 0 ? null : AgeGate.DateOf(FirstYear + _year.Selected, _month.Selected + 1, _day.Selected + 1);

    protected override void Build()
    {
        // The sounds and the size of the interface are read from the archive.
        ArchiveDefaults.Write();
        AgeGate.Begin();
        var panel = AddBackdropAndPanel();
        UIKit
            .addLabel(Margin, 14, Inner, 22, panel)
            .Styled(stringForKey("Welcome. When were you born?"), 16, Color.White, font: UIKit.LightFont);
        UIKit
            .addLabel(Margin, 37, Inner, 14, panel)
            .Styled(stringForKey("The date never leaves this computer."), 10, font: UIKit.RegularFont);

        // The culture's order decides which column each picker stands in, from 0 to 2. It has to
        // name all three fields, since IndexOf gives -1 for a missing one and would place it left
        // of the panel.
        var order = AgeGate.FieldOrder(CultureInfo.CurrentCulture);
        int Column(DateField field) => Array.IndexOf(order, field);
        _month = AddPicker(panel, Column(DateField.Month), stringForKey("Month"), 1, 12);
        _day = AddPicker(panel, Column(DateField.Day), stringForKey("Day"), 1, 31);
        _year = AddPicker(panel, Column(DateField.Year), stringForKey("Year"), FirstYear, AgeGate.Today.Year);
        // If today's year is 2024 there are 125 entries, so this is index 100, the year 2000.
        _year.FirstShown = _year.Options.Count - TypicalAge;

        _terms = CheckBox.Add(new(Margin, 104, Inner, 28), panel, stringForKey("I accept the Terms of Service"));
        // CheckBox.Add attached its own flip first, so IsOn already holds the new state here.
        _terms.Clicked += () => OnTosToggle(_terms.IsOn);
        _ads = CheckBox.Add(new(Margin, 133, Inner, 28), panel, stringForKey("Allow personalized ads (optional)"));
        _ads.Clicked += () => OnAdsConsentToogle(_ads.IsOn);

        const float Half = (Inner - Gap) / 2;
        foreach (var (column, text) in new[] { LegalText.Terms, LegalText.Privacy }.Index())
            UIKit.setLabelSize(
                UIKit
                    .addOVButton(Margin + column * (Half + Gap), 172, Half, 24, panel)
                    .Titled(stringForKey(text.Title), text.Show)
                    .Caption,
                11
            );
        _continue = UIKit.addOVButton(Margin, 208, Inner, 34, panel).Titled(stringForKey("Continue"), OnContinueButton);
        UpdateContinue();
    }

    Node AddBackdropAndPanel()
    {
        MenuParts.AddStarryCamera();
        // Keeps the picture's height at 200 to 720 of its width, whatever the screen's width.
        var horizon = ScreenWidth * 200 / 720;
        UIKit
            .addImage(0, ScreenHeight - horizon, ScreenWidth, horizon, mainCanvas)
            .Showing("Privacy_Horizon", Color.White);

        // Puts 35% of the spare height above the title and the rest below the panel, so the block
        // sits a little above the middle.
        var top = (ScreenHeight - PanelHeight - TitleHeight) * 0.35f;
        UIKit
            .addLabel(0, top, ScreenWidth, TitleHeight - 14, mainCanvas)
            .Styled(stringForKey("ORVANTIS"), 36, Color.White, font: UIKit.ExtraLightFont)
            .LetterSpacing = 40;
        var panel = UIKit.addPanel(
            (ScreenWidth - PanelWidth) / 2,
            top + TitleHeight,
            PanelWidth,
            PanelHeight,
            mainCanvas,
            Color.Black.WithAlpha(0.7f)
        );
        panel.Node.addOutline();
        return panel.Node;
    }

    /// <summary>
    /// Both ends are included, so 1 to 12 gives twelve entries, "01" to "12". Each column is (352 -
    /// 20) / 3, about 110.7 wide.
    /// </summary>
    Dropdown AddPicker(Node panel, int column, string placeholder, int first, int last)
    {
        const float Width = (Inner - 2 * Gap) / 3;
        var box = UIKit.addPanel(Margin + column * (Width + Gap), 63, Width, 30, panel, UIKit.Glow.WithAlpha(0.14f));
        box.Node.addOutline();
        UIKit.addImage(Width - 20, 9, 12, 12, box.Node).Showing("Privacy_Chevron", UIKit.Glow);
        var picker = box.Node.Add(
            new Dropdown
            {
                Caption = UIKit
                    .addLabel(10, 0, Width - 34, 30, box.Node)
                    .Styled(placeholder, 13, alignment: TextAlignment.MiddleLeft, font: UIKit.RegularFont),
                Options =
                [
                    .. Enumerable
                        .Range(first, last - first + 1)
                        .Select(number => number.ToString("00", CultureInfo.InvariantCulture)),
                ],
            }
        );
        picker.Changed += _ => OnDateChange();
        return picker;
    }

    void OnDateChange()
    {
        // The birthday is handed over before the age is asked for. When month and year are picked
        // but make no date with the day, as with 30 February, only the day is cleared and its
        // caption goes back to the placeholder.
        if (ChosenDate is { } birthday)
        {
            AgeGate.SetBirthday(birthday);
            _ads.SetAvailable(AgeGate.olderThan13);
        }
        else if (_month.Selected >= 0 && _year.Selected >= 0)
            (_day.Selected, _day.Caption.Text) = (-1, stringForKey("Day"));
        UpdateContinue();
    }

    void OnTosToggle(bool accepted)
    {
        ConsentHelper.Data.Value = accepted;
        UpdateContinue();
    }

    static void OnAdsConsentToogle(bool allowed) => ConsentHelper.AdTargeting.Value = allowed;

    /// <summary>
    /// The ads box has no part in this, as that consent is optional.
    /// </summary>
    void UpdateContinue() => _continue.setEnabled(_terms.IsOn && ChosenDate is not null);

    static void OnContinueButton()
    {
        AgeGate.Complete();
        Scene.Load(GameApp.BootScene);
    }
}
