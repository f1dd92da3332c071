/*
 * Checks the museum's list of entries: where it scrolls to, the order in which bones are drawn and
 * appear, and how complete or unknown parts are shown. The tests add entries to the record, open
 * the list by tapping a card in the book, and inspect the row with the same index. Bones come in
 * over time, so the tests move the clock forward between checks.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.MuseumTests;

public class ListTests
{
    [Fact]
    public void TheListScrollsToTheEntryCountingTheHiddenLockedOnesBeforeIt()
    {
        using var game = new MuseumGame(g =>
        {
            var dinosaurs = g.Gm.fossilInfos.Where(f => f.category == GameUtils.DinosaurCategory && f.parts.Count >= 12).Take(10).ToList();
            // Entries 1 and 2 are locked and lie before the tapped entry 4, so the scroll sum has
            // to deal with hidden rows.
            bool[] unlocked = [true, false, false, true, true, true, true, true, true, true];
            for (int k = 0; k < dinosaurs.Count; k++)
                g.Add(dinosaurs[k], 3, unlocked[k]);
        });
        Museum museum = game.Museum;

        game.Tap(game.Slot(4).Find("Img")!);

        Node content = museum.listContentT;
        Assert.Equal(10, content.childCount);
        Assert.False(content.GetChild(1).activeSelf);
        Assert.False(content.GetChild(2).activeSelf);
        float spacing = content.GetRequired<VerticalLayout>().spacing;
        // The distance from the top of the content to entry 4: the heights of the four rows before
        // it, each with one spacing.
        float before = Enumerable.Range(0, 4).Sum(k => spacing + content.GetChild(k).rectTransform!.height);
        // The scrollable distance is the content height less that of its parent, the visible
        // window.
        float range = content.rectTransform!.height - content.Parent!.rectTransform!.height;
        Assert.True(before < range, "the list must reach well below the entry for this case");
        float position = museum.list.GetRequired<ScrollView>().verticalNormalizedPosition;
        // Position 1 is the top and 0 the bottom, so an entry a quarter of the way down the range
        // gives 0.75.
        Assert.Equal(1f - before / range, position, 3);
        // Hidden entries take no height, but their spacing still counts: skipping them would stop higher up.
        Assert.Equal(0f, content.GetChild(1).rectTransform!.height);
        float shown = before - 2 * spacing;
        Assert.NotEqual(1f - shown / range, position, 3);
    }

    [Fact]
    public void DrawingSortsThePartsHighestFirstAndTheBonesAppearLowestFirst()
    {
        FossilCollect? entry = null;
        using var game = new MuseumGame(g =>
        {
            FossilInfo fossil = g.Fossil(12);
            // The indexes are given out of order on purpose; otherwise the sorting check below
            // would prove less.
            int[] found = [fossil.parts[0].index, fossil.parts[3].index, fossil.parts[1].index];
            entry = new FossilCollect(fossil.key, fossil.parts.Count, 1, true, found);
            g.Ud.fossilCollects.Add(entry);
        });

        game.Tap(game.Slot(0).Find("Img")!);

        // The entry's own index list is sorted in place, so the record itself changes when the
        // list is drawn.
        Assert.Equal(entry!.partIndexes.OrderByDescending(p => p), entry.partIndexes);
        Node detail = game.Detail(0);
        Node parts = detail.Find("parts")!;
        // Each bone node is named after its part index, which lets the tests find it by that name.
        Assert.Equal(entry.partIndexes.Select(p => p.ToString()), Enumerable.Range(0, parts.childCount).Select(k => parts.GetChild(k).name));

        // Everything is hidden for the pause, then the lowest index comes first.
        Assert.All(Enumerable.Range(0, parts.childCount), k => Assert.False(parts.GetChild(k).activeSelf));
        Assert.False(detail.Find("Progress")!.activeSelf);
        // At 0.32 seconds the first bone is in and the second is not. Children run from highest to
        // lowest index, so the first to appear is the last child.
        game.Advance(0.32f);
        Assert.True(parts.GetChild(2).activeSelf);
        Assert.False(parts.GetChild(1).activeSelf);
        game.Advance(0.3f);
        Assert.All(Enumerable.Range(0, parts.childCount), k => Assert.True(parts.GetChild(k).activeSelf));
        Assert.True(detail.Find("Progress")!.activeSelf);
    }

    [Fact]
    public void AnIndexWithoutACataloguePartLeavesAnEmptyPictureAndTheRestIsDrawn()
    {
        using var game = new MuseumGame(g =>
        {
            FossilInfo fossil = g.Fossil(12);
            g.Ud.fossilCollects.Add(new FossilCollect(fossil.key, fossil.parts.Count, 1, true, [fossil.parts[0].index, 999]));
        });

        game.Tap(game.Slot(0).Find("Img")!);

        Node parts = game.Detail(0).Find("parts")!;
        Assert.Equal(2, parts.childCount);
        Assert.Null(parts.Find("999")!.GetComponent<Image>()!.sprite);
        // Sorting highest first puts 999 at child 0, so child 1 is the real part.
        Assert.NotNull(parts.GetChild(1).GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void ACompleteEntryShowsItsSkeletonUntilTheListOpensAtItThenItsBones()
    {
        FossilInfo? fossil = null;
        using var game = new MuseumGame(g =>
        {
            g.Add(g.Fossil(12), 2, unlocked: true);
            fossil = g.Fossil(12, skip: 1);
            g.Add(fossil, fossil.parts.Count, unlocked: true);
        });
        Museum museum = game.Museum;

        // Opening at entry 0 builds the rows of both entries, so the complete one can be examined
        // without being the target.
        game.Tap(game.Slot(0).Find("Img")!);
        Node complete = game.Detail(1);
        Assert.True(complete.Find("ImgDone")!.activeSelf);
        Assert.Same(Resources.LoadSprite(fossil!.path + "-0"), complete.Find("ImgDone")!.GetComponent<Image>()!.sprite);
        Assert.Equal(0, complete.Find("parts")!.childCount);

        // The second visit goes through the complete entry's own card, which swaps its skeleton
        // picture for single bones.
        game.Tap(game.Canvas.Find("List/Back")!);
        game.Tap(game.Slot(1).Find("Img")!);
        Assert.False(complete.Find("ImgDone")!.activeSelf);
        Assert.Equal(fossil.parts.Count, complete.Find("parts")!.childCount);
        Assert.False(complete.Find("parts")!.GetChild(0).activeSelf);
        // A pause of 0.3 seconds, 0.08 per bone and 0.1 to spare; twelve parts make 1.36 seconds.
        game.Advance(0.3f + 0.08f * fossil.parts.Count + 0.1f);
        // Child 0 has the highest index and comes in last, so once it shows the others are in too.
        Assert.True(complete.Find("parts")!.GetChild(0).activeSelf);
        Assert.Equal("100%", MuseumGame.LabelText(complete.Find("Progress")));
        Assert.True(museum.list.activeSelf);
    }
}
