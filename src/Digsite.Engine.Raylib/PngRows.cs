using System.Buffers.Binary;
using System.IO.Compression;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Reads a PNG one row at a time, for the kind our generators write: 8-bit RGB or RGBA, not interlaced, no
/// transparency chunk. A big picture can then be halved as it is read, its whole pixels never in memory at once.
/// Any other PNG is left to raylib's decoder (<see cref="Open"/> answers null).
/// </summary>
internal sealed class PngRows : IDisposable
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    readonly ZLibStream inflate;
    byte[] previous, current;
    int rowsRead;

    public int Width { get; }
    public int Height { get; }
    /// <summary>3 for RGB, 4 for RGBA.</summary>
    public int Channels { get; }
    public int RowBytes => Width * Channels;

    PngRows(Stream idat, int width, int height, int channels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        inflate = new ZLibStream(idat, CompressionMode.Decompress);
        previous = new byte[width * channels];
        current = new byte[width * channels];
    }

    /// <summary>A reader positioned at the first row; null (the stream left to the caller) when the PNG is not of the kind read here.</summary>
    public static PngRows? Open(Stream png)
    {
        Span<byte> head = stackalloc byte[8 + 8 + 13];
        if (png.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) != head.Length) return null;
        if (!head[..8].SequenceEqual(Signature) || !head.Slice(12, 4).SequenceEqual("IHDR"u8)) return null;
        ReadOnlySpan<byte> ihdr = head[16..];
        int width = BinaryPrimitives.ReadInt32BigEndian(ihdr), height = BinaryPrimitives.ReadInt32BigEndian(ihdr[4..]);
        byte depth = ihdr[8], colour = ihdr[9], interlace = ihdr[12];
        if (width <= 0 || height <= 0 || depth != 8 || colour is not (2 or 6) || ihdr[10] != 0 || ihdr[11] != 0 || interlace != 0) return null;
        if ((long)width * height * 4 > int.MaxValue) return null;
        // The header's check bytes.
        if (png.ReadAtLeast(stackalloc byte[4], 4, throwOnEndOfStream: false) != 4) return null;
        var idat = new IdatStream(png);
        if (!idat.FindFirst()) return null;
        return new PngRows(idat, width, height, colour == 6 ? 4 : 3);
    }

    /// <summary>The next row's pixels into <paramref name="row"/> (<see cref="RowBytes"/> long); false at the end or when the data is broken.</summary>
    public bool ReadRow(Span<byte> row)
    {
        if (rowsRead >= Height) return false;
        Span<byte> filter = stackalloc byte[1];
        try
        {
            if (inflate.ReadAtLeast(filter, 1, throwOnEndOfStream: false) != 1) return false;
            if (inflate.ReadAtLeast(current, current.Length, throwOnEndOfStream: false) != current.Length) return false;
        }
        catch (InvalidDataException)
        {
            return false;
        }
        if (!Unfilter(filter[0], current, rowsRead == 0 ? default : previous, Channels)) return false;
        current.CopyTo(row);
        (previous, current) = (current, previous);
        rowsRead++;
        return true;
    }

    /// <summary>Undoes a row's filter in place (<paramref name="above"/> empty for the first row, read as zeros).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static bool Unfilter(byte type, Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        bool first = above.IsEmpty;
        switch (type)
        {
            case 0:
                return true;
            case 1:
                for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                return true;
            case 2:
                if (!first)
                    for (int i = 0; i < row.Length; i++) row[i] += above[i];
                return true;
            case 3:
                for (int i = 0; i < row.Length; i++)
                {
                    int left = i >= bpp ? row[i - bpp] : 0, up = first ? 0 : above[i];
                    row[i] += (byte)((left + up) >> 1);
                }
                return true;
            case 4:
                // With no row above, the left neighbour is always the nearest, as for the Sub filter.
                if (first) return Unfilter(1, row, above, bpp);
                PaethRow(row, above, bpp);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The Paeth filter undone, the most common in detailed pictures and the costliest: kept free of bounds checks.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static unsafe void PaethRow(Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        int n = row.Length;
        fixed (byte* r = row)
        fixed (byte* u = above)
        {
            for (int i = 0; i < bpp; i++) r[i] += u[i];
            for (int i = bpp; i < n; i++)
            {
                int a = r[i - bpp], b = u[i], c = u[i - bpp];
                int pa = Math.Abs(b - c), pb = Math.Abs(a - c), pc = Math.Abs(a + b - 2 * c);
                r[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
            }
        }
    }

    public void Dispose() => inflate.Dispose();

    /// <summary>The compressed data of the IDAT chunks, one after another, skipping the chunks between and their check bytes.</summary>
    sealed class IdatStream(Stream png) : Stream
    {
        int left;
        bool ended;

        /// <summary>Skips to the first IDAT; false when there is none, or a transparency chunk comes first (raylib then adds alpha).</summary>
        public bool FindFirst() => NextIdat(first: true);

        bool NextIdat(bool first)
        {
            Span<byte> header = stackalloc byte[8];
            while (true)
            {
                if (png.ReadAtLeast(header, 8, throwOnEndOfStream: false) != 8) return false;
                int length = BinaryPrimitives.ReadInt32BigEndian(header);
                if (length < 0) return false;
                ReadOnlySpan<byte> type = header[4..];
                if (type.SequenceEqual("IDAT"u8))
                {
                    left = length;
                    return true;
                }
                if (!first || type.SequenceEqual("IEND"u8) || type.SequenceEqual("tRNS"u8) || type.SequenceEqual("PLTE"u8)) return false;
                if (!Skip(length + 4)) return false;
            }
        }

        bool Skip(long bytes)
        {
            if (png.CanSeek)
            {
                png.Seek(bytes, SeekOrigin.Current);
                return true;
            }
            Span<byte> sink = stackalloc byte[512];
            while (bytes > 0)
            {
                int n = png.Read(sink[..(int)Math.Min(bytes, sink.Length)]);
                if (n <= 0) return false;
                bytes -= n;
            }
            return true;
        }

        public override int Read(Span<byte> buffer)
        {
            while (left == 0)
            {
                // This chunk's check bytes, then the next chunk, which must be IDAT again for the data to go on.
                if (ended || !Skip(4) || !NextIdat(first: false))
                {
                    ended = true;
                    return 0;
                }
            }
            int n = png.Read(buffer[..Math.Min(buffer.Length, left)]);
            if (n <= 0)
            {
                ended = true;
                return 0;
            }
            left -= n;
            return n;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) png.Dispose();
            base.Dispose(disposing);
        }
    }
}
