using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>The mouse acts as a finger; the wheel scrolls; backspace and escape are the back key.</summary>
public sealed class RaylibInput : IInputSource
{
    readonly RaylibWindow window;
    public RaylibInput(RaylibWindow window) { this.window = window; }

    public void Poll(ref InputFrame frame)
    {
        frame.pointer = window.ScreenToCanvas(GetMousePosition());
        frame.pointerHeld = IsMouseButtonDown(MouseButton.Left);
        frame.wheel = GetMouseWheelMove();
        frame.backKeyDown = IsKeyPressed(KeyboardKey.Backspace);
        frame.escapeUp = IsKeyReleased(KeyboardKey.Escape);
    }
}
