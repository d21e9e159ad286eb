/*
 * Draws one facility's page and picks its buttons by state: under construction, upgrading,
 * disabled or running. Draw lays out the emblem, heading, summary and effects, then hands over to
 * the method for that state, whose buttons lead to the handlers that ask and give the orders. The
 * level slider is the exception: it changes the facility directly and rewrites the two labels that
 * Draw stored.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>What a facility is and does, with the actions that fit its state.</summary>
internal sealed partial class FacilityPage(ExamineCityViewController screen, OVFacility facility) : SitePage(screen)
{
    const float SummaryHeight = 84;
    const float SliderHeight = 20;

    Label _level = null!;
    Label _effects = null!;

    public override bool IsGone => !facility.Stands();

    /// <summary>
    /// Tuples compare by value, so two readings are equal as long as none of these four parts has
    /// changed. Anything new that Draw shows and that can change by itself belongs here too.
    /// </summary>
    protected override object State => (facility.fullName(true), facility.isDisabled, City.IsDeserted(), Effects);

    OVCity City => (OVCity)Owner.site;

    bool IsBuilt => facility.type != OVFacilityType.Empty;

    /// <summary>
    /// During construction the facility's type is still Empty, so the type being built stands in.
    /// Icon, heading and summary go through this property and so work in both phases.
    /// </summary>
    OVFacilityType Type => IsBuilt ? facility.type : facility.constructionType;

    string Icon => ZoneIcon(Type);

    /// <summary>
    /// The var pattern matches whatever it gets and only names the string, so isOnMoon alone
    /// decides. On a moon just the first line is kept: "A\nB" becomes "A".
    /// </summary>
    string Effects =>
        facility.effectString(true, false, "\n") is var all && facility.isOnMoon ? all.Split('\n')[0] : all;

    protected override void Draw()
    {
        AddEmblem(Icon);
        _level = AddHeading(NameOf(Type), IsBuilt ? facility.levelName(true) : "");
        AddParagraph(BodyTop, BodyTop + SummaryHeight, stringForKey(OVFacility.infoForType(Type).Summary)).Alignment =
            TextAlignment.UpperCenter;
        var top = BodyTop + SummaryHeight + Margin;
        UIKit.addPanel(4 * Margin, top - 4, InnerWidth - 6 * Margin, 1, View, UIKit.Glow.WithAlpha(0.25f));
        _effects = View.AddText(
            new(Margin, top, InnerWidth, RowTop(1) - top),
            IsBuilt ? Effects : stringForKey("Building %@", NameOf(Type)),
            15
        );

        // The order of the tests matters: a facility that is both upgrading and disabled shows the
        // upgrade's countdown, not the Enable button.
        if (!IsBuilt)
            DrawConstruction();
        else if (facility.IsUpgrading())
            DrawWork(stringForKey("Upgrade in @time"), facility.upgradeTimer, hurryUpgradeTapped, cancelUpgradeTapped);
        else if (facility.isDisabled)
            DrawDisabled();
        else
            DrawRunning();
    }

    void DrawConstruction()
    {
        var hurry = DrawWork(
            stringForKey("Complete in @time"),
            facility.constructionTimer,
            hurryConstructionTapped,
            cancelConstructionTapped
        );
        if (Tutorial.IsAt(TutorialStep.GoBackToOutposts))
            Owner.Highlight(hurry);
    }

    /// <summary>
    /// Returns the Hurry button so that DrawConstruction can highlight it for the tutorial; the
    /// upgrade case ignores it.
    /// </summary>
    ZKButton DrawWork(string text, ZKCountdown timer, Action hurry, Action cancel)
    {
        AddCountdown().Run(text, timer);
        AddButton(0, Slot.Right, stringForKey("Cancel"), Prompts.Unpaused(cancel));
        return AddButton(0, Slot.Left, stringForKey("Hurry"), Prompts.Unpaused(hurry));
    }

    /// <summary>
    /// Of the four layouts only this one offers Demolish, so a running facility has to be disabled
    /// first.
    /// </summary>
    void DrawDisabled()
    {
        AddButton(1, Slot.Whole, stringForKey("Demolish"), Prompts.Unpaused(destroyFacility));
        AddUpgradeButton();
        AddButton(0, Slot.Right, stringForKey("Enable"), Order(() => facility.SetDisabled(false)));
    }

    void DrawRunning()
    {
        if (!City.IsDeserted())
            AddUpgradeButton();
        AddButton(0, Slot.Right, stringForKey("Disable"), Prompts.Unpaused(disableFacility));
        if (facility.levelMax > 1)
            AddLevelSlider();
    }

    void AddUpgradeButton()
    {
        if (facility.CanBeUpgraded())
            AddButton(0, Slot.Left, stringForKey("Upgrade"), Prompts.Unpaused(upgradeTapped));
        else
            AddFullyUpgraded();
    }

    void AddLevelSlider()
    {
        var slider = UIKit.addSlider(Margin, RowTop(0) - SliderHeight - 15, InnerWidth, SliderHeight, View);
        (slider.WholeNumbers, slider.Max, slider.Min, slider.Value) = (true, facility.levelMax, 1, facility.level);
        // Subscribed after the starting value is set, so that setting it doesn't run this handler.
        slider.Changed += level =>
        {
            // The level must change first, because both label texts and the page's State are read
            // back from the facility.
            facility.RunAtLevel((int)level);
            (_level.Text, _effects.Text) = (facility.levelName(true), Effects);
            AcceptState();
            Owner.refreshFacilities();
        };
    }
}
