namespace Digsite.Engine.Tests.ResourceLoading;

public sealed class ResourcesTests : IDisposable
{
    readonly string previousRoot = Resources.Root;
    readonly string root = Path.Combine(Path.GetTempPath(), "digsite-res-" + Guid.NewGuid().ToString("N"));

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "images"));
        Directory.CreateDirectory(Path.Combine(root, "tiles", "Frames0"));
        WritePng("images/egg.png", 64, 48);
        WritePng("tiles/Frames0/b.png", 8, 8);
        WritePng("tiles/Frames0/a.png", 8, 8);
        File.WriteAllText(Path.Combine(root, "texts.txt"), "hello");
        Resources.Root = root;
    }

    public void Dispose()
    {
        Resources.Root = previousRoot;
        Directory.Delete(root, recursive: true);
    }

    /// <summary>The PNG signature, the header and optionally one more chunk: the headless loader reads no further.</summary>
    void WritePng(string path, int width, int height, string? chunk = null, int chunkW = 0, int chunkH = 0)
    {
        byte[] head = new byte[33 + (chunk == null ? 0 : 20)];
        byte[] sig = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        sig.CopyTo(head, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(20), height);
        if (chunk != null)
        {
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(33), 8);
            System.Text.Encoding.ASCII.GetBytes(chunk).CopyTo(head, 37);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(41), chunkW);
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(45), chunkH);
        }
        File.WriteAllBytes(Path.Combine(root, path), head);
    }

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
        Assert.Same(text, Resources.LoadText("texts"));
        Assert.Empty(Resources.Missing);
    }

    [Fact]
    public void Frames_of_a_folder_come_in_file_name_order()
    {
        Sprite[] frames = Resources.LoadAll("tiles/Frames0");

        Assert.Equal(["a", "b"], frames.Select(f => f.name));
        Assert.Same(frames, Resources.LoadAll("tiles/Frames0"));
    }
}
