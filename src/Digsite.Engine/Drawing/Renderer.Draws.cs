using System.Numerics;
using System.Runtime.InteropServices;

namespace Digsite.Engine;

public sealed partial class Renderer
{
    enum DrawKind : byte { Sprite, NineSlice, Rect, Text, Layer }

    /// <summary>One call to the backend, kept until the frame is submitted, with the canvas area it may touch.</summary>
    struct PendingDraw
    {
        public DrawKind kind;
        public bool bold, flipX, flipY;
        /// <summary>Changed within the last few frames (see <see cref="RecentFrames"/>).</summary>
        public bool changing;
        public int clip;
        /// <summary>For a layer: its id, and a count that changes whenever its picture is made again.</summary>
        public int layer, version;
        /// <summary>The text's characters hashed when it was gathered (a string may be rewritten in place later).</summary>
        public int textHash;
        public Component owner;
        public Texture? texture;
        public string? text;
        public Rect source, dest, bounds;
        public Vector2 position, size, pivot;
        public Vector4 border;
        public float rotation, scale;
        public Color color;

        public readonly int Hash()
        {
            var h = new HashCode();
            h.Add((int)kind | (bold ? 16 : 0) | (flipX ? 32 : 0) | (flipY ? 64 : 0));
            h.Add(texture?.handle ?? 0);
            h.Add(text);
            h.Add(HashOf(source));
            h.Add(HashOf(dest));
            h.Add(position);
            h.Add(size);
            h.Add(pivot);
            h.Add(border);
            h.Add(rotation);
            h.Add(scale);
            h.Add(HashCode.Combine(color.r, color.g, color.b, color.a));
            h.Add(clip);
            h.Add(HashCode.Combine(layer, version));
            return h.ToHashCode();
        }
    }

    const int NoClip = -1;

    // Swapped for a layer's own lists while its content is gathered.
    List<PendingDraw> draws = new();
    List<Rect> clipRects = new();

    static int HashOf(Rect r) => HashCode.Combine(r.x, r.y, r.width, r.height);

    void BeginGathering()
    {
        draws.Clear();
        clipRects.Clear();
        frame++;
    }

    int AddClip(Rect r)
    {
        clipRects.Add(r);
        return clipRects.Count - 1;
    }

    void AddSprite(Component owner, Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Color color, Rect bounds, int clip) =>
        draws.Add(new PendingDraw
        {
            kind = DrawKind.Sprite, owner = owner, texture = texture, source = source, position = position, size = size, pivot = pivot,
            rotation = rotation, flipX = flipX, flipY = flipY, color = color, bounds = Clipped(bounds, clip), clip = clip,
        });

    void AddNineSlice(Component owner, Sprite sprite, float borderScale, Rect dest, Color color, Rect bounds, int clip) =>
        draws.Add(new PendingDraw
        {
            kind = DrawKind.NineSlice, owner = owner, texture = sprite.texture, source = sprite.rect, border = sprite.border, scale = borderScale,
            dest = dest, color = color, bounds = Clipped(bounds, clip), clip = clip,
        });

    void AddRect(Component owner, Rect dest, Color color, Rect bounds, int clip) =>
        draws.Add(new PendingDraw { kind = DrawKind.Rect, owner = owner, dest = dest, color = color, bounds = Clipped(bounds, clip), clip = clip });

    void AddText(Component owner, string line, Vector2 topLeft, float size, Color color, bool bold, Rect bounds, int clip) =>
        draws.Add(new PendingDraw
        {
            kind = DrawKind.Text, owner = owner, text = line, textHash = string.GetHashCode(line.AsSpan()), position = topLeft, scale = size, color = color, bold = bold,
            bounds = Clipped(bounds, clip), clip = clip,
        });

    Rect Clipped(Rect bounds, int clip) => clip == NoClip ? bounds : Rect.Intersect(bounds, clipRects[clip]);

    /// <summary>
    /// Hands this frame's draws to the backend: when what changed is small, every unchanged draw in order and then
    /// each changed area drawn afresh; otherwise in <see cref="submitOrder"/>.
    /// </summary>
    void Submit(Color clear)
    {
        SubmitLayers();
        MarkChanging();
        Span<PendingDraw> all = CollectionsMarshal.AsSpan(draws);
        OrderDraws();
        bool redraw = FindDirtyAreas(clear);
        if (redraw)
        {
            // Whichever fills less; the way taken last frame wins near a tie, so the kept picture is not remade back and forth.
            float again = RedrawFill(all), held = HeldBackFill(all);
            redraw = again < held * (redrewLast ? 1.25f : 0.8f);
        }
        redrewLast = redraw;
        if (redraw)
        {
            int current = NoClip;
            for (int i = 0; i < all.Length; i++)
                if (!all[i].changing) Emit(in all[i], ref current, clipRects);
            if (current != NoClip) g.PopClip();
            foreach (Rect area in dirtyAreas) Redraw(area, clear, all);
            return;
        }
        int clip = NoClip;
        foreach (int i in submitOrder) Emit(in all[i], ref clip, clipRects);
        if (clip != NoClip) g.PopClip();
    }

    /// <summary>
    /// Clears an area to the background and draws again, clipped to it, everything that may touch it (a little
    /// beyond, as the clip may reach part of a pixel past the area), in order, from the last draw that hides it all.
    /// </summary>
    void Redraw(Rect area, Color clear, Span<PendingDraw> all)
    {
        g.PushClip(area);
        Rect reach = Grow(area, DirtyMargin);
        int from = LastCover(reach, all);
        if (from < 0) g.DrawRect(area, clear);
        int current = NoClip;
        for (int i = Math.Max(from, 0); i < all.Length; i++)
            if (Overlaps(all[i].bounds, reach)) Emit(in all[i], ref current, clipRects);
        if (current != NoClip) g.PopClip();
        g.PopClip();
    }

    /// <summary>
    /// One draw, with its clip (from <paramref name="clips"/>) pushed inside any clip already in force when it differs
    /// from the last one's.
    /// </summary>
    void Emit(in PendingDraw d, ref int current, List<Rect> clips)
    {
        if (d.clip != current && !SameClip(d.clip, current, clips))
        {
            if (current != NoClip) g.PopClip();
            if (d.clip != NoClip) g.PushClip(clips[d.clip]);
        }
        current = d.clip;
        switch (d.kind)
        {
            case DrawKind.Sprite:
                g.DrawSprite(d.texture!, d.source, d.position, d.size, d.pivot, d.rotation, d.flipX, d.flipY, d.color);
                break;
            case DrawKind.NineSlice:
                g.DrawNineSlice(d.texture!, d.source, d.border, d.scale, d.dest, d.color);
                break;
            case DrawKind.Rect:
                g.DrawRect(d.dest, d.color);
                break;
            case DrawKind.Text:
                g.DrawText(d.text!, d.position, d.scale, d.color, d.bold);
                break;
            case DrawKind.Layer:
                g.DrawLayer(d.layer, d.dest, d.position);
                break;
        }
    }

    static bool SameClip(int a, int b, List<Rect> clips) =>
        a != NoClip && b != NoClip && SameRect(clips[a], clips[b]);

    static bool SameRect(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;
}
