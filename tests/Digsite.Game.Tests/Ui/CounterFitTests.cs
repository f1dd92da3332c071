using System.Globalization;
using System.Numerics;
using Digsite.Engine;
using Digsite.Engine.Raylib;
using Digsite.Testing;

namespace Digsite.Game.Tests.Ui;

/// <summary>
/// The coin, gem and score numbers, drawn in their pills with the window's own font, stay between the icon and the
/// pill's rounded end however many digits they have: a long amount shrinks rather than run into the rim.
/// </summary>
public sealed class CounterFitTests : IDisposable
{
    GameTestHost? game;

    public void Dispose() => game?.Dispose();

    /// <summary>Room kept from the pill's right end, as a share of its height: nearer, the digits meet the rim where the end curves in.</summary>
    const float EndRoom = 0.4f;

    /// <summary>Draws of text, pill frames and pictures, laid out with the window's font widths.</summary>
    sealed class Recorder(FontMetrics metrics) : DrawListener
    {
        public readonly List<(string text, Rect at, float size)> texts = new();
        public readonly List<(Rect at, int order)> pills = new();
        public readonly List<(string path, Rect at)> pictures = new();
        int drawn;

        public override void BeginFrame(Color clear) { texts.Clear(); pills.Clear(); pictures.Clear(); drawn = 0; }
        public override void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint) =>
            pictures.Add((texture.path, new Rect(position.X - pivot.X * size.X, position.Y - pivot.Y * size.Y, size.X, size.Y)));
        public override void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint)
        {
            // The pill itself, not its faint shadow.
            if (texture.path == "ui/panel_dark" && tint.a > 0.5f)
                pills.Add((dest, drawn++));
        }
        public override void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold)
        {
            texts.Add((text, new Rect(topLeft.X, topLeft.Y - size, metrics.Measure(text, size), size), size));
            drawn++;
        }
        public override float MeasureText(string text, float size) => metrics.Measure(text, size);
    }

    static readonly int[] Amounts = [7, 2000, 12345, 999999, 9999999];

    [Theory]
    [InlineData("en-US", PlayScene.Name)]
    [InlineData("ja-JP", PlayScene.Name)]
    [InlineData("en-US", ParkScene.Name)]
    [InlineData("ja-JP", ParkScene.Name)]
    public void Every_amount_stays_inside_its_pill_clear_of_the_icon_and_the_rounded_end(string culture, string scene)
    {
        game = GameFolder.Start(seed: 5, language: culture);
        game.Boot(scene);
        if (scene == PlayScene.Name)
            game.RunUntil(() => Scene.Current!.FindComponent<PlayerControl>()!.levelReady, 10f, "the level to be shown");
        Manager gm = Manager.Instance!;
        Header header = Scene.Current!.FindComponent<Header>()!;
        using FontMetrics metrics = FontMetrics.ForLanguage(gm.localeString, "0123456789")
            ?? throw new InvalidOperationException("no system font: the check needs fontconfig with fonts-dejavu-core and fonts-noto-cjk");
        var g = new Recorder(metrics);
        string[] icons = scene == PlayScene.Name ? ["images/coin", "images/gem", "images/leaderboard"] : ["images/coin", "images/gem"];
        var faults = new List<string>();
        var sizeAtOneDigit = new Dictionary<string, float>();

        foreach (int amount in Amounts)
        {
            gm.ud.coins = gm.ud.gems = gm.ud.score = amount;
            header.UpdateCoins(0, false);
            header.UpdateGems(0);
            header.UpdateScore(0);
            new Renderer(g).Draw(Scene.Current!);
            string number = amount.ToString(CultureInfo.InvariantCulture);

            foreach (string icon in icons)
            {
                // The icon's pill: the one under its middle; the number: every pass drawn on that pill after it.
                Rect picture = g.pictures.Last(p => p.path == icon).at;
                (Rect pill, int order) = g.pills.Last(p => p.at.Contains(picture.center));
                var passes = g.texts.Where(t => t.text == number && pill.Contains(t.at.center)).ToList();
                if (passes.Count == 0)
                {
                    faults.Add($"{icon} {number}: not drawn on its pill");
                    continue;
                }
                Rect drawn = passes.Select(p => p.at).Aggregate(Game.Park.Union);
                float size = passes[0].size;
                if (amount < 10)
                    sizeAtOneDigit[icon] = size;
                float room = pill.xMax - drawn.xMax;
                string where = $"{icon} {number} at {size:0.#}";
                if (room < EndRoom * pill.height)
                    faults.Add($"{where}: {room:0.#} from the pill's end, under {EndRoom * pill.height:0.#}");
                if (drawn.x < picture.xMax)
                    faults.Add($"{where}: runs {picture.xMax - drawn.x:0.#} into the icon");
                if (drawn.y < pill.y || drawn.yMax > pill.yMax)
                    faults.Add($"{where}: taller than the pill");
                // Six digits stay readable.
                if (number.Length <= 6 && size < 0.5f * sizeAtOneDigit[icon])
                    faults.Add($"{where}: shrunk below half its size");
            }
        }
        Assert.True(faults.Count == 0, $"{culture} {scene} (measured in {metrics.Faces}):\n" + string.Join("\n", faults));
    }
}
