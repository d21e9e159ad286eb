using System.Globalization;

namespace Orvantis.Model.Tests.Text;

public sealed class UnitsTests
{
    const int TwoDaysAndSome = 2 * 86_400 + 7 * 3600 + 33 * 60 + 1;

    // The blanks here stand for no-break spaces; the word joiners that hold East Asian units on one line are left out.
    [Theory]
    [InlineData("English", "2d 7h 33m 1s", "39m 0s", "2m", "12K", "MDY")]
    [InlineData("German", "2 Tg. 7 Std. 33 Min. 1 Sek.", "39 Min. 0 Sek.", "2 Mio.", "12K", "DMY")]
    [InlineData("French", "2 j 7 h 33 min 1 s", "39 min 0 s", "2 M", "12 k", "DMY")]
    [InlineData("Italian", "2 g 7 h 33 min 1 s", "39 min 0 s", "2 mln", "12K", "DMY")]
    [InlineData("Spanish", "2 d 7 h 33 min 1 s", "39 min 0 s", "2 M", "12K", "DMY")]
    [InlineData("Portuguese", "2 d 7 h 33 min 1 s", "39 min 0 s", "2 mi", "12K", "DMY")]
    [InlineData("Russian", "2 дн. 7 ч 33 мин 1 с", "39 мин 0 с", "2 млн", "12 тыс.", "DMY")]
    [InlineData("Turkish", "2 g 7 sa 33 dk 1 sn", "39 dk 0 sn", "2 mn", "12B", "DMY")]
    [InlineData("Japanese", "2日7時間33分1秒", "39分0秒", "200万", "1.2万", "YMD")]
    [InlineData("ChineseSimplified", "2天7小时33分1秒", "39分0秒", "200万", "1.2万", "YMD")]
    [InlineData("ChineseTraditional", "2天7小時33分1秒", "39分0秒", "200萬", "1.2萬", "YMD")]
    [InlineData("Korean", "2일 7시간 33분 1초", "39분 0초", "200만", "1.2만", "YMD")]
    public void Durations_amounts_and_dates_are_written_in_the_units_and_order_of_the_language(
        string language,
        string longDuration,
        string shortDuration,
        string twoMillion,
        string inThousands,
        string dateOrder
    )
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            using var app = new TestScope();
            OVLocalization.currentLanguage = language;
            CultureInfo.CurrentCulture = ShownCulture.For(language, CultureInfo.GetCultureInfo("en-US"));
            string[] shown =
            [
                ZKConstants.stringWithDurationAndStyle(TwoDaysAndSome, ZKDurationStringStyle.Abbreviated),
                ZKConstants.stringWithDurationAndStyle(2340, ZKDurationStringStyle.Abbreviated),
                OVConstants.OVFormatAbbreviatedAmount(2_000_000),
                OVConstants.OVFormatInThousands(12_345),
            ];
            Assert.DoesNotContain(shown, text => text.Contains(' ', StringComparison.Ordinal));
            Assert.Equal(
                [longDuration, shortDuration, twoMillion, inThousands],
                shown.Select(text => text.Replace('\u00a0', ' ').Replace("\u2060", "", StringComparison.Ordinal))
            );
            Assert.Equal(
                dateOrder,
                string.Concat(AgeGate.FieldOrder(CultureInfo.CurrentCulture).Select(field => field.ToString()[0]))
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("English", 999, "999")]
    [InlineData("English", 1_999_999, "1m")]
    [InlineData("English", 2_100_000_000, "2b")]
    [InlineData("German", 500_000, "500 Tsd.")]
    [InlineData("German", 1_999, "1 Tsd.")]
    [InlineData("Italian", 1_000, "mille")]
    [InlineData("Italian", 1_999, "mille")]
    [InlineData("Italian", 2_500, "2 mila")]
    [InlineData("Italian", 1_000_000, "1 mln")]
    [InlineData("Japanese", 9_999, "9,999")]
    [InlineData("Japanese", 10_999, "1万")]
    [InlineData("Japanese", 123_456_789, "1.2億")]
    [InlineData("Korean", 99_999_999, "9,999만")]
    public void An_amount_is_cut_down_to_the_largest_unit_it_reaches(string language, int amount, string shown)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            using var app = new TestScope();
            OVLocalization.currentLanguage = language;
            CultureInfo.CurrentCulture = ShownCulture.For(language, CultureInfo.GetCultureInfo("en-US"));
            Assert.Equal(
                shown,
                OVConstants
                    .OVFormatAbbreviatedAmount(amount)
                    .Replace('\u00a0', ' ')
                    .Replace("\u2060", "", StringComparison.Ordinal)
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
