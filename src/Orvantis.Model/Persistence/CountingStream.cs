namespace Orvantis.Model.Persistence;

/// <summary>Passes writes on to another stream, and counts what went through, in bytes and as UTF-8 text.</summary>
sealed class CountingStream(Stream inner) : Stream
{
    public long Bytes { get; private set; }

    /// <summary>The UTF-16 characters of the bytes read as UTF-8: every byte that begins one, two for the longest.</summary>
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
        foreach (var next in buffer)
            Characters +=
                (next & 0xC0) == 0x80 ? 0
                : next >= 0xF0 ? 2
                : 1;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Flush() => inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
