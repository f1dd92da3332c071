using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

public class LevelTipTests
{
    // level, hammer, the hint's path under the canvas, how often it may show in a career
    [Theory]
    [InlineData(6, 0, "ToPark/Tip", 2)]
    [InlineData(7, 0, "ToPark/Tip", 0)]
    [InlineData(40, 0, "EnergyTip", 3)]
    [InlineData(39, 0, "EnergyTip", 0)]
    [InlineData(40, 3, "EnergyTip", 0)]
    public void ALevelStartHintShowsOnlyAsOftenAsItsLimitAllows(int level, int hammer, string tipPath, int limit)
    {
        using var game = new DigGame(setUp: ud =>
        {
            ud.level = level;
            ud.hammerLevel = hammer;
        });
        int shown = 0;
        for (int start = 0; start < 5; start++)
        {
            if (start > 0)
            {
                game.Pc.TryGotoNext(true);
                game.Advance(0.05f);
            }
            game.WaitForLevel();
            game.Advance(0.1f);
            if (game.Canvas.Find(tipPath)!.activeSelf)
                shown++;
        }
        Assert.Equal(limit, shown);
    }

    [Fact]
    public void AHintHidesAgainAfterItsTime()
    {
        using var game = new DigGame(setUp: ud => ud.level = 6);
        game.WaitForLevel();
        Node tip = game.Canvas.Find("ToPark/Tip")!;
        game.Advance(5.8f);
        Assert.True(tip.activeSelf);
        game.Advance(0.3f);
        Assert.False(tip.activeSelf);
    }

    // The window letterboxes the canvas, so its units, and these rectangles, hold at every window shape.
    [Theory]
    [InlineData("ToPark")]
    [InlineData("ToMuseum")]
    [InlineData("Tools/Fire")]
    [InlineData("Tools/Ice")]
    [InlineData("Tools/BlastRow")]
    public void A_button_rows_hint_covers_no_control_or_text_and_points_at_its_button(string ownerPath)
    {
        using var game = new DigGame(setUp: ud => ud.level = 6);
        game.WaitForLevel();
        Node owner = game.Canvas.Find(ownerPath)!;
        Node tip = owner.Find(PlayBoard.TipName)!;
        tip.SetActive(true);
        Rect bubble = tip.GetRequired<RectTransform>().WorldRect();
        Rect pointer = tip.Find("Pointer")!.GetRequired<RectTransform>().WorldRect();
        Rect button = owner.GetRequired<RectTransform>().WorldRect();

        var covered = new List<string>();
        foreach (Node n in Scene.Current!.Roots.Where(r => r.GetComponent<Canvas>() != null).SelectMany(Everything))
        {
            // Hints do not show together; the one shown at the level's start is not in the way of the others.
            if (!n.activeInHierarchy || InAHint(n) || n.rectTransform is not RectTransform rt) continue;
            if (n.GetComponent<Button>() == null && n.GetComponent<Label>() is not { text.Length: > 0 }) continue;
            Rect r = rt.WorldRect();
            if (Overlap(bubble, r) || (!n.IsChildOf(owner) && Overlap(pointer, r)))
                covered.Add($"{n.PathFromRoot} {r}");
        }
        Assert.True(covered.Count == 0, $"the hint {bubble} covers:\n" + string.Join("\n", covered));
        Assert.True(bubble.x >= 0 && bubble.xMax <= Camera.CanvasWidth, $"the hint {bubble} leaves the screen");
        Assert.InRange(pointer.center.X, button.x, button.xMax);
        Assert.InRange(pointer.center.Y, bubble.yMax, button.y);
    }

    static bool Overlap(Rect a, Rect b) => a.x < b.xMax - 0.5f && b.x < a.xMax - 0.5f && a.y < b.yMax - 0.5f && b.y < a.yMax - 0.5f;

    static bool InAHint(Node n) => n.name == PlayBoard.TipName || (n.Parent is Node p && InAHint(p));

    static IEnumerable<Node> Everything(Node n) => n.Children.SelectMany(Everything).Prepend(n);
}
