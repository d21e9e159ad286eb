/*
 * Checks the forms in which data is stored: the JSON text, the line files and the captured states.
 * The JSON tests need no scope, as they only read text and write it back. The file and state tests
 * open a TestScope and prepare its folder or restart it to imitate torn files, blocked writes and
 * a later run.
 */
namespace Orvantis.Sdk.Tests.Foundation;

public class StoredFormTests
{
    /// <summary>
    /// A repeated key takes its last value, stray or missing commas pass, and text after the end is
    /// ignored. A malformed number such as 12abc becomes 0. An unfinished string is accepted on its
    /// own, but inside an object it makes the whole result null.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,,"b":["x" true null],"a":-0.5,} rest""", """{"a":-0.5,"b":["x",true,null]}""")]
    [InlineData("[2.0 0.00001 1e15 12abc 0.30000000000000004]", "[2,1E-05,1E+15,0,0.30000000000000004]")]
    [InlineData("\"é\\\"\\t\\q\\u0041\\u12", "\"\\u00e9\\\"\\tA12\"")]
    [InlineData("[:]", "[null]")]
    [InlineData("[1,nul]", "null")]
    [InlineData("""{"a":{"b":1}""", "null")]
    [InlineData("""{"a":"torn""", "null")]
    [InlineData("", "null")]
    public void Json_reads_leniently_and_writes_one_way(string text, string written) =>
        Assert.Equal(written, Json.Serialize(Json.Deserialize(text)));

    [Fact]
    public void Json_survives_endless_nesting_and_numbers_that_are_not_finite()
    {
        // Nesting this deep must be turned away with null; running out of stack would end the
        // whole test process, as .NET cannot catch that.
        Assert.Null(Json.Deserialize(new string('[', 200_000) + new string(']', 200_000)));
        // JSON has no form for NaN or infinity, so they become null. The float is written as 0.1,
        // without the extra digits that widening it to a double would show.
        Assert.Equal("[null,null,0.1]", Json.Serialize(new object[] { double.NaN, float.PositiveInfinity, 0.1f }));
    }

    [Fact]
    public void An_append_ends_a_torn_line_and_a_failed_one_keeps_the_file_it_was_to_replace()
    {
        using var app = new TestScope();
        // A directory takes the place where the stream "blocked" wants its file, so that write
        // must fail. Parent is the sdkdata folder that holds the line files.
        var folder = Directory.CreateDirectory(Path.Combine(app.Folder, "sdkdata", "blocked")).Parent!.FullName;
        // The last line has no break, as after an interrupted write. Without one being added
        // first, the append would give "tob".
        File.WriteAllText(Path.Combine(folder, "lines"), "a\nto");
        var lines = KSLineStream.GetStream("lines");

        lines.Write(overwriteAll: false, ["b"]);
        // The file named by replacing may go only once the new one is written; this write fails,
        // so "lines" must survive.
        KSLineStream.GetStream("blocked").Write(overwriteAll: false, ["a", "b"], replacing: lines);

        Assert.Equal(["a", "to", "b"], lines.Read());
    }

    [Fact]
    public void A_change_that_fails_for_no_reason_of_files_is_logged_and_holds_up_no_other_file()
    {
        using var app = new TestScope();
        var lines = KSLineStream.GetStream("lines");

        KSLineStream.GetStream("nul\0named").Write(overwriteAll: false, ["a"]);
        lines.Write(overwriteAll: false, ["b"]);

        Assert.Equal(["b"], lines.Read());
        Assert.Equal(2, lines.FileLength);
        // The NUL in the name brings an ArgumentException, not an IOException, so handling only
        // file errors would let it escape.
        Assert.IsType<ArgumentException>(Assert.Single(app.Errors).Exception);
    }

    [Fact]
    public void A_state_is_captured_once_for_each_change_and_leaves_after_its_expiry_is_told()
    {
        using var app = new TestScope();
        // Lists the keys of the states reported as changed, in the order they are captured.
        static string Capture() =>
            string.Join(' ', KestruneSDK.States.CaptureStates().Changed.Select(state => state.Key));
        KestruneSDK.States["governors", "Common1"]["level"] = 2;
        KestruneSDK.States["Planet"]["heat"] = 2.0;
        Assert.Equal("Common1 Planet", Capture());

        app.Restart();
        // Heat already holds 2.0 from before the restart, and setting an absent key to null adds
        // nothing, so Planet does not count as changed.
        KestruneSDK.States["Planet"].Set("heat", 2.0, "absent", null);
        // Removal is itself a change to report, so Common1 appears in one more capture. After that
        // it is gone, and removing it again returns null.
        KestruneSDK.States.RemoveState("governors", "Common1");
        Assert.Equal("Common1", Capture());
        Assert.Null(KestruneSDK.States.RemoveState("governors", "Common1"));
    }
}
