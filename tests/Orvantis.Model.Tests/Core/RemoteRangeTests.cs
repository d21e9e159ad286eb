/*
 * Checks that remote numbers outside their allowed range are replaced by defaults, first in the
 * stored groups and then in a price worked out from one of them. Both tests deliver values through
 * the shared RemoteVariableStore, as a remote update would.
 */
namespace Orvantis.Model.Tests.Core;

public sealed class RemoteRangeTests : GameFixture
{
    /// <summary>
    /// Range checks cover more than the sign: 1e-9 is positive but too small, 1e12 is too large,
    /// and "-5" arrives as text.
    /// </summary>
    public static TheoryData<string, string, object> OutOfRange =>
        new()
        {
            { "ZorvanePoints", "normal_time_interval", -1200 },
            { "ZorvanePoints", "normal_time_interval", 0 },
            { "ZorvanePoints", "normal_time_interval", 1e-9 },
            { "ZorvanePoints", "habitability_bonus_fauna", -20 },
            { "FastForward", "zp_per_hour", -5 },
            { "FastForward", "ff_bulk_discount_step_size", 0 },
            { "GamePlay", "build_time", -1 },
            { "Governors", "pack2_price_zp", -75 },
            { "Governors", "daily_rare_price", 1e12 },
            { "Research", "extra_lab_cost", -75 },
            { "Cloud Save", "cloud_sync_interval", 1 },
            { "Welcome Back", "zp_cost", -4 },
            { "Store", "daily_zp_amount", "-5" },
            { "Ecologi", "conversion_rate", 0 },
        };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_remote_number_outside_its_range_gives_way_to_the_default_with_one_warning(
        string groupName,
        string key,
        object value
    )
    {
        // The empty dictionary brings no defaults, so the group must already be defined with this
        // key.
        var group = RemoteVariableStore.Instance.Define(groupName, new Dictionary<string, object?>());
        RemoteVariableStore.Instance.Deliver(group, key, value);
        // Delivering an unrelated key afterwards must not log the warning a second time.
        RemoteVariableStore.Instance.Deliver(group, "another", 1);

        Assert.Equal(group.Defaults[key], group.Value[key]);
        Assert.Single(App.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains($"'{key}'"));
    }

    /// <summary>
    /// At 600 seconds an hour costs 3600 / 600 = 6 points. The rejected intervals all fall back to
    /// 3; taken as they are, 1e-9 would ask for trillions and 0 would divide by zero.
    /// </summary>
    [Theory]
    [InlineData(-1200, 3)]
    [InlineData(0, 3)]
    [InlineData(1e-9, 3)]
    [InlineData(600, 6)]
    public void An_hour_of_hurrying_costs_a_point_for_each_interval_of_a_sane_remote_value(object interval, int cost)
    {
        RemoteVariableStore.Instance.Deliver(
            OQRemoteResources.Instance.ZorvanePoints,
            "normal_time_interval",
            interval
        );
        Assert.Equal(cost, Hurry.Cost(3600));
    }
}
