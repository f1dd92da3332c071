using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// The mouse acts as a finger; the wheel scrolls; backspace and escape are the back key. Presses and releases come
/// from the window's events as they arrived, so a click shorter than a frame still counts.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    readonly RaylibWindow window;
    readonly List<(bool down, Vector2 screen)> buttonEvents = new();

    public RaylibInput(RaylibWindow window) { this.window = window; }

    public void Poll(ref InputFrame frame)
    {
        MouseButtonEvents.Drain(buttonEvents);
        foreach ((bool down, Vector2 screen) in buttonEvents) frame.changes?.Add(new PointerChange(down, window.ScreenToCanvas(screen)));
        buttonEvents.Clear();
        frame.pointer = window.ScreenToCanvas(GetMousePosition());
        frame.pointerHeld = IsMouseButtonDown(MouseButton.Left);
        frame.wheel = GetMouseWheelMove();
        // raylib queues every key press, even one released before the frame saw it down.
        bool backspace = IsKeyPressed(KeyboardKey.Backspace), escape = false;
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            if (key == (int)KeyboardKey.Backspace) backspace = true;
            if (key == (int)KeyboardKey.Escape) escape = true;
        }
        frame.backKeyDown = backspace;
        frame.escapeUp = IsKeyReleased(KeyboardKey.Escape) || (escape && !IsKeyDown(KeyboardKey.Escape));
    }
}
