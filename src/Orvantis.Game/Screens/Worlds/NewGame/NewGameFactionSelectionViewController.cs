/*
 * Lays out an emblem for each faction that the current game offers, then lets the player read
 * about one and join it. A tap on an emblem replaces the faction layer and dims the other emblems;
 * the new layer's FactionView is handed a callback to Choose. Choose goes on to Join, for the Sons
 * only after a confirmation, and Join writes the faction into the current game and opens the
 * details screen. The new game must therefore be the current one before this screen is built, as
 * NewGameRoad sees to.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>The choice of a faction for the new game: a row of emblems, each of which presents its faction.</summary>
public sealed class NewGameFactionSelectionViewController : ScreenController
{
    const float EmblemTop = 60;
    const float EmblemSide = 40;
    const float RowShare = 0.4f;
    const float UnchosenOpacity = 0.45f;

    readonly Dictionary<OVFaction, Node> _emblems = [];
    Node? _shown;

    public void factionTapped(OVFaction faction)
    {
        // Only one faction is presented at a time, so the layer of the last tap goes first; on the
        // first tap there is none.
        _shown?.Destroy();
        _shown = MenuParts.AddLayer(mainCanvas, "Faction");
        _shown.Add(new FactionView(faction, () => Choose(faction)));
        // Added last, the layer would otherwise lie over the emblems, the title and the back
        // button.
        _shown.SendToBack();
        foreach (var (other, emblem) in _emblems)
            UIKit.setOpacity(emblem, other == faction ? 1 : UnchosenOpacity);
    }

    protected override bool BacksOutDuringTutorial => true;

    protected override void Build()
    {
        // Nothing stands behind the row of emblems until one of them is chosen.
        MenuParts.AddStarryCamera();
        MenuParts.AddTitle(mainCanvas, stringForKey("SELECT FACTION")).Outline = new(Color.Black.WithAlpha(0.55f), 1);
        if (AppDelegate.Instance.showFactionBackButton)
            MenuParts.AddBackButton(mainCanvas, OnBack);

        // The emblems spread over the row, the first at its left end and the last at its right.
        var factions = CurrentGame.Value.FactionsOffered();
        var rowWidth = ScreenWidth * RowShare;
        var row = UIKit.addView(
            (ScreenWidth - rowWidth) / 2,
            EmblemTop,
            rowWidth,
            EmblemSide,
            mainCanvas,
            "PageControl"
        );
        // The step from one left edge to the next: the space left over, shared among the gaps,
        // plus one emblem. In a row 400 wide, five emblems leave 200 for four gaps, so the step is
        // 90 and the last emblem runs from 360 to 400.
        var pitch = (rowWidth - EmblemSide * factions.Length) / (factions.Length - 1) + EmblemSide;
        foreach (var (i, faction) in factions.Index())
        {
            var sprite = MenuParts.EmblemOf(faction);
            var button = UIKit.addIconButton(i * pitch, 0, EmblemSide, EmblemSide, row);
            button.Named(sprite).Image.Showing(sprite);
            button.shouldSetAlphaThreshold = false;
            button.Clicked += () => factionTapped(faction);
            _emblems[faction] = button.Node;
        }
    }

    protected override void OnBack()
    {
        // Must match the test in Build: where no back button is offered, going back does nothing.
        if (!AppDelegate.Instance.showFactionBackButton)
            return;
        if (AppDelegate.Instance.fromRandomPlanet)
        {
            // The flag serves for one return only; the random planet screen sets it again when it
            // is built.
            AppDelegate.Instance.fromRandomPlanet = false;
            Open<RandomPlanetViewController>();
        }
        else
            Open<OrbitSelectionViewController>();
    }

    static void Choose(OVFaction faction)
    {
        if (faction != OVFaction.Sons)
            Join(faction);
        else
            MenuParts.Confirm(
                stringForKey("Planetary Purity"),
                stringForKey(
                    "The Sons of Hephaestus do not believe in terraforming.\n\nIf you choose this faction, your mission will be to prevent changes to the planet, rather than to cause them.\n\nAre you sure you want to proceed?"
                ),
                faction,
                () => Join(faction),
                new(480, 230)
            );
    }

    static void Join(OVFaction faction)
    {
        CurrentGame.Value.ChooseFaction(faction);
        Open<NewGameDetailsViewController>();
    }
}
