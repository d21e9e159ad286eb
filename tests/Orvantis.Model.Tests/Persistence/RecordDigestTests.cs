/*
 * Tests that RecordDigest takes a seal off again and refuses a text its seal does not match.
 * Sealed makes the bytes with Reseal, and two readers take them back: ReadThrough by way of the
 * Checking stream, in pieces of a chosen size, and Unsealed in one call. Both must give the same
 * result.
 */
using System.Text;

namespace Orvantis.Model.Tests.Persistence;

/// <summary>A record's text is read without the seal that its file gives it, in reads of any size.</summary>
public sealed class RecordDigestTests
{
    static readonly string[] Texts =
    [
        """{"a":1}""",
        """{"name":"Ares","cities":[{"x":0.4}],"note":"ünï"}""",
        "{\"long\":\"" + new string('w', 5000) + "\"}",
    ];

    /// <summary>A text whose own ending is near enough to a seal's form to be read as a damaged one unless sealed.</summary>
    static readonly string LikeASeal = "{\"key\":\"" + new string('d', 73) + "\"}";

    /// <summary>
    /// A seal is 77 bytes long: 11 for the comma, the member's name and the opening quote, 64 hex
    /// digits, and 2 to close. Sizes 76, 77 and 78 stop a read just short of that length, at it and
    /// just past it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(76)]
    [InlineData(77)]
    [InlineData(78)]
    [InlineData(4096)]
    public void A_sealed_text_reads_as_it_was_before_its_seal_and_an_unsealed_one_as_it_is(int readSize)
    {
        foreach (var text in Texts.Append(LikeASeal))
        {
            Assert.Equal(text, ReadThrough(Sealed(text), readSize));
            Assert.Equal(text, RecordDigest.Unsealed(Sealed(text)));
        }
        foreach (var text in Texts)
            Assert.Equal(text, ReadThrough(Encoding.UTF8.GetBytes(text), readSize));
        Assert.Equal("{}", ReadThrough("{}"u8.ToArray(), readSize));
        Assert.Equal("", ReadThrough([], readSize));
    }

    [Fact]
    public void A_text_that_does_not_match_its_seal_fails_at_its_end()
    {
        var damaged = Sealed(Texts[1]);
        // Byte 3 is the a of "name", which turns into a backquote. The text is still valid JSON,
        // so only the digest can tell.
        damaged[3] ^= 1;
        Assert.Throws<InvalidDataException>(() => ReadThrough(damaged, 16));
        Assert.Throws<InvalidDataException>(() => RecordDigest.Unsealed(damaged));
    }

    static byte[] Sealed(string text)
    {
        using var sealedText = new MemoryStream();
        RecordDigest.Reseal(sealedText, Encoding.UTF8.GetBytes(text));
        return sealedText.ToArray();
    }

    static string ReadThrough(byte[] file, int readSize)
    {
        using var checking = RecordDigest.Checking(new MemoryStream(file));
        var read = new MemoryStream();
        var buffer = new byte[readSize];
        for (int count; (count = checking.Read(buffer, 0, readSize)) > 0; )
            read.Write(buffer, 0, count);
        return Encoding.UTF8.GetString(read.ToArray());
    }
}
