using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Store;

/// <summary>A card of the store: its name, a picture in a halo, a note, and the button that takes it.</summary>
public sealed class StoreCard : ListCell
{
    const float Gap = 6;
    const float Inset = 8;

    // Title and subtitle have room for two lines each, so that a longer one wraps before it shrinks.
    const float HeadHeight = 70;
    const float NoteHeight = 30;
    const float ButtonHeight = 32;

    Label[] _lines = [];

    /// <summary>Gives each kind of line the same size on every card, the size at which the longest one fits.</summary>
    public static void Harmonise(IReadOnlyCollection<StoreCard> cards)
    {
        if (cards.Count == 0)
            return;
        var kinds = cards.Min(card => card._lines.Length);
        for (var kind = 0; kind < kinds; kind++)
        {
            var size = cards.Min(card => card._lines[kind].FittedSize);
            foreach (var card in cards)
                card._lines[kind].MaxSize = size;
        }
    }

    public void Show(StoreEntry entry, Action tapped)
    {
        Node.DestroyChildren();
        var face = UIKit.addPanel(Gap, 1, Node.width() - 2 * Gap, Node.height() - 2, Node, Color.White, "Card");
        face.Gradient = Gradient.Vertical(Color.FromRgb(0x10263D).WithAlpha(0.85f), Color.Black.WithAlpha(0.7f));
        var panel = face.Node;
        panel.addOutline();

        var width = panel.width() - 2 * Inset;
        var buttonTop = panel.height() - Inset - ButtonHeight;
        var title = entry is ExchangeEntry ? entry.Title : Prompts.Upper(stringForKey(entry.Title));
        var titleLabel = AddText(panel, 5, 32, title, entry is ExchangeEntry ? 20 : 13.5f, Color.White);
        var subtitle = AddText(panel, 37, HeadHeight - 40, entry.Subtitle, 11, UIKit.Glow);
        var note = AddText(
            panel,
            buttonTop - NoteHeight - 3,
            NoteHeight,
            entry.Note,
            10,
            entry is LinkEntry ? UIKit.Glow : OVConstants.OVParadiseGreen
        );
        AddPicture(entry, UIKit.addView(Inset, HeadHeight, width, buttonTop - NoteHeight - 3 - HeadHeight, panel));

        var button = UIKit
            .addOVButton(Inset, buttonTop, width, ButtonHeight, panel)
            .Named(entry.Title)
            .Titled(entry.Button, tapped);
        UIKit.setLabelSize(button.Caption, 14);
        // A card of credits has a title of its own kind, a figure.
        _lines =
            entry is ExchangeEntry ? [subtitle, note, button.Caption] : [subtitle, note, button.Caption, titleLabel];
        if (entry is DealEntry { Ends: { } ends })
            AddCountdownToCell(panel, panel.width(), ends);
        if (entry.Info is not null)
            AddInfoButton(panel, entry);
    }

    static Label AddText(Node panel, float y, float height, string text, float size, Color color)
    {
        var label = UIKit
            .addLabel(Inset, y, panel.width() - 2 * Inset, height, panel)
            .Styled(text, size, color, font: UIKit.LightFont);
        label.LetterSpacing = 1;
        return label;
    }

    static void AddPicture(StoreEntry entry, Node area)
    {
        var side = Math.Min(area.height() - Inset, area.width() - 24);
        Square(Math.Min(area.width() + 2 * Inset, side * 1.6f)).Showing("Store_Halo");
        var picture = Square(side);
        if (entry is DealEntry deal)
            picture.Showing(deal.Governor.TierHex()).Overlay(Sprite.Load(entry.Icon));
        else
            picture.Showing(entry.Icon);

        Image Square(float size)
        {
            var image = UIKit.addImage((area.width() - size) / 2, (area.height() - size) / 2 + 4, size, size, area);
            (image.PreserveAspect, image.RaycastTarget) = (true, false);
            return image;
        }
    }

    /// <summary>A square badge at the right, its ribbon just under the card's head; lower in Japanese.</summary>
    public static void AddCountdownToCell(Node cell, float cellWidth, DateTime ends)
    {
        const float side = 80;
        // The subtitle fills the head down to its foot, so the ribbon hangs below it.
        var top = HeadHeight - 30 + (OVLocalization.currentLanguage == "Japanese" ? 10 : 0);
        var badge = UIKit.addImage(cellWidth - side, top, side, side, cell).Showing("Store_Badge");
        badge.RaycastTarget = false;
        var label = UIKit.addCountdownLabel(12, 32, 64, 16, badge.Node).Named("CountdownLabel");
        label.shouldWorkWhenPaused = true;
        label.setBaseTextAndTargetDateWithStyle("@time", ends, ZKDurationStringStyle.Clock);
        label.Styled(label.Text, 17, Color.White, TextAlignment.MiddleRight, "Montserrat-Bold").LetterSpacing = 0;
        label.Shadow = new(Color.Black, new(0.5f, -0.5f));
    }

    static void AddInfoButton(Node panel, StoreEntry entry)
    {
        var button = UIKit.addIconButton(6, HeadHeight - 2, 18, 18, panel).Named(entry.Title + " Info");
        button.Image.Showing("Store_Info", UIKit.Glow);
        button.Clicked += () =>
            Presenter.Show(
                new MessagePopup(stringForKey(entry.Title), entry.Info!) { Image = entry.Icon, Size = new(475, 150) }
            );
    }
}
