/*
 * Turns _organism into the rows of the table, one method for each section. A row carries a
 * callback that draws its cell, and most figures are read inside it, so drawing the cell again
 * brings them up to date. ModifierRows and EffectRows differ: they read their amounts while the
 * rows are being made, so new amounts need new rows. DrawFigures, DrawLines, Total, Modifier and
 * Effect hold the layouts that the sections share.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

// The rows that are only to be read.
internal sealed partial class OrganismTableViewController
{
    /// <summary>
    /// Effect and GeneRow share this edge so that their texts line up. It clears both icons, which
    /// end at 56 and 58.
    /// </summary>
    const float TextLeft = 66;

    /// <summary>A small title over a value or a trio of support badges.</summary>
    readonly record struct Figure(string Title, string? Value = null, SupportTrio Support = default);

    /// <summary>
    /// Predation gets its line when no other effect is present and the penalty is not zero.
    /// ModifierRows relies on both halves of this test.
    /// </summary>
    bool ShowsPredation => _organism.effects.countOfEffects() == 0 && _organism.predationPenalty() != 0;

    /// <summary>
    /// The order of the arguments matters here and in Offered: addSupportTrio turns a value's place
    /// in the trio into an OVOrganismTier.
    /// </summary>
    SupportTrio Received => new(_organism.microSupportMet(), _organism.plantSupportMet(), _organism.animalSupportMet());

    SupportTrio Offered =>
        new(_organism.microSupportOffered(), _organism.plantSupportOffered(), _organism.animalSupportOffered());

    Figure CurrentHealth => new(Key("CURRENT HEALTH"), Percent(_organism.currentHealth));

    /// <summary>
    /// Expects a number already in percent, so 85 gives 85%. Health comes that way, but shares such
    /// as conservation and the culture factor must be multiplied by 100 by the caller.
    /// </summary>
    static string Percent(double value) => stringForKey("%.0f%%", FormatNumber(value));

    static string Score(double value) => FormatNumber(value, 2);

    static string Rate(double percent) => stringForKey("%.2f%%/min", FormatNumber(percent, 2));

    /// <summary>Figures side by side, with a sign between each two.</summary>
    static void DrawFigures(Node cell, string sign, params Figure[] figures)
    {
        // The columns are equally wide, and the figures hang from the cell's lower edge, so the
        // tall summary row keeps its upper part free for names. In a cell of StandardHeight, top
        // is 0.
        var (width, top) = (cell.width() / figures.Length, cell.height() - StandardHeight);
        foreach (var (index, figure) in figures.Index())
        {
            var left = index * width;
            // A long heading takes a second line above the first rather than shrinking; a short one stays put.
            cell.AddText(
                new(left + 4, top - 4, width - 8, 22),
                stringForKey(figure.Title),
                10,
                alignment: TextAlignment.LowerCenter
            );
            // A missing value selects the badges. A Figure given neither value nor support would
            // thus draw three badges at 0, all of them dimmed by addSupportTrio.
            if (figure.Value is null)
                cell.addSupportTrio(left + width / 2, top + 20, figure.Support);
            else
                cell.AddText(new(left + 8, top + 18, width - 16, 26), figure.Value, 20, Color.White);
            // The sign is 20 wide and starts 10 before the column, which centres it on the border
            // with the column before. The first column has none, so three figures get two signs.
            if (index > 0)
                cell.AddText(new(left - 10, top + 18, 20, 26), sign, 16);
        }
    }

    /// <summary>
    /// Takes a function instead of a finished text, so that the value is worked out anew whenever
    /// the cell is drawn.
    /// </summary>
    static Row Total(string titleKey, Func<string> value) =>
        new(cell => DrawFigures(cell, "", new Figure(titleKey, value())), FollowsSlider: true);

    static void DrawLines(Node cell, float left, string title, string detail)
    {
        var line = new Rect(left, 6, cell.width() - left - 10, 18);
        cell.AddText(line, title, 14, Color.White, TextAlignment.MiddleLeft);
        cell.AddText(line with { Y = 24, Height = 15 }, detail, 11, alignment: TextAlignment.MiddleLeft);
    }

    /// <summary>
    /// The sign is written apart, hence the absolute value: 0.15 gives "+15% health" and -0.25
    /// gives "-25% health". With -0.001 the figure rounds to 0 and the minus is dropped as well.
    /// </summary>
    static Row Modifier(string name, double share) =>
        new(cell =>
            DrawLines(
                cell,
                30,
                name,
                stringForKey("%@%.0f%% health", SignOf(share), FormatNumber(Math.Abs(share * 100)))
            )
        );

    /// <summary>
    /// The sign of a share apart from its figure, so that a language that writes the percent sign first can put it
    /// between the two; a share too small to show has none.
    /// </summary>
    static string SignOf(double share) =>
        share >= 0 ? "+"
        : FormatNumber(share * 100).AsSpan().ContainsAnyInRange('1', '9') ? "-"
        : "";

    /// <summary>
    /// The amount decides nothing but the brightness; the text comes ready from the caller, because
    /// money is written differently from the other effects.
    /// </summary>
    static Row Effect(string icon, double amount, string text) =>
        new(
            cell =>
            {
                var alpha = amount == 0 ? 0.5f : 1;
                UIKit.addImage(30, 5, 26, 26, cell).Showing(icon, UIKit.Glow.WithAlpha(alpha));
                cell.AddText(
                    new(TextLeft, 5, cell.width() - TextLeft, 26),
                    stringForKey("%@/min", text),
                    14,
                    Color.White.WithAlpha(alpha),
                    TextAlignment.MiddleLeft
                );
            },
            Height: 34
        );

    /// <summary>
    /// The upper part is laid out from the top and the figures from the bottom, so the row's height
    /// must keep them apart. The crest ends at 70, the attributes at 96 and the gene string at 111,
    /// while the figures' titles begin 4 above the lowest StandardHeight: the cell needs at least
    /// StandardHeight + 115.
    /// </summary>
    void DrawSummary(Node cell)
    {
        // A name typed by the player is escaped, or signs in it could be read as rich text markup.
        // An empty name, as in a design not yet named, gets the stock title.
        var name =
            _organism.name.Length == 0 ? stringForKey("NEW ORGANISM") : RichText.Escape(Prompts.Upper(_organism.name));
        var top = cell.AddCrest(LifeViews.GeneticsIcon, name);
        // All three attributes are listed, Empty ones too, so the line has two dashes at every
        // stage of a design.
        var attributes = new[] { _organism.attribute1, _organism.attribute2, _organism.attribute3 }.Select(gene =>
            OVOrganism.infoForGeneType(gene).LocalizedName
        );
        cell.AddText(new(10, top, cell.width() - 20, 26), string.Join(" - ", attributes), 10.5f, Color.White);
        UIKit.addLabel(0, top + 26, cell.width(), 15, cell).Styled(_organism.fullGeneString(), 11);
        DrawFigures(
            cell,
            "",
            new(Key("RECEIVED"), Support: Received),
            CurrentHealth,
            new(Key("OFFERED"), Support: Offered)
        );
    }

    IEnumerable<Row> EnvironmentRows() =>
        [
            .. ToleranceGauges.Zones.Select(zone => new Row(cell =>
                cell.AddGauge(new(Vector2.Zero, cell.Size), zone, _organism.toleranceForZone(zone))
            )),
            Total(Key("TOLERANCE SCORE"), () => Score(_organism.totalToleranceScore())),
        ];

    /// <summary>
    /// Both trios use the same order, so each badge on the left can be compared with the one in the
    /// same place on the right.
    /// </summary>
    IEnumerable<Row> ReceivedRows() =>
        [
            new(cell =>
                DrawFigures(
                    cell,
                    "/",
                    new(Key("AVAILABLE"), Support: Received),
                    new(
                        Key("REQUIRED"),
                        Support: new(
                            _organism.microSupportRequired(),
                            _organism.plantSupportRequired(),
                            _organism.animalSupportRequired()
                        )
                    )
                )
            ),
            Total(Key("SUPPORT SCORE"), () => Score(_organism.totalSupportScore())),
        ];

    /// <summary>
    /// Gives one predation line, or one line for each effect, or a single "(none)" row, so the
    /// section is not left blank.
    /// </summary>
    IEnumerable<Row> ModifierRows()
    {
        // The pattern matches any value and merely names the penalty. ShowsPredation has ruled out
        // zero, so what is not above zero here is negative. No effect is hidden by returning
        // early, as there are none in this case.
        if (ShowsPredation && _organism.predationPenalty() is var penalty)
            return [Modifier(penalty > 0 ? stringForKey("Underpredation") : stringForKey("Overpredation"), penalty)];
        // An effect without an entry for Health is read as "0" and still gets its line, "+0%
        // health".
        return _organism
            .effects.effects.Select(entry =>
                Modifier(
                    stringForKey(entry.ValueForKey("name")),
                    (entry.ValueForKey(EffectZone.Health) ?? "0").ToFloat()
                )
            )
            .DefaultIfEmpty(
                new(cell =>
                    cell.AddText(new(Vector2.Zero, cell.Size), stringForKey("(none)"), 14, UIKit.Glow.WithAlpha(0.7f))
                )
            );
    }

    /// <summary>
    /// The rows follow the calculation: the factors of natural health, the intervention, the
    /// projected health, then growth. The culture factor is a multiplier, so 1.2 is shown as 120%.
    /// </summary>
    IEnumerable<Row> HealthRows() =>
        [
            new(cell =>
                DrawFigures(
                    cell,
                    "×",
                    new(Key("TOLERANCE"), Score(_organism.totalToleranceScore())),
                    new(Key("SUPPORT"), Score(_organism.totalSupportScore())),
                    new(Key("MODIFIERS"), Score(_organism.modifierEffects()))
                )
            ),
            new(DrawIntervention, FollowsSlider: true),
            Total(Key("PROJECTED HEALTH"), () => Percent(_organism.totalProjectedHealth())),
            new(DrawHealthScale, Height: 60, FollowsSlider: true),
            new(cell =>
                DrawFigures(
                    cell,
                    "×",
                    new(Key("BIRTH RATE"), Rate(_organism.naturalBirthrate())),
                    new(Key("CULTURE EFFECTS"), Percent(OVOrganism.CultureGrowthFactor() * 100))
                )
            ),
            Total(Key("TOTAL GROWTH RATE"), () => Rate(_organism.growthRate())),
        ];

    /// <summary>
    /// The sign between the figures carries the direction, so the amount is shown without its own:
    /// a conservation of -0.1 reads as natural health minus 10% culling. Zero counts as
    /// conservation.
    /// </summary>
    void DrawIntervention(Node cell)
    {
        var isCulling = _organism.conservation < 0;
        DrawFigures(
            cell,
            isCulling ? "-" : "+",
            new(Key("NATURAL HEALTH"), Percent(_organism.baseProjectedHealth())),
            new(isCulling ? Key("CULLING") : Key("CONSERVATION"), Percent(Math.Abs(_organism.conservation) * 100))
        );
    }

    /// <summary>
    /// Current health is marked above the bar and projected health below it, so the two stay
    /// readable even when they are equal.
    /// </summary>
    void DrawHealthScale(Node cell)
    {
        const float left = 100,
            markerSide = 12,
            wordWidth = 90,
            lineHeight = 14;
        var (middle, length) = (cell.height() / 2, cell.width() - left - 20);
        UIKit.addPanel(left, middle - 1.5f, length, 3, cell, Color.White).Showing("toleranceBar");
        Mark(stringForKey("CURRENT"), _organism.currentHealth, _organism.currentHealthString(), side: -1);
        Mark(stringForKey("PROJECTED"), _organism.totalProjectedHealth(), _organism.projectedHealthString(), side: 1);

        // A side of -1 puts everything above the bar and 1 below it, at fixed distances from the
        // middle. In the row's height of 60 the middle is 30, so the words take 2 to 16 above and
        // 44 to 58 below and just fit.
        void Mark(string title, double health, string word, int side)
        {
            // The bar runs from 0 to twice FullHealth, which puts full health at its centre;
            // anything beyond stops at the end. On a bar 200 long, half of full health gives 0.25
            // and x = 100 + 50 = 150.
            var x = left + length * (float)Math.Clamp(health / (2 * OVOrganism.FullHealth), 0, 1);
            cell.AddText(
                new(4, middle + side * 9 - lineHeight / 2, left - 16, lineHeight),
                title,
                10,
                alignment: TextAlignment.MiddleRight
            );
            // The marker is placed by its centre, so that the half turn below the bar does not
            // shift it. Its y is negated because anchored positions count upwards, whereas the
            // text rectangles count downwards.
            var marker = UIKit.addImage(0, 0, markerSide, markerSide, cell).Showing("Bio_Indicator", UIKit.Glow).Node;
            (marker.Pivot, marker.AnchoredPosition, marker.Angle) = (
                new(0.5f),
                new(x, -middle - side * 8),
                side > 0 ? 180 : 0
            );
            // The word is centred under or over its marker but held back at the cell's right edge.
            // The left needs no such limit: x is at least 100 and half a word is 45.
            cell.AddText(
                new(
                    Math.Min(x - wordWidth / 2, cell.width() - wordWidth),
                    middle + side * 21 - lineHeight / 2,
                    wordWidth,
                    lineHeight
                ),
                word,
                10,
                Color.White
            );
        }
    }

    IEnumerable<Row> OfferedRows() =>
        [
            new(cell =>
                DrawFigures(
                    cell,
                    "×",
                    new(
                        Key("SUPPORT OFFERED"),
                        Support: new(
                            _organism.microSupportOfferedBase(),
                            _organism.plantSupportOfferedBase(),
                            _organism.animalSupportOfferedBase()
                        )
                    ),
                    CurrentHealth
                )
            ),
            new(cell => DrawFigures(cell, "", new Figure(Key("TOTAL SUPPORT OFFERED"), Support: Offered))),
        ];

    /// <summary>
    /// The amounts are read here, before any cell is drawn. Money is kept in a variable because it
    /// is needed twice, for the brightness and for the text.
    /// </summary>
    IEnumerable<Row> EffectRows()
    {
        var money = _organism.moneyEffect();
        return
        [
            Plain("Zone_0", _organism.heatEffect()),
            Plain("Zone_2", _organism.oxygenEffect()),
            Plain("Zone_5", _organism.populationEffect()),
            Effect(SiteViews.OutpostIcon, money, OVFormatCurrencyWithPlus(money)),
        ];

        static Row Plain(string icon, double amount) => Effect(icon, amount, OVAddPlusIfNecessary(amount, 2));
    }

    /// <summary>
    /// The index is the gene's place in the organism: 0 is the kingdom, 1 the phylum, and from 2 on
    /// come the attributes, so index 2 is titled "Attribute 1".
    /// </summary>
    Row GeneRow(int index) =>
        new(cell =>
        {
            var gene = OVOrganism.infoForGeneType(_organism.geneAtIndex(index));
            var role = index switch
            {
                0 => stringForKey("Kingdom"),
                1 => stringForKey("Phylum"),
                _ => stringForKey("Attribute %d", FormatNumber(index - 1)),
            };
            var row = UIKit.addPanel(0, 0, cell.width(), cell.height(), cell, UIKit.Glow.WithAlpha(0.15f), "Gene");
            UIKit.addImage(28, 7, 30, 30, row.Node).Showing(gene.Icon, LifeViews.TintOf(gene));
            DrawLines(row.Node, TextLeft, gene.LocalizedName, role);

            // The button lies on the panel and tints it, so the whole row answers a tap rather
            // than just the icon or the text.
            var button = row.Node.Add(
                new ZKButton { Target = row, Tints = new(Color.Clear, Color.White, Color.White, Color.Clear) }
            );
            // The kingdom's row and slots without a gene do not answer a tap.
            button.setEnabled(index > 0 && gene.Gene != OVOrganismGeneType.Empty);
            // The popup describes the gene read when the cell was drawn, so a change of genes
            // shows up here after the next drawing.
            button.Clicked += () =>
                Prompts.Ask(gene.LocalizedName, gene.LocalizedSummary, null, new(stringForKey("Ok")));
        });
}
