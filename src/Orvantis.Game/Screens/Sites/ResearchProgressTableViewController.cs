/*
 * Lists research in three fixed sections: a row for each project under way, a row for each idle
 * lab, and at most one row that offers an extra lab. The table callbacks and TotalHeight share
 * RowsIn and HeightIn for their counts and heights. A project row acts through its own Hurry and
 * Cancel buttons, while the offer acts through the selection of its row. Either way the player is
 * asked before anything changes, and a successful hire is announced by a notification.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The projects under way, the hired labs that stand idle, and the offer of another. It has no header rows.</summary>
public sealed class ResearchProgressTableViewController : OVBaseTableViewController
{
    const int Projects = 0,
        IdleLabs = 1,
        Hiring = 2;
    const string Icon = "Icon_Science";

    static OVResearch Research => CurrentGame.Value.research;

    static string LabDuration => Prompts.Duration(ResearchTopic.ExtraLabDuration, hideZeroes: true);

    /// <summary>
    /// Two projects, 1 idle lab and 1 offer take 2 * 60 + 44 + 44 = 208. With no project and no
    /// purchased slot the result is 0, even when RowsIn would still give the offer a row. The range
    /// has to span the same three sections that the table reports.
    /// </summary>
    public static float TotalHeight() =>
        Research.projects.Count + Research.purchasedSlotThresholds.Count == 0
            ? 0
            : Enumerable.Range(0, 3).Sum(section => RowsIn(section, Research) * HeightIn(section));

    public override int GetNumberOfSectionsForTableView(TableView tableView) => 3;

    public override int GetNumberOfRowsForTableViewInSection(TableView tableView, int section) =>
        RowsIn(section, Research);

    public override float GetHeightForIndexPathInTableView(TableView tableView, TBIndexPath indexPath) =>
        HeightIn(indexPath.section);

    public override ListCell GetCellForTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        if (indexPath.section == Projects)
            return DequeueCell<ProjectCell>(indexPath).Showing(Research.projects[indexPath.row]);

        // Each section reuses cells under its own identifier, so that the countdown of an idle lab
        // and the shifted title of the offer do not turn up in each other's rows.
        var cell = DequeueCell(indexPath, $"{indexPath.section}");
        cell.Node.addOutline();
        cell.SetBackgroundColor(Color.Black.WithAlpha(0.67f));
        cell.button.setEnabled(indexPath.section == Hiring);
        if (indexPath.section == Hiring)
        {
            cell.title.Styled(stringForKey("+ HIRE EXTRA LAB (%@)", LabDuration), alignment: TextAlignment.MiddleCenter)
                .Node.setTop(-13);
            return cell;
        }

        cell.title.Text = stringForKey("(Empty)");
        // An idle row is matched with a purchased slot by position; a row past the end of the list
        // gets the default value instead of an exception.
        var expiry = Clock.UtcNow.AddSeconds(
            Epoch.SecondsElapsed(Research.purchasedSlotThresholds.ElementAtOrDefault(indexPath.row))
        );
        var left = cell.Node.Part(
            "CountdownLabel",
            () => UIKit.addCountdownLabel(10, 22, cell.Node.width() - 20, 17, cell.Node)
        );
        left.setBaseTextAndTargetDateWithStyle(
            stringForKey("Lab available for @time"),
            expiry,
            ZKDurationStringStyle.Abbreviated
        );
        // Styled takes a text too, so the label's present one is handed back to keep what was just
        // set.
        left.Styled(left.Text, 11, alignment: TextAlignment.MiddleLeft).shouldWorkWhenPaused = true;
        return cell;
    }

    public override void didSelectRowInTableViewAtIndexPath(TableView tableView, TBIndexPath indexPath)
    {
        // The section is tested first, so that MayAct is called only for a tap on the offer.
        if (indexPath.section != Hiring || !Prompts.MayAct())
            return;
        var cost = OVResearch.ExtraLabCost();
        if (!Hurry.CanAfford(cost))
        {
            Prompts.NotEnoughPoints(
                Key("Adding an extra lab would cost %d %@, while you currently only have %d."),
                cost,
                Icon
            );
            return;
        }
        var text = stringForKey(
            "Adding an extra lab will cost %d %@, and will last for %@ (or until the last research is done). Until then you'll be able to research an additional technology simultaneously.\n\nAre you sure you want to hire them?",
            OVConstants.FormatNumber(cost),
            Prompts.PointsUnit(cost),
            LabDuration
        );
        Prompts.Ask(
            stringForKey("Hire Extra Lab"),
            text,
            Icon,
            new(stringForKey("Ok"), Hire),
            new(stringForKey("Cancel"))
        );

        // Runs once the player agrees, which may be well after the cost was checked, so the result
        // of TryHireExtraLab decides whether listeners are told of a change.
        static void Hire()
        {
            if (ResearchTopic.TryHireExtraLab())
                NSNotificationCenter.postNotification(OVConstants.OVNotificationResearchChanged);
        }
    }

    static float HeightIn(int section) => section == Projects ? 60 : 44;

    /// <summary>
    /// While nothing is being researched one available lab is left out, so 1 gives no idle row and
    /// 2 give one; with a project running, 1 gives one. Math.Max keeps the count from going below
    /// 0. The offer is capped at a single row: 3 unpurchased labs give 1, and 0 give none.
    /// </summary>
    static int RowsIn(int section, OVResearch research) =>
        section switch
        {
            Projects => research.projects.Count,
            IdleLabs => Math.Max(research.AvailableLabs() - (research.projects.Count > 0 ? 0 : 1), 0),
            _ => Math.Min(research.UnpurchasedLabs(), 1),
        };

    /// <summary>
    /// The project itself decides whether it can be hurried; hurryResearch is handed to the prompt
    /// as its action and does not run here.
    /// </summary>
    static void hurryResearchTapped(OVResearchProject project)
    {
        var cost = project.HurryCost();
        if (!project.canHurryResearch())
            Prompts.NotEnoughPoints(
                Key("Hurrying this research would cost %d %@, while you currently only have %d."),
                cost,
                Icon
            );
        else
            Prompts.Confirm(
                stringForKey("Hurry Research"),
                stringForKey(
                    "Completing your research into %@ immediately will cost %d %@.\n\nAre you sure you want to continue?",
                    new FacilityTopic(project.type).Name,
                    $"{cost}",
                    Prompts.PointsUnit(cost)
                ),
                Icon,
                project.hurryResearch
            );
    }

    static void cancelResearchTapped(OVResearchProject project) =>
        Prompts.Confirm(
            stringForKey("Cancel Research"),
            stringForKey(
                "Are you sure you want to cancel your research into %@?\n\nWe will be able to recover some of the research costs, but the amount already spent will be lost.",
                new FacilityTopic(project.type).Name
            ),
            Icon,
            project.cancelResearch,
            refusal: stringForKey("Nevermind")
        );

    sealed class ProjectCell : ListCell
    {
        OVResearchProject _project = null!;
        Label _name = null!;
        CountdownView _countdown = null!;

        public ProjectCell Showing(OVResearchProject project)
        {
            (_project, _name.Text) = (project, Prompts.Upper(new FacilityTopic(project.type).Name));
            _countdown.Run("@time", project.StartDate(), project.EndDate());
            return this;
        }

        /// <summary>
        /// Creates the views that Showing fills, so it has to run first. The name ends 10 short of
        /// the buttons: in a cell 300 wide it spans 10 to 230, Hurry 240 to 264 and Cancel 269 to
        /// 293.
        /// </summary>
        protected override void Build()
        {
            var width = Node.width();
            Node.Add(new Image { Color = Color.Black.WithAlpha(0.67f) });
            Node.addOutline();
            _name = UIKit.addLabel(10, 5, width - 80, 20, Node).Styled("", 14, Color.White, TextAlignment.MiddleLeft);
            _countdown = new(new(10, 27, width - 20, 26), Node, TextAlignment.MiddleLeft);
            AddAction(width - 60, "Hurry", "Icon_Hurry", hurryResearchTapped);
            AddAction(width - 31, "Cancel", "Icon_Close", cancelResearchTapped);
        }

        void AddAction(float x, string name, string icon, Action<OVResearchProject> action)
        {
            // The lambda reads _project at the tap, not here where it is still unset, so a reused
            // cell acts on the project that it shows now.
            var button = UIKit
                .addOVButton(x, 6, 24, 24, Node)
                .Named(name)
                .Titled("", Prompts.Unpaused(() => action(_project)));
            UIKit.addImage(4, 4, 16, 16, button.Node).Showing(icon);
        }
    }
}
