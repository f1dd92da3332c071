/*
 * Checks the museum's book of fossil cards: what a card shows, what unlocking costs and how the
 * book gives way to the list. Entries are added in the MuseumGame callback, which runs before the
 * scene is entered again, so the cards are drawn from them. Slot i of the book belongs to entry i
 * of the player's record, and the tests rely on that order.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.MuseumTests;

public class BookTests
{
    [Theory]
    [InlineData(2, true, " 33%")]
    [InlineData(1, true, " 17%")]
    [InlineData(3, true, " 50%")]
    [InlineData(6, true, "100%")]
    [InlineData(2, false, "??")]
    public void ACardShowsTheShareOfPartsFoundOrQuestionMarksWhenLocked(int found, bool unlocked, string expected)
    {
        // The catalogue can be read once the game has booted, so the fossil is chosen inside the
        // callback and kept here for the checks.
        FossilInfo? fossil = null;
        using var game = new MuseumGame(g =>
        {
            fossil = g.Gm.fossilInfos.First(f => f.parts.Count == 6);
            g.Add(fossil, found, unlocked);
        });

        Node slot = game.Slot(0);
        Assert.Equal(expected, MuseumGame.LabelText(slot.Find("Progress")));
        Assert.True(slot.Find("Progress")!.activeSelf);
        Assert.Equal(!unlocked, slot.Find("Unlock")!.activeSelf);
        Image picture = slot.Find("Img")!.GetComponent<Image>()!;
        if (unlocked)
        {
            Assert.Same(Resources.LoadSprite(fossil!.path + FossilInfo.CardPictureSuffix), picture.sprite);
            Assert.Equal(game.Gm.GetText("Name/" + fossil.name), MuseumGame.LabelText(slot.Find("Desc")));
            Assert.True(slot.Find("Desc")!.activeSelf);
        }
        else
        {
            Assert.Same(game.Gm.lockedSprite, picture.sprite);
            Assert.Equal(game.Gm.GetText("Unlock/Text"), MuseumGame.LabelText(slot.Find("Unlock/Text")));
        }
    }

    [Fact]
    public void UnlockPricesRiseBySlotFromTheSecondAndStopAtFiveThousand()
    {
        // Slots 0 and 1 both cost 1000, then each slot adds 1000 until slot 5 reaches the cap of
        // 5000.
        int[] expected = [1000, 1000, 2000, 3000, 4000, 5000, 5000, 5000];
        using var game = new MuseumGame(g =>
        {
            foreach (FossilInfo f in g.Gm.fossilInfos.Take(expected.Length))
                g.Add(f, 1, unlocked: false);
        });

        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], Museum.UnlockPrice(i));
            Assert.Equal("-" + expected[i], MuseumGame.LabelText(game.Slot(i).Find("Unlock/price")));
        }
        // The book has a card for every fossil there is to find; the ones not found yet stay blank.
        Assert.Equal(game.Gm.fossilInfos.Count, game.Museum.bookContentT.childCount);
        // Index 8 is the first slot without an entry, so it must not offer an unlock.
        Assert.False(game.Slot(expected.Length).Find("Unlock")!.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ArrivingFromTheMiniBookOpensTheListOnlyForAnUnlockedEntry(bool unlocked)
    {
        using var game = new MuseumGame(g =>
        {
            // An unlocked entry comes first so that the tapped one is at index 1, and opening the
            // list at its top would not pass.
            g.Add(g.Fossil(12), 3, unlocked: true);
            FossilCollect tapped = g.Add(g.Fossil(12, skip: 1), 2, unlocked);
            // The dig level hands over its own copy of the entry; the key is what matters.
            g.Gm.miniBookClick = new FossilCollect(tapped.key, tapped.totalParts, 1, unlocked, tapped.partIndexes);
        });

        Museum museum = game.Museum;
        // The request is cleared whether or not the list opens, so it cannot act again on a later
        // visit.
        Assert.Null(game.Gm.miniBookClick);
        Assert.Equal(unlocked, museum.list.activeSelf);
        Assert.Equal(!unlocked, museum.book.activeSelf);
        if (unlocked)
            Assert.Equal(museum.ScrollPositionOf(1), museum.list.GetComponent<ScrollView>()!.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void TappingACardOpensTheListAndItsBackControlReturnsToTheBook()
    {
        using var game = new MuseumGame(g => g.Add(g.Fossil(12), 4, unlocked: true));
        Museum museum = game.Museum;
        Assert.True(museum.book.activeSelf);
        Assert.False(museum.list.activeSelf);

        game.Tap(game.Slot(0).Find("Img")!);
        Assert.True(museum.list.activeSelf);
        Assert.False(museum.book.activeSelf);
        // The list has one row per entry of the record, here a single one.
        Assert.Equal(1, museum.listContentT.childCount);

        game.Tap(game.Canvas.Find("List/Back")!);
        Assert.True(museum.book.activeSelf);
        Assert.False(museum.list.activeSelf);
        // The list is built once and kept.
        game.Tap(game.Slot(0).Find("Img")!);
        Assert.Equal(1, museum.listContentT.childCount);
    }
}
