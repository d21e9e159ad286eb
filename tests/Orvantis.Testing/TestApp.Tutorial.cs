using static Orvantis.Model.Core.TutorialStep;

namespace Orvantis.Testing;

public sealed partial class TestApp
{
    /// <summary>Taps through what the guide has to say, up to the message that tells the player what to do.</summary>
    public TestApp ListenToGuide()
    {
        // The next tick may announce a mission that the last step completed.
        Advance(2.5);
        TryTap("Ok");
        DismissEventsOverGuide();
        // On the box itself, so that a tap never reaches the screen beneath it.
        for (var taps = 0; taps < 20 && TutorialOverlay.MessageBox is { HasSaidEverything: false } box; taps++)
            TapAt(box.popupView.ScreenRect.Min + box.popupView.ScreenRect.Size * 0.5f);
        return this;
    }

    /// <summary>A random event may open over the guide; a player deals with it before reading on.</summary>
    public TestApp DismissEventsOverGuide()
    {
        for (var i = 0; i < 5 && Popup is { } popup && popup != TutorialOverlay.MessageBox; i++)
        {
            popup.dismissPopupAnimated(false);
            Step(0);
        }
        return this;
    }

    /// <summary>Does what the guide last asked for. The game's step is the one that comes next.</summary>
    public void FollowGuide()
    {
        var isOnMap = SceneName == nameof(NewCityPlacementViewController);
        _ = Game.tutorialStep switch
        {
            CitiesSection => Taps("POPULATION"),
            NewCityPlacement => Taps("+ Found New City", "Confirm"),
            CityScreen => PlaceSite("Ares"),
            UpgradingFacilitiesWithZP => Build("Hab Unit"),
            GoBackToOutposts => Taps("Under Construction", "Hurry", "Confirm"),
            TapToFoundAnOutpost or TapResearch when Locate("Alpha") is null => Taps("X"),
            BuildFirstMine => isOnMap ? PlaceSite("Rustwater") : Taps("+ Found New Outpost", "Confirm"),
            MinePlacement => Taps("+ Build New Mine"),
            UpgradingMines => Taps("Establish Mine", "Confirm"),
            TapResearch => Taps("Alpha", "Upgrade", "Confirm", "X"),
            ResearchSection => Taps(HexMenu.Research),
            ResearchBegun => Taps("Cooling Plant", "yesButton"),
            CultureSection => Taps(HexMenu.Culture),
            ExitCultureSection => Taps("VICTORY", "yesButton"),
            GoToMissionsPage => Taps("Button_World"),
            MissionsPage => Taps("PriorityButton"),
            StatsPage => Taps("Button_Progress"),
            GoodLuck => Taps("X"),
            var step => throw Failure($"The guide has asked for nothing at {step}"),
        };
    }
}
