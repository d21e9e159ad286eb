/*
 * Runs two trials of whole play, expecting exactly one result from the first and some from the
 * second.
 */
using Orvantis.Dev.Soak;

namespace Orvantis.Desktop.Tests;

public class WholePlayTests
{
    [Fact]
    public void A_world_is_won_from_its_starting_credits() => Assert.Single(new WinningTrial().Run(0.25));

    [Fact]
    public void Both_campaigns_are_walked_to_an_ending() => Assert.NotEmpty(new CampaignTrial().Run(0.4));
}
