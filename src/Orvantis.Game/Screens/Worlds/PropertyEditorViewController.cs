/*
 * Lists the game's figures on the left, each with a field to overwrite it, and the events that can
 * be fired on the right. The Properties table drives the left side: AddRow makes a row for each
 * entry, and UpdateFor ties its name to the method that writes the figure. Those methods all go
 * through Apply, which finds the row by name in _rows, reads the text, writes the value and shows
 * the figure afresh. Names must therefore agree between Properties, UpdateFor and the Update
 * methods. A chosen event is fired on the screen's own engine, and its result is logged.
 */
using System.Globalization;
using System.Text;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>For tester devices only: overwrites the game's figures, and fires any event on the spot.</summary>
public sealed class PropertyEditorViewController : SiteScreen
{
    const float Margin = 16;
    const float Gap = 6;
    const float RowHeight = 28;
    const float ButtonWidth = 56;

    /// <summary>The planet's figures that the editor can overwrite.</summary>
    public enum Stats
    {
        Heat,
        Pressure,
        Water,
        Oxygen,
        Biomass,
    }

    // In the records' own units, which is what a tester compares with the logs.
    static readonly Property[] Properties =
    [
        new("Money", Key("Credits"), "1000 c", () => Game.money),
        new("ZP", Key("Zorvane Points"), null, () => Prompts.PointsBalance),
        new(nameof(Stats.Heat), Key("Temperature"), "mK", () => Game.baseHeat),
        new(nameof(Stats.Pressure), Key("Pressure"), "Pa", () => Game.airPressure),
        new(nameof(Stats.Water), Key("Water"), "cm", () => Game.baseSeaLevel),
        new(nameof(Stats.Oxygen), Key("Oxygen"), "ppm", () => Game.oxygenContent),
        new(nameof(Stats.Biomass), Key("Biomass"), "Mt", () => Game.biomass),
        new("Culture", Key("Culture Points"), null, () => Game.cultureBonus),
    ];

    /// <summary>
    /// Keyed by Property.Name and filled by AddRow. The Update methods look their row up here, so
    /// they work only after BuildViews has run.
    /// </summary>
    readonly Dictionary<string, (TextField Field, Action ShowValue)> _rows = [];

    /// <summary>An engine of the editor's own, so that the game's deck is left as it is.</summary>
    readonly OVZuva zuva = new();

    float ColumnWidth => ScreenWidth / 2 - Margin;

    protected override void BuildViews()
    {
        UIKit
            .addLabel(CornerSide, 0, ScreenWidth - 2 * CornerSide, CornerSide, mainCanvas)
            .Styled(stringForKey("Tester Tools"), 18);
        AddCloseButton();
        // Rows stand 40 apart, or closer where the screen is too low for that. The added 1 is the
        // victory toggle, which takes the row below the properties: with eight of them, 324 of
        // free height gives nine rows a step of 36.
        var pitch = Math.Min(RowHeight + 2 * Gap, (ScreenHeight - CornerSide - Margin) / (Properties.Length + 1));
        foreach (var (row, property) in Properties.Index())
            AddRow(property, CornerSide + row * pitch);
        AddVictoryToggle(CornerSide + Properties.Length * pitch);

        var events = Node.With<EventTable>();
        // Filled before the table is set up, because the table takes its number of rows from this
        // list.
        events.Names = Events();
        events.SetupTableView(
            ScreenWidth / 2 + Margin,
            CornerSide,
            ColumnWidth - Margin,
            ScreenHeight - CornerSide - Margin,
            mainCanvas
        );
        events.tableView.spacing = Gap / 2;
        events.Chosen = TriggerRandomEvent;
    }

    protected override bool BacksOutDuringTutorial => true;

    protected override void OnBack() => GoBack();

    public void GoBack() => Open<GameViewController>();

    public void UpdateMoney() => Apply("Money", ReadDecimal, value => Game.money = value);

    /// <summary>
    /// The balance belongs to the app's data and not to the current game, so it outlasts a change
    /// of game.
    /// </summary>
    public void UpdateZP() => Apply("ZP", ReadWhole, value => OVArchiver.AppData().zp.total = (int)value);

