/*
 * Checks the branching story scripts: how they are parsed, how answers steer them, and that the
 * shipped script is complete. The tests play a Story through Read, which takes a list of answer
 * indices and stops at the first choice left unanswered or at the end. The transcript is then
 * compared, with a blank line between its entries.
 */
namespace Orvantis.Model.Tests.Text;

public class StoryTests
{
    [Fact]
    public void Answers_branch_nest_rejoin_and_jump()
    {
        var script = new StoryScript(
            """
            == Start
            R: Well?
            * Yes
                R: Sure?
                * Quite
                * No
                    -> Out
            * Never
                -> Out
            R: Good.

            == Out
            N: BYE
            """
        );

        // Quite has nothing beneath it, so play rejoins at the outer level with "R: Good." and
        // ends there, without running on into the next section. A jump skips that rejoining line.
        Assert.Equal("R: Well?|X: Yes|R: Sure?|X: Quite|R: Good.", Play(0, 0));
        Assert.Equal("R: Well?|X: Yes|R: Sure?|X: No|N: BYE", Play(0, 1));
        Assert.Equal("R: Well?|X: Never|N: BYE", Play(1));

        string Play(params int[] answers) => Read(new(script, "Start"), answers).Transcript.Replace("\n\n", "|");
    }

    [Theory]
    [InlineData("R: No section", "Line 1")]
    [InlineData("== A\nno speaker", "Line 2")]
    [InlineData("== A\n\n-> B", "Line 3")]
    [InlineData("== A\n== A", "Line 2")]
    public void A_faulty_script_names_its_line(string source, string line) =>
        Assert.StartsWith(line, Assert.Throws<FormatException>(() => new StoryScript(source)).Message);

    [Fact]
    public void Every_path_reaches_its_simulation_and_every_line_is_on_a_path()
    {
        (string Section, int Simulation)[] starts =
        [
            ("Vaalbara", 1),
            ("Rodinia_SidedwithDarar", 2),
            ("Rodinia_SidedwithRed", 2),
            ("Rodinia_CasebyCase", 2),
            ("Cambria", 3),
            ("Cretacea", 4),
            ("Dania", 5),
            ("Chibania", 6),
            ("Ultima", 7),
        ];
        HashSet<string> told = [];
        foreach (var (section, simulation) in starts)
            Explore(section, simulation, []);
        Assert.Empty(IshtarStory.Script.Texts.Except(told));

        // Replays the section from its start for each longer list of answers, so no Story is
        // shared between branches. Only paths without a further choice are checked, and a script
        // that looped through a choice would never end here.
        void Explore(string section, int simulation, int[] answers)
        {
            var story = Read(new(IshtarStory.Script, section), answers);
            for (var i = 0; i < story.Choices.Count; i++)
                Explore(section, simulation, [.. answers, i]);
            if (story.Choices.Count > 0)
                return;
            var lines = story.Transcript.Split("\n\n");
            Assert.StartsWith($"N: LOADING SIMULATION {simulation} OF 7", lines[^1]);
            // The first three characters are the speaker's letter, the colon and the blank, which
            // Texts does not hold.
            told.UnionWith(lines.Select(line => line[3..]));
        }
    }

    [Theory]
    [InlineData(OVFaction.Gaians, "Rodinia_SidedwithDarar")]
    [InlineData(OVFaction.Sons, "Rodinia_SidedwithRed")]
    [InlineData(OVFaction.FFI, "Rodinia_CasebyCase")]
    public void Rodinia_follows_from_how_Vaalbara_was_won(OVFaction side, string path)
    {
        using var app = TestScope.Installed();
        Worlds.RecordWin("Vaalbara", side);
        Assert.Equal(path, IshtarStory.StartPath("Rodinia"));
    }

    static Story Read(Story story, int[] answers)
    {
        for (var next = 0; ; next++)
        {
            while (story.CanContinue)
                story.Continue();
            // Tested after the text has run on, so that what follows the last answer is in the
            // transcript too.
            if (next == answers.Length)
                return story;
            story.Choose(answers[next]);
        }
    }
}
