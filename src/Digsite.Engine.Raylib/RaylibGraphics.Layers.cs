using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using ERect = Digsite.Engine.Rect;
using RColor = Raylib_cs.Color;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Layers: pictures of part of the canvas kept in render targets of their own and drawn moved by whole pixels. A
/// layer's draws are recorded apart and rendered into its target at the frame's end, before the frame itself, with
/// the window's blending: a target cleared to transparent then holds colour already multiplied by its coverage, so it
/// is drawn over the frame with (1, 1 − alpha), nearest texels, at a whole-pixel offset.
/// </summary>
public sealed partial class RaylibGraphics
{
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    sealed class Layer
    {
        public readonly CommandList commands = new();
        public RenderTexture2D target;
        /// <summary>Where the target's top-left pixel lies in the window, drawn without offset.</summary>
        public int x, y;
        /// <summary>What the picture was drawn for: the canvas area and the letterboxed box.</summary>
        public ERect area;
        public Raylib_cs.Rectangle box;
        /// <summary>Changes each time the picture is made, so a frame that shows another one differs from the last.</summary>
        public int version;
        public bool toRender;
    }

    readonly Dictionary<int, Layer> layers = new();
    /// <summary>The layer being recorded, if any; the frame's clips wait aside meanwhile.</summary>
    Layer? recordingLayer;
    Stack<ERect> frameClips = new();
    PixelClip frameClip;
    int layerVersions;
    bool layersUsable, layerTargetFailed;
    /// <summary>A layer's picture was drawn into this frame.</summary>
    bool layerShown;
    /// <summary>Window pixels the scissor is moved by while drawing into a layer's target.</summary>
    int shiftX, shiftY;

    public float CanvasUnitsPerPixel => 1f / s;

    /// <summary>
    /// Only where the frame cache itself may be used: a layer's target must rasterise as the window does. Until the
    /// cache's self-check has run, layers are taken to pass it, and the first frame that shows one runs it (a
    /// view that opens standing still is then drawn one way from its first frame).
    /// </summary>
    public bool SupportsLayers => layersUsable;

    /// <summary>Decided once a frame, when it begins.</summary>
    void CheckLayers() =>
        layersUsable = cacheOn && !layerTargetFailed && targetCheck != TargetCheck.Failed && ClipOrigin.Available
            && GetRenderWidth() == GetScreenWidth() && GetRenderHeight() == GetScreenHeight();

    public bool HoldsLayer(int id, ERect area)
    {
        if (!layers.TryGetValue(id, out Layer? l) || l.target.Id == 0 || !SameArea(l.area, area) || !SameBox(l.box, box)) return false;
        for (int i = 0; i < l.commands.Count; i++)
        {
            ref DrawCommand c = ref l.commands[i];
            if (c.kind == CommandKind.Texture && c.pictureVersion != pictures.VersionOf(c.picture)) return false;
            if (c.kind == CommandKind.Text && c.fontBuild != fonts.Build) return false;
        }
        return true;
    }

    public void BeginLayer(int id, ERect area)
    {
        if (recordingLayer != null) EndLayer();
        if (!layers.TryGetValue(id, out Layer? l))
        {
            l = new Layer();
            layers.Add(id, l);
        }
        Vector2 topLeft = ToPixels(new Vector2(area.x, area.yMax)), bottomRight = ToPixels(new Vector2(area.xMax, area.y));
        int x0 = (int)MathF.Floor(topLeft.X), y0 = (int)MathF.Floor(topLeft.Y);
        int w = Math.Max(1, (int)MathF.Ceiling(bottomRight.X) - x0), h = Math.Max(1, (int)MathF.Ceiling(bottomRight.Y) - y0);
        if (l.target.Id != 0 && (l.target.Texture.Width != w || l.target.Texture.Height != h))
        {
            UnloadRenderTexture(l.target);
            l.target = default;
        }
        if (l.target.Id == 0)
        {
            l.target = ColourTarget(w, h);
            // Without a target this frame draws the layer's commands in place, and later frames draw the content directly.
            if (l.target.Id == 0) layerTargetFailed = true;
            else SetTextureFilter(l.target.Texture, TextureFilter.Point);
        }
        (l.x, l.y, l.area, l.box) = (x0, y0, area, box);
        l.commands.Clear();
        recordingLayer = l;
        (frameClips, clips) = (clips, frameClips);
        clips.Clear();
        frameClip = clip;
        clip = PixelClip.None;
    }

