/*
 * Builds small font collections byte by byte, writes them to a temporary folder and checks what
 * FontFileData.Read makes of them. Head and Hhea make the tables that carry the metrics,
 * Collection lays out the faces with their directories, and TableOf looks a table up again in the
 * font that was read. The tables hold just enough for these checks and no drawable glyphs.
 */
using System.Buffers.Binary;

namespace Digsite.Engine.Raylib.Tests;

/// <summary>One face of a font collection read as a standalone font, without the window.</summary>
public sealed unsafe class FontFileDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, removed in
    /// Dispose.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("digsite-font-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A table: its tag and bytes.</summary>
    record Table(string tag, byte[] data);

    /// <summary>
    /// Only the units per em, at byte 18, are filled in; the rest of the 54 bytes stays zero.
    /// </summary>
    static byte[] Head(int unitsPerEm)
    {
        byte[] head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), (ushort)unitsPerEm);
        return head;
    }

    /// <summary>
    /// Ascent is at byte 4 and descent at byte 6, both signed because the descent lies below the
    /// baseline, as in -120.
    /// </summary>
    static byte[] Hhea(int ascent, int descent)
    {
        byte[] hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), (short)ascent);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), (short)descent);
        return hhea;
    }

    /// <summary>A collection of faces whose tables lie after all the directories, a shared table once for all.</summary>
    static byte[] Collection(params Table[][] faces)
    {
        // The header has 12 bytes and a 4-byte offset per face, each directory 12 bytes and 16 per
        // table. Faces of 3, 3 and 4 tables give 24 + 196, so the first table starts at 220.
        int headerSize = 12 + 4 * faces.Length;
        int directories = faces.Sum(f => 12 + 16 * f.Length);
        var output = new List<byte>(new byte[headerSize + directories]);
        // Keyed by the array itself, not its content: only tables built on the same array share
        // one place in the file.
        var placed = new Dictionary<byte[], int>(ReferenceEqualityComparer.Instance);
        foreach (Table t in faces.SelectMany(f => f))
        {
            if (placed.ContainsKey(t.data)) continue;
            placed[t.data] = output.Count;
            // Tables start on multiples of four. The directory records the length without the
            // filling, so 1001 bytes occupy 1004.
            output.AddRange(t.data);
            while (output.Count % 4 != 0) output.Add(0);
        }
        byte[] file = output.ToArray();
        "ttcf"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), (uint)faces.Length);
        int dirAt = headerSize;
        for (int f = 0; f < faces.Length; f++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12 + 4 * f), (uint)dirAt);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(dirAt), 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(dirAt + 4), (ushort)faces[f].Length);
            for (int i = 0; i < faces[f].Length; i++)
            {
                Span<byte> rec = file.AsSpan(dirAt + 12 + 16 * i, 16);
                System.Text.Encoding.ASCII.GetBytes(faces[f][i].tag).CopyTo(rec);
                // The offset counts from the start of the whole file, not from the face's
                // directory, so it no longer fits once a face stands alone with its tables moved.
                BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)placed[faces[f][i].data]);
                BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)faces[f][i].data.Length);
            }
            dirAt += 12 + 16 * faces[f].Length;
        }
        return file;
    }

    /// <summary>The bytes of a table of a standalone font, found through its own directory.</summary>
    static byte[]? TableOf(FontFileData font, string tag)
    {
        // Reads straight from the font's memory, so the font must not be disposed yet; the bytes
        // returned are a copy.
        var d = new ReadOnlySpan<byte>(font.Data, font.Length);
        int count = BinaryPrimitives.ReadUInt16BigEndian(d[4..]);
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> rec = d.Slice(12 + 16 * i, 16);
            if (System.Text.Encoding.ASCII.GetString(rec[..4]) != tag) continue;
            int at = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]), len = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]);
            return d.Slice(at, len).ToArray();
        }
        return null;
    }

    [Theory]
    [InlineData(0, 1000, 880, -120)]
    [InlineData(1, 2048, 1900, -500)]
    [InlineData(2, 1000, 1160, -288)]
    public void Each_face_of_a_collection_reads_as_a_font_of_its_own(int index, int unitsPerEm, int ascent, int descent)
    {
        // An odd length that needs filling, and bytes that differ from their neighbours, so a
        // table cut short or shifted shows.
        byte[] shared = Enumerable.Range(0, 1001).Select(i => (byte)(i * 7)).ToArray();
        // The faces differ in table order, number of tables and metrics, so a reader that took the
        // wrong directory would be caught.
        Table[][] faces =
        [
            [new("head", Head(1000)), new("hhea", Hhea(880, -120)), new("glyf", shared)],
            [new("glyf", shared), new("head", Head(2048)), new("hhea", Hhea(1900, -500))],
            [new("head", Head(1000)), new("hhea", Hhea(1160, -288)), new("glyf", shared), new("name", [1, 2, 3])],
        ];
        string file = Path.Combine(dir, "faces.ttc");
        File.WriteAllBytes(file, Collection(faces));

        using FontFileData? face = FontFileData.Read(file, index);

        Assert.NotNull(face);
        Assert.Equal((unitsPerEm, ascent, descent), (face.UnitsPerEm, face.Ascent, face.Descent));
        // Compares length as well as content; a table missing from the font comes back as null and
        // fails here.
        foreach (Table t in faces[index]) Assert.Equal(t.data, TableOf(face, t.tag));
    }

    [Fact]
    public void A_face_past_the_end_of_the_collection_or_a_file_that_is_not_a_font_gives_nothing()
    {
        // The collection is well formed with a single face, so index 1 is the first one past its
        // end.
        string ttc = Path.Combine(dir, "one.ttc"), junk = Path.Combine(dir, "junk.ttf");
        File.WriteAllBytes(ttc, Collection([new Table("head", Head(1000)), new Table("hhea", Hhea(800, -200))]));
        File.WriteAllBytes(junk, Enumerable.Repeat((byte)0xFF, 64).ToArray());

        // Each of the three cases must come back as null rather than throw, the path without a
        // file included.
        Assert.Null(FontFileData.Read(ttc, 1));
        Assert.Null(FontFileData.Read(junk, 0));
        Assert.Null(FontFileData.Read(Path.Combine(dir, "missing.ttf"), 0));
    }
}
