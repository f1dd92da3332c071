using System.Text.Json;

namespace Digsite.Game;

/// <summary>The JSON files of the local clients: written whole and atomically, read back leniently.</summary>
public static class LocalFile
{
    /// <summary>The record in the file; a fresh one when the file is missing or cannot be read.</summary>
    public static T Read<T>(string path) where T : class, new()
    {
        try
        {
            if (!File.Exists(path)) return new T();
            // A damaged file of a local service is not worth stopping the game for: it starts over.
            return JsonSerializer.Deserialize(DataFile.ReadAllBytes(path), RecordJson.Shape<T>()) ?? new T();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return new T();
        }
    }

    /// <summary>Replaces the file; false when it could not be written (the old file is then untouched).</summary>
    public static bool Write<T>(string path, T record)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(record, RecordJson.Shape<T>()));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
