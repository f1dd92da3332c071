using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// The window's pictures. Loading one reads only its header; the file is decoded and uploaded when it is first
/// drawn. Pictures are sampled bilinearly and get mipmaps only once they are drawn at under half their pixel size
/// (a picture first drawn large and later small is decoded again with them).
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

    sealed class Picture
    {
        public required string file;
        public Texture2D gpu;
        /// <summary>Stored pixels per drawn pixel (below 1 for pictures stored smaller than they are drawn).</summary>
        public float kx = 1, ky = 1;
        public bool mipmapped, failed;
        /// <summary>Every pixel fully covers: drawn untinted it needs no blending.</summary>
        public bool opaque;
        /// <summary>Where it fully covers, as uploaded.</summary>
        public OpaqueCells? cells;
        public long lastDrawn = -1;
        /// <summary>Counts changes to what the card holds (upload, mipmaps, release): a drawn copy of an older one is stale.</summary>
        public int version;
    }

    readonly List<Picture> pictures = [null!];
    long frame;
    long releaseAfter = -1;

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
        pictures.Add(new Picture { file = file, kx = size.width / (float)size.drawnWidth, ky = size.height / (float)size.drawnHeight });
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
        bool small = drawnShare * p.kx < MipmapBelow;
        if (p.gpu.Id != 0 && small && !p.mipmapped) Release(p);
        if (p.gpu.Id == 0 && !Upload(p, small)) return false;
        p.lastDrawn = frame;
        texture = p.gpu;
        kx = p.kx;
        ky = p.ky;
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
        Raylib_cs.Image img = LoadImage(p.file);
        if (img.Width <= 0 || img.Height <= 0) { p.failed = true; return false; }
        p.cells = OpaqueCells.Of(img);
        p.opaque = p.cells.All;
        p.gpu = TextureUpload.FromImage(img, mipmaps);
        UnloadImage(img);
        if (p.gpu.Id == 0) { p.failed = true; return false; }
        if (p.gpu.Mipmaps <= 1) SetTextureFilter(p.gpu, TextureFilter.Bilinear);
        SetTextureWrap(p.gpu, TextureWrap.Clamp);
        p.mipmapped = p.gpu.Mipmaps > 1;
        p.version++;
        Uploaded++;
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
        if (p.gpu.Id == 0 || p.cells == null) return false;
        float perPixel = MathF.Max(width * p.kx / pixelsWide, height * p.ky / pixelsHigh);
        return p.cells.OpaqueWhenDrawn(x * p.kx, y * p.ky, (x + width) * p.kx, (y + height) * p.ky, perPixel, p.mipmapped);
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
                if (p.gpu.Id != 0 && p.lastDrawn < frame) Release(p);
            }
            // The old scene's objects are garbage now, and a scene switch is a pause anyway: collecting here, with
            // the collector told to hand back what it holds, keeps its heap from growing round after round.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.GiveBack();
        }
        frame++;
    }

    void Release(Picture p)
    {
        UnloadTexture(p.gpu);
        p.gpu = default;
        p.mipmapped = false;
        p.version++;
        Uploaded--;
    }

    public void Dispose()
    {
        for (int i = 1; i < pictures.Count; i++)
            if (pictures[i].gpu.Id != 0) Release(pictures[i]);
    }
}
