using System.Security.Cryptography;
using System.Text;

namespace Orvantis.Model.Persistence;

/// <summary>The cipher of every encrypted file: AES-256 in CBC mode with a fixed IV, and no header.</summary>
public static class Encryption
{
    const int KeyLength = 32;

    static ReadOnlySpan<byte> Iv => "5813704962851739"u8;

    public static byte[] Encrypt(string text, string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(text, "plainText");
        return EncryptBytes(Encoding.UTF8.GetBytes(text), key);
    }

    /// <exception cref="CryptographicException">The key is wrong or the bytes are damaged.</exception>
    public static string Decrypt(byte[] cipherText, string key) =>
        Encoding.UTF8.GetString(DecryptBytes(cipherText, key));

    public static byte[] EncryptBytes(ReadOnlySpan<byte> plain, string key)
    {
        using var aes = WithKey(key);
        return aes.EncryptCbc(plain, Iv);
    }

    /// <summary>
    /// A stream that encrypts what is written to it into <paramref name="cipher"/>, as <see cref="EncryptBytes"/> does,
    /// and adds the last block when it is disposed. It leaves <paramref name="cipher"/> open.
    /// </summary>
    public static Stream Encrypting(Stream cipher, string key) => Through(cipher, key, CryptoStreamMode.Write);

    /// <summary>A stream that reads <paramref name="cipher"/> decrypted, which it leaves open.</summary>
    public static Stream Decrypting(Stream cipher, string key) => Through(cipher, key, CryptoStreamMode.Read);

    static CryptoStream Through(Stream cipher, string key, CryptoStreamMode mode)
    {
        using var aes = WithKey(key);
        var transform =
            mode == CryptoStreamMode.Write
                ? aes.CreateEncryptor(aes.Key, Iv.ToArray())
                : aes.CreateDecryptor(aes.Key, Iv.ToArray());
        return new CryptoStream(cipher, transform, mode, leaveOpen: true);
    }

    /// <summary>The plain bytes, without any byte-order mark.</summary>
    public static ReadOnlySpan<byte> DecryptBytes(ReadOnlySpan<byte> cipherText, string key)
    {
        using var aes = WithKey(key);
        ReadOnlySpan<byte> plain = aes.DecryptCbc(cipherText, Iv);
        return plain.StartsWith(Encoding.UTF8.Preamble) ? plain[Encoding.UTF8.Preamble.Length..] : plain;
    }

    /// <summary>The key text is repeated or cut to the length of the key.</summary>
    static Aes WithKey(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        var aes = Aes.Create();
        aes.Key =
        [
            .. Enumerable
                .Range(0, KeyLength)
                .Select(i => key[i % key.Length])
                .Select(c => (byte)(char.IsAscii(c) ? c : '?')),
        ];
        return aes;
    }
}
