/*
 * Checks how resources are found, cached and refused, using small files written to a temporary
 * folder. The constructor fills that folder and points the static resource root at it; disposal
 * puts the old root back and deletes the folder. Tests load by path without extension and expect
 * null, or an empty array for a folder, plus an entry in the missing list when nothing usable is
 * there. Damaged headers and paths that leave the root must end the same harmless way, without an
 * exception.
 */
namespace Digsite.Engine.Tests.ResourceLoading;

public sealed class ResourcesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the root before it is
    /// replaced.
    /// </summary>
    readonly string previousRoot = Resources.Root;
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case works in a folder of its own.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "digsite-res-" + Guid.NewGuid().ToString("N"));

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "images"));
        Directory.CreateDirectory(Path.Combine(root, "tiles", "Frames0"));
        WritePng("images/egg.png", 64, 48);
        WritePng("tiles/Frames0/b.png", 8, 8);
        // Written after b.png on purpose of the order test: frames listed by creation would come
        // out as b, a.
        WritePng("tiles/Frames0/a.png", 8, 8);
        File.WriteAllText(Path.Combine(root, "texts.txt"), "hello");
        Resources.Root = root;
    }

    public void Dispose()
    {
        // The root is static and outlives this instance, so it has to be restored or later tests
        // would look in a deleted folder.
        Resources.Root = previousRoot;
        Directory.Delete(root, recursive: true);
    }

    /// <summary>The PNG signature, the header and optionally one more chunk: the headless loader reads no further.</summary>
    void WritePng(string path, int width, int height, string? chunk = null, int chunkW = 0, int chunkH = 0)
    {
        // 33 bytes are the 8-byte signature plus the header chunk: length 4, type 4, data 13,
        // checksum 4. The optional chunk takes 20: length 4, type 4, two integers 8, checksum 4.
        // The checksums stay zero.
        byte[] head = new byte[33 + (chunk == null ? 0 : 20)];
        // These 16 bytes end with the header chunk's length, 13, and its type, which puts the
        // width at offset 16 and the height at 20.
        byte[] sig = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        sig.CopyTo(head, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(20), height);
        if (chunk != null)
        {
            // The extra chunk starts at 33 with its data length, 8; its type follows at 37, then
            // the two sizes at 41 and 45, all big-endian.
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(33), 8);
            System.Text.Encoding.ASCII.GetBytes(chunk).CopyTo(head, 37);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(41), chunkW);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(45), chunkH);
        }
        File.WriteAllBytes(Path.Combine(root, path), head);
    }

    /// <summary>
    /// The carried size counts only in a "dgSz" chunk with usable sides. Another chunk type, or a
    /// width of 0, falls back to the stored 50 × 20.
    /// </summary>
    public static TheoryData<string?, int, int, int, int> StoredSizes => new()
    {
        // chunk, its width and height → the size the game lays the picture out at (stored 50 × 20)
        { null, 0, 0, 50, 20 },
        { "dgSz", 100, 40, 100, 40 },
        { "tEXt", 100, 40, 50, 20 },
        { "dgSz", 0, 40, 50, 20 },
    };

    [Theory]
    [MemberData(nameof(StoredSizes))]
    public void A_picture_stored_smaller_is_laid_out_at_the_drawn_size_it_carries(string? chunk, int chunkW, int chunkH, int w, int h)
    {
        WritePng("images/small.png", 50, 20, chunk, chunkW, chunkH);

        Texture? t = Resources.LoadTexture("images/small");

        Assert.Equal((w, h), (t!.width, t.height));
    }

    public static TheoryData<string, string> Missing => new()
    {
        { "texture", "images/nothing" },
        { "sprite", "images/nothing" },
        { "text", "nothing" },
        { "sound", "sounds/nothing" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_missing_resource_gives_null_and_is_listed_as_missing(string kind, string path)
    {
        object? loaded = kind switch
        {
            "texture" => Resources.LoadTexture(path),
            "sprite" => Resources.LoadSprite(path),
            "text" => Resources.LoadText(path),
            _ => Resources.LoadAudio(path),
        };

        Assert.Null(loaded);
        // The path is listed just as it was asked for, without an extension.
        Assert.Contains(path, Resources.Missing);
    }

    [Fact]
    public void A_missing_folder_of_frames_gives_none_and_is_listed()
    {
        Assert.Empty(Resources.LoadAll("tiles/Nowhere"));
        Assert.Contains("tiles/Nowhere", Resources.Missing);
    }

    [Fact]
    public void A_second_load_returns_the_cached_object()
    {
        Texture? texture = Resources.LoadTexture("images/egg");
        Sprite? sprite = Resources.LoadSprite("images/egg");
        string? text = Resources.LoadText("texts");

        Assert.Equal((64, 48), (texture!.width, texture.height));
        Assert.Same(texture, Resources.LoadTexture("images/egg"));
        Assert.Same(texture, sprite!.texture);
        Assert.Same(sprite, Resources.LoadSprite("images/egg"));
        // Same compares references: a second read of the file would give an equal string but not
        // this one.
        Assert.Same(text, Resources.LoadText("texts"));
        Assert.Empty(Resources.Missing);
    }

    [Fact]
    public void Frames_of_a_folder_come_in_file_name_order()
    {
        Sprite[] frames = Resources.LoadAll("tiles/Frames0");

        Assert.Equal(["a", "b"], frames.Select(f => f.name));
        // The array itself is cached, so a caller that reorders or overwrites it changes what the
        // next caller gets.
        Assert.Same(frames, Resources.LoadAll("tiles/Frames0"));
    }

    /// <summary>
    /// Each relative path ends one level above the root once its ".." steps are resolved, even
    /// where it first enters a real folder. The last one is absolute.
    /// </summary>
    public static TheoryData<string> OutsidePaths => ["../outside", "images/../../outside", "images/../images/../../outside", "/tmp/outside"];

    [Theory]
    [MemberData(nameof(OutsidePaths))]
    public void A_path_that_leads_out_of_the_assets_folder_loads_nothing(string path)
    {
        // Paths are built from data, and a save can carry any name: nothing outside the folder may be read.
        string outside = Path.Combine(root, "..", "outside");
        // Real files lie at the target, so a null result must come from refusing the path and not
        // from a missing file.
        File.WriteAllText(outside + ".txt", "secret");
        File.Copy(Path.Combine(root, "images", "egg.png"), outside + ".png", overwrite: true);
        try
        {
            // The replacement turns the absolute case into the true location of the file on this
            // machine; relative paths pass through unchanged.
            Assert.Null(Resources.LoadText(path.Replace("/tmp/outside", Path.GetFullPath(outside), StringComparison.Ordinal)));
            Assert.Null(Resources.LoadTexture(path.Replace("/tmp/outside", Path.GetFullPath(outside), StringComparison.Ordinal)));
            // The separator at the end matters: without it, a sibling folder whose name merely
            // begins with the root's name would pass.
            Assert.StartsWith(Path.GetFullPath(root) + Path.DirectorySeparatorChar, Resources.FileFor(path, ".txt"));
        }
        finally
        {
            // These files lie beside the root, so deleting the root in Dispose doesn't remove
            // them.
            File.Delete(outside + ".txt");
            File.Delete(outside + ".png");
        }
    }

    /// <summary>A RIFF WAVE file: a PCM format chunk and a data chunk whose declared size may lie.</summary>
    static byte[] Wav(int dataSize, int actualData, int fmtSize = 16, int byteRate = 88200, int extraChunkSize = -999)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(fmtSize);
        // The 16 bytes of format data are written whatever fmtSize declares: PCM, mono, 44100 Hz,
        // the byte rate, 2 bytes per frame, 16 bits.
        w.Write((short)1); w.Write((short)1); w.Write(44100); w.Write(byteRate); w.Write((short)2); w.Write((short)16);
        // -999 means no extra chunk. Any other value becomes its declared size, while 8 bytes
        // really follow.
        if (extraChunkSize != -999) { w.Write("LIST"u8); w.Write(extraChunkSize); w.Write(new byte[8]); }
        w.Write("data"u8); w.Write(dataSize); w.Write(new byte[actualData]);
        return ms.ToArray();
    }

    /// <summary>
    /// The valid file lasts 88200 / 88200 = 1 s. The size -8 cancels the 8-byte chunk header, so a
    /// reader that simply added it would stay on the same chunk forever; int.MaxValue would
    /// overflow a 32-bit position.
    /// </summary>
    public static TheoryData<string, byte[], float?> Sounds => new()
    {
        { "whole", Wav(88200, 88200), 1f },
        { "data size negative", Wav(-4, 100), null },
        { "data size past the end", Wav(1_000_000, 100), null },
        { "another chunk with a negative size", Wav(100, 100, extraChunkSize: -8), null },
        { "another chunk past the end", Wav(100, 100, extraChunkSize: int.MaxValue), null },
        { "format chunk too short", Wav(100, 100, fmtSize: 4), null },
        { "no byte rate", Wav(100, 100, byteRate: 0), null },
        { "not RIFF", "RIFX0000WAVE"u8.ToArray(), null },
        { "empty", [], null },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_damaged_wav_header_leaves_a_gap_instead_of_looping_or_throwing(string name, byte[] bytes, float? seconds)
    {
        Directory.CreateDirectory(Path.Combine(root, "sounds"));
        File.WriteAllBytes(Path.Combine(root, "sounds", "s.wav"), bytes);

        AudioClip? clip = Resources.LoadAudio("sounds/s");

        Assert.True(seconds.HasValue == (clip != null), name);
        if (seconds.HasValue)
            Assert.Equal(seconds.Value, clip!.length, 3);
        else
            Assert.Contains("sounds/s", Resources.Missing);
    }
}
