/*
 * These tests cover the small helpers the rest of the game leans on: formatting of durations and
 * numbers, text, lists, dates, colours, random draws, noise maps and notifications. They mostly
 * call a helper directly and compare its result, often at the edges: empty lists, negative
 * numbers, ties and overflow. Some helpers log an error instead of throwing, and the scope in _app
 * collects those entries for the tests to read. Tests of random draws seed PlayRandom or repeat
 * the draw often enough for the odds to show.
 */
using System.Globalization;
using System.Text;
using static Orvantis.Model.Core.ZKDurationStringStyle;

namespace Orvantis.Model.Tests.Core;

public sealed class HelperTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// A larger unit comes in only once it is exceeded: 3600 seconds are still 60 minutes, and a
    /// full day is still 24 hours. In contrast, 90,061 is 86,400 + 3600 + 60 + 1 and shows all four
    /// units. Negative time counts as zero, and the abbreviated parts are joined by no-break
    /// spaces.
    /// </summary>
    [Theory]
    [InlineData(3600, Abbreviated, false, "60m\u00a00s")]
    [InlineData(90_061, Abbreviated, false, "1d\u00a01h\u00a01m\u00a01s")]
    [InlineData(-5, Abbreviated, true, "0s")]
    [InlineData(86_400, English, false, "24 hours, 0 minutes, 0 seconds")]
    [InlineData(61, English, false, "1 minute, 1 second")]
    [InlineData(7200, English, true, "2 hours")]
    [InlineData(3725, ZKDurationStringStyle.Clock, false, "01:02:05")]
    [InlineData(3600, ZKDurationStringStyle.Clock, true, "60:00")]
    [InlineData(0, ZKDurationStringStyle.Clock, false, "00")]
    public void Durations(int seconds, ZKDurationStringStyle style, bool hideZeroes, string expected) =>
        Assert.Equal(expected, ZKConstants.stringWithDurationAndStyle(seconds, style, hideZeroes));

    [Fact]
    public void Numbers_read_as_players_expect()
    {
        // Amounts are kept in thousands: 12.3456 becomes 12,345.6 and is rounded to 12,346. The
        // tiny negative amount rounds to zero and must not keep its minus sign.
        Assert.Equal("12,346c", OVConstants.OVFormatCurrency(12.3456));
        Assert.Equal("0c", OVConstants.OVFormatCurrency(-0.0001));
        // Negative zero counts as zero and gets a plus, whereas -0.06 rounds to -0.1 and keeps its
        // minus.
        Assert.Equal("+0.0", OVConstants.OVAddPlusIfNecessary(-0.0, 1));
        Assert.Equal("-0.1", OVConstants.OVAddPlusIfNecessary(-0.06, 1));
        // The thousands are cut off, not rounded, so 1999 does not pass for 2K.
        Assert.Equal("1K ZP", OVConstants.OVFormatZorvanePointsAbreviated(1999));
        // Numbers ending in 11, 12 or 13 take "th" in spite of their last digit, and that holds
        // for 113 too.
        Assert.Equal(["1st", "11th", "12th", "23rd", "113th"], new[] { 1, 11, 12, 23, 113 }.Select(n => n.ToOrdinal()));
        Assert.Equal(["", "IV", "MMMCMXCIX"], new[] { 0, 4, 3999 }.Select(n => n.ToRomanNumeral()));
        // 27 is 1 × 16 + 2 × 4 + 3, hence "123" in base 4.
        Assert.Equal("123", GraphicExtensions.formatNumberToBase(27, 4));
    }

    [Theory]
    [InlineData("English", "Level I, Level IV, Level XII, Level XIII")]
    [InlineData("Russian", "Уровень I, Уровень IV, Уровень XII, Уровень XIII")]
    [InlineData("Japanese", "レベルI, レベルIV, レベルXII, レベルXIII")]
    [InlineData("ChineseTraditional", "等級 I, 等級 IV, 等級 XII, 等級 XIII")]
    [InlineData("Korean", "레벨 I, 레벨 IV, 레벨 XII, 레벨 XIII")]
    public void Levels_are_latin_numerals_in_every_script(string language, string expected)
    {
        OVLocalization.SetSelectedLanguage(language);

        // The key is translated with its %@ still in place and the numeral put in afterwards, so
        // one key serves all levels.
        var levels = new[] { 1, 4, 12, 13 }.Select(level =>
            OVLocalization.stringForKey("Level %@", level.ToRomanNumeral())
        );
        Assert.Equal(expected, string.Join(", ", levels));
    }

    [Fact]
    public void A_base_beyond_the_digits_is_refused_with_an_error()
    {
        // 61 is the highest digit in base 62 and is written as a capital Z. Base 63 would need one
        // digit more, so it gives null and a logged error.
        Assert.Equal("Z", GraphicExtensions.formatNumberToBase(61, 62));
        Assert.Null(GraphicExtensions.formatNumberToBase(61, 63));
        Assert.Contains(_app.Errors, entry => entry.Message == "Not enough characters. Use base 62 or lower.");
    }

    [Fact]
    public void Fibonacci_numbers_stop_where_an_integer_does()
    {
        Assert.Equal([0, 1, 1, 2, 3, 5, 8], Enumerable.Range(0, 7).Select(Fibonacci.GetNumber));
        // The 47th number would be 2,971,215,073, which is above the largest int of 2,147,483,647,
        // so 46 is the last index accepted.
        Assert.Equal(1_836_311_903, Fibonacci.GetNumber(46));
        Assert.Contains(
            "must be positive",
            Assert.Throws<ArgumentOutOfRangeException>(() => Fibonacci.GetNumber(-1)).Message
        );
        Assert.Contains("below 47", Assert.Throws<ArgumentOutOfRangeException>(() => Fibonacci.GetNumber(47)).Message);
    }

    [Fact]
    public void Small_helpers_of_text_dates_and_time()
    {
        // The delimiter goes in front of a text unless the builder is still empty, so none leads
        // or trails.
        Assert.Equal(
            "a, b",
            new StringBuilder().AppendWithDelimiter("a", ", ").AppendWithDelimiter("b", ", ").ToString()
        );
        Assert.Equal(["a.svg", "b"], new[] { "a.svg", "a.svg.meta", "b" }.PruneMetaFiles());

        var (early, late) = (new DateTime(2030, 1, 1), new DateTime(2031, 1, 1));
        Assert.Equal(
            (early, late),
            (ZKConstants.firstDateInList([late, early, late]), ZKConstants.lastDateInList([late, early]))
        );
        // Throws accepts this exact exception type and not a derived one, so the empty list must
        // be refused with a plain ArgumentException.
        Assert.Throws<ArgumentException>(() => ZKConstants.lastDateInList([]));

        var ids = new Dictionary<long, long>
        {
            [7] = 1,
            [8] = 2,
            [9] = 3,
        };
        // With 300 draws from three keys, missing one is all but impossible if each has a fair
        // share. The expected numbers are the keys, not the values 1 to 3.
        Assert.Equal([7L, 8, 9], Enumerable.Range(0, 300).Select(_ => ids.RandomKey()).Distinct().Order());

        var now = Epoch.Timestamp();
        // Time still to come counts as positive and time past as negative, and 119 seconds make
        // one whole minute either way because the rest is cut off.
        Assert.Equal((1f, -1f), (Epoch.MinutesElapsed(now + 119), Epoch.MinutesElapsed(now - 119)));
        // The spare 50 seconds are cut off as well, and they keep a tick of the clock between the
        // two calls from making this less than two days.
        Assert.Equal(2f, Epoch.DaysElapsed(now + 2 * 86_400 + 50));
        Assert.Equal(DateTimeKind.Local, BKDateTime.Now.ToDateTime().Kind);
    }

    [Fact]
    public void List_helpers_copy_or_change_in_place_as_their_names_say()
    {
        List<string> first = ["a", "b", "a"],
            second = ["b", "b", "c"];
        // Gives a new list and keeps duplicates; the check of first below shows that neither this
        // nor ListByExcludingObject has changed it.
        var joined = first.arrayByAddingObjectsFromArray(second);
        Assert.Equal(["a", "b", "a", "b", "b", "c"], joined);
        // Takes out the first "a" and leaves the second.
        Assert.Equal(["b", "a"], first.ListByExcludingObject("a"));
        Assert.Equal(["a", "b", "a"], first);

        // Changes the list in place. Of "b", "b" and "c" only "c" is new, so one element is added.
        first.addObjectsIfAbsent(second);
        Assert.Equal(["a", "b", "a", "c"], first);
        first.removeLast();
        Assert.Equal(["a", "b", "a"], first);
        List<string> empty = [];
        empty.removeLast();
        Assert.Empty(empty);
        // Matches part of a text, so "Marsh" counts as well.
        Assert.Equal(2, new[] { "Mars", "Marsh", "Venus" }.CountOfObjectsIncluding("Mars"));
    }

    [Fact]
    public void Colours_blend_along_a_gradient_and_texts_are_spaced_and_escaped()
    {
        Color[] gradient = [Color.Black, Color.White, new(1, 0, 0)];
        // Three colours sit at 0, 0.5 and 1. Position 0.25 is halfway through the first stretch
        // and gives middle grey; positions outside 0 to 1 take the nearest end.
        Assert.Equal(
            [Color.Black, new(0.5f, 0.5f, 0.5f), Color.White, new(1, 0.5f, 0.5f), new(1, 0, 0), new(1, 0, 0)],
            new[] { -1f, 0.25f, 0.5f, 0.75f, 1f, 2f }.Select(position => gradient.LerpColors(position))
        );
        // The "C" already has a blank before it and gets no second one, and the first letter gets
        // none.
        Assert.Equal("Terra Forming Co", "TerraForming Co".InsertSpaceBeforeUpperCase());
        Assert.Equal("Mars%20%26%20M%C3%A5ne", "Mars & Måne".EscapeURL());

        List<int> list = [1, 2, 3];
        list.RemoveRandom(2);
        Assert.Single(list);
        // Asking for more than the list holds empties it and does not throw.
        list.RemoveRandom(5);
        Assert.Empty(list);
    }

    [Fact]
    public void An_empty_list_has_a_default_last_element_and_sums_keep_their_own_type()
    {
        List<string> names = ["Io"];
        names.Add("Europa", "Ganymede");
        Assert.Equal(["Io", "Europa", "Ganymede"], names);
        // The class name picks these helpers over the LINQ methods of the same name. LINQ's Last
        // throws on an empty list, where this one gives null or 0.
        Assert.Equal(
            ("Ganymede", null, 0),
            (Extensions_List.Last(names), Extensions_List.Last<string>([]), Extensions_List.Last<int>([]))
        );

        // A float sum runs in floats: 16,777,216 + 1 is 16,777,216 again, where a sum in doubles would round up at the end.
        Assert.Equal(16_777_216f, Extensions_List.Sum([16_777_216f, 1f, 1f]));
        // The long sum is beyond the range of an int, so it shows that no step of it runs in ints.
        Assert.Equal(
            (6, 5_000_000_000L),
            (Extensions_List.Sum([1, 2, 3]), Extensions_List.Sum([2_500_000_000L, 2_500_000_000L]))
        );
    }

    [Fact]
    public void Text_and_list_helpers_take_the_first_match_and_leave_the_rest()
    {
        // The earliest match in the text wins, whatever the order of the keys: in "-ab-bab", "ab"
        // begins before "b". If two match at the same place, the key listed first wins, so "ab"
        // gives "y" or "yb". Empty keys are passed over. Trim takes the whole ".0" off as often as
        // it occurs at the end, so "2.10.0" keeps the zero of its 10, and trimming by an empty
        // text changes nothing.
        Assert.Equal(
            ["x has %@", "-y-bab", "y", "yb", "ay", "2.10", "3", "0.0"],
            new[]
            {
                "%d has %@".ReplaceFirst(["%@", "%d"], "x"),
                "-ab-bab".ReplaceFirst(["b", "", "ab"], "y"),
                "ab".ReplaceFirst(["ab", "a"], "y"),
                "ab".ReplaceFirst(["a", "ab"], "y"),
                "aab".ReplaceFirst(["bb", "ab"], "y"),
                "2.10.0".Trim(".0"),
                "3.0.0".Trim(".0"),
                "0.0".TrimEnd(""),
            }
        );
        Assert.Equal(Color.White, "WHITE".ToColor());
        Assert.Null("mauvish".ToColor());
        // With nothing to replace, the text comes back unchanged and an error is logged, the first
        // of the two checked at the end.
        Assert.Equal("no placeholder", "no placeholder".ReplaceFirst(["%@"], "x"));

        List<string> list = ["a", "b", "a", "c"];
        Assert.Equal(
            (true, false, true, false, 2),
            (
                list.ContainsAll(["a", "c"]),
                list.ContainsAll(["a", "d"]),
                list.ContainsAny(["d", "c"]),
                list.ContainsAny([]),
                list.CountOfObjects("a")
            )
        );
        // Removes one occurrence for each item given, so the second "a" stays, and "z", which is
        // not in the list, is passed over.
        list.RemoveMultiple(["a", "c", "z"]);
        Assert.Equal(["b", "a"], list);
        list.RemoveWithDelay(null);
        var id = new Random(5).StringOfLength(32);
        Assert.Equal((32, true), (id.Length, id.All(char.IsAsciiLetterOrDigit)));
        Assert.Equal(
            ["Placeholder not found: no placeholder", "Trying to remove null"],
            _app.Errors.Select(entry => entry.Message)
        );
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Parsing_and_seeds_ignore_the_locale(string culture)
    {
        // German uses a comma as its decimal sign, and Turkish pairs "i" with a dotted capital.
        // Helpers that followed the culture would misread "1.5" or fail to give "Io".
        CultureInfo.CurrentCulture = new(culture);

        Assert.Equal(1.5, "1.5".ToDouble());
        // A seed must not vary between players, since worlds are made from names. "42" has no
        // letters and gives 0, and "Mars Mars" begins like "Mars" but stops at nine digits.
        Assert.Equal(
            [1201719, 1918, 0, 814, 120171912],
            new[] { "Mars", "sv", "42", "IO", "Mars Mars" }.Select(name => name.ConvertToSeed())
        );
        Assert.Equal("Io", "io".CapitalizedString());
        Assert.True("Bass HILL".ContainsProfanity());
        Assert.False("Mars".ContainsProfanity());
    }

    /// <summary>
    /// Missing numbers count as zero, so "1" equals "1.0.0" but is below "1.0.1". The parts are
    /// compared as numbers, which puts 10 above 9.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "1", true)]
    [InlineData("1.10", "1.9.5", true)]
    [InlineData("1", "1.0.1", false)]
    public void Versions_compare_number_by_number(string version, string test, bool expected) =>
        Assert.Equal(expected, version.isVersionAtLeast(test));

    [Fact]
    public void Single_precision_shows_in_the_constants()
    {
        // The tail after 300000 is the rounding error of a float carried into a double. The
        // comparison is exact, so turning the constants into doubles would show up here.
        Assert.Equal(300000.0089406967, OVConstants.OVGameMaximumBiomass(OVPlanetSize.Tiny));
        // Halves go to the even neighbour: 2.5 becomes 2, giving 20, and 3.5 becomes 4, giving 40.
        Assert.Equal((20, 40), (ZKConstants.ZKRoundByFactor(25, 10), ZKConstants.ZKRoundByFactor(35, 10)));
        Assert.Equal(
            (20, 30, 20, true, false),
            (
                BKConstants.BKRoundByFactor(25, 10),
                BKConstants.BKCeilByFactor(21, 10),
                BKConstants.BKFloorByFactor(29, 10),
                BKConstants.BKIsBetween(1, 1, 2),
                BKConstants.BKIsBetween(1, 2.5f, 2)
            )
        );
        // Being off by half already scores 0, and being further off does not push the score below
        // that; equal values score 1.
        Assert.Equal(
            (0, 0, 1),
            (
                OVConstants.OVRatioAccuracy(1, 0.5),
                OVConstants.OVRatioAccuracy(1, 0.2),
                OVConstants.OVRatioAccuracy(0.7, 0.7)
            )
        );
    }

    [Theory]
    [InlineData(10, 4, 6)]
    [InlineData(10, 12, 0)]
    [InlineData(0, 3, 0)]
    public void A_point_comes_within_range_of_its_target_and_no_nearer(float distance, float range, float moved)
    {
        var target = new Vector3(0, distance, 0);
        // At a distance of 10 with range 4 the point moves 6. If it is already in range it stays
        // put, and so it does at distance 0, where a direction cannot be worked out.
        Assert.Equal(new Vector3(0, moved, 0), Vector3.Zero.PointWithinRange(target, range));
        // The greys are fixed colours: neither white nor clear leaves a trace of itself in the
        // result.
        Assert.Equal(
            (new Color(1f / 3, 1f / 3, 1f / 3), new Color(2f / 3, 2f / 3, 2f / 3)),
            (Color.White.DarkGray(), Color.Clear.LightGray())
        );
    }

    [Fact]
    public void Draws_keep_their_odds()
    {
        PlayRandom.Seed(1);
        var choice = new WeightedRandom<string>();
        choice.Add("never", 0);
        choice.Add("rare", 1);
        choice.Add("common", 3);
        static double Share(Func<bool> happens) => Enumerable.Range(0, 20_000).Average(_ => happens() ? 1.0 : 0);

        // A percentage of 99 counts as certain: not one of the 20,000 draws may fail.
        Assert.Equal(1, Share(() => ZKConstants.ZKRandPercent(99)));
        // ZKRand includes its upper limit, but 2 comes up a quarter of the time instead of a
        // third, as it would if a real number between 0 and 2 were rounded.
        Assert.Equal(0.25, Share(() => ZKConstants.ZKRand(2) == 2), 0.02);
        // The weights add up to 0 + 1 + 3 = 4, so "common" has a share of three quarters, give or
        // take the tolerance of 0.02.
        Assert.Equal(0.75, Share(() => choice.Result() == "common"), 0.02);
    }

    [Fact]
    public void Reseeding_repeats_the_maps_but_never_the_ids()
    {
        static (Pixel[] Map, string Id) Make()
        {
            PlayRandom.Seed(7);
            return (
                ZKConstants.perlinMapOfSizeAndContrast(32, 32, 2, false).Pixels,
                GraphicExtensions.RandomStringOfLength(32)
            );
        }
        var (first, second) = (Make(), Make());

        Assert.Equal(first.Map, second.Map);
        // Two blank maps would be equal as well, so this makes sure that the map has some variety.
        Assert.True(first.Map.Distinct().Count() > 50);
        // The ids must not draw on the seeded source, or a repeated seed would hand out the same
        // id twice.
        Assert.NotEqual(first.Id, second.Id);
    }

    [Fact]
    public void A_wrapped_map_has_no_seam()
    {
        var map = ZKConstants.wrappedPerlinMapOfSizeAndContrast(300, 150, 1, new Random(3));
        // The mean difference in red between two columns, taken over all rows.
        double Step(int left, int right) =>
            Enumerable.Range(0, map.Height).Average(y => Math.Abs(map[left, y].R - map[right, y].R));

        // Columns 299 and 0 meet when the map is wrapped, so the step between them may not be much
        // larger than that between ordinary neighbours.
        Assert.True(Step(299, 0) < 2 * Step(0, 1));
    }

    [Fact]
    public void A_crop_past_the_edge_is_shifted_inside_and_its_mean_is_truncated()
    {
        var picture = new PixelBuffer(5, 5);
        picture[4, 4] = picture[2, 2] = new Pixel(250, 0, 0);

        // The crop must be shifted to columns and rows 2 to 4, the one 3 by 3 square that holds
        // both red pixels. Their mean is 500 / 9 = 55.6, cut to 55; with one pixel it would be 27.
        Assert.Equal(55, picture.CropAtRect(new Rect(4, -4, 3, 3)).AverageColorFromTexture().R);
    }

    [Fact]
    public void A_failing_or_departed_subscriber_does_not_disturb_the_others()
    {
        var heard = new List<string>();
        // Declared before the first subscription because its callback captures the variable. It is
        // filled in below, in time for the notification.
        IDisposable? departing = null;
        NSNotificationCenter.Subscribe(
            "changed",
            () =>
            {
                // The first callback removes the second while the notification is being delivered,
                // and then throws. The second must not be called any more, yet the third still
                // must.
                departing!.Dispose();
                throw new InvalidOperationException();
            }
        );
        departing = NSNotificationCenter.Subscribe("changed", () => heard.Add("departed"));
        NSNotificationCenter.Subscribe("changed", () => heard.Add("last"));
        // Names are compared with their case, so this subscriber hears nothing.
        NSNotificationCenter.Subscribe("Changed", () => heard.Add("other name"));

        NSNotificationCenter.postNotification("changed");

        Assert.Equal(["last"], heard);
    }
}
