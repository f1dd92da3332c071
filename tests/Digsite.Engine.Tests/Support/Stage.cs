namespace Digsite.Engine.Tests.Support;

/// <summary>Boots a small scene built by the test on the headless host.</summary>
static class Stage
{
    public const string Name = "stage";

    public static GameTestHost Boot(Action<Scene> build, bool draw = false)
    {
        var game = new GameTestHost(draw: draw);
        game.Boot(Name, build);
        return game;
    }

    /// <summary>A scene with one root "Owner" that carries a probe, for tests that only need a behaviour.</summary>
    public static GameTestHost WithOwner(out Probe owner)
    {
        Probe p = new();
        GameTestHost game = Boot(scene => scene.CreateRoot("Owner").AddComponent(p));
        owner = p;
        return game;
    }

    /// <summary>One frame of a chosen length (the fixed host step is 1/60 s).</summary>
    public static void FrameOf(this GameTestHost game, float seconds) => game.Headless.Host.Frame(seconds);

    /// <summary>The node a touch at a canvas point reaches.</summary>
    public static Node? HitAt(this GameTestHost game, Vector2 canvasPoint) => game.Headless.Host.Input.HitTest(canvasPoint);

    public static Node? HitAtWorld(this GameTestHost game, Vector2 world) => game.HitAt(Camera.WorldToCanvas(world));
}
