/*
 * Checks that VerticalLayout stacks a list's active children downwards from its top edge. Boot
 * builds a list whose rows all start at the same place, and each test changes visibility or
 * settings, calls Rebuild and compares the rows' top edges in world coordinates. Rebuild is called
 * after every such change, before any position is read.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.UI;

public class VerticalLayoutTests
{
    /// <summary>A list 600 tall at the canvas bottom-left with rows of the given heights, padded and spaced.</summary>
    static GameTestHost Boot(float[] heights, out VerticalLayout layout)
    {
        // Kept in a local because a lambda cannot assign an out parameter; it is handed out once
        // the scene is built.
        var vl = new VerticalLayout { spacing = 10, paddingTop = 20 };
        GameTestHost game = Stage.Boot(scene =>
        {
            Node list = Build.Panel(Canvas.Create(scene), "List", 0, 0, 300, 600);
            for (int i = 0; i < heights.Length; i++)
            {
                RectTransform row = Build.Panel(list, "Row" + i, 0, 0, 300, heights[i]).rectTransform!;
                row.pivot = new Vector2(0.5f, i % 2 == 0 ? 0.5f : 0f);   // pivots differ; the stack must not care
            }
            list.AddComponent(vl);
        });
        layout = vl;
        return game;
    }

    /// <summary>
    /// Row tops in index order, hidden rows included, so a caller that hides a row has to skip its
    /// entry.
    /// </summary>
    static float[] Tops(GameTestHost game, int count) =>
        Enumerable.Range(0, count).Select(i => game.Find("Canvas/List/Row" + i).rectTransform!.WorldRect().yMax).ToArray();

    [Fact]
    public void Rows_stack_down_from_the_top_with_padding_and_spacing_skipping_hidden_ones()
    {
        using var game = Boot([100, 300, 200, 50], out VerticalLayout layout);
        game.Find("Canvas/List/Row1").SetActive(false);

        layout.Rebuild();

        float[] tops = Tops(game, 4);
        // The list's top is 600, less 20 padding gives 580. Row2 follows at 580 - 100 - 10 = 470
        // and Row3 at 470 - 200 - 10 = 260: the hidden row takes neither height nor gap.
        Assert.Equal([580f, 470f, 260f], new[] { tops[0], tops[2], tops[3] });
        Assert.Equal(200f, game.Find("Canvas/List/Row2").rectTransform!.height);
    }

    [Fact]
    public void A_row_shown_again_takes_its_place_on_the_next_rebuild()
    {
        using var game = Boot([100, 300, 200], out VerticalLayout layout);
        game.Find("Canvas/List/Row1").SetActive(false);
        layout.Rebuild();

        game.Find("Canvas/List/Row1").SetActive(true);
        layout.Rebuild();

        Assert.Equal([580f, 470f, 160f], Tops(game, 3));
    }

    [Fact]
    public void Fitting_the_height_makes_the_list_as_tall_as_its_stack()
    {
        using var game = Boot([100, 300, 200], out VerticalLayout layout);
        layout.fitHeight = true;

        layout.Rebuild();

        Assert.Equal(20 + 100 + 10 + 300 + 10 + 200, game.Find("Canvas/List").rectTransform!.height);
        // Measured against the list's own top edge, because resizing the list may move that edge.
        Assert.Equal(game.Find("Canvas/List").rectTransform!.WorldRect().yMax - 20, Tops(game, 3)[0]);
    }
}
