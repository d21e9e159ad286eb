/*
 * Fills a panel with a title, a row of tabs and a content area that the tabs share. Show wires the
 * tab control so that a change of index clears the content area and runs the drawing method of
 * that tab. Each drawing method reads the village or the current game afresh, so switching tabs
 * also brings the figures up to date. The layouts are worked out from the height of the content
 * area, and the long event history scrolls instead.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>A village's culture, health and history, under three tabs.</summary>
internal sealed class VillageDetailsPage(OVVillage village, Node panel)
{
    const float Margin = 12;
    const float ContentTop = 88;
    const float GaugeHeight = 42;

    /// <summary>
    /// Created with the page object, so the area already exists when Show makes the first tab draw
    /// into it.
    /// </summary>
    readonly Node _content = UIKit.addView(
        0,
        ContentTop,
        panel.width(),
        panel.height() - ContentTop - Margin,
        panel,
        "ContentContainer"
    );

    float InnerWidth => panel.width() - 2 * Margin;

    public void Show()
    {
        (string Title, Action Draw)[] tabs =
        [
            (Key("Culture"), DrawCulture),
            (Key("Health"), DrawHealth),
            (Key("Events"), DrawEvents),
        ];
        panel.AddText(new(44, 10, panel.width() - 88, 28), stringForKey("LOCAL DETAILS"), 20, Color.White);
        var control = UIKit.addSegmentControl(Margin, 48, InnerWidth, 28, panel);
        foreach (var tab in tabs)
            control.AddButton(tab.Title);
        // The buttons were added from the same array, so the index of a button is also the index
        // of its drawing method.
        control.IndexChanged += index =>
        {
            _content.DestroyChildren();
            tabs[index].Draw();
        };
        // Must follow the subscription, so that the handler is in place to draw the first tab.
        control.ControlChanged(0);
    }

    /// <summary>
    /// Makes one paragraph: the name in capitals, then a line for each effect. The name and year
    /// keys are left out because they are not effects, and money is formatted as currency where the
    /// rest go through EffectZone.
    /// </summary>
    static string Describe(OVDictionary entry) =>
        string.Join(
            '\n',
            entry
                .entries.Where(effect => effect.key is not ("name" or "year"))
                .Select(effect =>
                    effect.key == EffectZone.Money
                        ? OVFormatCurrencyWithPlus(effect.value.ToDouble())
                        : EffectZone.Amount(effect.key, effect.value.ToDouble())
                )
                .Prepend(Prompts.Upper(entry.ValueForKey("name") ?? ""))
        );

    void DrawCulture()
    {
        AddMeter(0, "Icon_Culture", stringForKey("Local Happiness"), village.happiness());
        AddMeter(GaugeHeight, "Icon_Science", stringForKey("Familiarity"), village.familiarity);

        // Two columns show the whole sheet at once.
        var facts = village.CultureList().Split("\n\n", StringSplitOptions.RemoveEmptyEntries);
        // Rounds the rows up, so five facts take three rows. They start at 96, below the two
        // gauges and a margin.
        var (top, rows) = (2 * GaugeHeight + Margin, (facts.Length + 1) / 2);
        // A row is 52 high at most and shrinks when the remaining height must be shared among
        // many.
        var size = new Vector2(InnerWidth / 2, Math.Min(52, (_content.height() - top) / rows));
        foreach (var (index, fact) in facts.Index())
        {
            // The first line is the small caption. The limit of two parts keeps any further line
            // breaks within the value.
            var lines = fact.Split('\n', 2);
            // Fills left to right, then down: index 3 falls in the right column of the second row.
            var frame = new Rect(1.5f * Margin + index % 2 * size.X, top + index / 2 * size.Y, size.X - Margin, 14);
            _content.AddText(frame, lines[0], 9.5f, alignment: TextAlignment.MiddleLeft);
            _content.AddText(
                frame with
                {
                    Y = frame.YMax,
                    Height = size.Y - 16,
                },
                lines[^1],
                14,
                Color.White,
                TextAlignment.UpperLeft
            );
        }
    }

    void AddMeter(float top, string icon, string caption, float share) =>
        Node.With<OVSingleToleranceView>("ToleranceView", _content)
            .ShowShare(new(Margin / 2, top, InnerWidth + Margin, GaugeHeight), icon, caption, share);

    void DrawHealth()
    {
        var natives = CurrentGame.Value.natives;
        // Paired by index with ToleranceGauges.Zones, so the order here must match the order
        // there. A mismatch would draw a window on the wrong gauge.
        ToleranceWindow[] windows =
        [
            natives.heatTolerance,
            natives.pressureTolerance,
            natives.oxygenTolerance,
            natives.waterTolerance,
        ];
        // Divides by one more than the gauges to leave a row for the verdict: a content height of
        // 250 gives 50 each, with the verdict at 200.
        var height = Math.Min(54, _content.height() / (windows.Length + 1));
        foreach (var (index, zone) in ToleranceGauges.Zones.Index())
            _content.AddGauge(new(-Margin, index * height, panel.width() + Margin, height), zone, windows[index]);
        // A score of 0.8 reads as a 20 percent penalty. A dome replaces the penalty text, though
        // the gauges are still drawn.
        var verdict = village.hasDome
            ? stringForKey("Protected by Dome")
            : stringForKey("%@%% Happiness Penalty", FormatNumber(100 * (1 - natives.totalToleranceScore())));
        _content.AddText(new(Margin, windows.Length * height, InnerWidth, height), verdict, 18, Color.White);
    }

    void DrawEvents()
    {
        (bool Holds, string Name)[] states =
        [
            (village.hasDome, Key("Protective Dome")),
            (village.hasTradeTreaty, Key("Trade Treaty")),
            (village.hasPeaceTreaty, Key("Peace Treaty")),
            (village.hasPlague, Key("Suffering from Plague")),
        ];
        // Each line brings its own leading line break, so the list can follow its heading
        // directly. The text is empty when no state holds.
        var status = string.Concat(
            states.Where(state => state.Holds).Select(state => "\n- " + stringForKey(state.Name))
        );
        // ConvertAll returns a new list, so inserting the status at the front leaves the village's
        // own effects untouched.
        var paragraphs = village.effects.effects.ConvertAll(Describe);
        if (status.Length > 0)
            paragraphs.Insert(0, stringForKey("CURRENT STATUS") + status);

        var text = UIKit.addScrollTextView(1.5f * Margin, 4, InnerWidth - Margin, _content.height() - 4, _content);
        if (paragraphs.Count > 0)
            text.Text = string.Join("\n\n", paragraphs);
        else
            text.Styled(stringForKey("(none)"), alignment: TextAlignment.UpperCenter);
    }
}
