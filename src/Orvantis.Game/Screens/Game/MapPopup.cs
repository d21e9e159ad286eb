/*
 * Builds a popup holding the world's flat map, twice as wide as it is high, with a marker and a
 * name for each site. Show puts it together anew on each call: the map first, then the markers as
 * children of the map, then the title bar's buttons. One switch fades the markers and the other
 * sets the map material's night value. The switches keep their state in their own closures, and a
 * Markers object counts finished fades so that a new one cannot start too early.
 */
namespace Orvantis.Game.Screens.Game;

/// <summary>The flat map of the world, with its sites marked, by day or by night.</summary>
internal static class MapPopup
{
    const float TitleHeight = 30;

    static readonly TextShadow Shadow = new(Color.Black, new(0.5f, -0.5f));

    public static void Show()
    {
        var game = CurrentGame.Value;
        // Takes the smaller of what the screen's width and height allow. On a 480 by 320 screen
        // that is 225 rather than 266, giving a popup of 450 by 255 with its title.
        var height = Math.Min((OVConstants.ScreenWidth() - 30) / 2, OVConstants.ScreenHeight() - TitleHeight - 24);
        var popup = OVPopup.Create(
            RichText.Escape(Prompts.Upper(game.localizedPlanetName())),
            "",
            size: new(2 * height, height + TitleHeight)
        );
        popup.setTapToDismiss(false);
        popup.setDismissable(false);
        // Since tapping to dismiss is turned off, the back action is tied to the same dismissal as
        // the close button.
        popup.BackAction = popup.dismissPopup;
        popup.titleLabel.LetterSpacing = 35;

        var window = UIKit.addView(1, TitleHeight, 2 * height - 2, height - 1, popup.popupView, "ScrollView");
        window.Add<Clip>();
        var image = UIKit.addPanel(0, 0, window.width(), window.height(), window, Color.White, "the map");
        var map = window.Add<ScrollRectExtend>().map = WorldSphere.CreateMap(game, image);
        // Being children of the map's node, the markers share its coordinates. They must all exist
        // before Markers is constructed, as it counts them then.
        var markers = new Markers(AddMarkers(game, map.Node));

        // The markers start visible, and their switch waits for running fades; the night switch
        // starts off and may turn at any time.
        AddSwitch(popup, 6, "Icon_Outpost", "Icon_Outpost_Outline", true, markers.Show, () => markers.IsStill);
        AddSwitch(
            popup,
            32,
            "Icon_Moon",
            "Icon_Moon_Outline",
            false,
            on => map.Material!.SetFloat("_Nighttime", on ? 1 : 0),
            () => true
        );
        AddButton(popup, 2 * height - 26, "Icon_Close").Clicked += popup.dismissPopup;
        popup.show();
    }

    static Node AddMarkers(OVGame game, Node map)
    {
        var markers = new Node("Markers", map).Stretch();
        // Both kinds go into one list because their joint count sets the sizes: 20 sites still get
        // a unit of 12 and names of 9, while 21 get 8 and 6.5, before the unit is scaled by planet
        // size.
        var sites = OVSite.allSites().Concat(OVVillage.allVillages()).ToList();

        // On a crowded world the markers give way to the map.
        var unit =
            (float)Math.Min(OVConstants.OVPlanetSizeModifier(game.planetSize), 1.2) * (sites.Count > 20 ? 8 : 12);
        foreach (var site in sites)
        {
            var side = site is OVCity ? 2 * unit : unit;
            // A site's position is a fraction of the map, so an x of 0.25 on a map 800 wide lands
            // at 200.
            var (x, y) = ((float)site.x * map.width(), (float)site.y * map.height());
            // The icon is centred on the site, but held at the top edge: a side of 24 at a y of 5
            // would start at -7, and starts at 0 instead.
            UIKit
                .addImage(x - side / 2, Math.Max(y - side / 2, 0), side, side, markers)
                .Showing(
                    site is OVVillage ? "Icon_Natives" : game.factionIcon(),
                    site is OVVillage ? UIKit.Glow : Color.White
                );
            var name = UIKit
                .addLabel(x - 45, y + side / 2, 90, 11, markers)
                .Styled(RichText.Escape(site.name), sites.Count > 20 ? 6.5f : 9, Color.White, font: UIKit.RegularFont);
            (name.LetterSpacing, name.Shadow) = (0, Shadow);
        }
        return markers;
    }

    /// <param name="ready">Whether the switch may turn now; while it may not, a tap is ignored.</param>
    static void AddSwitch(
        OVPopup popup,
        float x,
        string onSprite,
        string offSprite,
        bool on,
        Action<bool> changed,
        Func<bool> ready
    )
    {
        // Named after the "on" sprite whichever state it starts in, so the node's name does not
        // depend on the state.
        var button = AddButton(popup, x, on ? onSprite : offSprite).Named(onSprite);
        button.Clicked += () =>
        {
            // Checked before the state flips, so an ignored tap leaves both the icon and the value
            // as they were.
            if (!ready())
                return;
            // The parameter is captured by the handler and serves as this switch's memory between
            // taps.
            on = !on;
            button.Image.Showing(on ? onSprite : offSprite);
            changed(on);
        };
    }

    /// <summary>The sites' marks and names, which fade in and out each on its own, and switch only once all are done.</summary>
    sealed class Markers(Node markers)
    {
        const float FadeSeconds = 0.5f;

        /// <summary>
        /// Counts icons and names alike, two for each site: five sites make ten fades to wait for.
        /// </summary>
        readonly int iconsToAnimate = markers.Children.Count;
        /// <summary>
        /// Starts level with the total, so the first tap is accepted without any fade having run.
        /// </summary>
        int currentFinishedAnimations = markers.Children.Count;

        public bool IsStill => currentFinishedAnimations == iconsToAnimate;

        /// <summary>
        /// Call it only while IsStill holds, as the switch does; otherwise completions of earlier
        /// fades would be counted towards the new ones. The count is reset before any fade starts,
        /// so no completion is lost.
        /// </summary>
        public void Show(bool visible)
        {
            currentFinishedAnimations = 0;
            foreach (var icon in markers.Children)
                markers.StartRoutine(
                    visible
                        ? UIKit.FadeIn(icon, FadeSeconds, completion: Finished)
                        : UIKit.FadeOut(icon, FadeSeconds, completion: Finished)
                );
        }

        void Finished() => currentFinishedAnimations++;
    }

    static ZKButton AddButton(OVPopup popup, float x, string sprite)
    {
        var button = UIKit.addIconButton(x, 5, 20, 20, popup.popupView).Named(sprite);
        button.Image.Showing(sprite, UIKit.Glow);
        return button;
    }
}
