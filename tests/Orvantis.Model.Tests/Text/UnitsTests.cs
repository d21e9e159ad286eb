/*
 * Checks durations, shortened thousands and the order of date fields in each language. One test
 * sets the language and the culture, gathers four texts from ZKConstants and OVConstants, and
 * compares them after making their special blanks plain. Both settings outlive a call, so the
 * scope and the finally block undo them.
 */
using System.Globalization;

namespace Orvantis.Model.Tests.Text;

public sealed class UnitsTests
{
    /// <summary>
    /// Comes to 199,981 seconds, with no part zero, so that each of the four units shows: 2d 7h 33m
    /// 1s.
    /// </summary>
    const int TwoDaysAndSome = 2 * 86_400 + 7 * 3600 + 33 * 60 + 1;

    // The blanks here stand for no-break spaces; the word joiners that hold East Asian units on one line are left out.
    [Theory]
    [InlineData("English", "12K", "MDY")]
    [InlineData("German", "12K", "DMY")]
    [InlineData("French", "12 k", "DMY")]
    [InlineData("Italian", "12K", "DMY")]
    [InlineData("Spanish", "12K", "DMY")]
    [InlineData("Portuguese", "12K", "DMY")]
    [InlineData("Russian", "12 тыс.", "DMY")]
    [InlineData("Turkish", "12B", "DMY")]
    [InlineData("Japanese", "12K", "YMD")]
    [InlineData("ChineseSimplified", "12K", "YMD")]
    [InlineData("ChineseTraditional", "12K", "YMD")]
    [InlineData("Korean", "12K", "YMD")]
    public void Durations_keep_their_English_letters_while_thousands_and_dates_follow_the_language(
        string language,
        string inThousands,
        string dateOrder
    )
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            using var app = new TestScope();
            OVLocalization.currentLanguage = language;
            // The language is assigned directly above, so the matching culture is set by hand, as
            // on an en-US machine.
            CultureInfo.CurrentCulture = ShownCulture.For(language, CultureInfo.GetCultureInfo("en-US"));
            string[] shown =
            [
                ZKConstants.stringWithDurationAndStyle(TwoDaysAndSome, ZKDurationStringStyle.Abbreviated),
                ZKConstants.stringWithDurationAndStyle(2340, ZKDurationStringStyle.Abbreviated),
                ZKConstants.stringWithDurationAndStyle(61, ZKDurationStringStyle.English),
                OVConstants.OVFormatInThousands(12_345),
            ];
            // Must come before the blanks are made plain below: a shortened text may hold only
            // no-break spaces, or it could wrap in the middle. The written-out duration is let off
            // by its comma.
            Assert.DoesNotContain(shown, text => text.Contains(' ', StringComparison.Ordinal) && !text.Contains(','));
            Assert.Equal(
                ["2d 7h 33m 1s", "39m 0s", "1 minute, 1 second", inThousands],
                shown.Select(text => text.Replace('\u00a0', ' ').Replace("\u2060", "", StringComparison.Ordinal))
            );
            // The first letters of the field names spell the order, such as DMY for day, month,
            // year.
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
}
