using System.Globalization;

namespace Orvantis.Sdk.Tests.Foundation;

public class RemoteValueTests
{
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5f, 4)]
    [InlineData("-1", -1)]
    [InlineData(true, 1)]
    [InlineData("TRUE", true)]
    [InlineData("0.25", 0.25)]
    [InlineData(0.25, "0.25")]
    public void Values_convert_to_the_type_asked_for_in_any_locale<T>(object stored, T expected)
    {
        CultureInfo.CurrentCulture = new("de-DE");

        Assert.Equal(expected, KSUtils.GetValue(new Dictionary<string, object?> { ["k"] = stored }, "k", default(T)));
    }

    [Fact]
    public void The_file_overrides_single_keys_and_its_slips_leave_the_defaults()
    {
        using var app = new TestScope();
        var file = Path.Combine(app.Folder, RemoteVariableStore.FileName);
        File.WriteAllText(
            file,
            """{ "Shop": { "price": 9, "cards": "many", "ship": "x", "extra": 4, }, /* note */ }"""
        );
        var shop = RemoteVariableStore.Instance.Define(
            "Shop",
            new Dictionary<string, object?>
            {
                ["price"] = 5,
                ["cards"] = 3,
                ["ship"] = "-1",
                ["days"] = 7,
            }
        );
        int[] Read() =>
            [.. "price cards ship days extra absent".Split().Select(key => KSUtils.GetValue(shop, key, 99))];
        Assert.Equal([9, 3, -1, 7, 4, 99], Read());

        File.WriteAllText(file, "{ \"Shop\": ");
        RemoteVariableStore.Instance.Refresh();
        Assert.Equal([9, 3, -1, 7, 4, 99], Read());

        File.Delete(file);
        RemoteVariableStore.Instance.Refresh();
        Assert.Equal([5, 3, -1, 7, 99, 99], Read());
    }

    [Fact]
    public void An_economy_change_keeps_each_movement_apart()
    {
        var change = new EconomyChange("Soft", "Credits", 12.5, "soft", "credits", "-4");

        Assert.Equal(
            [("soft", "credits", 12L), ("soft", "credits", -4L)],
            change.Select(entry => (entry.Key.Type, entry.Key.Name, entry.Value))
        );
        Assert.Throws<ArgumentException>(() => new EconomyChange("soft", "credits", 1, "hard"));
    }
}
