using System.Security.Cryptography;
using System.Text;

namespace Orvantis.Model.Persistence;

/// <summary>
/// A record's text carries the SHA-256 of itself as its last member, "digest", which readers that do not know it skip.
/// The cipher has no check of its own: a flipped byte garbles a block, which can turn a key into one that is skipped
/// and leave a game with no money or no city, and the next saves would then write that over every backup. A text
/// whose ending is a digest must match it; a text without one (every save made before) reads as it always did.
/// </summary>
static class RecordDigest
{
    const string Opening = ",\"digest\":\"";
    const string Closing = "\"}";
    const int HexLength = 64;

    /// <summary>The ending of a sealed text: what is hashed is everything before it.</summary>
    public const int SealLength = 11 + HexLength + 2;

    /// <summary>
    /// How many bytes of an ending may differ from a seal's form while it still counts as a seal. Damage changes one
    /// block of 16 and a bit of the next, so a seal stays one; no record's own text comes near it.
    /// </summary>
    const int MostDifferences = 20;

    /// <summary>Writes a record's text with its seal. A text that is not an object with members goes as it is.</summary>
    public static void Write(Stream target, Action<Stream> writeJson)
    {
        using var sealing = new Sealing(target);
        writeJson(sealing);
        sealing.Finish();
    }

    /// <summary>
    /// A whole text sealed anew, without the seal it had. A record's own ending that merely looks like a seal, such as a
    /// long hexadecimal text for its last member, stays.
    /// </summary>
    public static void Reseal(Stream target, byte[] json)
    {
        if (IsSealed(json))
            json = [.. json.AsSpan(0, json.Length - SealLength), (byte)'}'];
        Write(target, stream => stream.Write(json));
    }

    /// <exception cref="InvalidDataException">The text ends in a seal that does not match it.</exception>
    public static void Check(ReadOnlySpan<byte> json)
    {
        if (ClaimsSeal(json) && !IsSealed(json))
            throw new InvalidDataException("The text does not match its digest.");
    }

    /// <summary>The text without its seal, which belongs to the file and not to the record.</summary>
    /// <exception cref="InvalidDataException">The text ends in a seal that does not match it.</exception>
    public static string Unsealed(ReadOnlySpan<byte> json)
    {
        Check(json);
        return IsSealed(json) ? Encoding.UTF8.GetString(json[..^SealLength]) + "}" : Encoding.UTF8.GetString(json);
    }

    /// <summary>Whether the text ends in the seal of what comes before it.</summary>
    static bool IsSealed(ReadOnlySpan<byte> json) =>
        json.Length >= SealLength + 2 && Matches(SHA256.HashData(json[..^SealLength]), json[^SealLength..]);

    /// <summary>Passes a text on without its seal as it is read, and checks the seal once the end is reached.</summary>
    public static Stream Checking(Stream inner) => new CheckingStream(inner);

    /// <summary>Reads what is left of the text, which checks its seal, for a reader that may stop before the end.</summary>
    /// <exception cref="InvalidDataException">The text ends in a seal that does not match it.</exception>
    public static void ReadToEnd(Stream checking)
    {
        var rest = new byte[4096];
        while (checking.Read(rest) > 0) { }
    }

    /// <summary>The least that a sealed text holds: a brace, a member and the seal.</summary>
    static bool ClaimsSeal(ReadOnlySpan<byte> json) => json.Length >= SealLength + 2 && IsSeal(json[^SealLength..]);

    static bool IsSeal(ReadOnlySpan<byte> tail)
    {
        var differences = 0;
        for (var i = 0; i < SealLength; i++)
        {
            var fits =
                i < Opening.Length ? tail[i] == Opening[i]
                : i >= Opening.Length + HexLength ? tail[i] == Closing[i - Opening.Length - HexLength]
                : char.IsAsciiHexDigitLower((char)tail[i]) || char.IsAsciiDigit((char)tail[i]);
            if (!fits)
                differences++;
        }
        return differences <= MostDifferences;
    }

    static bool Matches(ReadOnlySpan<byte> hash, ReadOnlySpan<byte> tail)
    {
        Span<byte> written = stackalloc byte[SealLength];
        WriteSeal(hash, written);
        return CryptographicOperations.FixedTimeEquals(written, tail);
    }

    static void WriteSeal(ReadOnlySpan<byte> hash, Span<byte> seal)
    {
        Encoding.ASCII.GetBytes(Opening, seal);
        Encoding.ASCII.GetBytes(Convert.ToHexStringLower(hash), seal[Opening.Length..]);
        Encoding.ASCII.GetBytes(Closing, seal[(Opening.Length + HexLength)..]);
    }

