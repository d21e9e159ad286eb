/*
 * Lays out a fixed page around the middle of the screen, whose main button opens the shop through
 * OutsidePages and whose corner button returns to the store.
 */
using static Orvantis.Model.Text.OVLocalization;

namespace Orvantis.Game.Store;

/// <summary>The way to the studio's merchandise, which is sold on the web.</summary>
public sealed class ShopifyStore : SiteScreen
{
    protected override void BuildViews()
    {
        // Frames are placed by their top left corner, so each one starts half its own width left
        // of the middle: 55 for the picture, 200 for the text, 90 for the button. Downwards, the
        // picture ends at the middle and the text fills 10 to 60 below it.
        var middle = new Vector2(ScreenWidth, ScreenHeight) / 2;
        AddCornerButton("<", 0, OnBack);
        UIKit
            .addLabel(CornerSide, 8, ScreenWidth - 2 * CornerSide, 46, mainCanvas)
            .Styled(stringForKey("Merch"), 34, font: UIKit.ThinFont);
        UIKit.addImage(middle.X - 55, middle.Y - 110, 110, 110, mainCanvas).Showing("Icon_Store", UIKit.Glow);
        UIKit
            .addLabel(middle.X - 200, middle.Y + 10, 400, 50, mainCanvas)
            .Styled(
                stringForKey("Bring a piece of your worlds home. The shop opens in your browser."),
                15,
                Color.White,
                font: UIKit.LightFont
            );
        UIKit
            .addOVButton(middle.X - 90, middle.Y + 75, 180, 34, mainCanvas)
            .Titled(stringForKey("SHOP NOW"), () => OutsidePages.Open("merchandiseAddress"));
    }

    protected override bool BacksOutDuringTutorial => true;

    protected override void OnBack() => Open<StorePageViewController>();
}
