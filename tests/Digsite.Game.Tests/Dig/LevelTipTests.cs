using System.Numerics;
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

    // The window letterboxes the canvas, so its units, and these rectangles, hold at every window shape. The
    // owner is a canvas path, or a path in the world's viewport (the energy display is drawn in the world). The
    // upgrade hint is shown by the level start itself; the others are shown by hand.
    [Theory]
    [InlineData("ToPark/Tip", "ToPark", false)]
    [InlineData("ToMuseum/Tip", "ToMuseum", false)]
    [InlineData("Tools/Fire/Tip", "Tools/Fire", false)]
    [InlineData("Tools/Ice/Tip", "Tools/Ice", false)]
    [InlineData("Tools/BlastRow/Tip", "Tools/BlastRow", false)]
    [InlineData("EnergyTip", "Energy", true)]
    public void A_hint_covers_no_control_text_or_picture_and_points_at_its_owner(string tipPath, string ownerPath, bool inWorld)
    {
        using var game = new DigGame(setUp: ud => ud.level = 40);
        game.WaitForLevel();
        game.Advance(0.05f);
        Node tip = game.Canvas.Find(tipPath)!;
        if (!inWorld)
            tip.SetActive(true);
        Assert.True(tip.activeSelf, $"{tipPath} is not shown");
        Node owner = inWorld ? game.Pc.viewPortT.Find(ownerPath)! : game.Canvas.Find(ownerPath)!;
        Rect bubble = tip.GetRequired<RectTransform>().WorldRect();
        Rect pointer = tip.Find("Pointer")!.GetRequired<RectTransform>().WorldRect();
        Rect button = inWorld ? CanvasRect(owner, owner.GetRequired<BoxCollider2D>().size) : owner.GetRequired<RectTransform>().WorldRect();

        var covered = new List<string>();
        foreach ((Node n, Rect r, bool text) in ShownControlsAndTexts())
        {
            // Hints do not show together; the one shown at the level's start is not in the way of the others.
            if (InAHint(n) || n == tip || n.IsChildOf(tip)) continue;
            // The pointer may reach onto its own owner, but onto no text.
            if (Overlap(bubble, r) || (Overlap(pointer, r) && (text || (n != owner && !n.IsChildOf(owner)))))
                covered.Add($"{n.PathFromRoot} {r}");
        }
        Assert.True(covered.Count == 0, $"the hint {bubble} covers:\n" + string.Join("\n", covered));
        Assert.True(bubble.x >= 0 && bubble.xMax <= Camera.CanvasWidth, $"the hint {bubble} leaves the screen");
        Assert.InRange(pointer.center.X, button.x, button.xMax);
        Assert.InRange(pointer.center.Y, bubble.yMax, button.y);
        Assert.True(pointer.yMax >= button.y - 8f, $"the pointer {pointer} stops short of {button}");
    }

    /// <summary>Every shown button, text and picture of the canvases, and every shown tap area and text of the world, in canvas units.</summary>
    static IEnumerable<(Node n, Rect r, bool text)> ShownControlsAndTexts()
    {
        var measure = new HeadlessGraphics();
        foreach (Node n in Scene.Current!.Roots.SelectMany(Everything))
        {
            if (!n.activeInHierarchy) continue;
            if (n.rectTransform is RectTransform rt)
            {
                bool text = n.GetComponent<Label>() is { text.Length: > 0 };
                // A picture, as a target's slot in the mini book; frames and panels behind things are not.
                bool picture = n.GetComponent<Image>() is { type: ImageType.Simple, sprite: not null, color.a: > 0f };
                if (text || picture || n.GetComponent<Button>() != null)
                    yield return (n, rt.WorldRect(), text);
            }
            else if (n.GetComponent<BoxCollider2D>() is { enabled: true } area)
                yield return (n, CanvasRect(n, area.size), false);
            else if (n.GetComponent<WorldText>() is { text.Length: > 0 } words)
            {
                float size = words.fontSize * Camera.CanvasUnitsPerWorldUnit;
                yield return (n, CanvasRect(n, new Vector2(measure.MeasureText(words.text, size), size * 1.15f) / Camera.CanvasUnitsPerWorldUnit), true);
            }
        }
    }

    static Rect CanvasRect(Node n, Vector2 worldSize)
    {
        Vector2 centre = Camera.WorldToCanvas(new Vector2(n.position.X, n.position.Y));
        Vector2 size = worldSize * Camera.CanvasUnitsPerWorldUnit;
        return new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_forward_button_gives_way_to_the_upgrade_hint_until_it_goes_or_the_level_is_won(bool win)
    {
        // A level of one target.
        using var game = new DigGame(seed: 1, setUp: ud => ud.level = 40);
        Node tip = game.Canvas.Find("EnergyTip")!;
        Node forward = game.Pc.forwardT;
        // Not drawn for a single frame under the hint as the board comes up.
        game.RunUntil(() => game.Pc.levelReady || forward.activeInHierarchy, 10f, "the board");
        Assert.True(tip.activeSelf);
        Assert.False(forward.activeSelf);

        if (win)
        {
            game.DigAndPick(game.Target());
            Assert.True(game.Pc.fossilFound >= game.Pc.targets);
        }
        else
        {
            game.Advance(7.8f);
            Assert.False(forward.activeSelf);
            game.Advance(0.4f);
        }
        game.Advance(0.05f);
        Assert.False(tip.activeSelf);
        Assert.True(forward.activeSelf);
    }

    static bool Overlap(Rect a, Rect b) => a.x < b.xMax - 0.5f && b.x < a.xMax - 0.5f && a.y < b.yMax - 0.5f && b.y < a.yMax - 0.5f;

    static bool InAHint(Node n) => n.name == PlayBoard.TipName || (n.Parent is Node p && InAHint(p));

    static IEnumerable<Node> Everything(Node n) => n.Children.SelectMany(Everything).Prepend(n);
}
