/*
 * Checks two layout rules on the real dig scene once a level is up: unbroken tiles fill their
 * cells and are drawn above the prizes, and the score number stays clear of its icon and inside
 * its pill.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

public class BoardCoverTests
{
    [Fact]
    public void Unbroken_tiles_meet_edge_to_edge_over_every_buried_prize()
    {
        using var game = new DigGame(setUp: ud => ud.level = 6);
        game.WaitForLevel();
        PlayerControl pc = game.Pc;
        // Without a buried prize the drawing-order check in the loop would never run, and the test
        // would pass for nothing.
        Assert.NotEmpty(pc.partsDict);

        foreach (State s in pc.states)
        {
            SpriteRenderer tile = pc.tiles[s.r, s.c].GetRequired<SpriteRenderer>();
            // The tile pictures are opaque to their edges (a content check), so a tile as big as its cell hides all below.
            Assert.Equal(GridSize.tileHeight, tile.drawSize.X, 3);
            // Width and height are both held to tileHeight, because the cells are square.
            Assert.Equal(GridSize.tileHeight, tile.drawSize.Y, 3);
            Assert.NotNull(tile.sprite);
            if (s.part?.fossilObject?.GetComponent<SpriteRenderer>() is SpriteRenderer prize)
                Assert.True(prize.sortingOrder < tile.sortingOrder, $"the prize at {s.r},{s.c} is drawn over its tile");
        }
    }

    [Fact]
    public void The_score_number_keeps_clear_of_its_icon()
    {
        using var game = new DigGame();
        game.WaitForLevel();
        Node board = game.Canvas.Find("Leaderboard")!;
        Rect icon = board.Find("Icon")!.GetRequired<RectTransform>().WorldRect();
        Rect number = board.Find("Text")!.GetRequired<RectTransform>().WorldRect();
        Rect pill = board.GetRequired<RectTransform>().WorldRect();
        // The pill counts as 86 units high, so the gap of 8 units holds at whatever scale the
        // canvas is drawn.
        float unit = pill.height / 86f;
        Assert.True(number.x - icon.xMax >= 8f * unit, $"the number starts {(number.x - icon.xMax) / unit:0.#} units after the icon");
        Assert.True(number.xMax <= pill.xMax, "the number runs out of its pill");
    }
}
