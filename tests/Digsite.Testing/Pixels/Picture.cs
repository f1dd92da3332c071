using SkiaSharp;

namespace Digsite.Testing;

/// <summary>A decoded picture file: straight (not premultiplied) RGBA, four bytes a pixel, rows from the top.</summary>
public sealed class Picture
{
    public readonly int width, height;
    public readonly byte[] rgba;

    Picture(int width, int height, byte[] rgba)
    {
        this.width = width;
        this.height = height;
        this.rgba = rgba;
    }

    /// <summary>The file's pixels as stored (a picture stored smaller than it is drawn keeps its stored size); null when unreadable.</summary>
    public static Picture? Read(string file)
    {
        if (!File.Exists(file)) return null;
        using SKCodec? codec = SKCodec.Create(file);
        if (codec == null) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        SKCodecResult result = codec.GetPixels(info, out byte[] rgba);
        return result is SKCodecResult.Success or SKCodecResult.IncompleteInput ? new Picture(info.Width, info.Height, rgba) : null;
    }

    /// <summary>Writes RGB rows (three bytes a pixel, rows from the top) as a PNG, to look at a frame by eye.</summary>
    public static void SaveRgb(string file, int width, int height, byte[] rgb)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        byte[] rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < rgb.Length; i += 3, j += 4)
        {
            rgba[j] = rgb[i];
            rgba[j + 1] = rgb[i + 1];
            rgba[j + 2] = rgb[i + 2];
            rgba[j + 3] = 255;
        }
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using FileStream fs = File.Create(file);
        data.SaveTo(fs);
    }
}
