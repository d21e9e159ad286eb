/*
 * Checks the statistics pages: the ledgers that split a world's growth into rows of gains and
 * losses, and the cards that show them. The ledger tests change a world by hand, make it forget
 * its derived values, and compare the ledger with the growth the game reports. The remaining tests
 * cover the choice of time unit, the scrolling of a list, and the way from a row to its city and
 * back to the same card.
 */
using Orvantis.Game.Screens.Stats;

namespace Orvantis.Game.Tests.Screens;

public class StatsTests
{
    [Fact]
    public void The_ledgers_add_up_to_what_the_world_does_in_a_minute()
    {
        using var scope = new TestScope();
        var game = Worlds.LateGame();
        game.effects.Add("Dust Storm", (EffectZone.Pressure, -70), (EffectZone.Oxygen, 300), (EffectZone.Heat, 40));
        game.effects.Add("Tourism", (EffectZone.Money, 0.5));
        game.cities[3].facilities[0].isDisabled = true;
        // The edits above go straight into the world's data, so values already derived from it
        // would be out of date without this.
        game.ForgetDerivedValues();

        // The sum of a ledger's rows and the game's own growth are worked out separately; half a
        // unit of difference is allowed for.
        Assert.Equal(game.heatGrowthStatus(), Ledgers.Temperature(game).Rate, 0.5);
        Assert.Equal(game.pressureGrowthStatus(), Ledgers.Pressure(game).Rate, 0.5);
        Assert.Equal(game.oxygenGrowthStatus(), Ledgers.Oxygen(game).Rate, 0.5);
        Assert.Equal(game.moneyGrowthStatus(), Ledgers.Money(game).Rate, 0.5);
        Assert.Contains(Ledgers.Money(game).Right.Rows, row => $"{row}".Contains("Tourism"));
        // A disabled building keeps its row and its link to the city, but adds nothing.
        Assert.Contains(
            Ledgers.Temperature(game).Left.Rows,
            row => row is { Style: LedgerRowStyle.Disabled, Value: "+0" } && row.Site == game.cities[3]
        );
    }

    [Fact]
    public void A_governors_share_of_a_citys_revenue_scales_its_losses_as_well_as_its_gains()
    {
        using var scope = new TestScope();
        var effects = new OVBackgroundEffects();
        effects.Add("Tourism", (EffectZone.Money, 10));
        effects.Add("Strike", (EffectZone.Money, -4));
        var ledger = new Ledger(isMoney: true);

        // A share of 1.5 turns the gain of 10 into 15 and the loss of 4 into 6, so it is applied
        // to both signs alike.
        ledger.ListEffects(effects, EffectZone.Money, 1.5);

        Assert.Equal(
            [OVConstants.OVFormatCurrencyWithPlus(15), OVConstants.OVFormatCurrencyWithPlus(-6)],
            ledger.Right.Rows.Concat(ledger.Left.Rows).Select(row => row.Value)
        );
    }

    [Fact]
    public void A_city_heading_leads_to_the_city_only_over_rows_that_do()
    {
        using var scope = new TestScope();
        var game = Worlds.LateGame();
        var (bare, built) = (game.cities[0], game.cities[1]);
        // With no buildings, the city still gets a heading for its heat effect, but none of its
        // rows leads anywhere, so the heading must not either.
        bare.facilities.Clear();
        bare.effects.Add("Heat Wave", (EffectZone.Heat, 30));
        game.ForgetDerivedValues();

        var rows = Ledgers.Temperature(game).Right.Rows.Concat(Ledgers.Temperature(game).Left.Rows).ToList();
        Assert.Null(rows.First(row => row.Name == Prompts.Upper(bare.name)).Site);
        Assert.Equal(built, rows.First(row => row.Name == Prompts.Upper(built.name)).Site);
    }

    /// <summary>
    /// Half a unit a minute is 30 an hour, so the hour is shown. For 0.01 a minute the hour gives
    /// just 0.6, so the day is shown, at 14.4. There is nothing longer than a day, losses keep the
    /// unit chosen, and so does 0.0001, since even a day's worth of it is below 1.
    /// </summary>
    [Theory]
    [InlineData(0.5, TimeRatio.Minute, TimeRatio.Hour)]
    [InlineData(0.01, TimeRatio.Minute, TimeRatio.Day)]
    [InlineData(0.5, TimeRatio.Day, TimeRatio.Day)]
    [InlineData(-0.5, TimeRatio.Minute, TimeRatio.Minute)]
    [InlineData(0.0001, TimeRatio.Hour, TimeRatio.Hour)]
    public void A_slow_gain_is_shown_in_a_longer_unit(double rate, TimeRatio chosen, TimeRatio shown) =>
        Assert.Equal(shown, StatsPageCollectionViewController.UnitFor(rate, chosen));

    /// <summary>
    /// Each row makes two labels, a name and a value, so six rows are twelve labels and seven are
    /// fourteen.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void A_list_scrolls_only_once_it_holds_more_than_twelve_labels(int rows, bool scrolls)
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        var column = new LedgerColumn();
        for (var row = 0; row < rows; row++)
            column.Add($"Row {row}", "+1");
        // The list is 40 high, less than the 84 that six rows take, so it is the number of labels
        // that decides about scrolling and not whether they fit.
        var list = UIKit.addScrollView(0, 0, 200, 40, UIKit.GetCanvas());
        new StatsPageCollectionViewController(app.Game).FillList(list, column, currentSheet: 0);

        Assert.Equal((scrolls, 14f * rows), (list.Vertical, list.Content!.SizeDelta.Y));
        Assert.Equal(14f * rows, StatsPageCollectionViewController.getCurrentBottomForScrollView(list));
    }

    [Fact]
    public void A_row_leads_to_its_city_and_back_to_the_same_card()
    {
        using var app = TestApp.With(() => Worlds.MarsWithCity("Ares"));
        app.Advance(1);
        app.Taps("Button_Progress", "Page 6").Advance(1);
        app.Taps("centerButton");
        Assert.True(app.Shows("/day"), app.VisibleText);

        app.Taps("ARES");
        Assert.Equal("ExamineCityViewController", app.SceneName);
        // Closing the city has to return to the card the row was on, not to the first page.
        app.Taps("X");
        Assert.True(app.Shows("Native Birthrate"), app.VisibleText);

        // As a resized window does.
        app.Taps("Page 7").Advance(1);
        // The page shown has to outlive the screen that shows it, as the reload builds the screen
        // again.
        Scene.Reload();
        app.Advance(1);
        Assert.True(app.Shows("building things costs money"), app.VisibleText);

        // The main screen's parts come in one by one; the corner button is there within a second.
        app.Taps("X").Advance(1);
        app.Taps("Button_Progress");
        Assert.True(app.Shows("Summary: Mars"));
        app.Taps("Gauge 3").Advance(1);
        // The gauge opens the page whose number is one higher than its own.
        Assert.Equal(4, ScreenController.Active<StatsPageViewController>()!.statsCollection.Page);
    }
}
