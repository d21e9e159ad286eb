/*
 * Holds the explanations for the sections of the organism table and shows them in a popup of
 * several messages. The fixed sections are static records shared by all callers, so their message
 * arrays must not be altered. Predation instead makes a new record at each call, because its last
 * message carries figures from the current game and from the organism it is given. Show passes
 * title and messages on as they stand, whichever way the record was made.
 */
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Features;

/// <summary>A section of the organism table: its title and the messages that explain it, all as text keys.</summary>
internal sealed record OrganismHelp(string Title, string[] Messages)
{
    /// <summary>
    /// The text speaks of four factors and their average, so it has to keep step with
    /// ToleranceGauges.Zones and totalToleranceScore, which EnvironmentRows puts on screen. By the
    /// text, bars of 1.0, 0.5, 0.5 and 1.0 make a score of 0.75.
    /// </summary>
    public static readonly OrganismHelp Environment = new(
        Key("ENVIRONMENT"),
        [
            Key("A species's relationship to its environment is the first step in introducing it into the biosphere."),
            Key(
                "The species must be able to at least tolerate the environment, and once that is achieved, the specific conditions will determine how well the organism thrives going forward."
            ),
            Key(
                "Each of the four terraforming factors is represented here as a tolerance bar, with 1.0 representing the ideal for that species and 0.0 being unsurvivable."
            ),
            Key(
                "These four values are then averaged to define the overall Tolerance Score, which influences the Health section, below."
            ),
        ]
    );

    /// <summary>
    /// Blue, green and red are plain words in the text and not read from the badges, so a new badge
    /// colour needs a new text too. The order microbe, plant, animal is that of SupportTrio.
    /// </summary>
    public static readonly OrganismHelp SupportReceived = new(
        Key("SUPPORT RECEIVED"),
        [
            Key("Every organism depends on other organisms to exist."),
            Key(
                "Sometimes it's for food (such as wolves eating sheep), or shelter (such as monkeys living in trees), or just to create the proper conditions for life (such as plants relying on soil bacteria)."
            ),
            Key(
                "In Orvantis, these relationships are represented as one of three types of Support: Microbe (Blue), Plant (Green), and Animal (Red)."
            ),
            Key(
                "This section shows the Support requirements for the species, and derives a score from what proportion is available."
            ),
            Key("Only microorganisms require no Support at all, so they will form the base of your ecosystem."),
        ]
    );

    /// <summary>
    /// The percent signs stand single here because these messages are given no arguments; the
    /// format in Predation doubles its own.
    /// </summary>
    public static readonly OrganismHelp Modifiers = new(
        Key("MODIFIERS"),
        [
            Key(
                "Modifiers are factors that can influence a species's health, as a result of things that happen in its environment."
            ),
            Key(
                "For example, a species might experience a +15% health boost from becoming a popular pet, or a -25% health penalty from poaching."
            ),
            Key(
                "These modifiers cannot be created or removed by the player except through the occurrence of random events."
            ),
            Key(
                "Instead, you must react to them when necessary by taking action through conservation, culling, or the creation of new organisms in the biosphere."
            ),
        ]
    );

    /// <summary>
    /// One text serves both directions, since the table uses one number for both: DrawIntervention
    /// labels a conservation below zero as culling and the rest as conservation.
    /// </summary>
    public static readonly OrganismHelp Conservation = new(
        Key("CONSERVATION"),
        [
            Key(
                "When a species becomes endangered or threatens to become overpopulated, sometimes human intervention is necessary."
            ),
            Key(
                "Through the spending of credits, you can influence a species's health either positively or negatively, whatever is necessary to maintain the health of your ecosystem."
            ),
            Key(
                "These changes will not be immediate, but they will alter the projected health of your species and will continue to do so until you cease your efforts."
            ),
        ]
    );

    /// <summary>
    /// The messages follow the rows of HealthRows from top to bottom: the product of three factors,
    /// the intervention, the projected health, then the growth rate. By the text, a tolerance of
    /// 0.8, a support of 0.5 and modifiers of 1.0 multiply to 0.4 before any conservation.
    /// </summary>
    public static readonly OrganismHelp Health = new(
        Key("HEALTH"),
        [
            Key(
                "The health of your species is determined by multiplying the Tolerance Score, Support Score, and any Modifiers currently in place."
            ),
            Key(
                "This is then influenced by any conservation efforts you've established, to determine the Projected Health of your species."
            ),
            Key(
                "Your species's birthrate is then multiplied by any cultural bonuses for biomass growth to determine its Total Growth Rate, which is the rate at which it will move toward that Projected Health."
            ),
            Key(
                "Note: An imperfect health score is not necessarily a problem. On Earth, ants are thriving much more successfully than penguins due to Earth's warm climate, but that doesn't mean penguins are necessarily in trouble."
            ),
            Key(
                "This is just a measure of your species's health relative to how it could be under conditions more specifically favorable for it."
            ),
        ]
    );

