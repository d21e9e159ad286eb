using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Store;

/// <summary>A card of the store: its name, a picture in a halo, a note, and the button that takes it.</summary>
public sealed class StoreCard : ListCell
{
    // The panel stands this far in from each side of the card.
    const float Gap = 6;
    const float TextInset = 5;
    const float TitleHeight = 22;
    const float SubtitleTop = 27;
    const float SubtitleHeight = 24;
    const float ButtonInset = 10;
    const float ButtonHeight = 34;
    const float ButtonFoot = 44;

    // The picture leaves at least half of this free at each side.
    const float PictureMargin = 50;
    const float PictureDrop = 5;
    const float InfoSide = 15;
    const float CountdownSide = 80;
    const float CountdownTop = 16;
    const float JapaneseCountdownDrop = 10;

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
        var cardWidth = Node.width();
        var panel = UIKit
            .addPanel(Gap, 0, cardWidth - 2 * Gap, Node.height(), Node, Color.Black.WithAlpha(0.6f), "Card")
            .Node;
        panel.addOutline();
        var (width, height) = (panel.width(), panel.height());

        // A card of credits has a title of its own kind, a figure.
        var isFigure = entry is ExchangeEntry;
        var titleLabel = AddText(
            panel,
            new(TextInset, TextInset, width - 2 * TextInset, TitleHeight),
            isFigure ? entry.Title : Prompts.Upper(stringForKey(entry.Title)),
            20,
            Color.White
        );
        var subtitleFrame = new Rect(TextInset, SubtitleTop, width - 2 * TextInset, SubtitleHeight);
        var subtitle = AddText(panel, subtitleFrame, entry.Subtitle, 12, UIKit.Glow, TextAlignment.UpperCenter);

        var buttonFrame = new Rect(ButtonInset, height - ButtonFoot, width - 2 * ButtonInset, ButtonHeight);
        var noteFrame = buttonFrame with { Y = buttonFrame.Y - ButtonHeight };
        var note = AddText(
            panel,
            noteFrame,
            entry.Note,
            12,
            entry is LinkEntry ? UIKit.Glow : OVConstants.OVParadiseGreen
        );
        var button = UIKit
            .addOVButton(buttonFrame.X, buttonFrame.Y, buttonFrame.Width, buttonFrame.Height, panel)
            .Named(entry.Title)
            .Titled(entry.Button, tapped);
        UIKit.setLabelSize(button.Caption, 14);
        button.Caption.Color = Color.White;

        var gapTop = subtitleFrame.Y + subtitleFrame.Height;
        var side = Math.Min(noteFrame.Y - gapTop, width - PictureMargin);
        AddPicture(entry, panel, new(cardWidth / 2 - 5, (gapTop + noteFrame.Y) / 2 + PictureDrop), side);
        _lines = isFigure ? [subtitle, note, button.Caption] : [subtitle, note, button.Caption, titleLabel];
        if (entry is DealEntry { Ends: { } ends })
            AddCountdownToCell(Node, cardWidth, ends);
        if (entry.Info is not null)
            AddInfoButton(panel, entry, gapTop - 5);
    }

    static Label AddText(
        Node panel,
        Rect frame,
        string text,
        float size,
        Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter
    )
    {
        var label = UIKit
            .addLabel(frame.X, frame.Y, frame.Width, frame.Height, panel)
            .Styled(text, size, color, alignment, UIKit.LightFont);
        (label.LetterSpacing, label.Shadow) = (0, MenuParts.TextShadow);
        return label;
    }

    /// <summary>Each picture keeps the shape of its art, as tall as the square and standing on its foot.</summary>
    static void AddPicture(StoreEntry entry, Node panel, Vector2 centre, float side)
    {
        Square(Math.Min(panel.width(), side * 1.6f)).Showing("Store_Halo");
        if (entry is DealEntry deal)
            Square(side).Showing(deal.Governor.TierHex()).CenterByAspectRatio();
        Square(side).Showing(entry.Icon).CenterByAspectRatio();

        Image Square(float size)
        {
            var image = UIKit.addImage(centre.X - size / 2, centre.Y - size / 2, size, size, panel);
            image.RaycastTarget = false;
            return image;
        }
    }

    /// <summary>A square badge against the right edge, its ribbon under the card's head; lower in Japanese.</summary>
    public static void AddCountdownToCell(Node cell, float cellWidth, DateTime ends)
    {
        var top = CountdownTop + (OVLocalization.currentLanguage == "Japanese" ? JapaneseCountdownDrop : 0);
        var badge = UIKit
            .addImage(cellWidth - CountdownSide, top, CountdownSide, CountdownSide, cell)
            .Showing("Store_Badge");
        badge.RaycastTarget = false;
        var label = UIKit.addCountdownLabel(12, 32, 64, 16, badge.Node).Named("CountdownLabel");
        label.shouldWorkWhenPaused = true;
        label.setBaseTextAndTargetDateWithStyle("@time", ends, ZKDurationStringStyle.Clock);
        label.Styled(label.Text, 17, Color.White, TextAlignment.MiddleRight, "Montserrat-Bold").LetterSpacing = 0;
        label.Shadow = new(Color.Black, new(0.5f, -0.5f));
    }

    /// <summary>An "i" in a ring at the left of the subtitle's foot, which opens the small print.</summary>
    static void AddInfoButton(Node panel, StoreEntry entry, float top)
    {
        var button = UIKit.addIconButton(TextInset, top, InfoSide, InfoSide, panel).Named(entry.Title + " Info");
        button.Image.Showing("Bio_SupportCircle", UIKit.Glow);
        button.Node.AddText(new(0, 0, InfoSide, InfoSide), "i", 11, Color.White);
        button.Clicked += () =>
            Presenter.Show(
                new MessagePopup(stringForKey(entry.Title), entry.Info!) { Image = entry.Icon, Size = new(475, 150) }
            );
    }
}
