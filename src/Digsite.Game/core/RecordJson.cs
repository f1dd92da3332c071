using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Digsite.Game;

/// <summary>
/// The JSON form of the plain records: public fields by name, in declaration order, no white space, enumerations
/// as numbers. Reading ignores unknown keys and leaves missing ones at the record's own defaults.
/// </summary>
public static class RecordJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        // Names and ids may be in any script: write them as plain UTF-8 rather than \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // A null where the record has no room for one is a damaged file, not an empty value.
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
        TypeInfoResolver = RecordJsonContext.Default,
    };

    /// <summary>The compiled shape of <typeparamref name="T"/> under <see cref="Options"/>.</summary>
    public static JsonTypeInfo<T> Shape<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    public static string Write(UserData record) => JsonSerializer.Serialize(record, Shape<UserData>());

    /// <summary>Reads a record; null when the text holds JSON null. Throws <see cref="JsonException"/> otherwise.</summary>
    public static UserData? ReadUserData(ReadOnlySpan<byte> utf8)
    {
        // Tolerate a byte-order mark from files made by other tools.
        if (utf8.StartsWith("\uFEFF"u8))
            utf8 = utf8[3..];
        UserData? record = JsonSerializer.Deserialize(utf8, Shape<UserData>());
        if (record is not null)
            CheckLists(record);
        return record;
    }

    public static UserData? ReadUserData(string text) => ReadUserData(System.Text.Encoding.UTF8.GetBytes(text));

    // The nullable check does not look inside lists, and a null entry would break every scene later.
    static void CheckLists(UserData record)
    {
        if (record.fossilCollects.Contains(null!) || record.babies.Contains(null!) || record.tipRecords.Contains(null!))
            throw new JsonException("a list of the record holds null");
        foreach (FossilCollect collect in record.fossilCollects)
            if (collect.partIndexes is null)
                throw new JsonException("partIndexes is null");
    }
}
