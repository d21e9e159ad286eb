/*
 * Leads the player from a blank organism to a released species. BuildViews takes the blank from
 * the segue, makes an OrganismDesign of its tier and kingdom, and gives the design or its Organism
 * to the library, the strand and the details table. A tap in the library goes to RowTapped, which
 * offers a gene until the design is complete, and after that starts over or asks for a name.
 * AddGene changes the design first and then tells each view to show it again. Passes stands
 * between a DesignFault and the player, once before the name is asked for and once on release.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>The gene editor: the library at the left, the strand in the middle, and at the right what the design would do.</summary>
public sealed class OrganismCreationViewController : SiteScreen
{
    /// <summary>An organism of which only the tier and the kingdom are set.</summary>
    public const string OrganismKey = "OrganismCreationViewController.organism";

    const float StrandWidth = 120;
    const float Margin = 10;

    // The name's field is a little taller than its prompt.
    const float NameFieldHeight = 35;

    /// <summary>
    /// The pairs hold text keys that Passes translates when it shows them. A DesignFault without an
    /// entry here is still refused, but the player gets no message, so a new fault needs a pair as
    /// well.
    /// </summary>
    static readonly Dictionary<DesignFault, (string Title, string Text)> Refusals = new()
    {
        [DesignFault.AlreadyExists] = (
            Key("Organism Already Exists"),
            Key("An organism with this genetic code already exists on your planet.")
        ),
        [DesignFault.CannotSurvive] = (
            Key("Organism Cannot Survive"),
            Key("This organism cannot survive on your world under its current conditions (Projected Health 0%).")
        ),
        [DesignFault.NoSlot] = (
            Key("No Slots Available"),
            Key(
                "You do not have enough slots to add a new species to this biosphere. Build more Biomass facilities to open up more species slots."
            )
        ),
        [DesignFault.NameMissing] = (Key("Name Required"), Key("Please provide a name for the new organism.")),
        [DesignFault.NameTaken] = (Key("Name Already Taken"), Key("One of your organisms already has that name.")),
    };

    /// <summary>
    /// This field and the three views below are null until BuildViews has run, so CanRebuild and
    /// the tap handlers must not be reached before it.
    /// </summary>
    OrganismDesign _design = null!;
    GeneSelectionTableViewController _library = null!;
    OrganismTableViewController _details = null!;
    GeneStrand _strand = null!;

    /// <summary>
    /// BuildViews starts a new design from tier and kingdom alone, so a rebuild would lose the
    /// genes picked since. It is therefore allowed at geneIndex 1 and at no other value.
    /// </summary>
    protected override bool CanRebuild => _design.geneIndex == 1;

    /// <summary>False, after telling the player why, for anything but <see cref="DesignFault.None"/>.</summary>
    public static bool Passes(DesignFault fault, string? icon = null)
    {
        if (Refusals.TryGetValue(fault, out var refusal))
            Prompts.Tell(stringForKey(refusal.Title), stringForKey(refusal.Text), icon);
        return fault == DesignFault.None;
    }

    protected override void OnBack() => Scene.Load(SceneNames.Main);

    protected override void BuildViews()
    {
        // The scene that opens this one must put an OVOrganism under OrganismKey; with null there,
        // the next line throws.
        var blank = AppDelegate.Instance.Segue<OVOrganism>(OrganismKey)!;
        _design = new(blank.tier, blank.kingdom);

        // The library and the details share equally what the strand leaves. On a screen 960 wide,
        // side is (960 - 120) / 2 = 420: the library ends at 420, the strand fills 420 to 540 and
        // the details begin at 540.
        var side = (ScreenWidth - StrandWidth) / 2;
        _strand = GeneStrand.AddTo(new(side, 0, StrandWidth, ScreenHeight), mainCanvas);
        _strand.Show(_design.Organism);
        _library = new Node("GeneTable").Add(new GeneSelectionTableViewController(_design));
        _library.SetupTableView(Margin, 0, side - Margin, ScreenHeight).spacing = 3;
        _library.Selected += path => RowTapped(path.row);
        var panel = UIKit.addPanel(side + StrandWidth, 0, side, ScreenHeight, mainCanvas, Color.Black.WithAlpha(0.5f));
        _details = OrganismTableViewController.AddTo(panel.Node, _design.Organism);
        AddCloseButton();

        Tutorial.showTutorialStep(
            TutorialStep.OrganismCreation,
            Key("Organism Creation"),
            [
                Key("Every organism in Orvantis is made up of five genes: a kingdom, a phylum, and three attributes."),
                Key(
                    "The kingdom was already selected when you chose the section of the Biosphere that brought you here, like 'Terrestrial Plants' or 'Aquatic Herbivores.'"
                ),
                Key(
                    "Next, pick a phylum, or the type of organism you want to make. After that, you can customize it with three attributes to make a unique, viable species."
                ),
                Key(
                    "To the right is the Organism table, which gives you a detailed look at the species you're working on."
                ),
                Key(
                    "In particular, check out the Health section: that will total up the others and show you what might be keeping your species from thriving."
                ),
                Key("It's a lot to take in, but in the right hands it can be a very powerful tool!"),
                Key(
                    "Tap any row for an explanation of that section, to help you learn more about how the Biosphere system works."
                ),
            ]
        );
    }

    /// <summary>
    /// The meaning of a row changes with the design: an index into availableGenes while genes are
    /// missing, a command once it is complete. The library must list the genes in the order of
    /// availableGenes, or a tap offers the wrong one.
    /// </summary>
    void RowTapped(int row)
    {
        if (!_design.IsComplete)
            OfferGene(_design.availableGenes[row]);
        else if (row == GeneSelectionTableViewController.ResetRow)
            Scene.Reload();
        else if (Passes(_design.Check()))
            AskForName();
    }

    /// <summary>
    /// Nothing changes until the player confirms, as the gene is added in the callback of the first
    /// button; Cancel carries no callback.
    /// </summary>
    void OfferGene(OVOrganismGeneType gene)
    {
        var entry = OVOrganism.lookupInfoForGeneType(gene)!;
        // The entry's summary joins a paragraph and lines of effects that are translated one by one.
        Prompts.Ask(
            stringForKey(entry["name"]),
            OVOrganism.infoForGeneType(gene).LocalizedSummary,
            null,
            new(stringForKey("Add Gene"), () => AddGene(gene)),
            new(stringForKey("Cancel"))
        );
    }

    void AddGene(OVOrganismGeneType gene)
    {
        // The design has to change before the views are refreshed, because they read it. Without
        // the reload, the library's rows would no longer match availableGenes in RowTapped.
        _design.Add(gene);
        _strand.Show(_design.Organism);
        _details.Show(_design.Organism);
        _library.Reload();
    }

    /// <summary>
    /// OrganismName is called once for the first proposal and also handed over as a method, so that
    /// the popup can ask for further names.
    /// </summary>
    void AskForName() => new NamePopup(
            stringForKey("Organism Name"),
            stringForKey("Input Organism Name:"),
            _design.OrganismName(),
            OrganismDesign.LongestName,
            stringForKey("Confirm"),
            name =>
            {
                // Check ran before there was a name, so faults such as NameMissing and NameTaken
                // come to light here. After a refusal the player stays on this screen with the
                // design.
                if (Passes(_design.Release(name)))
                    OnBack();
            },
            fieldHeight: NameFieldHeight
        ).Suggesting(_design.OrganismName).Show();
}
