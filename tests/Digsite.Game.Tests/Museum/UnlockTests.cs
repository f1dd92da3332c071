/*
 * Checks what unlocking a fossil card does to the player's record, the save file and the screen,
 * and how the gift of a free fossil is chosen. Most tests add a locked entry, tap the Unlock
 * control of its slot, and compare the live record with the card or with the copy read back by
 * Saved. The price depends on the slot, so the position of the locked entry decides how many coins
 * a test needs. The tutorial test also steps the clock, because controls move onto the header's
 * shield after a delay.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.MuseumTests;

public class UnlockTests
{
    [Fact]
    public void CoinsEqualToThePriceUnlockTheCardScoreAndSaveIt()
    {
        FossilInfo? fossil = null;
        using var game = new MuseumGame(g =>
        {
            g.Ud.level = 4;
            g.Add(g.Fossil(12), 3, unlocked: true);
            // A fossil of exactly twelve parts makes 3 found parts come out as 25%.
            fossil = g.Gm.fossilInfos.Where(f => f.parts.Count == 12).Skip(1).First();
            g.Add(fossil, 3, unlocked: false);
            // Exactly the price of slot 1, so the test fails if the purchase asks for more coins
            // than the price.
            g.Ud.coins = 1000;
            g.Ud.score = 40;
        });
        Node slot = game.Slot(1);

        game.Tap(slot.Find("Unlock")!);

        FossilCollect entry = game.Ud.fossilCollects[1];
        Assert.True(entry.unLocked);
        Assert.Equal(0, game.Ud.coins);
        // The unlock adds 100 to the 40 points set above.
        Assert.Equal(140, game.Ud.score);
        Assert.False(slot.Find("Unlock")!.activeSelf);
        Assert.Equal(game.Gm.GetText("Name/" + fossil!.name), MuseumGame.LabelText(slot.Find("Desc")));
        Assert.Equal(" 25%", MuseumGame.LabelText(slot.Find("Progress")));
        Assert.Contains(game.Host.Backend.SilentAudio.Played, p => p.path == "sounds/pickup");
        // Saved reads the record back from the data folder, which shows that the unlock was
        // written at once and not just kept in memory.
        UserData saved = game.Saved();
        Assert.True(saved.fossilCollects[1].unLocked);
        Assert.Equal(0, saved.coins);
        Assert.Equal(140, saved.score);
        Assert.Equal("0", MuseumGame.LabelText(game.Canvas.Find("Header/Coins")));

        // The card now opens the list at the new entry.
        game.Tap(slot.Find("Img")!);
        Assert.True(game.Detail(1).activeSelf);
    }

    [Fact]
    public void TooFewCoinsOfferCoinsAndChangeNothing()
    {
        using var game = new MuseumGame(g =>
        {
            g.Ud.level = 4;
            g.Add(g.Fossil(12), 2, unlocked: false);
            // One coin below the 1000 that slot 0 costs.
            g.Ud.coins = 999;
        });
        // The boot may or may not have written a save file, so both its existence and its time are
        // noted and must stay as they were.
        bool savedBefore = File.Exists(game.Gm.idataPath);
        DateTime before = savedBefore ? File.GetLastWriteTimeUtc(game.Gm.idataPath) : default;

        game.Tap(game.Slot(0).Find("Unlock")!);

        Assert.True(game.Canvas.Find("QuickBuy")!.activeSelf);
        Assert.Equal(game.Gm.GetText("Notice/shortOfCoins"), MuseumGame.LabelText(game.Canvas.Find("QuickBuy/Title")));
        Assert.False(game.Ud.fossilCollects[0].unLocked);
        Assert.Equal(999, game.Ud.coins);
        Assert.Equal(0, game.Ud.score);
        Assert.True(game.Slot(0).Find("Unlock")!.activeSelf);
        Assert.Equal(savedBefore, File.Exists(game.Gm.idataPath));
        if (savedBefore)
            Assert.Equal(before, File.GetLastWriteTimeUtc(game.Gm.idataPath));
    }

    [Theory]
    [InlineData(GameUtils.DinosaurCategory, true, 1)]
    [InlineData(GameUtils.DinosaurCategory, false, 0)]
    [InlineData("iceage", true, 0)]
    public void UnlockingAFinishedDinosaurCountsItOnce(string category, bool allFound, int counted)
    {
        // No coins are set here, so the starting record must hold at least the 1000 that slot 0
        // costs.
        using var game = new MuseumGame(g =>
        {
            g.Ud.level = 4;
            FossilInfo fossil = g.Fossil(10, category);
            // One part short of complete is the nearest case that must not count.
            g.Add(fossil, allFound ? fossil.parts.Count : fossil.parts.Count - 1, unlocked: false);
        });

        game.Tap(game.Slot(0).Find("Unlock")!);

        Assert.True(game.Ud.fossilCollects[0].unLocked);
        // The counter goes up when the fossil is both complete and a dinosaur; a complete one from
        // iceage leaves it at 0.
        Assert.Equal(counted, game.Ud.dinosaurCompleted);
        Assert.Equal(counted, game.Saved().dinosaurCompleted);
    }

    [Fact]
    public void UnlockingWithTheListBuiltDrawsTheNewEntryAndGrowsTheList()
    {
        using var game = new MuseumGame(g =>
        {
            g.Ud.level = 4;
            g.Ud.coins = 5000;
            g.Add(g.Fossil(12), 3, unlocked: true);
            g.Add(g.Fossil(12, skip: 1), 3, unlocked: false);
        });
        Museum museum = game.Museum;
        // Opening the list and going back makes its rows exist before the unlock, so the unlock
        // has to update a built list.
        game.Tap(game.Slot(0).Find("Img")!);
        game.Tap(game.Canvas.Find("List/Back")!);
        Node hidden = game.Detail(1);
        Assert.False(hidden.activeSelf);
        // Taken while the second row is still hidden, as the base for the growth check.
        float height = museum.listContentT.rectTransform!.height;

        game.Tap(game.Slot(1).Find("Unlock")!);

        Assert.True(hidden.activeSelf);
        Assert.Equal(3, hidden.Find("parts")!.childCount);
        // The row's height is read after the unlock, because a hidden row has height 0.
        Assert.Equal(height + hidden.rectTransform!.height + 70f, museum.listContentT.rectTransform!.height, 2);
        // Y grows upwards, so the lower row has the smaller value.
        Assert.True(hidden.rectTransform!.anchoredPosition.Y < game.Detail(0).rectTransform!.anchoredPosition.Y);
    }

    [Fact]
    public void AtLevelTwoTheFirstCardTeachesUnlockingThenPointsBackToTheDigSite()
    {
        FossilInfo? fossil = null;
        using var game = new MuseumGame(g =>
        {
            g.Ud.level = 2;
            fossil = g.Fossil(12);
            g.Add(fossil, 1, unlocked: false);
        }, language: "es-ES");
        Header header = game.Header;
        Node unlock = game.Slot(0).Find("Unlock")!;
        Assert.True(game.Museum.inTutorial);
        // The control stays in its slot at first and moves onto the shield within 0.32 seconds.
        Assert.NotSame(header.shieldT, unlock.Parent);
        game.Advance(0.32f);
        Assert.Same(header.shieldT, unlock.Parent);

        game.Tap(unlock);

        // Tapping returns the control to its own slot, where later lookups by path expect it.
        Assert.Same(game.Slot(0), unlock.Parent);
        Assert.True(game.Ud.fossilCollects[0].unLocked);
        Node voice = game.Canvas.Find("Voice")!;
        // The underscore in the voice text is a slot for the fossil's name in the chosen language.
        string expected = game.Gm.GetText("Voice/FirstUnlock").Replace("_", game.Gm.GetText("Name/" + fossil!.name));
        // Guards the test itself: without an underscore in the text, the next check could not tell
        // whether the name was put in.
        Assert.NotEqual(game.Gm.GetText("Voice/FirstUnlock"), expected);
        // The full text need not be there at once, so the game runs until it matches, for at most
        // 30 seconds.
        Assert.True(game.Host.RunUntil(() => MuseumGame.LabelText(voice.Find("Text")) == expected, 30f));
        Assert.True(header.shieldT.activeSelf);
        Assert.False(voice.Find("Detail")?.activeSelf ?? false);

        game.Tap(voice.Find("Next")!);
        // The control is looked for in both places, since its parent changes when it moves onto
        // the shield.
        Node toPlay = game.Canvas.Find("ToPlay") ?? header.shieldT.Find("ToPlay")!;
        // The move falls between 0.45 and 0.55 seconds after the tap, so the two steps fix it from
        // both sides.
        game.Advance(0.45f);
        Assert.NotSame(header.shieldT, toPlay.Parent);
        game.Advance(0.1f);
        Assert.Same(header.shieldT, toPlay.Parent);
    }

    [Fact]
    public void AFreeFossilIsAnUnlockedEmptyEntryOfMiddlingSize()
    {
        using var game = new MuseumGame();
        Manager gm = game.Gm;
        // The record may already hold entries, so the gift is found as the one added after this
        // count.
        int entries = gm.ud.fossilCollects.Count;

        gm.UnLockOneDino();

        List<int> sizes = gm.fossilInfos.Select(f => f.parts.Count).ToList();
        // The catalogue runs from fewest to most parts, which makes an index in it a rank by size.
        Assert.Equal(sizes.Order(), sizes);
        FossilCollect gift = Assert.Single(gm.ud.fossilCollects.Skip(entries));
        Assert.True(gift.unLocked);
        Assert.Empty(gift.partIndexes);
        int rank = gm.fossilInfos.FindIndex(f => f.key == gift.key);
        // The six smallest and the larger half are excluded: with 40 fossils the rank would lie
        // from 6 to 19.
        Assert.InRange(rank, 6, gm.fossilInfos.Count / 2 - 1);
        Assert.Equal(gm.fossilInfos[rank].parts.Count, gift.totalParts);
    }
}
