/*
 * Takes a game in mid-tutorial to a screen where its step can be carried out.
 * LoadIntoCurrentTutorialStep lets StepInstead replace the step until it has no other to offer,
 * and the settled step then picks the menu and the screen. That order matters: the settling is
 * what ensures that the city or outpost to be opened exists.
 */
using static Orvantis.Model.Core.TutorialStep;

namespace Orvantis.Game.App;

/// <summary>Reopens a half-finished tutorial on the screen of its step, going back to one whose task is still undone.</summary>
public static class TutorialRedirector
{
    public static void LoadIntoCurrentTutorialStep(OVGame game)
    {
        (game.hasStarted, game.isPaused, SupportPause.IsOn) = (true, false, false);
        // A replacement may be unfit in its turn, hence the loop: TapResearch with no outpost
        // passes through UpgradingMines and MinePlacement, and rests at TapToFoundAnOutpost.
        while (StepInstead(game) is { } step)
            game.tutorialStep = step;
        AppDelegate.Breadcrumb("BOOT: TutorialRedirector loading into current step - " + game.tutorialStep);

        var app = AppDelegate.Instance;
        app.segueObjectValues[BKAppDelegate.LastViewController] = SceneNames.Main;
        app.hexButtonLastTapped = game.tutorialStep switch
        {
            WelcomeAndTapPopulation => null,
            ResearchSection or ResearchBegun => HexMenu.Research,
            CultureSection => HexMenu.Culture,
            MissionsPage => HexMenu.Missions,
            _ => HexMenu.Population,
        };

        var outpost = game.outposts.FirstOrDefault();
        switch (game.tutorialStep)
        {
            case NewCityPlacement:
                SiteNavigation.Place(isCity: true);
                break;
            // A first outpost that already mines has had its turn: the step wants an outpost still to be mined.
            case BuildFirstMine when outpost is not { modules.Count: 0 }:
                SiteNavigation.Place(isCity: false);
                break;
            case CityScreen:
                Log.Info("city count " + game.cities.Count);
                // There is a city here, because the loop has turned CityScreen without one into
                // NewCityPlacement.
                SiteNavigation.Examine(game.cities[0]);
                break;
            case UpgradingFacilitiesWithZP:
                SiteNavigation.Examine(game.cities[0]);
                break;
            // BuildFirstMine gets here only with an outpost that has no modules; the case above
            // takes it otherwise, even when there is no outpost.
            case BuildFirstMine or UpgradingMines:
                SiteNavigation.Examine(outpost!);
                break;
            case MinePlacement:
                SiteNavigation.Prospect(outpost!);
                break;
            default:
                if (game.tutorialStep > GoodLuck)
                    AppDelegate.Breadcrumb(
                        "BOOT: The Tutorial Step " + game.tutorialStep + "has not been implemented in the if statement"
                    );
                Scene.Load(SceneNames.Main);
                break;
        }
    }

    static TutorialStep? StepInstead(OVGame game)
    {
        var city = game.cities.FirstOrDefault();
        var mine = game.outposts.FirstOrDefault()?.modules.FirstOrDefault();
        // Also false when there is no city, so the arms below can use city! once !hasBuilt has
        // been ruled out.
        var hasBuilt = city is { facilities.Count: >= 2 };
        var isResearching = game.research.projects.Count > 0;
        // Done before the switch, since the next pass no longer sees ExitCultureSection. A bonus
        // of 0 becomes 1, while one of 3 stays.
        if (game.tutorialStep == ExitCultureSection && game.independence <= 0)
            game.cultureBonus = Math.Max(game.cultureBonus, 1);
        return game.tutorialStep switch
        {
            CityScreen when city is null => NewCityPlacement,
            UpgradingFacilitiesWithZP when !hasBuilt => CityScreen,
            UpgradingFacilitiesWithZP when !city!.HasFacitlityForUpgrade() => GoBackToOutposts,
            GoBackToOutposts when !hasBuilt || city!.AnyFacilitiesUnderConstruction() => UpgradingFacilitiesWithZP,
            MinePlacement when game.outposts.Count == 0 => TapToFoundAnOutpost,
            UpgradingMines when mine is null => MinePlacement,
            TapResearch when mine is not { level: >= 2 } => UpgradingMines,
            ResearchBegun when !isResearching => ResearchSection,
            CultureSection when isResearching => ResearchBegun,
            ExitCultureSection => game.independence <= 0 ? CultureSection : MissionsPage,
            GoToMissionsPage or StatsPage => MissionsPage,
            _ => null,
        };
    }
}
