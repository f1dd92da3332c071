using System.Numerics;

namespace Digsite.Engine.Raylib;

enum CommandKind : byte { Clear, Texture, Rect, Text }

/// <summary>A scissor in window pixels; an empty one (width below 0) means no scissor.</summary>
readonly record struct PixelClip(int x, int y, int width, int height)
{
    public static readonly PixelClip None = new(0, 0, -1, -1);
    public bool IsNone => width < 0;
}

/// <summary>A rectangle in window pixels, y down.</summary>
readonly record struct PixelRect(float x, float y, float width, float height);

/// <summary>A colour as raylib takes it, one byte a channel.</summary>
readonly record struct Rgba(byte r, byte g, byte b, byte a);

/// <summary>The GL texture a draw reads: its name, size and mipmap levels (a texture given mipmaps samples differently).</summary>
readonly record struct GpuTexture(uint id, int width, int height, int mipmaps, int format);

/// <summary>
/// One recorded draw, resolved to what raylib is given: two commands that compare equal put the same pixels over the
/// same pixels. Everything that can change those pixels is part of it: the picture and the upload it is drawn from,
/// the font atlas build, the scissor and whether it blends.
/// </summary>
struct DrawCommand
{
    public CommandKind kind;
    public bool blend;
    public PixelClip clip;
    public Rgba color;
    /// <summary>The picture's handle (a released picture's GL name may come back for another one) and its upload.</summary>
    public int picture, pictureVersion;
    public GpuTexture texture;
    public PixelRect source, dest;
    public Vector2 origin;
    public float rotation;
    public string? text;
    public int textHash;
    public float textSize;
    public bool bold;
    /// <summary>The font atlas build the text is drawn with.</summary>
    public int fontBuild;

    public static DrawCommand Clear(Rgba color) => new() { kind = CommandKind.Clear, color = color, clip = PixelClip.None };

    /// <summary>
    /// A text is compared by reference and then by value, and its hash is taken when it is recorded, so a string
    /// reused and rewritten in place between two frames does not pass for the old one.
    /// </summary>
    public static int HashText(string text) => string.GetHashCode(text.AsSpan());

    public readonly bool SameAs(in DrawCommand o)
    {
        if (kind != o.kind || blend != o.blend || clip != o.clip || color != o.color) return false;
        switch (kind)
        {
            case CommandKind.Clear:
                return true;
            case CommandKind.Rect:
                return dest == o.dest;
            case CommandKind.Texture:
                return picture == o.picture && pictureVersion == o.pictureVersion && texture == o.texture
                    && source == o.source && dest == o.dest
                    && origin == o.origin && rotation == o.rotation;
            case CommandKind.Text:
                return fontBuild == o.fontBuild && textHash == o.textHash && origin == o.origin && textSize == o.textSize
                    && bold == o.bold && string.Equals(text, o.text, StringComparison.Ordinal);
            default:
                return false;
        }
    }

    /// <summary>Roughly how many pixels the command writes (blended ones read them too), to judge what caching saves.</summary>
    public readonly float FillEstimate(float windowW, float windowH)
    {
        float area = kind switch
        {
            CommandKind.Clear => 0,
            CommandKind.Text => (text?.Length ?? 0) * textSize * textSize * (bold ? 1.0f : 0.5f),
            _ => ClippedArea(windowW, windowH),
        };
        return blend ? area * 2 : area;
    }

    readonly float ClippedArea(float windowW, float windowH)
    {
        float w = MathF.Abs(dest.width), h = MathF.Abs(dest.height);
        float x0 = -origin.X, x1 = x0 + w, y0 = -origin.Y, y1 = y0 + h;
        // Raylib turns the rectangle about dest's corner; a turned one counts the share of its bounds it covers.
        float share = 1;
        if (rotation != 0)
        {
            float a = rotation * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
            float ax = x0 * cos - y0 * sin, ay = x0 * sin + y0 * cos, bx = x1 * cos - y0 * sin, by = x1 * sin + y0 * cos;
            float cx = x0 * cos - y1 * sin, cy = x0 * sin + y1 * cos, dx = x1 * cos - y1 * sin, dy = x1 * sin + y1 * cos;
            (x0, x1) = (MathF.Min(MathF.Min(ax, bx), MathF.Min(cx, dx)), MathF.Max(MathF.Max(ax, bx), MathF.Max(cx, dx)));
            (y0, y1) = (MathF.Min(MathF.Min(ay, by), MathF.Min(cy, dy)), MathF.Max(MathF.Max(ay, by), MathF.Max(cy, dy)));
            share = w * h / MathF.Max((x1 - x0) * (y1 - y0), 1e-3f);
        }
        x0 += dest.x; x1 += dest.x; y0 += dest.y; y1 += dest.y;
        x0 = MathF.Max(x0, 0); x1 = MathF.Min(x1, windowW);
        y0 = MathF.Max(y0, 0); y1 = MathF.Min(y1, windowH);
        if (!clip.IsNone)
        {
            x0 = MathF.Max(x0, clip.x); x1 = MathF.Min(x1, clip.x + clip.width);
            y0 = MathF.Max(y0, clip.y); y1 = MathF.Min(y1, clip.y + clip.height);
        }
        return x1 > x0 && y1 > y0 ? (x1 - x0) * (y1 - y0) * share : 0;
    }
}

/// <summary>A frame's commands in a buffer kept from frame to frame (no allocation once it has grown).</summary>
sealed class CommandList
{
    DrawCommand[] items = new DrawCommand[256];
    /// <summary>Fill estimate of the first i + 1 commands.</summary>
    float[] fillUpTo = new float[256];

    public int Count { get; private set; }

    public ref DrawCommand this[int i] => ref items[i];

    public void Clear()
    {
        // Drop the texts so the buffer keeps no strings alive.
        for (int i = 0; i < Count; i++) items[i].text = null;
        Count = 0;
    }

    public void Add(in DrawCommand c, float fill)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref fillUpTo, items.Length);
        }
        fillUpTo[Count] = (Count > 0 ? fillUpTo[Count - 1] : 0) + fill;
        items[Count++] = c;
    }

    /// <summary>Fill estimate of commands [<paramref name="from"/>, <paramref name="to"/>).</summary>
    public float Fill(int from, int to) =>
        to <= from ? 0 : fillUpTo[to - 1] - (from > 0 ? fillUpTo[from - 1] : 0);

    /// <summary>
    /// Whether the clear at <paramref name="i"/> is wholly hidden by the command after it, within the commands drawn
    /// before <paramref name="to"/>: an unblended, unturned picture over the whole window, unclipped (a background).
    /// Such a picture replaces every pixel it lands on, so the clear would change none.
    /// </summary>
    public bool ClearHidden(int i, int to, float windowW, float windowH)
    {
        if (i + 1 >= to || items[i].kind != CommandKind.Clear) return false;
        ref readonly DrawCommand next = ref items[i + 1];
        // A layer's picture (a negative handle) is drawn its own way.
        if (next.kind != CommandKind.Texture || next.picture < 0 || next.blend || next.rotation != 0 || !next.clip.IsNone) return false;
        float x = next.dest.x - next.origin.X, y = next.dest.y - next.origin.Y;
        return x <= 0 && y <= 0 && x + next.dest.width >= windowW && y + next.dest.height >= windowH;
    }

    /// <summary>How many commands from the start the two lists share.</summary>
    public static int CommonPrefix(CommandList a, CommandList b)
    {
        int n = Math.Min(a.Count, b.Count);
        for (int i = 0; i < n; i++)
            if (!a.items[i].SameAs(b.items[i])) return i;
        return n;
    }
}
