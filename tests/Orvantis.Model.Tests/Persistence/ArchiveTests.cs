/*
 * Exercises what the app keeps on disk: named values and lists, totals held masked beside a plain
 * copy, encrypted text, id files and zip archives. A test changes state through OVArchiver or
 * Archiver, has it written by a flush, a passing frame or a restart of the TestScope, and reads it
 * back through the same classes or, with StoredRecord, straight from the decrypted file. The
 * archiver's state is reached through static calls, so every test runs inside a TestScope of its
 * own that is disposed afterwards.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Orvantis.Model.Tests.Persistence;

public sealed class ArchiveTests : IDisposable
{
    readonly TestScope _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void What_is_saved_just_before_exit_reads_back_in_another_locale(string culture)
    {
        // German writes 1234.5 with a decimal comma, so the text expected after the restart shows
        // that numbers are stored without regard to the culture.
        CultureInfo.CurrentCulture = new(culture);
        OVArchiver.Save(1234.5, "real");
        OVArchiver.Save(0.1f, "single");
        OVArchiver.Save(true, "switch");
        // Counted before the last four calls, which may add one dictionary and one list but no
        // entry: the repeated "a" joins the same list once, and the default 5 is dropped because
        // "list" is already in use as a key.
        var counts = (OVArchiver.CountEntries(), OVArchiver.CountDicts(), OVArchiver.CountLists());
        OVArchiver.Save(new OVDictionary("k", "v"), "dictionary");
        OVArchiver.SaveListEntry("a", "list");
        OVArchiver.SaveListEntry("a", "list");
        OVArchiver.SaveDefault(5, "list");
        Assert.Equal(
            (counts.Item1, counts.Item2 + 1, counts.Item3 + 1),
            (OVArchiver.CountEntries(), OVArchiver.CountDicts(), OVArchiver.CountLists())
        );

        // Nothing has flushed the saves, so the restart itself must write them.
        _app.Restart();
        CultureInfo.CurrentCulture = new("en-US");

        Assert.Equal(
            ["1234.5", "0.1", "True", null],
            new[] { "real", "single", "switch", "list" }.Select(OVArchiver.Load)
        );
        Assert.Equal("v", OVArchiver.LoadDict("dictionary")!.ValueForKey("k"));
        Assert.Equal(["a"], OVArchiver.LoadList("list"));
    }

    [Fact]
    public void The_changes_of_a_frame_are_written_together_without_being_asked()
    {
        for (var i = 1; i <= 100; i++)
            OVArchiver.Save(i, "count");
        // The hundred saves fall within one frame, so the file on disk holds none of them yet.
        Assert.Null(StoredRecord()["stringEntries"]);

        _app.WaitFor(() => StoredRecord()["stringEntries"] is not null);

        Assert.Equal("100", (string?)StoredRecord()["stringEntries"]![0]!["value"]);
        // FileInfo.Length throws for a missing file, so the first backup must exist and be empty.
        Assert.Equal(0, new FileInfo(OVArchiver.BackupPath("", 0)).Length);
    }

    [Fact]
    public void A_save_made_while_the_app_is_being_taken_down_is_kept()
    {
        // Restart disposes what is registered in the scope, and SavesOnExit then saves true over
        // the false below. The true must win, which means the last write to disk comes after that
        // disposal.
        AppScope.Set(new SavesOnExit());
        OVArchiver.Save(false, "closed");

        _app.Restart();

        Assert.True(OVArchiver.LoadBool("closed"));
    }

    [Fact]
    public void Defaults_never_overwrite_a_choice()
    {
        ArchiveDefaults.Write();
        OVArchiver.Save(false, OVConstants.OVMusicPreferenceUDKey);
        // Time moves on before the second Write, so a default that replaced the install time would
        // show as a time later than TestScope.Start.
        _app.Advance(1000);
        _app.Restart();

        ArchiveDefaults.Write();

        Assert.False(OVArchiver.LoadBool(OVConstants.OVMusicPreferenceUDKey));
        Assert.Equal(3, OVArchiver.LoadInt(OVConstants.OVFastForwardTokens));
        Assert.Equal(TestScope.Start.UtcDateTime, OVArchiver.firstInstalled());
    }

    /// <summary>
    /// The masked total is numberWithOffset less offset: 210 - 203 = 7 in the last case, which wins
    /// over the plain 350 because hasBeenSet is true. With it false, or with no zp at all, the
    /// plain 350 is the start, and a file with neither starts at 20.
    /// </summary>
    [Theory]
    [InlineData("""{"name" : "Orvantis"}""", 20)]
    [InlineData("""{"zorvanePoints":350}""", 350)]
    [InlineData("""{"zorvanePoints":350,"zp":{"hasBeenSet":false,"offset":203,"numberWithOffset":210}}""", 350)]
    [InlineData("""{"zorvanePoints":350,"zp":{"hasBeenSet":true,"offset":203,"numberWithOffset":210}}""", 7)]
    public void The_masked_total_counts_and_the_plain_one_only_seeds_it(string file, int points)
    {
        OVArchiver.SaveToFile(file, "");

        OVArchiver.AppData().zp.total += 1;
        OVArchiver.AppData().Save();
        OVArchiver.Flush();

        var stored = StoredRecord();
        Assert.Equal(points + 1, (int)stored["zorvanePoints"]!);
        // The difference is compared rather than the two numbers, since it alone carries the
        // total.
        Assert.Equal(points + 1, (int)stored["zp"]!["numberWithOffset"]! - (int)stored["zp"]!["offset"]!);
    }

    [Fact]
    public void The_carbon_total_announces_only_a_rise()
    {
        var carbon = OVArchiver.AppData().ci;
        var rises = 0;
        carbon.onValueIncrease += () => rises++;

        // Going to 3 and then to 5 are the two rises; 5 again and the fall to 4 announce nothing,
        // yet the fall is still stored and copied to carbonImpact.
        Array.ForEach([3f, 5, 5, 4], value => carbon.total = value);

        Assert.Equal((2, 4, 4), (rises, carbon.total, OVArchiver.AppData().carbonImpact));
    }

    [Fact]
    public void Reading_a_masked_total_puts_the_plain_copy_right()
    {
        var data = OVArchiver.AppData();
        data.zp.total = 40;
        data.ci.total = 2.5f;
        (data.zorvanePoints, data.carbonImpact) = (9999, 9999);

        // This must come before the check of the plain fields, because reading total is what
        // replaces the 9999 in them.
        Assert.Equal((40, 2.5f), (data.zp.total, data.ci.total));
        Assert.Equal((40, 2.5f), (data.zorvanePoints, data.carbonImpact));
    }

    /// <summary>
    /// Pins the exact bytes. A changed key derivation, mode or padding could still decrypt its own
    /// output, but would no longer read files written earlier.
    /// </summary>
    [Fact]
    public void The_cipher_is_the_standard_one() =>
        Assert.Equal(
            "7e398d028764e29584245bfdbea07b12",
            Convert.ToHexStringLower(Encryption.Encrypt("Orvantis", "abcde"))
        );

    /// <summary>
    /// The texts are an empty one, one of exactly sixteen bytes, where padding is easiest to get
    /// wrong, and one whose letters take several bytes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("sixteen bytes!!!")]
    [InlineData("Ærø, 火星 and 🚀: a text of more than one block, in one- to four-byte letters")]
    public void Text_encrypted_as_it_is_written_is_the_text_encrypted_whole(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        using var file = new MemoryStream();
        var written = new CountingStream(file);
        // Declared out here so that the character count can still be read after the block below
        // has closed the encrypting stream.
        var json = written;
        // The block must end before the file is compared, as closing the encrypting stream writes
        // the last, padded block. It must also leave the file open, because Length throws on a
        // closed MemoryStream.
        using (var encrypting = Encryption.Encrypting(written, "abcde"))
        {
            // Pieces of five bytes split some letters, so the counter has to carry a partial
            // letter over to the next write. It counts as string.Length does: the rocket is four
            // bytes but two characters.
            json = new(encrypting, isText: true);
            foreach (var piece in utf8.Chunk(5))
                json.Write(piece);
        }

        Assert.Equal(Encryption.EncryptBytes(utf8, "abcde"), file.ToArray());
        Assert.Equal((file.Length, text.Length), (written.Bytes, json.Characters));
    }

    [Theory]
    [InlineData(32, true)]
    [InlineData(64, true)]
    [InlineData(65, false)]
    [InlineData(16 << 10, false)]
    public void An_id_file_longer_than_an_id_is_refused_and_made_anew(int length, bool kept)
    {
        // Repeats three letters as many times as the length asks and cuts the result, so 65 gives
        // 195 letters cut to 65, one more than is accepted.
        var stored = string.Concat(Enumerable.Repeat("Ab3", length)).Remove(length);
        AtomicFile.WriteText(Archiver.ArchivePath() + "deviceID.txt", stored);

        var id = Archiver.DeviceID();

        Assert.Equal(kept, id == stored);
        Assert.Equal(kept ? length : 32, id.Length);
        // The new id must also be stored, or the restart below would make yet another one.
        Assert.Equal(id, File.ReadAllText(Archiver.ArchivePath() + "deviceID.txt"));
        _app.Restart();
        Assert.Equal(id, Archiver.DeviceID());
    }

    [Fact]
    public void A_save_gone_by_the_time_it_is_packed_is_left_out_and_an_empty_folder_packs_nothing()
    {
        Assert.Null(ZipMaster.CompressSaveGames(["data"]));
        Assert.Contains(_app.Logged, entry => entry.Message == "Data folder is empty");

        // The flush puts data.dat on disk, where the packing looks for it; data_Venus-gone has no
        // file and is passed over without failing the rest.
        OVArchiver.Save(1, "one");
        Assert.True(OVArchiver.Flush());
        var zip = ZipMaster.CompressSaveGames(["data", "data_Venus-gone"])!;

        var files = ZipMaster.ReadZipContent(zip);
        Assert.Equal(["data.dat"], files.Keys);
        Assert.Equal(File.ReadAllBytes(OVArchiver.DataPath()), files["data.dat"]);
    }

    [Fact]
    public void An_archive_unpacks_into_a_folder_with_its_folders_but_never_outside_it()
    {
        var target = Directory.CreateTempSubdirectory("orvantis-unzip-").FullName;
        try
        {
            Assert.True(ZipMaster.ExtractZipContent(Zip(("inner/", ""), ("inner/data.dat", "kept")), null, target));
            Assert.Equal("kept", File.ReadAllText(Path.Combine(target, "inner", "data.dat")));

            // The old text is longer than the new one, so a file opened without being cut to zero
            // length would keep the old tail.
            File.WriteAllText(Path.Combine(target, "data.dat"), "a longer text that was there before");
            Assert.True(ZipMaster.ExtractZipContent(Zip(("data.dat", "new")), null, target));
            Assert.Equal("new", File.ReadAllText(Path.Combine(target, "data.dat")));

            // Unpacking one level down lets an escaped file land in target, where the test can
            // look for it and the clean-up removes it.
            var inside = Path.Combine(target, "inside");
            Assert.False(ZipMaster.ExtractZipContent(Zip(("../escaped.dat", "out")), null, inside));
            Assert.False(File.Exists(Path.Combine(target, "escaped.dat")));
            // Zero bytes are no archive, and the answer is false rather than an exception.
            Assert.False(ZipMaster.ExtractZipContent([], null, target));

            // Saves lie side by side: a bare folder entry is passed over, a save within a folder is refused.
            Assert.Equal(["data.dat"], ZipMaster.ReadZipContent(Zip(("saves/", ""), ("data.dat", "new"))).Keys);
            Assert.Throws<InvalidDataException>(() => ZipMaster.ReadZipContent(Zip(("inner/data.dat", "kept"))));
        }
        finally
        {
            Directory.Delete(target, recursive: true);
        }
    }

    [Fact]
    public void An_archive_of_saves_read_into_memory_passes_over_its_folder_entries_but_not_files_in_folders()
    {
        var files = ZipMaster.ReadZipContent(Zip(("Saves/", ""), ("data.dat", "kept")));
        Assert.Equal(["data.dat"], files.Keys);
        Assert.Equal("kept", Encoding.UTF8.GetString(files["data.dat"]));

        Assert.Throws<InvalidDataException>(() => ZipMaster.ReadZipContent(Zip(("Saves/data.dat", "inner"))));
    }

    /// <summary>
    /// Builds an archive in memory; a name that ends in a slash makes a folder entry.
    /// </summary>
    static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var bytes = new MemoryStream();
        // The archive's directory is written when it is disposed, so the bytes are taken after
        // this block, and leaveOpen keeps the stream usable until then.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, text) in entries)
            {
                using var content = archive.CreateEntry(name).Open();
                content.Write(Encoding.UTF8.GetBytes(text));
            }
        return bytes.ToArray();
    }

    /// <summary>
    /// Sixteen bytes are a whole cipher block, so the cut cannot be told from the length alone and
    /// has to show in decrypting.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(16)]
    public void A_service_file_that_is_empty_or_cut_reads_as_none(int bytes)
    {
        var path = Archiver.ArchivePath() + "service.json";
        Archiver.SyncSaveFile(path, "a secret that fills more than one block", Archiver.PlayerID());
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..bytes]);

        Assert.Null(Archiver.SyncLoadFile(path, Archiver.PlayerID()));
    }

    [Fact]
    public void An_emptied_player_id_is_replaced_so_that_files_stay_encrypted()
    {
        var path = Archiver.ArchivePath() + "service.json";
        // A blank id must be replaced before it serves as a key, and the new one stored, since the
        // file is read back with the id found after the restart.
        AtomicFile.WriteText(Archiver.ArchivePath() + "playerID.txt", " ");

        Archiver.SyncSaveFile(path, "a secret", Archiver.PlayerID());
        _app.Restart();

        Assert.DoesNotContain("secret", File.ReadAllText(path));
        Assert.Equal("a secret", Archiver.SyncLoadFile(path, Archiver.PlayerID()));
    }

    /// <summary>
    /// Adding "a" a second time moves it behind "b" in OVDictionary, while BKDictionary puts the
    /// new value in the old place. The order shows in the saved JSON.
    /// </summary>
    [Fact]
    public void The_two_dictionaries_differ_in_where_a_replaced_key_goes()
    {
        var (moving, staying) = (new OVDictionary(), new BKDictionary());
        foreach (var (key, value) in new[] { ("a", "1"), ("b", "2"), ("a", "3") })
        {
            moving.Add(key, value);
            staying.Add(key, value);
        }

        Assert.Equal("""{"entries":[{"key":"b","value":"2"},{"key":"a","value":"3"}]}""", RecordJson.ToJson(moving));
        Assert.Equal("""{"entries":[{"key":"a","value":"3"},{"key":"b","value":"2"}]}""", RecordJson.ToJson(staying));
    }

    /// <summary>
    /// Reads the file and not the record in memory, so it shows what has really been written; it
    /// throws if the file does not load.
    /// </summary>
    static JsonNode StoredRecord() =>
        JsonNode.Parse(Archiver.SyncLoadFile(OVArchiver.DataPath(), OVArchiver.JSON_ENCRYPTED_KEY)!)!;

    sealed class SavesOnExit : IDisposable
    {
        public void Dispose() => OVArchiver.Save(true, "closed");
    }
}
