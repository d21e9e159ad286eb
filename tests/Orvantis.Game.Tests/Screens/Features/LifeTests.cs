/*
 * Designs an organism gene by gene on the biosphere screen and follows it into the living world,
 * where its health, its conservation and its double are checked. The Genes array is the one source
 * for the taps in Design and for the genome they should give. The helix is read back through the
 * colours of its rungs, so the drawing and the gene string are tested against each other.
 */
using static Orvantis.Model.Biosphere.OVOrganismGeneType;

namespace Orvantis.Game.Tests.Screens.Features;

public sealed class LifeTests() : FeatureTest(Worlds.ReadyForLife)
{
    /// <summary>
    /// The phylum has to come first: it is passed apart from the attributes when an organism is
    /// constructed, and Design adds the genes in this order.
    /// </summary>
    static readonly OVOrganismGeneType[] Genes =
    [
        PhylumSeaMicroDiatom,
        AttributeHightTempTolerance,
        AttributeLowWaterTolerance,
        AttributeExtremophile,
    ];

    [Fact]
    public void An_organism_designed_by_taps_lives_and_cannot_be_made_twice()
    {
        Design();
        Play("CONFIRM ORGANISM");
        // The name holds a tag on purpose; it has to be kept and shown as typed.
        App.Fill("<b>Vita");
        Play("Confirm");

        Assert.Equal(SceneNames.Main, App.SceneName);
        AssertShows("<b>Vita");
        App.Restart(awaySeconds: 3600);
        // An hour away may bring a mutation of its own, so the designed one is found by its name.
        Assert.True(Assert.Single(Game.biosphere.seaMicros, organism => organism.name == "<b>Vita").currentHealth > 10);

        App.ClosePopups();
        Design();
        Play("CONFIRM ORGANISM");
        AssertShows("Organism Already Exists");
    }

    [Fact]
    public void A_codon_stands_in_the_helix_by_its_place_and_wears_the_colours_of_its_letters()
    {
        var strand = GeneStrand.geneStrandForGeneAtIndex("---", 4);
        Assert.Equal(0.6f, strand.LocalPosition.Y, 0.0001f);
        Assert.Equal(Node.Euler(0, -168, 0), strand.LocalRotation);
        // Gives nine colours, three parts for each of three rungs, rung by rung. "ATC" therefore
        // reads as three reds, three yellows and three blues, and "---" as nine greys.
        Color[] Colours() =>
            [
                .. ((string[])["firstRung", "secondRung", "thirdRung"]).SelectMany(rung =>
                    ((string[])["barCenterNode", "leftSphereNode", "rightSphereNode"]).Select(part =>
                        strand.Find(rung)!.Find(part)!.Get<MeshRenderer>()!.Material!.Color
                    )
                ),
            ];
        Assert.All(Colours(), colour => Assert.Equal(new Color(0.333f, 0.333f, 0.333f), colour));

        GeneStrand.recolorGeneStrandForGene(strand, "ATC");
        Assert.Equal(
            [
                .. ((Color[])[new(1, 0, 0), new(1, 0.92f, 0.016f), new(0, 0, 1)]).SelectMany(colour =>
                    Enumerable.Repeat(colour, 3)
                ),
            ],
            Colours()
        );
    }

    [Fact]
    public void Survival_is_judged_afresh_and_a_reset_keeps_only_the_kingdom()
    {
        Design();
        Assert.Equal(DesignedGenome(), HelixFromTheTop());
        // The pressure is raised only after the design is finished, so the refusal has to come
        // from a check made at confirmation.
        Game.airPressure = 50_000_000;
        Play("CONFIRM ORGANISM");
        AssertShows("Organism Cannot Survive");

        App.ClosePopups();
        Play("Reset Organism");
        AssertShows("SELECT PHYLUM");
        AssertShows("AAA------------");
        // The kingdom's codon stays and twelve dashes stand for the four codons that were cleared.
        Assert.Equal("AAA------------", HelixFromTheTop());
    }

    [Fact]
    public void The_slider_culls_a_living_species_and_snaps_to_the_middle()
    {
        var organism = new OVOrganism("Vita", OVOrganismTier.Micro, KingdomSeaMicros, Genes[0], Genes[1..]);
        Game.biosphere.addOrganism(organism);
        Play(HexMenu.Biosphere, "Vita");
        // The slider lies further down the list, so the last table is scrolled and given a frame
        // to build the row before the slider is looked for.
        Stage.FindAll<TableView>()[^1].scrollY = 620;
        App.Step();
        var slider = Assert.Single(Stage.FindAll<Slider>());

        slider.Value = -0.5f;
        Assert.Equal(-0.5, organism.conservation);
        AssertShows("Culling: -50% Health");
        // A value this close to the middle becomes 0 in both the organism and the slider, so the
        // two cannot disagree.
        slider.Value = 0.04f;
        Assert.Equal((0, 0), (organism.conservation, slider.Value));
        AssertShows("NO CONSERVATION");
    }

    static string DesignedGenome() =>
        new OVOrganism("", OVOrganismTier.Micro, KingdomSeaMicros, Genes[0], Genes[1..]).fullGeneString();

    // The codons of the turning helix read from its highest strand down, each letter told by its colour.
    static string HelixFromTheTop() =>
        string.Concat(
            Stage
                .Find("strandNode")!
                .Subtree()
                .Where(node => node.Name == "geneStrand")
                .OrderByDescending(strand => strand.LocalPosition.Y)
                .SelectMany(strand =>
                    ((string[])["firstRung", "secondRung", "thirdRung"]).Select(rung =>
                        "ATGC-".First(letter =>
                            GeneStrand.colorForNucleotide(letter)
                            == strand.Find(rung)!.Find("barCenterNode")!.Get<MeshRenderer>()!.Material!.Color
                        )
                    )
                )
        );

    /// <summary>
    /// The button's label is matched by its whole text and its parent is tapped. Each gene is then
    /// picked by its displayed name and added before the next.
    /// </summary>
    void Design()
    {
        Play(HexMenu.Biosphere);
        App.Tap(App.VisibleLabels.First(label => label.Text == "+ Create New Organism").Node.Parent!);
        App.Advance(0.6);
        foreach (var gene in Genes)
            Play(OVOrganism.infoForGeneType(gene).Name, "Add Gene");
    }
}
