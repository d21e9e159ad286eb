/*
 * Lets the player search an outpost's ground for a resource and pay for a mine there. BuildViews
 * reads the outpost, puts the map in the middle and builds a column on each side, then chooses the
 * saved resource, which fills in the titles those columns left blank. Joystick and focus slider
 * act straight on the ScannerMap, which keeps the target and its reading. A tap on the establish
 * button freezes area and reading into a MineProspect, which passes from establishTapped through
 * Offer to Establish.
 */
using static Orvantis.Game.Screens.Sites.SiteViews;
using static Orvantis.Model.Core.OVConstants;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Sites;

/// <summary>The scanner, on which the player prospects an outpost's ground and establishes a mine.</summary>
public sealed class MinePlacementViewController : SiteScreen
{
    const float Margin = 10;

    OVOutpost _outpost = null!;
    ScannerMap _map = null!;
    Slider _focus = null!;
    ZKButton _resourceButton = null!;
    ZKButton _establishButton = null!;
    /// <summary>
    /// Counts only once the surveyor is built. It starts false, to match the switch that starts on.
    /// </summary>
    bool _ignoreSurveyor;

    /// <summary>
    /// Set only in chooseResourceID, so that the button, the saved preference and the scanned map
    /// agree with it.
    /// </summary>
    public OVMineResource resourceType { get; private set; }

    /// <summary>
    /// Also the way out for Establish, once a mine is placed or the outpost is gone.
    /// </summary>
    protected override void OnBack() => SiteNavigation.Examine(_outpost);

    protected override void BuildViews()
    {
        // Whoever opens this screen must have put the outpost under this key, since the map, the
        // prices and the way back depend on it.
        _outpost = AppDelegate.Instance.Segue<OVOutpost>(SiteNavigation.OutpostKey)!;
        // The 0.7 keeps at least 0.15 of the screen's width free on either side for the columns.
        // On a screen of 1000 by 600 the side is 600 and each column 180 wide; at 1000 by 800 they
        // are 700 and 130.
        var side = Math.Min(ScreenHeight, ScreenWidth * 0.7f);
        var frame = UIKit.addView(
            (ScreenWidth - side) / 2,
            (ScreenHeight - side) / 2,
            side,
            side,
            mainCanvas,
            "mapView"
        );
        _map = frame.Add(new ScannerMap(_outpost));

        var columnWidth = frame.left() - 2 * Margin;
        BuildScanColumn(columnWidth);
        BuildFocusColumn(columnWidth);
        if (Tutorial.IsComplete)
            AddCloseButton(atLeft: true);
        // Must follow both columns and the map, because it titles their buttons and starts the
        // scan. The number is the one chooseResourceID last saved.
        chooseResourceID((OVMineResource)OVArchiver.LoadInt(OVPreferredResourceUDKey));

        Tutorial.showTutorialStep(
            TutorialStep.MinePlacement,
            Key("Mine Placement"),
            [
                Key(
                    "On this screen, you can scan for various resources in the area: the higher the reading, the more money you'll make!"
                ),
                Key(
                    "When you've tightened your scan all the way down, you'll be able to tap 'Establish Mine' and place your first mine."
                ),
                Key(
                    "From there, this mine will produce credits for you automatically until it is depleted. Feel free to establish multiple mines in the area, to increase your revenue stream."
                ),
            ],
            framePosition: OVMultipleMessagePopup.FramePosition.BottomLeft
        );
        // Starts the tutorial at the focus establishTapped demands, so that the slider need not be
        // pulled down first.
        if (!Tutorial.IsComplete)
            _focus.Value = ScannerMap.TightestFocus;
    }

