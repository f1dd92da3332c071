using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;
using RRect = Raylib_cs.Rectangle;

namespace Digsite.Engine.Raylib;

/// <summary>The recorded frame and the cached pictures of its unchanged start (see <see cref="PrefixCache"/>).</summary>
public sealed partial class RaylibGraphics
{
    /// <summary>Set to "off" to draw every frame in full (to compare pictures with and without the cache).</summary>
    const string CacheSwitch = "DIGSITE_FRAME_CACHE";

    readonly bool cacheOn = !string.Equals(Environment.GetEnvironmentVariable(CacheSwitch), "off", StringComparison.OrdinalIgnoreCase);
    readonly PrefixCache prefix = new();
    CommandList frame = new(), last = new();
    RenderTexture2D baseTarget, topTarget;
    bool blendingOff, intoTarget;
    PixelClip activeClip = PixelClip.None;
    int failedW, failedH;

    enum TargetCheck : byte { Untested, Passed, Failed }

    TargetCheck targetCheck;

    void StartRecording()
    {
        frame.Clear();
        layerShown = false;
    }

    void Record(in DrawCommand c, float fill) => (recordingLayer?.commands ?? frame).Add(c, fill);

    /// <summary>The letterboxed area moved: the cached pictures no longer line up.</summary>
    void ViewChanged()
    {
        prefix.Invalidate();
        ReleaseLayers();
    }

    /// <summary>Carries out the recorded frame, from a cached picture where its start did not change.</summary>
    void DrawRecorded()
    {
        RenderLayers();
        int common = CommandList.CommonPrefix(frame, last);
        bool canCache = CanCache();
        FramePlan plan = canCache ? prefix.Plan(common, frame, GetScreenWidth() * (float)GetScreenHeight()) : default;
        if ((plan.show != CachedPicture.None || (layerShown && canCache)) && targetCheck == TargetCheck.Untested && !TargetMatchesWindow())
        {
            // The window already holds the frame, drawn in full; the cache stays off from now on.
            prefix.Invalidate();
            ReleaseLayers();
            (frame, last) = (last, frame);
            return;
        }
        if (plan.baseTo > plan.baseFrom)
        {
            BeginTarget(baseTarget);
            Replay(frame, plan.baseFrom, plan.baseTo);
            EndTarget();
        }
        if (plan.topTo > plan.topFrom && !EnsureTarget(ref topTarget))
        {
            prefix.DropTop();
            plan = plan with { show = CachedPicture.Base, replayFrom = prefix.Base };
        }
        else if (plan.topTo > plan.topFrom)
        {
            BeginTarget(topTarget);
            if (plan.topCopy) CopyPicture(baseTarget);
            Replay(frame, plan.topFrom, plan.topTo);
            EndTarget();
        }
        if (plan.show != CachedPicture.None)
        {
            SetClip(PixelClip.None);
            CopyPicture(plan.show == CachedPicture.Top ? topTarget : baseTarget);
        }
        Replay(frame, plan.replayFrom, frame.Count);
        (frame, last) = (last, frame);
    }

    /// <summary>
    /// The cache works in render targets the size of the window, so a draw lands on the same pixels in all; it is
    /// off where the window's pixels are not its screen units (high DPI), where a target cannot be drawn in the
    /// window's row order, and when the switch turns it off.
    /// </summary>
    bool CanCache()
    {
        if (!cacheOn || targetCheck == TargetCheck.Failed || !ClipOrigin.Available) return false;
        int w = GetScreenWidth(), h = GetScreenHeight();
        if (w <= 0 || h <= 0 || GetRenderWidth() != w || GetRenderHeight() != h)
        {
            ReleaseCache();
            return false;
        }
        if (baseTarget.Id != 0 && baseTarget.Texture.Width == w && baseTarget.Texture.Height == h) return true;
        ReleaseCache();
        return EnsureTarget(ref baseTarget);
    }

    /// <summary>A render target the size of the window (made when first needed); false if the driver refuses one.</summary>
    bool EnsureTarget(ref RenderTexture2D target)
    {
        int w = GetScreenWidth(), h = GetScreenHeight();
        if (target.Id != 0 && target.Texture.Width == w && target.Texture.Height == h) return true;
        // A size the driver refused is not asked for again every frame.
        if (failedW == w && failedH == h) return false;
        if (target.Id != 0) UnloadRenderTexture(target);
        target = ColourTarget(w, h);
        if (target.Id == 0)
        {
            (failedW, failedH) = (w, h);
            return false;
        }
        SetTextureFilter(target.Texture, TextureFilter.Point);
        return true;
    }

