using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

public sealed partial class RaylibWindow
{
    /// <summary>
    /// Draws <paramref name="text"/> alone in the window until the player closes it, presses a key or clicks, or
    /// <paramref name="frames"/> frames pass: a run that cannot go on says why before the window vanishes. Uses
    /// raylib's own font, which needs no file.
    /// </summary>
    public void ShowMessage(string text, int frames = 60 * 60)
    {
        // The frame that failed may have stopped inside the render target.
        graphics.EndFrame();
        for (int f = 0; f < frames && !WindowShouldClose(); f++)
        {
            int size = Math.Max(20, GetScreenWidth() / 28);
            BeginDrawing();
            ClearBackground(new Raylib_cs.Color(46, 30, 23, 255));
            int y = GetScreenHeight() / 3;
            foreach (string line in Wrap(text + "\n\nPress a key or close the window.", GetScreenWidth() * 9 / 10, size))
            {
                DrawText(line, (GetScreenWidth() - MeasureText(line, size)) / 2, y, size, new Raylib_cs.Color(255, 246, 227, 255));
                y += size * 3 / 2;
            }
            EndDrawing();
            // A click or key that was already down when the run stopped must not close the message at once.
            if (f > 20 && (GetKeyPressed() != 0 || IsMouseButtonPressed(MouseButton.Left))) break;
        }
    }

    /// <summary>Lines no wider than <paramref name="width"/> pixels, broken at spaces, or inside long paths at separators.</summary>
    static List<string> Wrap(string text, int width, int size)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            string line = "";
            foreach (string word in Pieces(paragraph))
            {
                string tried = line + word;
                if (line.Length > 0 && MeasureText(tried.TrimEnd(), size) > width)
                {
                    lines.Add(line.TrimEnd());
                    line = word.TrimStart();
                }
                else line = tried;
            }
            lines.Add(line.TrimEnd());
        }
        return lines;
    }

    /// <summary>Words with their trailing space; a path is cut after each separator so it can wrap.</summary>
    static IEnumerable<string> Pieces(string paragraph)
    {
        int start = 0;
        for (int i = 0; i < paragraph.Length; i++)
        {
            char c = paragraph[i];
            if (c is ' ' or '/' or '\\')
            {
                yield return paragraph[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < paragraph.Length) yield return paragraph[start..];
    }
}