    /// <summary>
    /// The left column, from the top: surveyor switch, resource button, reading and joystick. The
    /// map must exist already, since the joystick and the reading are tied to it here.
    /// </summary>
    void BuildScanColumn(float width)
    {
        // Starts at CornerSide to leave the corner free, and still ends at width + Margin, flush
        // with the rest of the column.
        if (Game.orbit.hasBuiltSurveyor)
            AddSurveyorSwitch(new(CornerSide, Margin, width + Margin - CornerSide, 24));
        mainCanvas.AddText(new(Margin, CornerSide, width, 20), stringForKey("SCANNING FOR:"), 14, Color.White);
        _resourceButton = UIKit.addOVButton(Margin, 70, width, 44, mainCanvas).Named("Resource");
        _resourceButton.Clicked += () => ResourceChooser.Show(chooseResourceID);
        _resourceButton.Caption.Styled("", 18).LetterSpacing = 1;

        // A square, bounded by the column's width and by a third of the screen's height, so that
        // the reading fits above it.
        var side = Math.Min(ScreenHeight / 3, width);
        var joystick = UIKit
            .addImage(Margin + (width - side) / 2, ScreenHeight - side - Margin, side, side, mainCanvas)
            .Named("Joystick");
        _map.SteerWith(joystick.Showing("Joystick").Node);

        var height = 0.75f * side;
        // Centres the reading between the button and the joystick. Both edges count upwards from
        // the screen's top and so are negative; the minus signs turn them into distances down.
        // With edges at 114 and 410 and a height of 135, the top is 194.5, which leaves 80.5 on
        // either side.
        var top = (-_resourceButton.Node.bottom() - joystick.Node.top() - height) / 2;
        UIKit.addView(Margin, top, width, height, mainCanvas, "Reading").Add(new ReadingBar(_map));
    }

    void AddSurveyorSwitch(Rect frame)
    {
        var toggle = UIKit.addToggleButton(frame.X, frame.Y, frame.Width, frame.Height, mainCanvas);
        toggle.isGenericText = false;
        toggle.textLabel.Styled(stringForKey("Surveyor"), 13).LetterSpacing = 2;
        toggle.Node.addOutline();
        toggle.setIsToggled(true);
        // Choosing the current resource again is what makes the map show or hide the survey under
        // the new flag.
        toggle.Clicked += () =>
        {
            Log.Info("Surveyor Toggled");
            _ignoreSurveyor = !_ignoreSurveyor;
            toggle.setIsToggled(!_ignoreSurveyor);
            chooseResourceID(resourceType);
        };
    }

    /// <summary>
    /// The right column: the slider's panel with the establish button below it. The three margins
    /// in the panel's height lie above it, between the two and below the button: at a screen height
    /// of 600 the panel ends at 536 and the button runs from 546 to 590.
    /// </summary>
    void BuildFocusColumn(float width)
    {
        const float buttonHeight = 44;
        var left = ScreenWidth - width - Margin;
        var panel = UIKit
            .addPanel(
                left,
                Margin,
                width,
                ScreenHeight - buttonHeight - 3 * Margin,
                mainCanvas,
                Color.Black.WithAlpha(0.5f),
                "sliderPanel"
            )
            .Node;
        panel.AddOutline(UIKit.Glow.WithAlpha(0.4f));
        UIKit.addLabel(0, Margin, width, 30, panel).Styled(stringForKey("FOCUS"), 18, Color.White);
        _focus = FocusSlider.Add(new(Margin, 50, width - 2 * Margin, panel.height() - 65), panel);
        (_focus.Max, _focus.Min, _focus.Value) = (
            ScannerMap.WidestFocus,
            ScannerMap.TightestFocus,
            ScannerMap.WidestFocus
        );
        // Attached after the range and starting value are set. The map needs no call for these, as
        // its own target starts at WidestFocus too.
        _focus.Changed += _map.SetFocus;

        _establishButton = UIKit.addOVButton(
            left,
            ScreenHeight - buttonHeight - Margin,
            width,
            buttonHeight,
            mainCanvas
        );
        _establishButton.Clicked += establishTapped;
        _establishButton.Caption.Styled("", 14).LetterSpacing = 1;
    }

