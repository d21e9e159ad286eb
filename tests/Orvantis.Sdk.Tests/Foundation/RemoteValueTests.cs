/*
 * Checks values that arrive from outside with uncertain types and names. GetValue converts a
 * stored object to the type of the fallback it is given, and RemoteVariableStore lays a JSON file
 * over the defaults passed to Define. The other tests cover the cleaning of names in Sanitizer and
 * the reading of EconomyChange arguments. Tests that count log entries or use files open their own
 * TestScope, because warnings are given once and would otherwise mix.
 */
using System.Globalization;

namespace Orvantis.Sdk.Tests.Foundation;

public class RemoteValueTests
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The type of the expected value
    /// picks T and with it the conversion.
    /// </summary>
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
        // German writes decimals with a comma, so "0.25" comes out right only if the conversion
        // ignores the current culture.
        CultureInfo.CurrentCulture = new("de-DE");

        Assert.Equal(expected, KSUtils.GetValue(new Dictionary<string, object?> { ["k"] = stored }, "k", default(T)));
    }

    /// <summary>
    /// The first two cannot become an int: "abc" is no number and 1e12 is beyond the int range.
    /// True converts to 1, so it is the case without a warning of its own.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData(1e12)]
    [InlineData(true)]
    public void A_remote_value_that_will_not_convert_gives_the_fallback_with_one_warning(object stored)
    {
        using var app = new TestScope();
        var dictionary = new Dictionary<string, object?> { ["max_download_size"] = stored, ["list"] = new List<int>() };

        // Three reads of the same bad value may warn only once. The list read below adds its own
        // warning, making 2 in all, or 1 when the stored value is true.
        int[] read = [.. Enumerable.Range(0, 3).Select(_ => KSUtils.GetValue(dictionary, "max_download_size", 25))];
        Assert.Equal(0.5, KSUtils.GetValue(dictionary, "list", 0.5));

        Assert.Equal(stored is true ? [1, 1, 1] : [25, 25, 25], read);
        Assert.Equal(stored is true ? 1 : 2, app.Logged.Count(entry => entry.Level == LogLevel.Warning));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void The_file_overrides_single_keys_and_its_slips_leave_the_defaults()
    {
        using var app = new TestScope();
        var file = Path.Combine(app.Folder, RemoteVariableStore.FileName);
        // The trailing commas and the comment are deliberate: the file must still be read.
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
        // Price comes from the file, and extra exists only there. "many" and "x" do not fit, so
        // cards and ship keep 3 and -1; days is not in the file, and absent gets the fallback 99.
        Assert.Equal([9, 3, -1, 7, 4, 99], Read());

        File.WriteAllText(file, "{ \"Shop\": ");
        // A file cut off in the middle changes nothing: the values of the last good read stay, in
        // the same dictionary that Define returned.
        RemoteVariableStore.Instance.Refresh();
        Assert.Equal([9, 3, -1, 7, 4, 99], Read());

        File.Delete(file);
        // Without a file the overrides are withdrawn: price returns to 5, and extra, which had no
        // default, falls to 99.
        RemoteVariableStore.Instance.Refresh();
        Assert.Equal([5, 3, -1, 7, 99, 99], Read());
    }

    [Theory]
    [InlineData("genericstring", "genericstring")]
    [InlineData("StringWithCaps", "stringwithcaps")]
    [InlineData("string with spaces", "stringwithspaces")]
    [InlineData("string,with;commas{and}(more)=", "stringwithcommasandmore")]
    [InlineData("stringwith\nnewline\u00a0", "stringwithnewline")]
    public void A_name_loses_its_separators_and_capitals_and_is_reported_once_in_test_mode(string name, string clean)
    {
        using var app = new TestScope();
        AppSettings.Override("publisherSandbox", true);
        Assert.Equal(clean, Sanitizer.InternalSanitize(name));
        // Until Enabled is set, Sanitize hands the name back untouched; InternalSanitize cleans
        // regardless.
        Assert.Equal(name, Sanitizer.Sanitize(name));

        Sanitizer.Enabled = true;
        // In test mode the first use of a name that needs cleaning throws. The same name then
        // passes and returns its clean form, so one error is logged.
        if (clean == name)
            Assert.Equal(clean, Sanitizer.Sanitize(name));
        else
            Assert.Throws<InvalidOperationException>(() => Sanitizer.Sanitize(name));

        Assert.Equal(clean, Sanitizer.Sanitize(name));
        Assert.Equal(clean == name ? 0 : 1, app.Errors.Count());
    }

    [Fact]
    public void An_economy_change_keeps_each_movement_apart()
    {
        // Arguments are read in threes: type, name, amount. Both triples end up with the same
        // lower-case key but stay separate entries, and the amounts 12.5 and "-4" become 12 and
        // -4.
        var change = new EconomyChange("Soft", "Credits", 12.5, "soft", "credits", "-4");

        Assert.Equal(
            [("soft", "credits", 12L), ("soft", "credits", -4L)],
            change.Select(entry => (entry.Key.Type, entry.Key.Name, entry.Value))
        );
        // Four arguments leave a triple incomplete, which is refused.
        Assert.Throws<ArgumentException>(() => new EconomyChange("soft", "credits", 1, "hard"));
    }
}
