using System.Numerics;
using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.Dig;

/// <summary>What the dig scene draws over what, in the order the renderer sends it to the screen.</summary>
public class DrawOrderTests
{
    /// <summary>Remembers every picture and plain rectangle drawn, in order.</summary>
    sealed class Recorder : DrawListener
    {
        public readonly List<string> drawn = new();

        public static List<string> Frame()
        {
            var g = new Recorder();
            new Renderer(g).Draw(Scene.Current!);
            return g.drawn;
        }

        public static string Rect(Color c) => $"rect {c.r:0.00} {c.g:0.00} {c.b:0.00} {c.a:0.00}";

        public override void BeginFrame(Color clear) => drawn.Clear();
        public override void DrawSprite(Texture texture, Engine.Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint) => drawn.Add(texture.path);
        public override void DrawNineSlice(Texture texture, Engine.Rect source, Vector4 border, float borderScale, Engine.Rect dest, Color tint) => drawn.Add(texture.path);
        public override void DrawRect(Engine.Rect dest, Color color) => drawn.Add(Rect(color));
    }

    static int Index(List<string> drawn, string what, bool last = false)
    {
        int i = last ? drawn.LastIndexOf(what) : drawn.IndexOf(what);
        Assert.True(i >= 0, $"{what} is not drawn");
        return i;
    }

    [Theory]
    [InlineData(PartType.Coin)]
    [InlineData(PartType.Gem)]
    public void The_compass_shows_above_a_prize_freed_on_its_tile_which_a_tap_still_picks_and_ice_covers_both(PartType kind)
    {
        using var game = new DigGame(setUp: ud =>
        {
            ud.level = 12;
            ud.hammerLevel = 1;
            ud.energy = 99;
        });
        game.WaitForLevel();
        PlayerControl pc = game.Pc;
        pc.StopAllSequences();
        game.Header.EndVoice();
        // A loose prize off the targets' bones: the first tile broken by a tap brings the compass onto it.
        Part prize = pc.partsDict.Values.First(p => p.partInfo.partType == kind && pc.states[p.y, p.x].distance >= 1);
        pc.OnPointerDown(pc.tiles[prize.y, prize.x]);
        game.Advance(1.5f);
        Assert.True(pc.compass!.activeSelf);
        Assert.Equal(DigGame.WorldOf(pc.tiles[prize.y, prize.x]), DigGame.WorldOf(pc.compass));
        // Prizes still buried share the picture and are drawn first, under the tiles.
        string picture = prize.fossilObject!.GetRequired<SpriteRenderer>().sprite!.texture.path;

        List<string> drawn = Recorder.Frame();
        Assert.True(Index(drawn, "images/compass") > Index(drawn, picture, last: true), "the compass is drawn under the prize");

        // Ice creeping over the tile lies over the prize and the compass.
        pc.obstacleIce!.SetActive(true);
        pc.obstacleIce.position = pc.tiles[prize.y, prize.x].position;
        drawn = Recorder.Frame();
        Assert.True(Index(drawn, "obstacles/ice") > Index(drawn, picture, last: true), "the prize is drawn over the ice");
        Assert.True(Index(drawn, "obstacles/ice") > Index(drawn, "images/compass"), "the compass is drawn over the ice");
        pc.obstacleIce.SetActive(false);

        // The compass takes no tap: one on it picks the prize beneath.
        game.TapTile(prize.y, prize.x);
        game.RunUntil(() => prize.picked, 3f, "the prize under the compass to be picked");
    }

    [Fact]
    public void The_settings_gear_lies_under_the_found_panels_shade_and_the_tutorials_dimming()
    {
        using var game = new DigGame();
        game.WaitForLevel();
        game.Pc.StopAllSequences();
        game.Header.EndVoice();
        Node canvas = game.Canvas;
        Node shade = canvas.FindRequired(FoundPanel.ShadeName);
        Node winPanel = canvas.FindRequired("WinPanel");
        shade.SetActive(true);
        winPanel.SetActive(true);
        // The first find's pointer lifts the panel's way on above the dimming.
        Node action = winPanel.FindRequired(FoundPanel.ActionPath);
        action.SetActive(true);
        game.Header.Tutorial1(action);

        List<string> drawn = Recorder.Frame();
        int gear = Index(drawn, "images/settings");
        Assert.True(gear < Index(drawn, Recorder.Rect(shade.GetRequired<Image>().color)), "the gear is drawn over the found panel's shade");
        Assert.True(gear < Index(drawn, Recorder.Rect(game.Header.shieldT.GetRequired<Image>().color)), "the gear is drawn over the tutorial's dimming");
    }
}
