using System.IO.Compression;
using System.Text;

namespace Kestrune;

/// <summary>Packs the text of an upload.</summary>
public static class KSGZipUtil
{
    public static byte[] Compress(string source)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Encoding.UTF8.GetBytes(source));
        return packed.ToArray();
    }
}
