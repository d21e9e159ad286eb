/*
 * Lets the player pick a facility in two steps. ShowZones deals out the zone hexagons, OpenZone
 * moves the chosen one to the middle, and ShowTypes deals the types around it, each leading to a
 * FacilityOffer. Each ring is built in the current _layer, so StartLayer must run before any
 * hexagon is added. OpenFor leaves the city and the spent points in the shared segue values;
 * OnBack gives the points back, while a successful build leaves through the offer and does not.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>Orders a facility for a city: a ring of six zones, each of which opens into a ring of six types.</summary>
public sealed class NewFacilityViewController : SiteScreen
{
    const string CityKey = "NewFacilityViewController.city";
    const string PointsKey = "NewFacilityViewController.zorvanePointsSpent";
    /// <summary>
    /// Shared by the fades, the slides and the wait before the types appear, so that they end
    /// together.
    /// </summary>
    const float MoveSeconds = 0.25f;

    static readonly Color Grey = Color.Black.LightGray();

    // Down the left side, then down the right; y is upwards.
    static readonly Vector2[] Ring =
    [
        new(-52, 90),
        new(-104, 0),
        new(-52, -90),
        new(52, 90),
        new(104, 0),
        new(52, -90),
    ];

    OVCity _city = null!;
    HexButton _centre = null!;
    /// <summary>
    /// The ring now on show, null until the first StartLayer.
    /// </summary>
    Node _layer = null!;

    /// <param name="zorvanePointsSpent">On the slot to be filled; they come back if the player builds nothing.</param>
    public static void OpenFor(OVCity city, int zorvanePointsSpent = 0)
    {
        // Written at every opening, zero included, so points left over from an earlier visit that
        // ended in a build cannot be returned here. It is set before the screen changes.
        AppDelegate.Instance.segueObjectValues[PointsKey] = zorvanePointsSpent;
        SiteNavigation.Go(CityKey, city);
    }

    protected override void BuildViews()
    {
        // The city is taken from the segue values, so the screen has to be opened through OpenFor.
        _city = AppDelegate.Instance.Segue<OVCity>(CityKey)!;
        // The centre is only the hub that the rings slide out of: it says and does nothing.
        _centre = UIKit.addHexMenuButton(0, 0, mainCanvas);
        _centre.Caption.Node.Destroy();
        _centre.Icon.Node.Destroy();
        _centre.setEnabled(false);
        if (Tutorial.IsComplete)
            AddCloseButton();
        ShowZones();
    }

    protected override void OnBack()
    {
        // Removing the value as it is read means the points can be returned only once. With 3
        // stored, ReturnSlot gets 3; with 0 or nothing stored it is not called.
        if (AppDelegate.Instance.segueObjectValues.Remove(PointsKey, out var spent) && spent is int points and > 0)
            _city.ReturnSlot(points);
        SiteNavigation.Examine(_city);
    }

    /// <summary>
    /// The left caption stands beside Ring places 0 to 2 and the right beside 3 to 5, so the order
    /// of a zone's types has to agree with these words.
    /// </summary>
    static (string Left, string Right) SideCaptions(OVFacilityZone zone) =>
        zone switch
        {
            OVFacilityZone.Biomass => (stringForKey("AQUATIC"), stringForKey("TERRESTRIAL")),
            OVFacilityZone.Population => (stringForKey("HABITATIONS"), stringForKey("POPULATION")),
            _ => (stringForKey("DECREASE"), stringForKey("INCREASE")),
        };

    /// <summary>
    /// Only the look changes: the hexagon stays enabled, so that a tap can explain why it is
    /// barred. Run it after the labels are styled, or their styling would replace the grey.
    /// </summary>
    static void GreyOut(HexButton hexagon)
    {
        hexagon.SwapSprites(null, null, null);
        hexagon.Image.Showing("hexButton_gray");
        hexagon.Icon.Color = hexagon.Caption.Color = hexagon.ValueLabel.Color = Grey;
    }

    /// <summary>
    /// The named bars come first; whatever is left counts as not unlocked, worded for a whole zone
    /// or for a single type. The arms hold only keys, which are translated together in the last
    /// line.
    /// </summary>
    static void Explain(BuildBar bar, OVFacilityZone zone, bool wholeZone)
    {
        var (title, text, icon) = bar switch
        {
            BuildBar.OnMoon => (
                Key("Lunar City"),
                Key(
                    "Lunar cities can support people in Habs, but they cannot contribute to the terraforming of the planet below."
                ),
                OVMoon.MapSprite
            ),
            BuildBar.Abandoned => (
                Key("City Abandoned"),
                Key(
                    "This city has been abandoned. To get settlers to return and get the city back online, first build a Hab facility."
                ),
                ZoneIcon(OVFacilityZone.Population)
            ),
            BuildBar.NeedsHomes => (
                Key("Hab Facilities Required"),
                Key(
                    "To increase your population you need to have a place for your settlers to live. Build a hab facility first before building this facility."
                ),
                ZoneIcon(zone)
            ),
            _ when wholeZone => (
                Key("No Facilities Available"),
                Key(
                    "You haven't unlocked any of these facilities yet. To begin construction, first complete the necessary research from the Research section of the main menu."
                ),
                ZoneIcon(zone)
            ),
            _ => (
                Key("Facility Unavailable"),
                Key(
                    "You haven't unlocked this facility yet. To begin construction, first research the facility from the Research section of the main menu."
                ),
                ZoneIcon(zone)
            ),
        };
        Prompts.Tell(stringForKey(title), stringForKey(text), icon);
    }

    // Each ring lies in a layer of its own, which fades away as the next one comes.
    void StartLayer()
    {
        if (_layer is { } old)
        {
            // The fading ring still lies on the screen for a moment and must not take taps meant
            // for the new one.
            old.GetOrAdd<OpacityGroup>().BlocksPointer = false;
            StartRoutine(UIKit.FadeOut(old, MoveSeconds, shouldDestroy: true));
        }
        _layer = UIKit.addView(0, 0, ScreenWidth, ScreenHeight, mainCanvas, "Ring");
        // Behind the centre button and the close button, so the hexagons come out from under the
        // centre.
        _layer.SendToBack();
    }

    void ShowZones()
    {
        StartLayer();
        // OpenZone hides the centre, and this method is also the way back from there.
        _centre.Node.Active = true;
        // The enum's value serves as the place in Ring and as the index into ZoneNames, so the
        // zones must be numbered 0 to 5.
        foreach (var zone in Enum.GetValues<OVFacilityZone>())
        {
            var hexagon = AddZoneHexagon(zone);
            Deal(hexagon, (int)zone, zone, _city.BarOn(zone), wholeZone: true, () => OpenZone(zone));
        }
        HighlightForTutorial((int)OVFacilityZone.Population);
    }

    void OpenZone(OVFacilityZone zone)
    {
        StartLayer();
        _centre.Node.Active = false;
        // A new copy of the tapped hexagon, since the old one fades with its layer. It starts at
        // the old one's place, glides to the middle and stands in for the hidden centre, disabled
        // so that it cannot be chosen again.
        var hexagon = AddZoneHexagon(zone);
        hexagon.setEnabled(false);
        StartRoutine(Glide(hexagon.Node, Ring[(int)zone], Vector2.Zero));
        // The types wait until the hexagon has arrived, as they slide out from beneath it.
        After(MoveSeconds, () => ShowTypes(zone));
    }

    void ShowTypes(OVFacilityZone zone)
    {
        // Index counts from 0 and the position picks a place in Ring, so a zone can show six types
        // at most.
        foreach (var (position, type) in FacilityOrders.TypesIn(zone).Index())
        {
            var hexagon = AddHexagon(NameOf(type), zone);
            UIKit.setLabelSize(hexagon.Caption, 12);
            // The first effect in the list is the one shown, so every type needs at least one.
            var mainEffect = OVFacility.effectsList(type, _city.Governor())[0].Value;
            // Halves round to the even number: 2.5 becomes 2 and 3.5 becomes 4.
            hexagon.ValueLabel.Styled(OVAddPlusIfNecessary(Math.Round(mainEffect), 0), 15).LetterSpacing = 2;
            // The offer is created now but works out its price and time only when Show runs.
            Deal(hexagon, position, zone, _city.BarOn(type), wholeZone: false, new FacilityOffer(_city, type).Show);
        }
        if (zone == OVFacilityZone.Population)
            HighlightForTutorial(0);

        var (left, right) = SideCaptions(zone);
        AddSideCaption(left, 80);
        AddSideCaption(right, ScreenWidth - 100);
        var back = AddCornerButton("<", 0, ShowZones, size: 34).Node;
        // Moved into the layer so that it fades and is destroyed with the types.
        back.SetParent(_layer);
        StartRoutine(UIKit.FadeIn(back, MoveSeconds));
    }

    HexButton AddZoneHexagon(OVFacilityZone zone)
    {
        var hexagon = AddHexagon(stringForKey(ResearchListTableViewController.ZoneNames[(int)zone]), zone);
        // Replaces the smaller icon frame that AddHexagon has just set, so it must come after that
        // call.
        UIKit.setToRect(31, 22, 42, 42, hexagon.Icon.Node);
        UIKit.setToRect(8, 67, 88, 22, hexagon.Caption.Node);
        return hexagon;
    }

    HexButton AddHexagon(string caption, OVFacilityZone zone)
    {
        var hexagon = UIKit.addHexMenuButton(0, 0, _layer);
        hexagon.Caption.Styled(caption, 13, Color.White).LetterSpacing = 1;
        hexagon.Icon.Showing(ZoneIcon(zone), UIKit.Glow);
        UIKit.setToRect(39, 16, 26, 26, hexagon.Icon.Node);
        return hexagon;
    }

    // Slides a hexagon out from under the centre to its place in the ring.
    void Deal(HexButton hexagon, int position, OVFacilityZone zone, BuildBar bar, bool wholeZone, Action chosen)
    {
        if (bar != BuildBar.None)
            GreyOut(hexagon);
        // Each hexagon gets one handler, fixed when it is dealt: the choice itself or the reason
        // against it.
        hexagon.Clicked += bar == BuildBar.None ? chosen : () => Explain(bar, zone, wholeZone);
        hexagon.Node.SendToBack();
        StartRoutine(Glide(hexagon.Node, Vector2.Zero, Ring[position]));
    }

    static System.Collections.IEnumerator Glide(Node node, Vector2 from, Vector2 to)
    {
        // Glide has no yield of its own, so this runs at the call and the node is in place before
        // the routine's first step. The curve t * (2 - t) starts fast and slows down: halfway
        // through the time, three quarters of the way is done.
        node.AnchoredPosition = from;
        return node.Animate(MoveSeconds, t => node.AnchoredPosition = Vector2.Lerp(from, to, t * (2 - t)));
    }

    /// <summary>
    /// A line break between the letters makes the word run downwards in a label only 20 wide.
    /// </summary>
    void AddSideCaption(string text, float x)
    {
        var label = UIKit
            .addLabel(x, 10, 20, ScreenHeight - 20, _layer)
            .Styled(ZKConstants.stringByInterspersingString(text, "\n"), 20);
        label.LetterSpacing = 0;
        StartRoutine(UIKit.FadeIn(label.Node, MoveSeconds));
    }

    void HighlightForTutorial(int position)
    {
        if (!Tutorial.IsAt(TutorialStep.UpgradingFacilitiesWithZP))
            return;
        var size = _centre.Node.Size;
        // Ring counts y upwards and the frame downwards, hence the -1. On a canvas of 600 by 400
        // with a hexagon of 100 by 100, the centred corner is (250, 150), and place 0 at (-52, 90)
        // moves it to (198, 60).
        var corner = (mainCanvas.Size - size) / 2 + Ring[position] * new Vector2(1, -1);
        TutorialOverlay.HighlightFrame(new(corner, size));
    }
}
