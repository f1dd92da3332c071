using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Moves between the scenes "Play", "Museum" and "Park", remembers the scene left for the back buttons, and quits
/// on the back key (backspace, or escape as the phone's back button).
/// </summary>
public class Menu : Behaviour
{
    public const string ParkScene = "Park";

    Manager? manager;

    public Manager? gm => manager ??= Manager.Instance;

    protected override void Start()
    {
        Manager? m = gm;
        if (m != null && m.ud == null)
            m.Load();
    }

    protected override void Update()
    {
        if (Keys.backPressed)
            Quit();
    }

    /// <summary>
    /// Switches to scene <paramref name="name"/> at the end of the frame. A scene this build does not have is
    /// ignored and the player stays where they are.
    /// </summary>
    public void ToScene(string name)
    {
        if (!SceneManager.IsRegistered(name))
            return;
        string current = SceneManager.ActiveScene?.name ?? "";
        Manager? m = gm;
        if (m != null)
        {
            // The park counts the time away from this moment; it is saved with the next save.
            if (current == ParkScene)
                m.ud.lastParkTime = MyUtils.NowTime();
            m.cutScene = true;
            m.lastScene = current;
        }
        SceneManager.LoadScene(name);
    }

    /// <summary>Returns to the scene left last ("Play" before any switch).</summary>
    public void Back() => ToScene(gm?.lastScene ?? "Play");

    /// <summary>
    /// Ends the application after this frame. The end of the run saves what only rides along with the next save
    /// (score, tips, park time), after any paid hatch has finished its record.
    /// </summary>
    public void Quit() => Platform.Quit();
}