    /// <summary>
    /// The rule told here is what OfferedRows lays out: base support times current health in one
    /// row, the result in the next. A base of 2 at 50% health comes to 1.
    /// </summary>
    public static readonly OrganismHelp SupportOffered = new(
        Key("SUPPORT OFFERED"),
        [
            Key(
                "Just as every organism requires support from the previous tier of the ecosystem, every organism also offers support to the next."
            ),
            Key(
                "For example, a gazelle receives Plant Support from savannah grasses, but also offers Animal Support to lions."
            ),
            Key(
                "This is influenced by the species's current health, so a species that would normally offer 2 Support will offer 1 Support at 50% health."
            ),
        ]
    );

    /// <summary>
    /// The last message rests on how Effect draws: it dims an icon when the amount is exactly 0, so
    /// an amount that merely rounds to 0 in the text keeps its icon lit.
    /// </summary>
    public static readonly OrganismHelp Effects = new(
        Key("EFFECTS"),
        [
            Key(
                "This section allows you to see what effects your organism has on the temperature, oxygenation, population, and economy of your world."
            ),
            Key("Many species will have no effect at all, only certain genes enable these effects."),
            Key(
                "Note: These effects are influenced by an organism's current health. For example, an organism producing +1 heat/min at 50% health will only produce +0.5 heat/min."
            ),
            Key(
                "If the icon is lit up but the effect reads as 0, it is likely having an effect but is too small to list, due to the species's low health."
            ),
        ]
    );

    public static readonly OrganismHelp Genes = new(
        Key("GENES"),
        [
            Key(
                "This final section is simply reference, a way for you to see which genes were used to create this organism in case you want to make something similar in the future."
            ),
            Key("Tapping each row will show you the details for that particular gene."),
        ]
    );

    /// <summary>
    /// Explains the balance between the organism's own group and those that live on it. The figures
    /// are those of the moment of the call, so a record kept for later would show old ones. It
    /// needs a current game with a biosphere.
    /// </summary>
    public static OrganismHelp Predation(OVOrganism organism)
    {
        // The suppliers are the organism's own tier and the consumers the tier that feeds on it:
        // for a plant, plants and herbivores with Plant support. Herbivores and carnivores both
        // give Animal support. The last arm takes the remaining tiers, whose consumers are other
        // carnivores.
        var (suppliers, consumers, kind) = organism.tier switch
        {
            OVOrganismTier.Micro => (Key("microbes"), Key("plants"), SupportClass.Micro),
            OVOrganismTier.Plant => (Key("plants"), Key("herbivores"), SupportClass.Plant),
            OVOrganismTier.Herbivore => (Key("herbivores"), Key("carnivores"), SupportClass.Animal),
            _ => (Key("carnivores"), Key("other carnivores"), SupportClass.Animal),
        };
        // The balance is asked for by terrain and kind of support, not by species, which is why
        // the message speaks of a whole group such as "your plants".
        var balance = CurrentGame.Value.biosphere.SupportForTerrain(organism.terrainType(), kind);
        // Despite its name this is a signed share, in which a value above zero is a bonus. 0.12 is
        // shown as +12%; -0.25 brings its own minus and is shown as -25%, so just the plus has to
        // be added.
        var penalty = organism.predationPenalty();
        // The first two messages are keys like those of the fixed sections, but the third is
        // already translated and filled in. Its arguments must keep the order of the placeholders:
        // suppliers, offered, consumers, required, suppliers again, sign, percent.
        return new(
            Key("PREDATION"),
            [
                Key(
                    "A species's health has to factor in its relationship not only with its prey, but also with its predators."
                ),
                Key(
                    "Too many wolves will devastate a herd of sheep, while too few will allow them to breed out of control and overpopulate."
                ),
                stringForKey(
                    "In this specific case, your %@ are providing %.1f Support while your %@ require %.1f Support, resulting in a Predation Bonus for your %@ of %@%.0f%%.",
                    stringForKey(suppliers),
                    FormatNumber(balance.Offered, 1),
                    stringForKey(consumers),
                    FormatNumber(balance.Required, 1),
                    stringForKey(suppliers),
                    penalty >= 0 ? "+" : "",
                    FormatNumber(penalty * 100)
                ),
            ]
        );
    }

    /// <summary>
    /// Each call makes a new node with its own popup, so the record itself keeps no state about
    /// being shown.
    /// </summary>
    public void Show() =>
        Node.With<OVMultipleMessagePopup>()
            .tutorialMultiStepWithTitleAndMessageAndHighlightFrame(
                Title,
                Messages,
                default,
                OVMultipleMessagePopup.FramePosition.BottomRight
            );
}