    public void EndLayer()
    {
        if (recordingLayer == null) return;
        recordingLayer.version = ++layerVersions;
        recordingLayer.toRender = recordingLayer.target.Id != 0;
        recordingLayer = null;
        (frameClips, clips) = (clips, frameClips);
        clip = frameClip;
    }

    public void DrawLayer(int id, ERect area, Vector2 offset)
    {
        if (!layers.TryGetValue(id, out Layer? l) || !SameArea(l.area, area)) return;
        // Canvas y is up, pixels down.
        float dx = MathF.Round(offset.X * s), dy = MathF.Round(-offset.Y * s);
        if (l.target.Id == 0)
        {
            DrawLayerCommands(l, dx, dy);
            return;
        }
        int w = l.target.Texture.Width, h = l.target.Texture.Height;
        var c = new DrawCommand
        {
            kind = CommandKind.Texture, blend = true, clip = clip, picture = LayerPicture(id), pictureVersion = l.version, texture = Pack(l.target.Texture),
            source = new PixelRect(0, 0, w, h), dest = new PixelRect(l.x + dx, l.y + dy, w, h), color = Pack(RColor.White),
        };
        Record(c, c.FillEstimate(screenW, screenH));
        layerShown = true;
    }

    /// <summary>Without a target (the driver refused one) the layer's draws go straight into the frame, moved and clipped.</summary>
    void DrawLayerCommands(Layer l, float dx, float dy)
    {
        for (int i = 0; i < l.commands.Count; i++)
        {
            DrawCommand c = l.commands[i];
            c.clip = c.clip.IsNone ? clip : Intersect(Moved(c.clip, dx, dy), clip);
            if (c.kind == CommandKind.Text) c.origin += new Vector2(dx, dy);
            else c.dest = c.dest with { x = c.dest.x + dx, y = c.dest.y + dy };
            Record(c, c.FillEstimate(screenW, screenH));
        }
    }

    static PixelClip Moved(PixelClip c, float dx, float dy) => c with { x = c.x + (int)dx, y = c.y + (int)dy };

    static PixelClip Intersect(PixelClip a, PixelClip b)
    {
        if (b.IsNone) return a;
        int x0 = Math.Max(a.x, b.x), y0 = Math.Max(a.y, b.y);
        int x1 = Math.Min(a.x + a.width, b.x + b.width), y1 = Math.Min(a.y + a.height, b.y + b.height);
        return new PixelClip(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public void DropLayer(int id)
    {
        if (!layers.Remove(id, out Layer? l)) return;
        if (recordingLayer == l) EndLayer();
        if (l.target.Id != 0) UnloadRenderTexture(l.target);
    }

    /// <summary>Layers' pictures go with the scene, or when the window's box moves (their pixels no longer line up).</summary>
    void ReleaseLayers()
    {
        if (recordingLayer != null) EndLayer();
        foreach (Layer l in layers.Values)
            if (l.target.Id != 0) UnloadRenderTexture(l.target);
        layers.Clear();
    }

    /// <summary>A layer's blit carries a picture handle below 0, apart from the pictures' own.</summary>
    static int LayerPicture(int id) => -1 - id;

    static bool IsLayerPicture(in DrawCommand c) => c.kind == CommandKind.Texture && c.picture < 0;

    static bool SameArea(ERect a, ERect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;

    static bool SameBox(Raylib_cs.Rectangle a, Raylib_cs.Rectangle b) => a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height;

    /// <summary>Renders the layers recorded this frame into their targets, each moved so its area starts at the target's corner.</summary>
    void RenderLayers()
    {
        foreach (Layer l in layers.Values)
        {
            if (!l.toRender) continue;
            l.toRender = false;
            BeginTarget(l.target);
            (shiftX, shiftY) = (l.x, l.y);
            ClearBackground(new RColor(0, 0, 0, 0));
            Rlgl.PushMatrix();
            Rlgl.Translatef(-l.x, -l.y, 0);
            Replay(l.commands, 0, l.commands.Count);
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
            EndTarget();
            (shiftX, shiftY) = (0, 0);
        }
    }

    /// <summary>A layer's picture over what is drawn: its colour is already multiplied by its coverage.</summary>
    void DrawLayerPicture(in DrawCommand c)
    {
        Rlgl.SetBlendFactorsSeparate(GlOne, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        DrawTexturePro(Unpack(c.texture), Unpack(c.source), Unpack(c.dest), Vector2.Zero, 0, Unpack(c.color));
        UseFrameBlending();
    }

    /// <summary>Colour blends as usual, but coverage adds up, so the finished frame stays opaque when it is shown or saved.</summary>
    static void UseFrameBlending()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
    }
}
