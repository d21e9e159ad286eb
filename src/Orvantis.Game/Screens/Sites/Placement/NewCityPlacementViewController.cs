/*
 * Shows the planet's map and founds a city or an outpost where the player taps. BuildViews reads a
 * PlacementRequest, whose isCity decides the wording, the siting rule and what is founded, and
 * then lays out the map, its elevation overlay, the markers and the crosshairs. A tap runs from
 * mapViewTouched through the gliding crosshairs to Judge, which asks for a name and hands it to
 * the nested Found. Spots are passed along as fractions of the map from its top left corner.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The planet's map, on which the player chooses where a new city or outpost will stand.</summary>
public sealed class NewCityPlacementViewController : SiteScreen
{
    /// <summary>
    /// Leaves room above the map for the title and for the tabs, which end at 70.
    /// </summary>
    const float MapTop = 80;
    const float Margin = 20;
    const float TabsWidth = 270;
    const float CityMarkerSide = 30;
    const float SmallMarkerSide = 15;
    const double SuggestionDelay = 0.4;

    /// <summary>
    /// Where the tutorial's suggestions start from. SafeSpotNear has the last word on where the
    /// crosshairs go, so these need not be valid sites themselves.
    /// </summary>
    static readonly Vector2 FirstCitySpot = new(0.63f, 0.41f);
    static readonly Vector2 FirstOutpostSpot = new(0.2f, 0.5f);

    bool _isCity;
    /// <summary>
    /// The map's own node inside the view. Overlay, markers and crosshairs hang on it, so their
    /// places are reckoned on the map and not on the screen.
    /// </summary>
    Node _map = null!;
    Crosshairs _crosshairs = null!;

    protected override void OnBack() => Scene.Load(SceneNames.Main);

    protected override void BuildViews()
    {
        var request = AppDelegate.Instance.Segue<PlacementRequest>(SiteNavigation.PlacementKey)!;
        _isCity = request.isCity;
        UIKit.addLabel(0, 8, ScreenWidth, 24, mainCanvas).Styled(stringForKey("SELECT LOCATION"), 18, Color.White);
        if (Tutorial.IsComplete)
            AddCloseButton();

        // Comes first because it sets _map, which the overlay, the markers and the crosshairs
        // need. The crosshairs in turn must exist before the tutorial steps, which move them.
        var view = AddMap();
        AddViewSwitch(MapOverlay.Over(_map), AddElevationScale(view.left()));
        AddMarkers();
        _crosshairs = new(_map);
        view.addOutline();

        OfferTutorialSteps();
        if (request.highlightEquator)
            ExplainEquator(view);
    }

    /// <summary>
    /// Sets _map and returns the view around it, whose edges the elevation scale and the equator's
    /// frame are measured from.
    /// </summary>
    Node AddMap()
    {
        var room = new Vector2(ScreenWidth - 2 * Margin, ScreenHeight - MapTop - Margin);
        // The largest map twice as wide as high that fits the room. A screen of 1000 by 600 leaves
        // 960 by 500, so the map is 960 by 480 and, centred, has its corner at (20, 90).
        var size = new Vector2(1, 0.5f) * Math.Min(room.X, 2 * room.Y);
        var corner = new Vector2(Margin, MapTop) + (room - size) / 2;
        var view = UIKit.addView(corner.X, corner.Y, size.X, size.Y, mainCanvas, "ScrollView").Add<ScrollRectExtend>();
        view.map = WorldSphere.CreateMap(Game, UIKit.addView(0, 0, size.X, size.Y, view.Node, "the map").Add<Image>());
        // The tap counts y from the bottom and the rest of this class from the top, so 0.9 becomes
        // 0.1. Without the flip, sites would land mirrored across the equator.
        view.Tapped += (point, _) => mapViewTouched(point with { Y = 1 - point.Y });
        _map = view.map.Node;
        return view.Node;
    }

    /// <summary>
    /// Shows the scale and the height overlay together, or neither. The first tab is set before the
    /// handler is attached, which is enough because the scale starts hidden. Heights are fetched
    /// only when the second tab is chosen.
    /// </summary>
    void AddViewSwitch(MapOverlay heights, Node scale)
    {
        var tabs = UIKit.addSegmentControl((ScreenWidth - TabsWidth) / 2, 40, TabsWidth, 30, mainCanvas);
        tabs.AddButton(Key("Satellite"));
        tabs.AddButton(Key("Elevation"));
        tabs.SetIndex(0);
        tabs.IndexChanged += index =>
        {
            scale.Active = index == 1;
            heights.Show(index == 1 ? PlanetMaps.HeightMap(Game.planetName, Game.gameID).ToPixels() : null);
        };
    }

    /// <summary>
    /// Fills the space left of the tabs and stops a margin short of them: with a screen width of
    /// 1000 and left at 20 it is 325 wide and ends at 345, where the tabs begin at 365. Its figures
    /// start at 0 and not at sea level, unlike the altitude that Judge shows.
    /// </summary>
    Node AddElevationScale(float left)
    {
        var width = (ScreenWidth - TabsWidth) / 2 - left - Margin;
        var scale = UIKit.addView(left, 44, width, 26, mainCanvas, "Elevation Scale");
        var bar = UIKit.addPanel(0, 16, width, 10, scale, Color.White);
        bar.Gradient = Gradient.Horizontal(Color.Black, Color.White);
        bar.Node.addOutline();
        scale.AddText(new(0, 0, width / 3, 14), stringForKey("%@ cm", "0"), 10, alignment: TextAlignment.MiddleLeft);
        scale.AddText(
            new(width / 3, 0, width * 2 / 3, 14),
            stringForKey("%@ cm", FormatNumber(Game.elevationRange)),
            10,
            alignment: TextAlignment.MiddleRight
        );
        scale.Active = false;
        return scale;
    }

    void AddMarkers()
    {
        Mark(Game.cities, CityMarkerSide, Game.factionIcon(), Color.White);
        Mark(Game.outposts, SmallMarkerSide, Game.factionIcon(), Color.White);
        Mark(Game.natives.villages, SmallMarkerSide, "Icon_Natives", UIKit.Glow);

        // The planet's size scales the markers: a modifier of 2 would make a city's 60 wide and an
        // outpost's 30.
        void Mark(IEnumerable<OVSite> sites, float side, string icon, Color tint)
        {
            foreach (var site in sites)
                _map.AddMarker(
                    new((float)site.x, (float)site.y),
                    side * (float)OVPlanetSizeModifier(Game.planetSize),
                    icon,
                    tint,
                    NameOf(site)
                );
        }
    }

    /// <summary>
    /// A first city gets its suggestion once the messages are done with; an outpost has no messages
    /// here, so its suggestion waits for a short delay instead.
    /// </summary>
    void OfferTutorialSteps()
    {
        if (_isCity)
            Tutorial.showTutorialStep(
                TutorialStep.NewCityPlacement,
                Key("New City Placement"),
                [
                    Key(
                        "Your settlers are ready to land, they just need a proper site. On this page you'll find a map of the planet as it currently exists."
                    ),
                    Key(
                        "Be sure to keep one eye on the elevation map as well: as your sea levels begin to change, any city submerged beneath the waves will be destroyed!"
                    ),
                    Key(
                        "Tap anywhere on the map to found a city, and then provide it with a name suitable for its place in history."
                    ),
                ],
                completionBlock: () => Suggest(FirstCitySpot)
            );
        else if (Tutorial.IsAt(TutorialStep.BuildFirstMine))
            After(SuggestionDelay, () => Suggest(FirstOutpostSpot));
    }

    /// <summary>
    /// Passes no callback, so the crosshairs do not count as aiming: a tap can cut this glide
    /// short, and nothing is judged until the player taps.
    /// </summary>
    void Suggest(Vector2 near) => _crosshairs.GlideTo(SiteOrders.SafeSpotNear(near, _isCity));

    void ExplainEquator(Node view)
    {
        // Replaces the stored request before the popup opens, so that building this screen again
        // from the same key does not explain the equator twice.
        AppDelegate.Instance.segueObjectValues[SiteNavigation.PlacementKey] = new PlacementRequest(
            _isCity,
            highlightEquator: false
        );
        // The frame is a band across the map's middle. For a view 480 high whose top lies 90 down,
        // the band is 32 high and starts at 224 + 90 = 314; top() is negative, hence the minus.
        var band = view.height() / 15;
        Node.With<OVMultipleMessagePopup>("TutorialPopup")
            .tutorialMultiStepWithTitleAndMessageAndHighlightFrame(
                Key("Space Elevator"),
                [
                    Key(
                        "The Space Elevator needs to connect to your planet at the equator, which means we need a city there."
                    ),
                    Key(
                        "It can be anywhere from east-to-west, but it needs to be between 3°N and 3°S latitude, meaning the middle from north-to-south."
                    ),
                    Key(
                        "To check the exact coordinates of a spot on the map, tap on it and they will be listed in the Input Name popup."
                    ),
                ],
                new(view.left(), (view.height() - band) / 2 - view.top(), view.width(), band),
                OVMultipleMessagePopup.FramePosition.BottomRight
            );
    }

    void mapViewTouched(Vector2 spot)
    {
        // A tap during an aimed glide is dropped before it can dismiss the tutorial's overlay.
        // GlideTo would ignore it anyway, as the first spot's callback is still due.
        if (_crosshairs.IsAiming)
            return;
        TutorialOverlay.Dismiss();
        _crosshairs.GlideTo(spot, () => Judge(spot));
    }

    /// <summary>
    /// Runs when the crosshairs have arrived. A refused spot ends here, and the player may tap
    /// again, since aiming is over before this is called.
    /// </summary>
    void Judge(Vector2 spot)
    {
        if (!Allows(spot))
            return;
        // Height above the present sea level, negative below it: an elevation of 0.6 in a range of
        // 1,000,000 with the sea at 450,000 gives 150,000.
        var height =
            OVSite.elevationForXPositionAndYPosition(spot.X, spot.Y, Game) * Game.elevationRange - Game.seaLevel();
        // The format takes five values, so Coordinates must yield four, a number and a text for
        // each direction, in that order.
        SiteNamePopup
            .ForSpot(
                _isCity,
                stringForKey(
                    "Coordinates: %.0f°%@, %.0f°%@\nElevation: %@",
                    [.. Coordinates(spot.X, spot.Y), Altitude(height)]
                ),
                Found
            )
            .Show();

        void Found(string name)
        {
            // Asked again because sea, lava or neighbouring sites may have changed while the name
            // was being typed.
            if (Allows(spot))
                SiteNavigation.Examine(SiteOrders.Found(_isCity, name, spot.X, spot.Y));
        }
    }

    /// <summary>False, after telling the player why, when no site may stand there.</summary>
    bool Allows(Vector2 spot)
    {
        // Pairs the verdict with the kind of site, since each has its own wording. A verdict not
        // listed gives null and so lets the site stand; a new kind of refusal must be added here
        // to have any effect.
        var refusal = (OVCity.CanFoundSiteAtCoordinatesXAndY(spot.X, spot.Y, _isCity), _isCity) switch
        {
            (SitePlacement.UnderOcean, true) => Key(
                "Cities can't be built underwater. Choose a location for your city that is above the current sea level."
            ),
            (SitePlacement.UnderOcean, false) => Key(
                "Outposts can't be built underwater. Choose a location for your outpost that is above the current sea level."
            ),
            (SitePlacement.TooCloseToSite, true) => Key(
                "Cities and outposts can't be built too close together. Choose a location for your city that isn't so close to any other sites."
            ),
            (SitePlacement.TooCloseToSite, false) => Key(
                "Cities and outposts can't be built too close together. Choose a location for your outpost that isn't so close to any other sites."
            ),
            (SitePlacement.TooCloseToVillage, true) => Key(
                "Cities and outposts can't be built too close to native villages. Choose a location for your city that isn't so close to any other sites, or free up space by forcing the natives out of the area."
            ),
            (SitePlacement.TooCloseToVillage, false) => Key(
                "Cities and outposts can't be built too close to native villages. Choose a location for your outpost that isn't so close to any other sites, or free up space by forcing the natives out of the area."
            ),
            (SitePlacement.UnderLava, true) => Key(
                "Cities can't be built beneath lava. Choose a location for your city that is above the current lava level."
            ),
            (SitePlacement.UnderLava, false) => Key(
                "Outposts can't be built beneath lava. Choose a location for your outpost that is above the current lava level."
            ),
            _ => null,
        };
        if (refusal is not null)
            Prompts.Tell(stringForKey("Invalid Location"), stringForKey(refusal));
        return refusal is null;
    }
}
