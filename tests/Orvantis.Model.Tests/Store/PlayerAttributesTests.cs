/*
 * Checks the player attributes that OQUserAttributesProvider reports, with and without a world in
 * play.
 */
using Orvantis.Model.Tests.Civilisation;

namespace Orvantis.Model.Tests.Store;

public sealed class PlayerAttributesTests : ColonyFixture
{
    [Fact]
    public void Fast_forward_is_the_hours_this_world_has_used_and_nothing_without_a_world()
    {
        Game.fastForwardHours = 7;
        // The 40 stored tokens are a decoy: fastforward_wallet must report the 7 hours used in
        // this world.
        OVArchiver.Save(40, OVConstants.OVFastForwardTokens);
        Appoint(OVGovernorType.Common1, 2);
        var player = new OQUserAttributesProvider();
        var attributes = player.GetUserAttributes();
        Assert.Equal((7, 1, 1), (attributes["fastforward_wallet"], attributes["gov_cnt"], player.GetGovernorCount()));

        // With a blank game in place the provider must still return its full set of 21 keys, with
        // zeros for the world's values.
        CurrentGame.Value = new();
        attributes = player.GetUserAttributes();
        Assert.Equal(21, attributes.Count);
        Assert.Equal((0, 0, 0d), (attributes["fastforward_wallet"], attributes["city_cnt"], attributes["credits_cnt"]));
    }

    [Fact]
    public void Spending_is_read_from_the_player_record_and_no_purchase_is_named()
    {
        var player = new OQUserAttributesProvider();
        // Without purchases the numbers are zero and the last purchase is an empty text, not null.
        Assert.Equal(
            (0, 0d, 0d, ""),
            (player.GetNumPurchases(), player.GetAmountSpent(), player.GetHighestSpent(), player.GetLastPurchase())
        );
    }
}
