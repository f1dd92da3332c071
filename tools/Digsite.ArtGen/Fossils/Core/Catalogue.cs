/*
 * Turns the finished fossil and part records into one indented JSON file with three top-level
 * arrays: fossils, babyInfos and tileDatas. Write builds the whole document in memory, calling
 * WriteFossil once per fossil, and touches the disk only at the end, so an exception while the
 * JSON is being built leaves an existing file as it was. Fossils and parts keep the order of the
 * lists passed in; the other two arrays come from the fixed tables here.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Digsite.ArtGen.Fossils.Core;

/// <summary>
/// One part as the catalogue stores it. picX1/picY1 are exclusive: the crop covers picX0 ≤ x &lt; picX1 and
/// picY0 ≤ y &lt; picY1 of the whole picture, so picX1 − picX0 is the part picture's width.
/// </summary>
public sealed record PartEntry(int Index, int PicX0, int PicY0, int PicX1, int PicY1, int TilesX, int TilesY, List<bool> Arr);

public sealed record FossilEntry(string Category, string Name, List<PartEntry> Parts);

/// <summary>Writes the game's catalogue "gdata" with fixed key order and formatting, so reruns give the same bytes.</summary>
public static class Catalogue
{
    static readonly (string Name, int Skill, int Move)[] Babies =
    {
        ("Ember", 1, 1), ("Frost", 3, 0), ("Boomer", 2, 2), ("Trike", 0, 1), ("Steggy", 0, 1),
        ("Bronty", 0, 1), ("Pteri", 0, 2), ("Nessie", 0, 0), ("Ankie", 0, 1),
    };

    /// <summary>
    /// Write puts First and Last into the tiles array as a pair, without the numbers between them.
    /// Ratio is a decimal, so 0.8 is held exactly.
    /// </summary>
    static readonly (int First, int Last, int Next, decimal Ratio)[] TileGroups =
    {
        (1, 6, 1, 1.0m), (11, 16, 11, 0.8m), (21, 26, 21, 0.8m),
    };

    public static void Write(string file, IReadOnlyList<FossilEntry> fossils)
    {
        // The wide encoder range keeps non-ASCII letters in names readable instead of turning them
        // into escapes.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, options))
        {
            w.WriteStartObject();
            w.WriteStartArray("fossils");
            foreach (var f in fossils) WriteFossil(w, f);
            w.WriteEndArray();
            w.WriteStartArray("babyInfos");
            foreach (var (name, skill, move) in Babies)
            {
                w.WriteStartObject();
                w.WriteString("name", name);
                w.WriteNumber("babySkill", skill);
                w.WriteNumber("moveType", move);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("tileDatas");
            foreach (var (first, last, next, ratio) in TileGroups)
            {
                w.WriteStartObject();
                w.WriteStartArray("tiles");
                w.WriteNumberValue(first);
                w.WriteNumberValue(last);
                w.WriteEndArray();
                w.WriteNumber("next", next);
                w.WriteNumber("ratio", ratio);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // Disposing the writer has flushed its buffer by now, so the newline lands after the
        // closing brace.
        stream.WriteByte((byte)'\n');
        File.WriteAllBytes(file, stream.ToArray());
    }

    static void WriteFossil(Utf8JsonWriter w, FossilEntry f)
    {
        w.WriteStartObject();
        w.WriteString("category", f.Category);
        w.WriteString("name", f.Name);
        w.WriteStartArray("parts");
        foreach (var p in f.Parts)
        {
            w.WriteStartObject();
            w.WriteNumber("partType", 0);
            w.WriteNumber("index", p.Index);
            w.WriteNumber("picX0", p.PicX0);
            w.WriteNumber("picY0", p.PicY0);
            w.WriteNumber("picX1", p.PicX1);
            w.WriteNumber("picY1", p.PicY1);
            w.WriteNumber("tilesX", p.TilesX);
            w.WriteNumber("tilesY", p.TilesY);
            // Cells run row by row: cell x, y is entry x + y × tilesX, so in a 3 × 2 part entry 4
            // is x 1, y 1. PartGrid.Mask returns an empty list when every cell is bone, which is
            // written as an empty array.
            w.WriteStartArray("arr");
            foreach (bool b in p.Arr) w.WriteBooleanValue(b);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
