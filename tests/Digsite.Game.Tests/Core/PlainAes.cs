/*
 * Builds and opens save files for the tests: a 16-byte IV followed by the enciphered UTF-8 JSON,
 * with the CBC mode and PKCS7 padding that Aes.Create uses by default. Encrypt and Decrypt mirror
 * each other and share Key.
 */
using System.Security.Cryptography;
using System.Text;

namespace Digsite.Game.Tests.Core;

/// <summary>Save files made and opened the way any other tool would: a stock AES-256-CBC stream, no game code.</summary>
static class PlainAes
{
    public const string ShippedKey = "3B9D51C7E4280F6A9D1C57B3E08F2A64";

    /// <summary>
    /// Takes the first 32 characters as 32 bytes, a 256-bit key; a shorter text throws.
    /// </summary>
    public static byte[] Key(string keyText) => Encoding.ASCII.GetBytes(keyText[..32]);

    public static byte[] Encrypt(string json, string keyText)
    {
        using Aes aes = Aes.Create();
        aes.Key = Key(keyText);
        aes.GenerateIV();
        using var output = new MemoryStream();
        output.Write(aes.IV);
        // Disposed before ToArray, because that writes the final padded block; leaveOpen keeps
        // output usable afterwards.
        using (var crypto = new CryptoStream(output, aes.CreateEncryptor(), CryptoStreamMode.Write, leaveOpen: true))
            crypto.Write(Encoding.UTF8.GetBytes(json));
        return output.ToArray();
    }

    public static string Decrypt(byte[] file, string keyText)
    {
        using Aes aes = Aes.Create();
        aes.Key = Key(keyText);
        aes.IV = file[..16];
        using var input = new MemoryStream(file, 16, file.Length - 16);
        using var crypto = new CryptoStream(input, aes.CreateDecryptor(), CryptoStreamMode.Read);
        using var plain = new MemoryStream();
        crypto.CopyTo(plain);
        byte[] bytes = plain.ToArray();
        // Checked on the raw bytes, since GetString would keep a mark as an invisible first
        // character.
        Assert.False(bytes.AsSpan().StartsWith("\uFEFF"u8), "no byte-order mark");
        return Encoding.UTF8.GetString(bytes);
    }

    public static string DecryptFile(string path, string keyText = ShippedKey) => Decrypt(File.ReadAllBytes(path), keyText);
}
