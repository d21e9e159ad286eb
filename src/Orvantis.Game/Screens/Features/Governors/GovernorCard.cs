using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>The face of a card in the grid: the governor in a frame, with marks for level, post, boost and effects.</summary>
internal static class GovernorCard
{
    public const string GovernmentIcon = "Icon_Government";

    const float Width = 87;
    const float Height = 120;
    const float MarkSide = 14;
    const float LevelTagWidth = 28;
    const float BannerBottom = 89;
    const float BannerHeight = 17;

    // A banner shrunk below this share of its size takes two lines.
    const float OneLineShare = 0.85f;
    const float FootTop = 101;
    const int MostEffects = 4;

    static readonly Color BannerColor = Color.FromRgb(0x0B3350).WithAlpha(0.92f);

    public static Vector2 Size => new(Width, Height);

    public static void Draw(OVGovernor governor, RazidirTableCell cell)
    {
        var card = cell.Node;
        card.Name = governor.Name();
        cell.SetBackground(Sprite.Load("Texture_Steel"));
        (cell.button.Target, cell.button.Tints) = (
            cell.background,
            new(Color.White.WithAlpha(0.7f), Color.White, Color.Gray, Color.White)
        );
        card.AddOutline(UIKit.Glow.WithAlpha(governor.HasBeenUnlocked() ? 0.6f : 0.15f));

        var frame = UIKit.addImage(3, 5, Width - 6, 94, card).Showing(governor.TierHex());
        frame.Overlay(Sprite.Load(governor.Headshot())).Color = governor.level > 0 ? Color.White : Color.Black;
        if (governor.HasBeenUnlocked())
            UIKit.addPanel(0, Height - 2, governor.ProgressToNextLevel() * Width, 2, card, UIKit.Glow);
        else
            frame.Color = Color.Gray;

        if (governor.level > 0)
            DrawMarks(governor, card);
        if (governor.CanBeUpgraded())
            DrawBanner(
                governor.level == 0 ? stringForKey("Ready to Unlock!") : stringForKey("Ready to Upgrade!"),
                card
            );
    }

    /// <summary>Captions a button with the state of the governor's boost, and enables it only if one can begin.</summary>
    public static void ShowPowerOn(ZKButton button, OVGovernor governor)
    {
        button.setEnabled(governor.CanActivatePower());
        if (!governor.HasActivatedPower())
            button.Titled(stringForKey("Cannot Boost"));
        else if (governor.IsPowerActive())
            CountDown(stringForKey("Boosting for @time"), governor.powerBoostUntil, spacing: 0);
        else if (governor.IsCoolingDown())
            CountDown(stringForKey("Cooldown for @time"), governor.powerCooldownUntil, spacing: 3);
        else
            button.Titled(governor.HasBeenAssigned() ? stringForKey("Power Boost") : stringForKey("Unassigned"));

        // Up to 20 points, smaller where a long translation would not fit the button.
        void CountDown(string text, DateTime until, float spacing)
        {
            var view = button.Titled("").Node;
            var label = UIKit.addCountdownLabel(6, 0, view.width() - 12, view.height(), view);
            label.shouldWorkWhenPaused = true;
            label.setBaseTextAndTargetDateWithStyle(text, until, ZKDurationStringStyle.Clock);
            label.Styled(label.Text, 20, Color.White, font: UIKit.RegularFont).LetterSpacing = spacing;
            label.SetToBestFit(true, 20);
        }
    }

    static void DrawMarks(OVGovernor governor, Node card)
    {
        // The numeral sits in a tag of its own: a lone "I" would otherwise read as a stray line.
        var tag = UIKit.addView(4, FootTop + 1, LevelTagWidth, MarkSide, card, "LevelTag");
        tag.AddOutline(UIKit.Glow.WithAlpha(0.6f));
        var level = tag.AddText(
            new(0, 0, LevelTagWidth, MarkSide),
            SiteViews.Roman(governor.level),
            10,
            Color.White,
            TextAlignment.MiddleCenter
        );
        UIKit.setLabelFont(level, UIKit.RegularFont);
        tag.setWidth(Math.Max(MarkSide, level.PreferredWidth + 6));
        level.Node.setWidth(tag.width());
        if (governor.HasBeenAssigned())
            Mark(3, 3, GovernmentIcon, UIKit.Glow);
        if (governor.IsPowerActive() || governor.IsCoolingDown())
            Mark(
                Width - MarkSide - 3,
                3,
                "Icon_Hurry",
                governor.IsPowerActive() ? UIKit.Glow : OVConstants.OVBarrenRed
            );

        var effects = governor.EffectIcons().Take(MostEffects).ToList();
        foreach (var (index, effect) in effects.Index())
            Mark(Width - 3 - (effects.Count - index) * MarkSide, FootTop + 1, effect.Sprite, effect.Color);

        void Mark(float x, float y, string sprite, Color color) =>
            UIKit.addImage(x, y, MarkSide, MarkSide, card).Showing(sprite, color);
    }

    /// <summary>A ribbon across the foot of the portrait; one whose words need two lines grows upwards.</summary>
    static void DrawBanner(string text, Node card)
    {
        var banner = UIKit
            .addPanel(0, BannerBottom - BannerHeight, Width, BannerHeight, card, BannerColor, "Banner")
            .Node;
        banner.addOutline();
        var caption = banner.AddText(new(2, 0, Width - 4, BannerHeight), text, 9, Color.White);
        UIKit.setLabelFont(caption, UIKit.RegularFont);
        // One that needs shrinking only a little stays on its line.
        if (TextLayout.Measure(text, caption.Style).X * OneLineShare <= caption.Node.width())
            return;
        var height = BannerHeight + TextLayout.Measure("M", caption.Style).Y;
        UIKit.setToRect(0, BannerBottom - height, Width, height, banner);
        UIKit.setToRect(2, 0, Width - 4, height, caption.Node);
    }
}
