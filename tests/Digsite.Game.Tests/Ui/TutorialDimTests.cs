/*
 * Plays the egg tutorial in a park with one egg and compares two layers of dimming: a sprite in
 * the world and the shield's picture on the canvas. The egg must sort above the first and have no
 * tinting canvas picture over it, and both must be back to normal after the hatch.
 */
using System.Numerics;
using Digsite.Engine;
using Digsite.Game.Tests.Park;

namespace Digsite.Game.Tests.Ui;

public class TutorialDimTests
{
    /// <summary>Canvas pictures that tint the point: shown, not clear.</summary>
    static IEnumerable<string> CanvasTintsOver(Node canvas, Vector2 point) =>
        Everything(canvas)
            .Where(n => n.activeInHierarchy && n.GetComponent<Image>() is Image img && img.enabled && img.color.a > 0
                && n.GetRequired<RectTransform>().WorldRect().Contains(point))
            .Select(n => n.PathFromRoot);

    /// <summary>
    /// Depth first, each node before its descendants, so the canvas itself is examined as well.
    /// </summary>
    static IEnumerable<Node> Everything(Node n) => n.Children.SelectMany(Everything).Prepend(n);

    [Fact]
    public void The_first_egg_shows_undimmed_while_the_rest_of_the_park_is_dimmed_and_the_dim_lifts_after_the_hatch()
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 1;
            ud.gems = 8;
            ud.level = 4;
        });
        Node egg = Scene.Current!.Find("Egg0")!;
        Node worldDim = game.Header.shieldSpriteT!;
        Assert.True(game.Header.shieldT.activeSelf, "the egg tutorial runs");
        Assert.True(worldDim.activeInHierarchy, "the park around the egg is dimmed");
        Assert.True(egg.GetComponent<SortingGroup>()!.sortingOrder > worldDim.GetComponent<SpriteRenderer>()!.sortingOrder);
        Vector2 eggOnCanvas = Camera.WorldToCanvas(new Vector2(egg.position.X, egg.position.Y));
        // The shield is active here, yet nothing on the canvas may tint the egg: the dimming is
        // left to the world sprite, which sorts below it.
        Assert.Empty(CanvasTintsOver(game.Canvas, eggOnCanvas));

        game.PressWorld(egg);
        game.RunUntil(() => !game.Header.shieldT.activeSelf, "the tutorial's dim to lift", 10f);
        Assert.False(worldDim.activeInHierarchy);
        // The header's dim is its own again for the panels and guides that follow.
        Assert.Equal(0.62f, game.Header.shieldT.GetRequired<Image>().color.a, 2);
    }
}
