using System.Text;

namespace Orvantis.Model.Persistence;

/// <summary>Passes writes on to another stream, and counts what went through, in bytes and, for text, in letters.</summary>
/// <param name="isText">Whether the bytes are UTF-8 text, whose letters are counted too.</param>
sealed class CountingStream(Stream inner, bool isText = false) : Stream
{
    // Keeps a letter whose bytes are split between two writes.
    readonly Decoder? _text = isText ? Encoding.UTF8.GetDecoder() : null;

    public long Bytes { get; private set; }

    /// <summary>The UTF-16 characters of the bytes read as UTF-8, for a stream of text.</summary>
    public int Characters { get; private set; }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => Bytes;

    public override long Position
    {
        get => Bytes;
        set => throw new NotSupportedException();
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        inner.Write(buffer);
        Bytes += buffer.Length;
        Characters += _text?.GetCharCount(buffer, flush: false) ?? 0;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Flush() => inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
