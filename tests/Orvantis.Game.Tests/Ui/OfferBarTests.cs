/*
 * Fills an offer bar with three buttons of different make-up and reads the row offsets, which show
 * the height that each row was given, before and after a tap changes one of them.
 */
namespace Orvantis.Game.Tests.Ui;

public sealed class OfferBarTests : UiTest
{
    [Fact]
    public void Each_row_holds_its_button_and_caption_in_order_and_a_tap_measures_the_bar_again()
    {
        var bar = Node.With<OffersTableViewController>();
        var view = bar.SetupTableView(600, 54, 44, 300);
        // Without spacing, each row's offset is just the sum of the heights above it.
        view.spacing = 0;

        var bare = UIKit.addIconButton(0, 0, 44, 44, Safe).Named("Bare");
        var store = UIKit.addIconButton(0, 0, 32, 32, Safe).Named("Store");
        // The caption starts 34 below the button's top and is 12 high, so its row is 46 high and
        // not 32.
        var caption = UIKit.addLabel(-6, -34, 44, 12, store.Node);
        store.Clicked += () => caption.Node.setHeight(30);
        var nudged = UIKit.addIconButton(0, 0, 32, 32, Safe).Named("Nudged");
        bar.AddOfferButton(bare.Node);
        bar.AddOfferButton(store.Node);
        bar.AddOfferButton(nudged.Node, new(6, -4));
        Ui.Step();

        Assert.Equal(["Bare", "Store", "Nudged"], bar.offerButtons.Select(button => button.Name));
        // A bare icon, then down to the caption's foot, then the picture alone wherever it sits.
        Assert.Equal([0f, 44, 44 + 46, 44 + 46 + 32], Enumerable.Range(0, 4).Select(view.OffsetOfRow));
        Assert.All([bare, store, nudged], button => Assert.True(button.Node.IsWithin(view.Node)));
        Assert.Equal(new Vector2(6, -4), nudged.Node.AnchoredPosition);

        // The tap makes the caption 30 high, so its foot moves to 34 + 30 = 64 and the third row
        // starts at 108.
        Ui.Tap("Store");
        Assert.Equal(44 + 64, view.OffsetOfRow(2));
    }
}
