using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// The window's pictures. Loading one reads only its header; the file is decoded and uploaded when it is first
/// drawn. Pictures are sampled bilinearly and get mipmaps only once they are drawn at under half their pixel size
/// (a picture first drawn large and later small is decoded again with them). A big picture drawn at half its size or
/// less is kept at half its size, most of a scene's memory otherwise, and read from its file straight to that size;
/// drawn larger later, it is decoded again whole.
/// A scene switch releases every picture that the new scene's first frame does not draw; a released picture comes
/// back when it is drawn again.
/// </summary>
sealed class PictureStore : ITextureLoader, IDisposable
{
    /// <summary>
    /// Drawn smaller than this share of its pixels, a picture gets mipmaps. Exactly half (the canvas's pictures in a
    /// window half its width) comes out a hair under 0.5 after scaling, and bilinear sampling is exact there.
    /// </summary>
    const float MipmapBelow = 0.499f;

    /// <summary>Drawn at up to this share of its pixels, a big picture is kept at half its size (drawn then at about 1 : 1).</summary>
    const float HalveUpTo = 0.5005f;

    /// <summary>Pictures of at least this many pixels count as big: full-window backgrounds and the like.</summary>
    const long BigPixels = 1 << 20;

    sealed class Picture
    {
        public required string file;
        public Texture2D gpu;
        /// <summary>Stored pixels per drawn pixel (below 1 for pictures stored smaller than they are drawn).</summary>
        public float kx = 1, ky = 1;
        public bool mipmapped, failed;
        /// <summary>On the card at half its size each way.</summary>
        public bool halved;
        /// <summary>Once drawn larger than half its size, kept whole until released, so that two sizes in turn do not decode it again and again.</summary>
        public bool drawnLarge;
        /// <summary>Has at least <see cref="BigPixels"/> pixels in its file.</summary>
        public bool big;
        /// <summary>
        /// A big picture read at half its size in the background from when it is loaded: a scene's first frame draws its
        /// backgrounds, and would otherwise wait for them.
        /// </summary>
        public Task<HalvedPicture?>? early;
        /// <summary>Every pixel fully covers: drawn untinted it needs no blending.</summary>
        public bool opaque;
        /// <summary>Where it fully covers, as uploaded.</summary>
        public OpaqueCells cells;
        public long lastDrawn = -1;
        /// <summary>Counts changes to what the card holds (upload, mipmaps, release): a drawn copy of an older one is stale.</summary>
        public int version;
    }

    readonly List<Picture> pictures = [null!];
    long frame;
    long releaseAfter = -1;
    bool uploadedThisFrame;

    /// <summary>Pictures on the graphics card now.</summary>
    public int Uploaded { get; private set; }

    public Texture? Load(string file, string resourcePath)
    {
        if (!File.Exists(file)) return null;
        Span<byte> head = stackalloc byte[PngSize.HeadLength];
        int n;
        try
        {
            using FileStream fs = File.OpenRead(file);
            n = fs.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }
        catch (IOException)
        {
            return null;
        }
        if (!PngSize.TryRead(head[..n], out PngSize size)) return null;
        var p = new Picture { file = file, kx = size.width / (float)size.drawnWidth, ky = size.height / (float)size.drawnHeight,
            big = (long)size.width * size.height >= BigPixels };
        if (p.big) p.early = HalvedPicture.ReadInBackground(file);
        pictures.Add(p);
        return new Texture(pictures.Count - 1, size.drawnWidth, size.drawnHeight, resourcePath);
    }

    /// <summary>
    /// The picture ready to draw, with its stored-to-drawn scale; uploads it on first use and adds mipmaps when
    /// <paramref name="drawnShare"/> (drawn pixels per stored pixel) is small. False for a picture that cannot be read.
    /// </summary>
    public bool TryGet(int handle, float drawnShare, out Texture2D texture, out float kx, out float ky) =>
        TryGet(handle, drawnShare, out texture, out kx, out ky, out _);

    /// <inheritdoc cref="TryGet(int, float, out Texture2D, out float, out float)"/>
    public bool TryGet(int handle, float drawnShare, out Texture2D texture, out float kx, out float ky, out bool opaque)
    {
        texture = default;
        kx = ky = 1;
        opaque = false;
        if (handle <= 0 || handle >= pictures.Count) return false;
        Picture p = pictures[handle];
        if (p.failed) return false;
        // The share of the stored pixels: kx is stored pixels per drawn unit.
        float share = drawnShare / p.kx;
        bool small = share < MipmapBelow;
        if (share > HalveUpTo) p.drawnLarge = true;
        if (p.gpu.Id != 0 && ((small && !p.mipmapped) || (p.halved && p.drawnLarge))) Release(p);
        if (p.gpu.Id == 0 && !Upload(p, small)) return false;
        p.lastDrawn = frame;
        texture = p.gpu;
        float k = p.halved ? 0.5f : 1f;
        kx = p.kx * k;
        ky = p.ky * k;
        opaque = p.opaque;
        return true;
    }

    /// <summary>
    /// Changes whenever the picture's pixels on the card may have changed (uploaded, released), so a cached drawing
    /// of it can tell that it is stale. Call after <see cref="TryGet(int, float, out Texture2D, out float, out float, out bool)"/>.
    /// </summary>
    public int VersionOf(int handle) => handle > 0 && handle < pictures.Count ? pictures[handle].version : 0;