    /// <summary>
    /// The stat's own name is the key of its row, which is why Properties names these rows with
    /// nameof.
    /// </summary>
    public void updateStats(Stats stat) =>
        Apply(
            $"{stat}",
            ReadDecimal,
            value =>
            {
                switch (stat)
                {
                    case Stats.Heat:
                        Game.baseHeat = value;
                        break;
                    case Stats.Pressure:
                        Game.airPressure = value;
                        break;
                    case Stats.Water:
                        Game.baseSeaLevel = value;
                        break;
                    case Stats.Oxygen:
                        Game.oxygenContent = value;
                        break;
                    // Stands for Biomass. A new member of Stats needs a case of its own above, or
                    // its value would overwrite the biomass.
                    default:
                        Game.biomass = value;
                        break;
                }
            }
        );

    public void UpdateCulterPoints() => Apply("Culture", ReadWhole, value => Game.cultureBonus = (int)value);

    /// <summary>
    /// Sets both marks of a victory together, so that they agree: independence is a share, with 1
    /// for the whole, and switching the toggle off puts it back to 0 whatever it was before.
    /// </summary>
    public void UpdateVitory(bool victory) => (Game.independence, Game.hasBeenVictorious) = (victory ? 1 : 0, victory);

    /// <summary>
    /// The common path of the fields: the reader decides what counts as a number, and the writer
    /// puts it into the game.
    /// </summary>
    void Apply(string name, Func<string, double?> read, Action<double> write)
    {
        var (field, showValue) = _rows[name];
        // Text that does not read, an empty field included, changes nothing and stays in the field
        // to be corrected.
        if (read(field.Text) is not { } value)
            return;
        write(value);
        // An empty field lets its placeholder show, and showValue reads that back from the game,
        // so the tester sees what was really stored.
        field.Text = "";
        showValue();
    }

