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

    // In the records' own units, which is what a tester compares with the logs.
    static readonly Property[] Properties =
    [
        new("Money", Key("Credits"), "1000 c", () => Game.money, value => Game.money = value),
        new(
            "ZP",
            Key("Zorvane Points"),
            null,
            () => Prompts.PointsBalance,
            value => OVArchiver.AppData().zp.total = (int)value
        ),
        new("Heat", Key("Temperature"), "mK", () => Game.baseHeat, value => Game.baseHeat = value),
        new("Pressure", Key("Pressure"), "Pa", () => Game.airPressure, value => Game.airPressure = value),
        new("Water", Key("Water"), "cm", () => Game.baseSeaLevel, value => Game.baseSeaLevel = value),
        new("Oxygen", Key("Oxygen"), "ppm", () => Game.oxygenContent, value => Game.oxygenContent = value),
        new("Biomass", Key("Biomass"), "Mt", () => Game.biomass, value => Game.biomass = value),
        new("Culture", Key("Culture Points"), null, () => Game.cultureBonus, value => Game.cultureBonus = (int)value),
    ];

    /// <summary>An engine of the editor's own, so that the game's deck is left as it is.</summary>
    readonly OVZuva zuva = new();

    float ColumnWidth => ScreenWidth / 2 - Margin;

    protected override void BuildViews()
    {
        UIKit
            .addLabel(CornerSide, 0, ScreenWidth - 2 * CornerSide, CornerSide, mainCanvas)
            .Styled(stringForKey("Tester Tools"), 18);
        AddCloseButton();
        var pitch = Math.Min(RowHeight + 2 * Gap, (ScreenHeight - CornerSide - Margin) / (Properties.Length + 1));
        foreach (var (row, property) in Properties.Index())
            AddRow(property, CornerSide + row * pitch);
        AddVictoryToggle(CornerSide + Properties.Length * pitch);

        var events = Node.With<EventTable>();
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

    protected override void OnBack() => Open<GameViewController>();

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
    ];

    public static bool CanAddToList(string name) => !cantUseFunctions.Contains(name);

    /// <summary>
    /// A space before each capital that follows anything but a space or a capital; with
    /// <paramref name="preserveAcronyms"/>, also before the last capital of a run that a small letter follows.
    /// </summary>
    public static string AddSpacesToSentence(string text, bool preserveAcronyms)
    {
        if (string.IsNullOrWhiteSpace(text))
            return "";
        var sentence = new StringBuilder(text.Length * 2).Append(text[0]);
        for (var i = 1; i < text.Length; i++)
        {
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
        foreach (var name in OVZuva.EventNames)
            Log.Info(name);
        return [.. OVZuva.EventNames.Where(CanAddToList)];
    }

    void AddRow(Property property, float y)
    {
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
        ShowValue();
        field.Submitted += _ => Apply();
        var button = UIKit
            .addOVButton(Margin + ColumnWidth - ButtonWidth, y, ButtonWidth, RowHeight, mainCanvas)
            .Titled(stringForKey("Set"), Apply)
            .Named($"{property.Name}Button");
        UIKit.setLabelSize(button.Caption, 12);

        void ShowValue() => field.Placeholder.Text = property.Read().ToString("0.###", CultureInfo.InvariantCulture);

        void Apply()
        {
            if (property.Parse(field.Text) is not { } value)
                return;
            property.Write(value);
            field.Text = "";
            ShowValue();
        }
    }

    void AddVictoryToggle(float y)
    {
        var toggle = UIKit.addToggleButton(Margin, y, ColumnWidth, RowHeight, mainCanvas);
        toggle.textLabel.Text = stringForKey("VICTORY");
        toggle.Node.addOutline();
        toggle.setIsToggled(Game.hasBeenVictorious);
        toggle.Clicked += () =>
            (Game.hasBeenVictorious, Game.independence) = (toggle.isToggled, toggle.isToggled ? 1 : 0);
    }

    void TriggerRandomEvent(string eventName)
    {
        Log.Info($"Manually firing event: {eventName}");
        Log.Info($"ReturnType: {zuva.Fire(eventName)}");
    }

    /// <param name="Unit">Null for a count, which takes whole numbers only.</param>
    sealed record Property(string Name, string Caption, string? Unit, Func<double> Read, Action<double> Write)
    {
        public double? Parse(string text)
        {
            if (Unit is null)
                return int.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : null;
            // An infinity or a NaN would spread through the simulation and into the save.
            return
                double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                && float.IsFinite((float)value)
                ? value
                : null;
        }
    }

    sealed class EventTable : OVBaseTableViewController
    {
        public override int GetNumberOfSectionsForTableView(TableView tableView) => 1;

        public Action<string>? Chosen { get; set; }

        public List<string> Names { get; set; } = [];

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
