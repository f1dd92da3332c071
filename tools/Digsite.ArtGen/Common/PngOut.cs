using SkiaSharp;

namespace Digsite.ArtGen.Common;

/// <summary>Writes pictures under the assets folder by resource path ("images/egg" → assets/images/egg.png).</summary>
public sealed class PngOut
{
    public string AssetsDir { get; }
    public List<string> Written { get; } = new();

    public PngOut(string assetsDir) { AssetsDir = assetsDir; }

    public string FileFor(string resourcePath) => Path.Combine(AssetsDir, resourcePath.Replace('/', Path.DirectorySeparatorChar) + ".png");

    /// <summary>Draws a transparent picture of the given size with <paramref name="draw"/> and saves it.</summary>
    public void Save(string resourcePath, int width, int height, Action<SKCanvas> draw)
    {
        using var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        Save(resourcePath, bmp);
    }

    public void Save(string resourcePath, SKBitmap bmp)
    {
        string file = FileFor(resourcePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var image = SKImage.FromBitmap(bmp);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var fs = File.Create(file);
        data.SaveTo(fs);
        Written.Add(resourcePath);
    }
}