    // A figure goes through a 32-bit float, as the fields always have, so that a long one comes out as before.
    static double? ReadDecimal(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && (float)value is var single
        && float.IsFinite(single)
            ? single
            : null;

    /// <summary>
    /// Takes a sign but no fraction and nothing beyond the range of an int: "-5" reads as -5, while
    /// "12.5" and "3000000000" give null.
    /// </summary>
    static double? ReadWhole(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : null;

    /// <summary>
    /// Names without an arm of their own must be members of Stats. The name is parsed only when the
    /// action runs, so a wrong one would fail at the first "Set" and not while the screen is built.
    /// </summary>
    Action UpdateFor(string name) =>
        name switch
        {
            "Money" => UpdateMoney,
            "ZP" => UpdateZP,
            "Culture" => UpdateCulterPoints,
            _ => () => updateStats(Enum.Parse<Stats>(name)),
        };

    /// <summary>The engine's own machinery, which is no event to fire.</summary>
    static readonly string[] cantUseFunctions =
    [
        "refreshEventsList",
        "eventOccurence",
        "newPermissionPopup",
        "newPopup",
        "newLargePopup",
        "MoveBehindOtherPopups",
        "AddHistoryEntry",
        "ToString",
        "get_lastUpdated",
        "set_lastUpdated",
    ];

    /// <summary>
    /// The comparison is exact, capitals included, so an entry must be spelt just as the engine
    /// spells the name.
    /// </summary>
    public static bool CanAddToList(string name) => !cantUseFunctions.Contains(name);

    /// <summary>
    /// A space before each capital that follows anything but a space or a capital; with
    /// <paramref name="preserveAcronyms"/>, also before the last capital of a run that a small letter follows.
    /// </summary>
    public static string AddSpacesToSentence(string text, bool preserveAcronyms)
    {
        if (string.IsNullOrWhiteSpace(text))
            return "";
        // The first letter never gets a space before it. At most one space goes before each later
        // letter, so twice the length is room enough.
        var sentence = new StringBuilder(text.Length * 2).Append(text[0]);
        for (var i = 1; i < text.Length; i++)
        {
            // "newHTTPError" becomes "new HTTPError", as only the H follows a small letter. With
            // preserveAcronyms the E, a capital after a capital and before a small letter, is
            // parted as well: "new HTTP Error". A capital that ends the text is never parted from
            // a run.
            var (before, letter) = (text[i - 1], text[i]);
            if (
                char.IsUpper(letter)
                && (
                    before != ' ' && !char.IsUpper(before)
                    || preserveAcronyms && char.IsUpper(before) && i + 1 < text.Length && !char.IsUpper(text[i + 1])
                )
            )
                sentence.Append(' ');
            sentence.Append(letter);
        }
        return sentence.ToString();
    }

    /// <summary>The events a tester may fire, each name also written to the log.</summary>
    static List<string> Events()
    {
        // The log gets the full list, with the names that cantUseFunctions keeps out of the table.
        foreach (var name in OVZuva.EventNames)
            Log.Info(name);
        return [.. OVZuva.EventNames.Where(CanAddToList)];
    }

    void AddRow(Property property, float y)
    {
        // Caption, field and button share the column. At a width of 400 the caption's part is 160,
        // the field runs from 160 to 338, and the button from 344 to 400.
        var captionWidth = 0.4f * ColumnWidth;
        var caption = stringForKey(property.Caption) + (property.Unit is { } unit ? $" ({unit})" : "");
        UIKit
            .addLabel(Margin, y, captionWidth - Gap, RowHeight, mainCanvas)
            .Styled(caption, 11, alignment: TextAlignment.MiddleLeft)
            .LetterSpacing = 0;
        var field = UIKit
            .addInputField(
                Margin + captionWidth,
                y,
                ColumnWidth - captionWidth - ButtonWidth - Gap,
                RowHeight,
                mainCanvas
            )
            .Named($"{property.Name}Field");
        field.Placeholder.Color = UIKit.Glow;
        // Keeps ShowValue with the field, so that Apply can refresh this row without knowing its
        // property.
        _rows[property.Name] = (field, ShowValue);
        ShowValue();
        var update = UpdateFor(property.Name);
        // Submitting the field and tapping "Set" run the same action, which reads the text from
        // the field itself.
        field.Submitted += _ => update();
        var button = UIKit
            .addOVButton(Margin + ColumnWidth - ButtonWidth, y, ButtonWidth, RowHeight, mainCanvas)
            .Titled(stringForKey("Set"), update)
            .Named($"{property.Name}Button");
        UIKit.setLabelSize(button.Caption, 12);

        // Up to three decimals and no grouping, in the invariant culture that the readers expect:
        // 1234.5678 shows as 1234.568.
        void ShowValue() => field.Placeholder.Text = property.Read().ToString("0.###", CultureInfo.InvariantCulture);
    }

    void AddVictoryToggle(float y)
    {
        var toggle = UIKit.addToggleButton(Margin, y, ColumnWidth, RowHeight, mainCanvas);
        toggle.textLabel.Text = stringForKey("VICTORY");
        toggle.Node.addOutline();
        // Set before the click handler is attached, so that showing the present state does not
        // write to the game.
        toggle.setIsToggled(Game.hasBeenVictorious);
        toggle.Clicked += () => UpdateVitory(toggle.isToggled);
    }

    void TriggerRandomEvent(string eventName)
    {
        Log.Info($"Manually firing event: {eventName}");
        Log.Info($"ReturnType: {zuva.Fire(eventName)}");
    }

    /// <param name="Unit">Null for a count, which takes whole numbers only.</param>
    sealed record Property(string Name, string Caption, string? Unit, Func<double> Read);

    /// <summary>
    /// Shows the names in the order given. Row 0 is an empty row without height, so the event of
    /// row n is Names[n - 1], both when a cell is filled and when it is chosen.
    /// </summary>
    sealed class EventTable : OVBaseTableViewController
    {
        public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

        public Action<string>? Chosen { get; set; }

        public List<string> Names { get; set; } = [];

        /// <summary>
        /// One more than there are names, for the empty row 0; the table has that row even when the
        /// list is empty.
        /// </summary>
        public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) => Names.Count + 1;

        public override float GetHeightForIndexPathInTableView(TableView tableView, TBIndexPath indexPath) =>
            indexPath.row == 0 ? 0 : RowHeight;

        public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
        {
            var cell = DequeueCell(indexPath);
            cell.Node.addOutline();
            cell.Node.Part("Event", () => UIKit.addLabel(Gap, 0, cell.Node.width() - 2 * Gap, RowHeight, cell.Node))
                .Styled(
                    AddSpacesToSentence(Names[indexPath.row - 1], preserveAcronyms: false),
                    11,
                    alignment: TextAlignment.MiddleLeft
                );
            return cell;
        }

        public override void didSelectRowInTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath) =>
            Chosen?.Invoke(Names[indexPath.row - 1]);
    }
}
