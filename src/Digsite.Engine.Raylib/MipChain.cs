namespace Digsite.Engine.Raylib;

/// <summary>
/// Smaller copies of a picture, each half the one before, made on the processor. The GL driver can make them too,
/// but a software renderer compiles a new blitting program for every picture size it does that for (tens of
/// milliseconds each), and it would smear colour from transparent pixels into the edges: here colour is averaged by
/// coverage, so a shape's rim keeps its own colour however small it is drawn.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a <paramref name="width"/> × <paramref name="height"/> picture has, itself included, down to 1 × 1.</summary>
    public static int Levels(int width, int height)
    {
        int n = 1;
        for (int side = Math.Max(width, height); side > 1; side >>= 1) n++;
        return n;
    }

    /// <summary>The size of one level: each side halved, rounded down, never below 1.</summary>
    public static (int width, int height) SizeOf(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>Bytes that every level together takes.</summary>
    public static int TotalBytes(int width, int height, int channels)
    {
        int total = 0;
        for (int l = 0, n = Levels(width, height); l < n; l++)
        {
            (int w, int h) = SizeOf(width, height, l);
            total += w * h * channels;
        }
        return total;
    }

    /// <summary>
    /// Fills <paramref name="chain"/> (<see cref="TotalBytes"/> long) with the picture and then each level after it.
    /// Channels: 1 grey, 2 grey and alpha, 3 RGB, 4 RGBA; the last of 2 or 4 is coverage.
    /// </summary>
    public static void Build(ReadOnlySpan<byte> pixels, int width, int height, int channels, Span<byte> chain)
    {
        if (channels is < 1 or > 4) throw new ArgumentOutOfRangeException(nameof(channels));
        int size0 = width * height * channels;
        if (pixels.Length < size0 || chain.Length < TotalBytes(width, height, channels))
            throw new ArgumentException("the buffers are smaller than the picture");
        pixels[..size0].CopyTo(chain);
        BuildLevels(chain, width, height, channels);
    }

    /// <summary>Like <see cref="Build"/>, with the picture already at the start of <paramref name="chain"/>.</summary>
    public static void BuildLevels(Span<byte> chain, int width, int height, int channels)
    {
        if (channels is < 1 or > 4) throw new ArgumentOutOfRangeException(nameof(channels));
        if (chain.Length < TotalBytes(width, height, channels)) throw new ArgumentException("the chain is smaller than the picture's levels");
        bool alpha = channels is 2 or 4;
        int at = 0, w = width, h = height;
        for (int l = 1, n = Levels(width, height); l < n; l++)
        {
            (int nw, int nh) = SizeOf(width, height, l);
            ReadOnlySpan<byte> src = chain.Slice(at, w * h * channels);
            Span<byte> dst = chain.Slice(at + w * h * channels, nw * nh * channels);
            Halve(src, w, h, dst, nw, nh, channels, alpha);
            at += w * h * channels;
            w = nw;
            h = nh;
        }
    }

    /// <summary>The picture's next level alone into <paramref name="half"/> (<see cref="SizeOf"/> level 1).</summary>
    public static void HalveOnce(ReadOnlySpan<byte> pixels, int width, int height, int channels, Span<byte> half)
    {
        if (channels is < 1 or > 4) throw new ArgumentOutOfRangeException(nameof(channels));
        (int nw, int nh) = SizeOf(width, height, 1);
        if (pixels.Length < width * height * channels || half.Length < nw * nh * channels) throw new ArgumentException("the buffers are smaller than the picture");
        Halve(pixels, width, height, half, nw, nh, channels, channels is 2 or 4);
    }

    /// <summary>
    /// <see cref="Halve"/> for RGBA, the pictures' format, row by row: most blocks of a picture are wholly opaque or
    /// wholly clear, so the same weighting by coverage is written out for four texels at a time.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static void HalveRgba(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            ReadOnlySpan<byte> r0 = src.Slice(Math.Min(2 * y, h - 1) * w * 4, w * 4), r1 = src.Slice(Math.Min(2 * y + 1, h - 1) * w * 4, w * 4);
            Span<byte> d = dst.Slice(y * nw * 4, nw * 4);
            for (int x = 0; x < nw; x++)
            {
                int i0 = Math.Min(2 * x, w - 1) * 4, i1 = Math.Min(2 * x + 1, w - 1) * 4, q = x * 4;
                int a0 = r0[i0 + 3], a1 = r0[i1 + 3], a2 = r1[i0 + 3], a3 = r1[i1 + 3];
                int coverage = a0 + a1 + a2 + a3;
                for (int c = 0; c < 3; c++)
                {
                    int t0 = r0[i0 + c], t1 = r0[i1 + c], t2 = r1[i0 + c], t3 = r1[i1 + c];
                    // Wholly transparent: a plain mean, so the colour stays defined.
                    d[q + c] = (byte)(coverage > 0 ? (t0 * a0 + t1 * a1 + t2 * a2 + t3 * a3 + coverage / 2) / coverage : (t0 + t1 + t2 + t3 + 2) / 4);
                }
                d[q + 3] = (byte)((coverage + 2) / 4);
            }
        }
    }

    /// <summary>Each pixel of the smaller level is the mean of the (up to) 2 × 2 pixels it covers.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static void Halve(ReadOnlySpan<byte> src, int w, int h, Span<byte> dst, int nw, int nh, int channels, bool alpha)
    {
        if (channels == 4)
        {
            HalveRgba(src, w, h, dst, nw, nh);
            return;
        }
        int colours = alpha ? channels - 1 : channels;
        Span<int> sum = stackalloc int[4];
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                sum.Clear();
                int coverage = 0;
                for (int k = 0; k < 4; k++)
                {
                    int sx = (k & 1) == 0 ? x0 : x1, sy = k < 2 ? y0 : y1;
                    int p = (sy * w + sx) * channels;
                    int weight = alpha ? src[p + colours] : 1;
                    coverage += weight;
                    for (int c = 0; c < colours; c++) sum[c] += src[p + c] * weight;
                }
                int q = (y * nw + x) * channels;
                for (int c = 0; c < colours; c++)
                {
                    int mean;
                    if (coverage > 0) mean = (sum[c] + coverage / 2) / coverage;
                    else
                    {
                        // Wholly transparent: a plain mean, so the colour stays defined.
                        mean = 0;
                        for (int k = 0; k < 4; k++)
                        {
                            int sx = (k & 1) == 0 ? x0 : x1, sy = k < 2 ? y0 : y1;
                            mean += src[(sy * w + sx) * channels + c];
                        }
                        mean = (mean + 2) / 4;
                    }
                    dst[q + c] = (byte)mean;
                }
                if (alpha) dst[q + colours] = (byte)((coverage + 2) / 4);
            }
        }
    }
}