    /// <summary>Holds back the closing brace, so that the seal can go in before it.</summary>
    sealed class Sealing(Stream inner) : HashingStream(reads: false)
    {
        byte? _held;
        bool _hasMembers;
        bool _opened;

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (buffer.IsEmpty)
                return;
            if (_held is { } held)
                Pass([held]);
            Pass(buffer[..^1]);
            _held = buffer[^1];
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public void Finish()
        {
            if (_held is not (byte)'}' || !_hasMembers)
            {
                if (_held is { } held)
                    inner.Write([held]);
                return;
            }
            Span<byte> seal = stackalloc byte[SealLength];
            WriteSeal(_hash.GetHashAndReset(), seal);
            inner.Write(seal);
        }

        void Pass(ReadOnlySpan<byte> bytes)
        {
            // Only the first bytes of a text are looked at: a game's text is megabytes.
            for (var i = 0; i < bytes.Length && !_hasMembers; i++)
            {
                var next = bytes[i];
                if (_opened && next is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n'))
                    _hasMembers = true;
                _opened |= next == '{';
            }
            _hash.AppendData(bytes);
            inner.Write(bytes);
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>
    /// Passes on a text without its seal, which belongs to the file and not to the record: the last bytes read are held
    /// back until the end shows whether they are the seal. What they follow is hashed and checked against it.
    /// </summary>
    sealed class CheckingStream(Stream inner) : HashingStream(reads: true)
    {
        readonly byte[] _tail = new byte[SealLength];
        int _tailLength;
        long _total;
        byte[]? _ending;
        int _endingPassed;

        public override int Read(Span<byte> buffer)
        {
            if (buffer.IsEmpty)
                return 0;
            while (_ending is null)
            {
                var count = inner.Read(buffer);
                if (count == 0)
                    _ending = End();
                else if (Take(buffer, count) is var passed and > 0)
                    return passed;
            }
            var rest = Math.Min(buffer.Length, _ending.Length - _endingPassed);
            _ending.AsSpan(_endingPassed, rest).CopyTo(buffer);
            _endingPassed += rest;
            return rest;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        /// <summary>
        /// Puts the bytes just read behind those held back, and leaves in the buffer what is sure to come before the
        /// last <see cref="SealLength"/> bytes.
        /// </summary>
        /// <returns>How many bytes are passed on.</returns>
        int Take(Span<byte> buffer, int count)
        {
            _total += count;
            var passed = _tailLength + count - SealLength;
            if (passed <= 0)
            {
                buffer[..count].CopyTo(_tail.AsSpan(_tailLength));
                _tailLength += count;
                return 0;
            }
            Span<byte> tail = stackalloc byte[SealLength];
            if (passed >= _tailLength)
            {
                // All that was held back goes first, then the start of what was read; its end is held back.
                buffer[(count - SealLength)..count].CopyTo(tail);
                buffer[..(passed - _tailLength)].CopyTo(buffer[_tailLength..]);
                _tail.AsSpan(0, _tailLength).CopyTo(buffer);
            }
            else
            {
                _tail.AsSpan(passed, _tailLength - passed).CopyTo(tail);
                buffer[..count].CopyTo(tail[(_tailLength - passed)..]);
                _tail.AsSpan(0, passed).CopyTo(buffer);
            }
            tail.CopyTo(_tail);
            _tailLength = SealLength;
            _hash.AppendData(buffer[..passed]);
            return passed;
        }

        /// <summary>The closing brace in place of a seal that matches; any other ending as it is.</summary>
        /// <exception cref="InvalidDataException">The text ends in a seal that does not match it.</exception>
        byte[] End()
        {
            var tail = _tail.AsSpan(0, _tailLength);
            if (_total < SealLength + 2 || !IsSeal(tail))
                return tail.ToArray();
            if (!Matches(_hash.GetHashAndReset(), tail))
                throw new InvalidDataException("The text does not match its digest.");
            return [(byte)'}'];
        }

        public override void Flush() { }

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>A stream one way through, that hashes what passes.</summary>
    abstract class HashingStream(bool reads) : Stream
    {
        protected readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

        public override bool CanRead => reads;
        public override bool CanSeek => false;
        public override bool CanWrite => !reads;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                _hash.Dispose();
            base.Dispose(disposing);
        }
    }
}
