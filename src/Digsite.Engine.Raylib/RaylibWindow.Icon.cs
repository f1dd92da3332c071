using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

public sealed partial class RaylibWindow
{
    /// <summary>The game's picture in the title bar and task switcher (Windows, X11; macOS takes the bundle's icon).</summary>
    static void SetIcon()
    {
        string file = Path.Combine(Resources.Root, "icon", "digsite.png");
        if (!File.Exists(file)) return;
        Raylib_cs.Image icon = LoadImage(file);
        if (icon.Width == 0) return;
        SetWindowIcon(icon);
        UnloadImage(icon);
    }
}