    /// <summary>A render target with colour only: raylib's own adds a depth buffer as big again, which 2D never reads.</summary>
    static unsafe RenderTexture2D ColourTarget(int w, int h)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return default;
        var target = new RenderTexture2D { Id = fbo };
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = target.Texture.Id != 0 && Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        UnloadRenderTexture(target);
        return default;
    }

    /// <summary>
    /// The first time the cache or a layer is about to be shown, the frame is drawn in full both into the render
    /// target and into the window, and the two read back: where the driver rasterises its render targets even a level
    /// differently from its window, the cache would change pixels, so it is not used. (The software renderer the
    /// benchmarks use matches exactly; a graphics card's driver need not.)
    /// </summary>
    bool TargetMatchesWindow()
    {
        BeginTarget(baseTarget);
        Replay(frame, 0, frame.Count);
        EndTarget();
        Replay(frame, 0, frame.Count);
        SetClip(PixelClip.None);
        SetBlending(true);
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image window = LoadImageFromScreen();
        Raylib_cs.Image cached = LoadImageFromTexture(baseTarget.Texture);
        bool same = SameColours(window, cached);
        UnloadImage(window);
        UnloadImage(cached);
        targetCheck = same ? TargetCheck.Passed : TargetCheck.Failed;
        return same;
    }

    /// <summary>Two pictures of four bytes a pixel, compared by colour (the window may keep no coverage).</summary>
    static unsafe bool SameColours(Raylib_cs.Image a, Raylib_cs.Image b)
    {
        if (a.Data == null || b.Data == null || a.Width != b.Width || a.Height != b.Height
            || a.Format != PixelFormat.UncompressedR8G8B8A8 || b.Format != PixelFormat.UncompressedR8G8B8A8) return false;
        var pa = new ReadOnlySpan<uint>(a.Data, a.Width * a.Height);
        var pb = new ReadOnlySpan<uint>(b.Data, b.Width * b.Height);
        const uint Colour = 0x00FFFFFF;
        for (int i = 0; i < pa.Length; i++)
            if (((pa[i] ^ pb[i]) & Colour) != 0) return false;
        return true;
    }

    void ReleaseCache()
    {
        prefix.Invalidate();
        if (baseTarget.Id != 0) UnloadRenderTexture(baseTarget);
        if (topTarget.Id != 0) UnloadRenderTexture(topTarget);
        baseTarget = topTarget = default;
    }

    /// <summary>
    /// Draws into the render target with its rows in the window's order (the top row first in memory). A render
    /// target's first row is otherwise its bottom, and the software renderer, which works in memory rows, would then
    /// see every triangle upside down: edges that fall on a pixel centre and interpolated texture coordinates would
    /// round the other way and differ from the window by a level here and there. Turned over like this the triangles
    /// face the other way, so culling is off while it lasts (every quad we draw faces the viewer).
    /// </summary>
    void BeginTarget(RenderTexture2D target)
    {
        BeginTextureMode(target);
        ClipOrigin.Set(upperLeft: true);
        intoTarget = true;
    }

    void EndTarget()
    {
        SetClip(PixelClip.None);
        Rlgl.DrawRenderBatchActive();
        ClipOrigin.Set(upperLeft: false);
        intoTarget = false;
        EndTextureMode();
    }

    /// <summary>A cached picture, copied over the whole window or target pixel for pixel: no blending, nearest texels.</summary>
    void CopyPicture(RenderTexture2D picture)
    {
        SetBlending(false);
        int w = picture.Texture.Width, h = picture.Texture.Height;
        DrawTexturePro(picture.Texture, new RRect(0, 0, w, h), new RRect(0, 0, w, h), Vector2.Zero, 0, RColor.White);
    }

    void Replay(CommandList commands, int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            ref DrawCommand c = ref commands[i];
            SetClip(c.clip);
            SetBlending(c.blend);
            switch (c.kind)
            {
                case CommandKind.Clear:
                    if (!commands.ClearHidden(i, to, GetScreenWidth(), GetScreenHeight())) ClearBackground(Unpack(c.color));
                    break;
                case CommandKind.Texture when IsLayerPicture(c):
                    DrawLayerPicture(c);
                    break;
                case CommandKind.Texture:
                    DrawTexturePro(Unpack(c.texture), Unpack(c.source), Unpack(c.dest), c.origin, c.rotation, Unpack(c.color));
                    break;
                case CommandKind.Rect:
                    DrawRectangleRec(Unpack(c.dest), Unpack(c.color));
                    break;
                case CommandKind.Text:
                    fonts.Draw(c.text!, c.origin, c.textSize, Unpack(c.color), c.bold);
                    break;
            }
        }
    }

    static Rgba Pack(RColor c) => new(c.R, c.G, c.B, c.A);

    static RColor Unpack(Rgba c) => new(c.r, c.g, c.b, c.a);

    static PixelRect Pack(RRect r) => new(r.X, r.Y, r.Width, r.Height);

    static RRect Unpack(PixelRect r) => new(r.x, r.y, r.width, r.height);

    static GpuTexture Pack(Texture2D t) => new(t.Id, t.Width, t.Height, t.Mipmaps, (int)t.Format);

    static Texture2D Unpack(GpuTexture t) =>
        new() { Id = t.id, Width = t.width, Height = t.height, Mipmaps = t.mipmaps, Format = (PixelFormat)t.format };

    void SetClip(PixelClip c)
    {
        if (c == activeClip) return;
        activeClip = c;
        if (c.IsNone) EndScissorMode();
        else if (!intoTarget) BeginScissorMode(c.x, c.y, c.width, c.height);
        else
        {
            // The target's rows run top down (see BeginTarget), so the scissor is not turned over as raylib would;
            // a layer's target starts where its area does.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(c.x - shiftX, c.y - shiftY, c.width, c.height);
        }
    }

    /// <summary>Blending is left off between opaque pictures (one batch for a run of tiles); any other drawing turns it back on.</summary>
    void SetBlending(bool on)
    {
        if (blendingOff != on) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        blendingOff = !on;
    }
}
