/*
 * Shows the bundle list and decides what a tap on a row leads to. The random generator opens
 * directly, and a bundle opens once the files of its planets are present. If they are missing, the
 * player is told that there is no connection or is offered a download, which runs as a coroutine
 * and ends in the world selection or the same no-connection popup. The chosen bundle travels to
 * the next screen through the static OrbitSelectionViewController.selectedSection, not as an
 * argument.
 */
using System.Collections;
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Screens.Worlds;

/// <summary>The first step towards a new world: the bundles of worlds, and the random world generator.</summary>
public sealed class BundleListViewController : ScreenController
{
    const float ListTop = 56;
    const string PopupImage = "Bundle_Random";
    const double StallSeconds = 30;

    /// <summary>The rows, which the list's table takes from.</summary>
    public BundleListTableViewController bundleListTable { get; private set; } = null!;

    protected override bool BacksOutDuringTutorial => true;

    protected override void Build()
    {
        MenuParts.AddStarryCamera();
        MenuParts.AddTitle(mainCanvas, stringForKey("SELECT WORLD"));
        MenuParts.AddBackButton(mainCanvas, OnBack);
        var list = bundleListTable = Node.With<BundleListTableViewController>();
        var table = list.SetupTableView(20, ListTop, ScreenWidth - 40, ScreenHeight - ListTop - 8);
        table.spacing = 6;
        // The cast holds only while the table's rows keep the order of OVWorldBundle, with the
        // generator at Count.
        list.Selected += path => Select((OVWorldBundle)path.row);
        StartRoutine(UIKit.FadeIn(table.Node, 0.25f));
    }

    protected override void OnBack() => ControlPanelManager.Instance.returnToMainMenu();

    /// <summary>Fetches the maps of worlds that are not built in, and then opens the world selection.</summary>
    public void StartTheDownload(List<string> planets) => StartRoutine(Download(planets));

    void Select(OVWorldBundle bundle)
    {
        // Returns before selectedSection is written, since Count is not a bundle that the world
        // selection could show.
        if (bundle == OVWorldBundle.Count)
        {
            Open<RandomPlanetViewController>();
            return;
        }
        // Set before the branches, because the world selection reads it when it is built, and a
        // download may open that screen much later with no other word of the bundle.
        OrbitSelectionViewController.selectedSection = (int)bundle;
        var planets = PurchaseController.PlanetsInBundleAtIndex((int)bundle);
        // The files are checked before the connection, so a bundle that is already downloaded
        // opens offline too.
        if (BKDownloader.Instance.CheckForFiles(planets))
            Open<OrbitSelectionViewController>();
        else if (!BKAppDelegate.HasInternetConnection())
            ShowNoConnection();
        else
            OfferDownload(planets);
    }

    void OfferDownload(List<string> planets) =>
        Presenter.Show(
            new QuestionPopup(
                stringForKey("Download Textures"),
                stringForKey(
                    "Before you can view this bundle, we need to download some planet textures.\n\nShall we do that now?"
                ),
                new(stringForKey("Begin Download"), () => StartTheDownload(planets)),
                new(stringForKey("Decline"))
            )
            {
                Image = PopupImage,
                Dismissable = false,
            }
        );

    static IEnumerator Download(List<string> planets)
    {
        var downloader = BKDownloader.Instance;
        downloader.downloadBundleImages(planets);
        var popup = ErrorManager.ShowLoadingPopup(Key("Downloading"), "", PopupImage);
        // Starting at -1 makes the first pass run even when nothing has finished. With 4 files it
        // shows 0 of 4 and waits; if 2 arrive, the counter is ahead of the 0 last shown, so the
        // loop goes round and shows 2 of 4. If a wait of 30 seconds brings nothing new, the two
        // are equal and the loop ends.
        for (var finished = -1; finished < downloader.finishedDownload; )
        {
            finished = downloader.finishedDownload;
            var total = downloader.totalNumberOfdownloads;
            popup.setSummary(
                stringForKey(
                    "Downloaded %@ of %@.",
                    OVConstants.FormatNumber(finished),
                    OVConstants.FormatNumber(total)
                )
            );
            if (finished < total)
                yield return Wait.Until(() => downloader.finishedDownload > finished, StallSeconds);
        }
        popup.dismissPopupAnimated(false);

        // The loop also ends on a stall, so the files themselves, not the counter, decide whether
        // the bundle can open.
        if (downloader.CheckForFiles(planets))
        {
            downloader.downloadAllIamges();
            Open<OrbitSelectionViewController>();
        }
        else
            ShowNoConnection();
    }

    static void ShowNoConnection() =>
        OVPopup
            .Create(
                stringForKey("No Internet Connection"),
                stringForKey(
                    "An internet connection is needed to download the textures required to play these planets."
                ),
                PopupImage
            )
            .show();
}
