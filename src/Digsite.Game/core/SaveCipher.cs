using System.Security.Cryptography;
using System.Text;

namespace Digsite.Game;

/// <summary>
/// The save file's cipher: a 16-byte initialisation vector, then AES-256-CBC with PKCS#7 over the UTF-8 text.
/// The key is the ASCII bytes of the first 32 characters of the key text.
/// </summary>
public sealed class SaveCipher
{
    public const int IvSize = 16;
    public const int KeySize = 32;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly Aes aes;
    byte[]? iv;

    public SaveCipher(string keyText)
    {
        if (keyText.Length < KeySize || !Ascii.IsValid(keyText.AsSpan(0, KeySize)))
            throw new ArgumentException($"the save key must be at least {KeySize} ASCII characters", nameof(keyText));
        aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(keyText[..KeySize]);
    }

    /// <summary>Drawn once per run when first needed; every write of the run uses it.</summary>
    public byte[] IV => iv ??= RandomNumberGenerator.GetBytes(IvSize);

    /// <summary>The whole file: vector, then ciphertext.</summary>
    public byte[] Encrypt(string text)
    {
        byte[] plain = StrictUtf8.GetBytes(text);
        byte[] vector = IV;
        byte[] cipher = aes.EncryptCbc(plain, vector, PaddingMode.PKCS7);
        byte[] file = new byte[IvSize + cipher.Length];
        vector.CopyTo(file, 0);
        cipher.CopyTo(file, IvSize);
        return file;
    }

    /// <summary>The plaintext bytes of a whole file, using the vector the file carries.</summary>
    /// <exception cref="CryptographicException">The file is short, damaged or made with another key.</exception>
    public byte[] Decrypt(ReadOnlySpan<byte> file)
    {
        if (file.Length < IvSize)
            throw new CryptographicException("the file is shorter than its initialisation vector");
        return aes.DecryptCbc(file[IvSize..], file[..IvSize], PaddingMode.PKCS7);
    }

    /// <summary>Checks that plaintext is valid UTF-8 and returns it as text.</summary>
    public static string DecodeText(byte[] plain) => StrictUtf8.GetString(plain);
}
