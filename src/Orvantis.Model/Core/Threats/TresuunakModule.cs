/*
 * Holds the fixed table of modules that both the artifact and the ship work from.
 * infoForModuleType takes an entry by its enum number, so an entry out of order would give a
 * module another's name. trappistEvent searches by World instead, to find which strike a planet's
 * artifact makes; Ostara has no entry because it is handled before that search. A new module needs
 * an enum value, an entry at the same position, a strike in ArtifactEffect and an arm in
 * fireTresuunak, whose last arm would otherwise run it as Teacher.
 */
namespace Orvantis.Model.Core;

/// <summary>A module of the Tresuunak, its texts as keys, and the world on which a victory unlocks it.</summary>
public sealed record TresuunakModule(
    OVTresuunakModuleType Type,
    string World,
    string Name,
    string Tagline,
    string Effect,
    string Summary
)
{
    /// <summary>In the order of <see cref="OVTresuunakModuleType"/>.</summary>
    public static readonly IReadOnlyList<TresuunakModule> All =
    [
        new(
            OVTresuunakModuleType.Warrior,
            "Damu",
            Key("Dvintek"),
            Key("Defense forces capable of devastating strikes"),
            Key("Delay next\nalien artifact effect"),
            Key(
                "According to the myths translated from the alien artifact, Dvintek was the name of the adventurer who sailed on the Tresuunak to find a new home among the stars. Undefeated in battle, she was known for her ferocity which bordered on mania, and she was the strongest warrior of her age. The artifact that bears her name seems to be a defense system, capable of targeting and destroying anything on the planet's surface in a single strike. It has been damaged, leading to a long charge-to-discharge ratio, but we believe it will be able to help us deal with other artifacts that we may encounter."
            )
        ),
        new(
            OVTresuunakModuleType.Chemist,
            "Aja",
            Key("Qelsetk"),
            Key("Atmospheric controls for pressure & oxygen"),
            Key("Instant adjustment toward\npressure or oxygen goal"),
            Key(
                "Qelsetk was a mythological figure in the saga of the Tresuunak, recruited by Dvintek for her mastery over the air. Either a chemist or a sorceress, depending on your interpretations, she's described as being able to change the weather and create (or dispel) clouds of poisonous gas. Her name has been given to an incredibly sophisticated atmospheric processor that our scientists still aren't able to fully understand. What we do know, however, is that we can program it to help aid us in our efforts to terraform these worlds."
            )
        ),
        new(
            OVTresuunakModuleType.Sailor,
            "Ruaumoko",
            Key("Kivuunal"),
            Key("Sea level management & water distribution"),
            Key("Instant adjustment toward\nwater goal"),
            Key(
                "A sailor of considerable skill and renown, the mythological Kivuunal was recruited to serve as the Tresuunak's pilot (despite the Tresuunak being described explicitly as sailing 'through the sky.') He is described as having complete control of the seas, not so much piloting ships as riding them while he moved the waves around them. The aliens who built this device gave his name to it, as it allowed them to manage global sea levels with ease. Now that we have decrypted it, it should be able to do the same for us."
            )
        ),
        new(
            OVTresuunakModuleType.Healer,
            "Asintmah",
            Key("Metuurein"),
            Key("Medical nanobots to heal any wound"),
            Key("Population boom\nin all cities"),
            Key(
                "Metuurein was the medic or medicine man on board the mythological Tresuunak, charged with healing any wounds the adventurers encountered on their way. He is described almost like a necromancer, having mastery over the dead and dying. As such, he filled the requirement that Dvintek should recruit aid from 'the past' in order to suceed in his quest to find a new home among the stars. Since then, Metuurein's name has been closely associated with medicine in the alien language, so it comes as no surprise that the swarm of medical nanobots who tried so harmfully to 'heal' our settlers would bear his name. Now that they have been reprogrammed with human anatomy, the Metuurein swarm will be much more useful."
            )
        ),
        new(
            OVTresuunakModuleType.Teacher,
            "Aranyani",
            Key("Vuuresal"),
            Key("Alien database accelerates research speed"),
            Key("Instantly complete\ncurrent research"),
            Key(
                "Vuuresal was a scholar who lived during the time of the Tresuunak, and who stars in many of his own myths as well. He was said to be able to solve any riddle and answer any question truthfully, so great was his knowledge and wisdom. It was Vuuresal who first told Dvintek that she would need to recruit the aid of 'the sea, the sky, the past, and the future' if she was to succeed in her quest. Dvintek, being clever as well as strong, said that Vuuresal's ability to offer the truest guidance made him the perfect representative of the future, and so Vuuresal joined her crew. He has since leant his name to the alien scientific archive, one which could be of great use to us in our future endeavors."
            )
        ),
    ];

    /// <summary>
    /// Asks the saved statistics at each read and stores nothing here, so a new victory counts as
    /// soon as they record it. The answer depends on World alone: a victory on Damu unlocks the
    /// Warrior module, and one on Aja the Chemist. World therefore has to match the planet name
    /// used by those statistics as well as the planetName that trappistEvent compares it with.
    /// </summary>
    public bool IsUnlocked => SavedGameStatsController.Instance.HasAchievedVictoryOnWorld(World);
}
