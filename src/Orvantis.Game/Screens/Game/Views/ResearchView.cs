/*
 * Offers research topics from a list and shows running projects in a box at the bottom right. A
 * tapped row goes to Offer, which either explains why there is nothing to start or asks with
 * Summary as the text and Answer as the main button. That button leads to Begin, which tries the
 * research and refreshes the host. Build leaves the lab box hidden; Refresh sizes and shows it,
 * and animates it only on the first call after opening.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Game;

/// <summary>The catalogue of research on the left, and the labs at work in the bottom right corner.</summary>
internal sealed class ResearchView : ManagementView
{
    const string Icon = "Icon_Science";
    /// <summary>
    /// The tutorial text names this topic while its highlight points at a fixed row, so the topic
    /// has to be the one listed in that row.
    /// </summary>
    const OVFacilityType TutorialTopic = OVFacilityType.HeatDecrease1CoolingPlant;

    const float RiseSeconds = 0.5f;

    ResearchListTableViewController _list = null!;
    TableView _labs = null!;
    Routine? _rising;
    /// <summary>
    /// True until the first Refresh, which reads it to decide on the animation and then clears it
    /// for good.
    /// </summary>
    bool _opening = true;

    public override void Refresh()
    {
        _list.tableView.ReloadData();
        // Capped so that many projects cannot push the box above the area under the hexagons. A
        // height of 0 means no work and hides the box.
        var height = Math.Min(ResearchProgressTableViewController.TotalHeight(), Height - 6);
        var rises = _opening && height > 0;
        (_labs.Node.Active, _opening) = (height > 0, false);
        // The frame is left alone while the box is rising, as setting it would fight the
        // animation; a later refresh applies any new height. With a root height of 400 and a box
        // of 100 the top is at 294, which leaves 6 below.
        if (_rising is not { IsRunning: true })
            UIKit.setToRect(Half + 6, Root.height() - height - 6, Half - 12, height, _labs.Node);
        // Work under way rises from below as the view opens, a moment after the catalogue. Work begun later shows at
        // once, where the guide's box, choosing its corner, can see it.
        if (rises)
            _rising = _labs.Node.StartRoutine(
                UIKit.animateInFromBottom(
                    RiseSeconds,
                    _labs.Node,
                    hasDelay: true,
                    delay: GameViewController.TransitionSeconds / 2
                )
            );
        _labs.ReloadData();
        // Reached at every refresh while a project runs; this view does not track whether the step
        // has already been shown.
        if (Game.research.projects.Count > 0)
            Tutorial.showTutorialStep(
                TutorialStep.ResearchBegun,
                Key("Research Begun"),
                [
                    Key("Good job! You can use Zorvane Points to hurry research as well, when you need to."),
                    Key(
                        "For now let's move on to the Culture section, where you'll manage your world as a whole and work toward victory."
                    ),
                ],
                Host.Menu.FrameOf(HexMenu.Culture, inRow: true),
                hexagonal: true
            );
    }

    protected override void Build()
    {
        Game.research.CullSlots();
        // The step asks the player to research this topic, so it is taken out of the log first.
        // This must come before AddList, which loads the rows at once.
        if (Tutorial.IsAt(TutorialStep.ResearchSection))
            Game.researchLog.Remove(TutorialTopic);
        _list = AddList<ResearchListTableViewController>(path => Offer(ResearchListTableViewController.TopicAt(path)));
        _labs = Node.With<ResearchProgressTableViewController>().SetupTableView(Half + 6, Top, Half - 12, Height, Root);
        // The frame given above is provisional, so the box stays hidden until Refresh has measured
        // the work in the labs.
        _labs.Node.Active = false;

        var name = new FacilityTopic(TutorialTopic).Name;
        Tutorial.showTutorialStep(
            TutorialStep.ResearchSection,
            Key("Research|heading"),
            [
                Key(
                    "Here you'll find a list of all the technologies available for research in your labs, divided into the six zones of interest for your terraforming efforts."
                ),
                stringForKey(
                    "For now, let's get started researching %@. Tap on the %@ row and click 'Research.'",
                    name,
                    name
                ),
            ],
            _list.GetRectForRowAtIndexPath(_list.tableView, new(0, 1))
        );
    }

    /// <summary>
    /// Any topic that is not a facility is cast to a resource, so a third kind of topic would throw
    /// here until it gets its own case.
    /// </summary>
    static string Summary(ResearchTopic topic) =>
        topic switch
        {
            FacilityTopic { Type: var type, Info: var info } => stringForKey(
                "%@\n\n%@\n\nCost: %@\nTime: %@",
                stringForKey(info.Summary),
                ResearchListTableViewController.Effects(type),
                OVFormatCurrency(topic.Price),
                Prompts.Duration(Game.research.researchTimeForType(type))
            ),
            _ => ResourceSummary((ResourceTopic)topic),
        };

    static string ResourceSummary(ResourceTopic topic)
    {
        // The first line of the tag is the availability and the last is the value. A tag of a
        // single line would appear as both.
        var tag = OVMine.tagForResource(topic.Resource).Split('\n');
        return stringForKey(
            "Availability: %@\nValue: %@\nRevenue: %@ per kg\n\nCost: %@\nTime: Instantaneous",
            tag[0],
            tag[^1],
            OVFormatCurrency(OVMine.priceForResource(topic.Resource)),
            OVFormatCurrency(topic.Price)
        );
    }

    /// <summary>
    /// Work under way is tested before known topics, and only what passes both tests reaches the
    /// question. Begin also calls this again when an attempt fails, so each popup is built from the
    /// status at that moment.
    /// </summary>
    void Offer(ResearchTopic topic)
    {
        if (!Prompts.MayAct())
            return;
        if (topic.Status == ResearchStatus.UnderWay)
            Prompts.Tell(
                stringForKey("Labs Already Engaged"),
                stringForKey(
                    "You're already researching %@.\n\nTo finish the research faster, tap \"Hurry\" on the research progress box.",
                    topic.Name
                ),
                Icon
            );
        else if (topic.IsKnown)
        {
            var text =
                topic is FacilityTopic
                    ? Key(
                        "You've already researched %@.\n\nTo begin construction, go to one of your cities and select \"Build New Facility\"."
                    )
                    : Key(
                        "You've already researched %@ mining.\n\nTo create a new mine, go to one of your outposts and tap \"Build New Mine\", then select the resource type at the top left of the screen."
                    );
            Prompts.Tell(stringForKey("Research Complete"), stringForKey(text, topic.Name), Icon);
        }
        else
            Prompts.Ask(
                stringForKey("Research %@", topic.Name),
                Summary(topic),
                Icon,
                Answer(topic),
                new(stringForKey("Cancel"))
            );
    }

    /// <summary>
    /// Turns the topic's status into the main button of the popup. A locked topic must have a
    /// prerequisite, since its name is read without a check, and any status not listed gives a
    /// disabled button.
    /// </summary>
    PopupAnswer Answer(ResearchTopic topic)
    {
        // Read once, so the price in the caption is the same one that decides whether the button
        // is enabled.
        var labCost = OVResearch.ExtraLabCost();
        return topic.Status switch
        {
            ResearchStatus.Locked => new(stringForKey("Requires %@", topic.Prerequisite!.Name), Enabled: false),
            ResearchStatus.TooExpensive => new(
                stringForKey("Not Enough Credits"),
                () => ControlPanelManager.Instance.showStore(StorePage.Credits)
            ),
            ResearchStatus.Ready => new(stringForKey("Research"), () => Begin(mayHireLab: false)),
            ResearchStatus.NeedsExtraLab => new(
                stringForKey(
                    "Hire Extra Lab (%@, %@ ZP)",
                    Prompts.Duration(ResearchTopic.ExtraLabDuration, hideZeroes: true),
                    FormatNumber(labCost)
                ),
                () => Begin(mayHireLab: true),
                Hurry.CanAfford(labCost)
            ),
            _ => new(stringForKey("Labs Already Engaged"), Enabled: false),
        };

        // The flag carries what the player agreed to: only the button that states the extra lab's
        // price passes true. If the credits were spent while the popup was open, for instance, the
        // attempt can fail and the new popup shows the current status. The host is refreshed in
        // both cases.
        void Begin(bool mayHireLab)
        {
            // If things have changed under the popup, the offer is made again as it now stands.
            if (!topic.TryResearch(mayHireLab))
                Offer(topic);
            Host.Refresh();
        }
    }
}
