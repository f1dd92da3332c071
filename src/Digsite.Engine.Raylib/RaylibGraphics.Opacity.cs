/*
 * Asks the picture store whether a source area is opaque, with the drawn size scaled by s.
 */
using System.Numerics;
using ERect = Digsite.Engine.Rect;

namespace Digsite.Engine.Raylib;

public sealed partial class RaylibGraphics
{
    public bool IsOpaque(Texture texture, ERect source, Vector2 drawnSize) =>
        pictures.IsOpaque(texture.handle, source.x, source.y, source.width, source.height, drawnSize.X * s, drawnSize.Y * s);
}