    /// <summary>
    /// The one path by which the resource changes, used at the start, by the chooser and by the
    /// surveyor switch. The price is worked out anew, since it depends on the resource.
    /// </summary>
    void chooseResourceID(OVMineResource resource)
    {
        resourceType = resource;
        OVArchiver.Save((int)resource, OVPreferredResourceUDKey);
        _resourceButton.Titled(Prompts.Upper(OVMine.nameForResource(resource)));
        _establishButton.Titled(
            stringForKey("Establish Mine\n(%@)", OVFormatCurrency(MineProspect.PriceOf(_outpost, resource)))
        );
        _map.ScanFor(resource, reveal: Game.orbit.hasBuiltSurveyor && !_ignoreSurveyor);
    }

    /// <summary>
    /// Checks focus first, then the site, and only then talks of money.
    /// </summary>
    void establishTapped()
    {
        // TightestFocus is also the slider's minimum, so only its lowest position gets past this.
        if (_focus.Value > ScannerMap.TightestFocus)
        {
            Prompts.Tell(
                stringForKey("Mine Placement Unclear"),
                stringForKey(
                    "In order to establish a new mine, you must focus your scans tightly. Pull the Focus slider down to its tightest level, and then choose a location for your new mine."
                ),
                OutpostIcon
            );
            return;
        }
        var prospect = new MineProspect(_outpost, resourceType, _map.Area, _map.Reading);
        if (Refusal(prospect.Siting) is { } refusal)
            Prompts.Tell(stringForKey("Invalid Location"), stringForKey(refusal), OutpostIcon);
        else
            Offer(prospect);
    }

    /// <summary>
    /// Gives the key of the message, which the caller still has to translate, or null when the
    /// siting is no obstacle.
    /// </summary>
    static string? Refusal(MineSiting siting) =>
        siting switch
        {
            MineSiting.UnderOcean => Key(
                "Mines can't be built underwater. Choose a location for your mine that is above the current sea level."
            ),
            MineSiting.UnderLava => Key(
                "Mines can't be built under lava. Choose a location for your mine that is above the current lava level."
            ),
            MineSiting.TooCloseToMine => Key(
                "Mines can't be built too close together. Choose a location for your new mine that isn't so close to any existing mine."
            ),
            _ => null,
        };

    /// <summary>
    /// Credits come first: points are offered only when the credits fall short, and if neither
    /// suffices the player just learns both prices. Nothing is paid here; the confirmed prompts
    /// call Establish.
    /// </summary>
    void Offer(MineProspect prospect)
    {
        var (price, points, unit) = (
            OVFormatCurrency(prospect.Price),
            FormatNumber(prospect.PointsCost),
            Prompts.PointsUnit(prospect.PointsCost)
        );
        if (SiteLedger.CanPay(prospect.Price))
            Prompts.Confirm(
                stringForKey("Confirm Mine Placement"),
                stringForKey(
                    "Constructing a %@ mine here will cost %@. Are you sure you want to proceed?",
                    OVMine.lowercaseNameForResource(prospect.Resource),
                    price
                ),
                OutpostIcon,
                () => Establish(prospect, withPoints: false)
            );
        else if (Hurry.CanAfford(prospect.PointsCost))
            Prompts.Confirm(
                stringForKey("Not Enough Credits"),
                stringForKey(
                    "You do not have enough credits to begin construction. Adding an extra mine immediately will cost %d %@.\n\nAre you sure you want to continue?",
                    points,
                    unit
                ),
                OutpostIcon,
                () => Establish(prospect, withPoints: true)
            );
        else
            Prompts.NotEnoughPoints(
                stringForKey(
                    "Adding an extra mine now would cost %@ or %d %@, while you currently only have %d.",
                    price,
                    points,
                    unit,
                    FormatNumber(Prompts.PointsBalance)
                ),
                OutpostIcon
            );
    }

    /// <summary>
    /// An attempt can fail after the prompt was confirmed. While the outpost stands, Offer then
    /// looks at the balances again, so a player whose credits have run short may now be offered
    /// points; if it no longer stands, the screen closes.
    /// </summary>
    void Establish(MineProspect prospect, bool withPoints)
    {
        if (prospect.TryEstablish(withPoints) || !_outpost.Stands())
            OnBack();
        else
            Offer(prospect);
    }
}
