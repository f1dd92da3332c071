using System.Security.Cryptography;
using System.Text.Json;

namespace Digsite.Game;

/// <summary>Reading, writing and setting aside the enciphered save file "idata".</summary>
public static class SaveFile
{
    public const string FileName = "idata";

    public enum Outcome
    {
        Missing,
        Read,
        Unreadable,
    }

    /// <summary>
    /// Reads the record at <paramref name="path"/>. <paramref name="fault"/> says why an unreadable file could not
    /// be read.
    /// </summary>
    public static Outcome TryRead(string path, SaveCipher cipher, out UserData? record, out string? fault)
    {
        record = null;
        fault = null;
        if (!File.Exists(path))
            return Outcome.Missing;
        try
        {
            byte[] plain = cipher.Decrypt(DataFile.ReadAllBytes(path));
            // Valid UTF-8 first: the JSON reader would let some bad bytes through inside strings.
            SaveCipher.DecodeText(plain);
            record = RecordJson.ReadUserData(plain);
            if (record is null)
                fault = "the file holds no record";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException
                                      or JsonException or ArgumentException)
        {
            fault = e.Message;
        }
        return record is null ? Outcome.Unreadable : Outcome.Read;
    }

    public static void Write(string path, SaveCipher cipher, string json) => AtomicFile.Write(path, cipher.Encrypt(json));

    /// <summary>
    /// Moves an unreadable save out of the way as "idata.unreadable-&lt;unix time&gt;" so that the next save cannot
    /// destroy what may be the only copy of the player's progress. Returns the new path, or null when it could not
    /// be moved.
    /// </summary>
    public static string? KeepAside(string path, long now)
    {
        string aside = $"{path}.unreadable-{now}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{path}.unreadable-{now}-{n}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
