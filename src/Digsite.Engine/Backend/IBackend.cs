using System.Numerics;

namespace Digsite.Engine;

/// <summary>Everything the engine needs from a platform: drawing, sound, pictures, input and the OS.</summary>
public interface IBackend
{
    IGraphics Graphics { get; }
    IAudioBackend Audio { get; }
    ITextureLoader Textures { get; }
    IPlatformServices Platform { get; }
    IInputSource Input { get; }
}

/// <summary>
/// Draws in canvas units (1080 × 2240, y up, origin bottom-left); the backend maps them onto its pixels.
/// </summary>
public interface IGraphics
{
    void BeginFrame(Color clear);
    /// <summary>
    /// A texture region in a rectangle whose <paramref name="pivot"/> (0..1 of the size, from the bottom left) sits at
    /// <paramref name="position"/>; the rectangle turns about that point, and the flips mirror the picture inside it.
    /// </summary>
    void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint);
    void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint);
    void DrawRect(Rect dest, Color color);
    /// <summary>One line of text; <paramref name="topLeft"/> is the top-left corner of the line.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold);
    /// <summary>Width of one line of text at a size, in canvas units.</summary>
    float MeasureText(string text, float size);
    /// <summary>
    /// Whether a draw of this region of the picture (texels of its drawn size, from the top left), untinted in alpha
    /// and <paramref name="drawnSize"/> canvas units large, replaces every pixel it lands on, so what lies under it
    /// need not be drawn. False when the backend cannot tell (a picture not yet loaded).
    /// </summary>
    bool IsOpaque(Texture texture, Rect source, Vector2 drawnSize) => false;
    void PushClip(Rect rect);
    void PopClip();
    void EndFrame();
    /// <summary>Makes sure the font has glyphs for every character of these texts.</summary>
    void RequireGlyphs(string text);
    /// <summary>A new scene was built: the backend may release pictures that it no longer draws.</summary>
    void SceneChanged() { }
    /// <summary>Draws text in the faces of this language, with glyphs for all of its characters.</summary>
    void UseFontFor(string languageCode, string characters);

    /// <summary>Canvas units per window pixel, so moving content can be put on whole pixels; 0 when there are no pixels.</summary>
    float CanvasUnitsPerPixel => 0;

    /// <summary>
    /// Whether this frame may draw layers: pictures of part of the scene, kept from frame to frame and drawn moved as
    /// a whole (see <see cref="BeginLayer"/>).
    /// </summary>
    bool SupportsLayers => false;

    /// <summary>
    /// Whether the backend still holds layer <paramref name="id"/> as last drawn for <paramref name="area"/>: false
    /// once it was dropped, or what it was drawn from (the window, a picture's upload, the font) changed since.
    /// </summary>
    bool HoldsLayer(int id, Rect area) => false;

    /// <summary>
    /// The draws up to <see cref="EndLayer"/> make the picture of layer <paramref name="id"/> afresh: they land in it
    /// where they would land on the canvas, and only what lies inside <paramref name="area"/> is kept. They show only
    /// through <see cref="DrawLayer"/>.
    /// </summary>
    void BeginLayer(int id, Rect area) { }

    void EndLayer() { }

    /// <summary>Draws layer <paramref name="id"/>'s picture moved by <paramref name="offset"/> canvas units, inside the clip in force.</summary>
    void DrawLayer(int id, Rect area, Vector2 offset) { }

    /// <summary>The layer is no longer drawn: its picture can go.</summary>
    void DropLayer(int id) { }
}

/// <summary>The pointer went down or came up, at a point in canvas units.</summary>
public readonly record struct PointerChange(bool down, Vector2 pointer);

/// <summary>The state of the pointer and keys at the start of a frame.</summary>
public struct InputFrame
{
    /// <summary>Pointer position in canvas units.</summary>
    public Vector2 pointer;
    /// <summary>Whether the pointer is down now, after every change below.</summary>
    public bool pointerHeld;
    /// <summary>
    /// Every press and release since the last frame, in the order the window system delivered them: a quick tap
    /// whose press and release both fall between two frames is here although <see cref="pointerHeld"/> never shows it.
    /// The host gives an empty list each frame; a source that only samples leaves it empty.
    /// </summary>
    public List<PointerChange> changes;
    public float wheel;
    /// <summary>Backspace went down this frame.</summary>
    public bool backKeyDown;
    /// <summary>Escape came up this frame.</summary>
    public bool escapeUp;
}

public interface IInputSource
{
    void Poll(ref InputFrame frame);
}
