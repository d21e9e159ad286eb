using System.Security.Cryptography;
using System.Text;

namespace Orvantis.Model.Persistence;

/// <summary>The cipher of every encrypted file: AES-256 in CBC mode with a fixed IV, and no header.</summary>
public static class Encryption
{
    const int KeyLength = 32;

    static ReadOnlySpan<byte> Iv => "5813704962851739"u8;

    public static byte[] Encrypt(string text, string key) => EncryptStringToBytes(text, KeyBytes(key), Iv.ToArray());

    /// <exception cref="CryptographicException">The key is wrong or the bytes are damaged.</exception>
    public static string Decrypt(byte[] cipherText, string key) =>
        DecryptStringFromBytes(cipherText, KeyBytes(key), Iv.ToArray());

    /// <summary>The cipher bytes of a text under a key and an IV of the cipher's own sizes.</summary>
    /// <exception cref="ArgumentException">The text, the key or the IV is missing or empty.</exception>
    public static byte[] EncryptStringToBytes(string plainText, byte[] key, byte[] iv)
    {
        ArgumentException.ThrowIfNullOrEmpty(plainText);
        ThrowIfEmpty(key, "Key");
        ThrowIfEmpty(iv, "IV");
        using var aes = Aes.Create();
        aes.Key = key;
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv);
    }

    /// <summary>The text of cipher bytes, read as UTF-8 unless it starts with another byte-order mark.</summary>
    /// <exception cref="ArgumentException">The bytes, the key or the IV are missing or empty.</exception>
    /// <exception cref="CryptographicException">The key is wrong or the bytes are damaged.</exception>
    public static string DecryptStringFromBytes(byte[] cipherText, byte[] key, byte[] iv)
    {
        ThrowIfEmpty(cipherText, nameof(cipherText));
        ThrowIfEmpty(key, "Key");
        ThrowIfEmpty(iv, "IV");
        using var aes = Aes.Create();
        aes.Key = key;
        using var plain = new MemoryStream(aes.DecryptCbc(cipherText, iv));
        using var reader = new StreamReader(plain, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static void ThrowIfEmpty(byte[]? bytes, string name)
    {
        if (bytes is not { Length: > 0 })
            throw new ArgumentNullException(name);
    }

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

    static Aes WithKey(string key)
    {
        var aes = Aes.Create();
        aes.Key = KeyBytes(key);
        return aes;
    }

    /// <summary>The key text is repeated or cut to the length of the key.</summary>
    static byte[] KeyBytes(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return
        [
            .. Enumerable
                .Range(0, KeyLength)
                .Select(i => key[i % key.Length])
                .Select(c => (byte)(char.IsAscii(c) ? c : '?')),
        ];
    }
}