    /// <summary>Decodes and uploads a picture; one first drawn small gets its smaller levels at once.</summary>
    bool Upload(Picture p, bool mipmaps)
    {
        bool halve = p.big && !p.drawnLarge;
        HalvedPicture? half = null;
        if (halve) half = p.early != null ? p.early.GetAwaiter().GetResult() : HalvedPicture.Read(p.file);
        else DropEarly(p);
        p.early = null;
        Raylib_cs.Image img;
        p.cells.Free();
        if (half != null)
        {
            img = half.TakeImage();
            p.cells = half.TakeCells();
            half.Dispose();
            p.halved = true;
        }
        else
        {
            img = LoadImage(p.file);
            if (img.Width <= 0 || img.Height <= 0) { p.failed = true; return false; }
            p.halved = halve && TryHalve(ref img);
            // Of the texels on the card, which drawing reads.
            p.cells = OpaqueCells.Of(img);
        }
        p.opaque = p.cells.All;
        p.gpu = TextureUpload.FromImage(img, mipmaps);
        UnloadImage(img);
        if (p.gpu.Id == 0) { p.cells.Free(); p.failed = true; return false; }
        if (p.gpu.Mipmaps <= 1) SetTextureFilter(p.gpu, TextureFilter.Bilinear);
        SetTextureWrap(p.gpu, TextureWrap.Clamp);
        p.mipmapped = p.gpu.Mipmaps > 1;
        p.version++;
        Uploaded++;
        uploadedThisFrame = true;
        return true;
    }

    /// <summary>Frees a background read that will not be used, once it is done.</summary>
    static void DropEarly(Picture p)
    {
        Task<HalvedPicture?>? early = p.early;
        p.early = null;
        early?.ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully) t.Result?.Dispose();
        }, TaskScheduler.Default);
    }

    /// <summary>Replaces the picture by its next smaller level (even sides only, so it is exactly half in both ways).</summary>
    static unsafe bool TryHalve(ref Raylib_cs.Image img)
    {
        int channels = TextureUpload.ChannelsOf(img.Format);
        if (channels == 0 || img.Data == null || img.Mipmaps > 1 || img.Width % 2 != 0 || img.Height % 2 != 0) return false;
        int w = img.Width / 2, h = img.Height / 2;
        var half = (byte*)MemAlloc((uint)(w * h * channels));
        MipChain.HalveOnce(new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * channels), img.Width, img.Height, channels,
            new Span<byte>(half, w * h * channels));
        UnloadImage(img);
        img.Data = half;
        img.Width = w;
        img.Height = h;
        return true;
    }

    /// <summary>
    /// Whether drawing the region (drawn texels, rows from the top) <paramref name="pixelsWide"/> × <paramref name="pixelsHigh"/>
    /// window pixels large reads only opaque texels; false for a picture not on the card now.
    /// </summary>
    public bool IsOpaque(int handle, float x, float y, float width, float height, float pixelsWide, float pixelsHigh)
    {
        if (handle <= 0 || handle >= pictures.Count || pixelsWide <= 0 || pixelsHigh <= 0) return false;
        Picture p = pictures[handle];
        if (p.gpu.Id == 0) return false;
        // The cells are of the texels on the card.
        float k = p.halved ? 0.5f : 1f, kx = p.kx * k, ky = p.ky * k;
        float perPixel = MathF.Max(width * kx / pixelsWide, height * ky / pixelsHigh);
        return p.cells.OpaqueWhenDrawn(x * kx, y * ky, (x + width) * kx, (y + height) * ky, perPixel, p.mipmapped);
    }

    /// <summary>The scene changed: once this frame (its first) is drawn, pictures it did not draw are released.</summary>
    public void SceneChanged() => releaseAfter = frame;

    /// <summary>Called when a frame has been drawn.</summary>
    public void FrameDone()
    {
        if (releaseAfter >= 0 && frame >= releaseAfter)
        {
            releaseAfter = -1;
            for (int i = 1; i < pictures.Count; i++)
            {
                Picture p = pictures[i];
                if (p.lastDrawn < frame) DropEarly(p);
                if (p.gpu.Id != 0 && p.lastDrawn < frame)
                {
                    Release(p);
                    p.drawnLarge = false;
                }
            }
            // The old scene's objects are garbage now, and a scene switch is a pause anyway: collecting here, with
            // the collector told to hand back what it holds, keeps its heap from growing round after round.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.GiveBack();
        }
        // Decoding leaves the C heap full of freed small blocks (files read whole, inflate buffers, small pictures).
        else if (uploadedThisFrame) NativeHeap.GiveBack();
        uploadedThisFrame = false;
        frame++;
    }

    void Release(Picture p)
    {
        UnloadTexture(p.gpu);
        p.gpu = default;
        p.cells.Free();
        p.mipmapped = false;
        p.version++;
        Uploaded--;
    }

    public void Dispose()
    {
        for (int i = 1; i < pictures.Count; i++)
        {
            DropEarly(pictures[i]);
            if (pictures[i].gpu.Id != 0) Release(pictures[i]);
        }
    }
}
