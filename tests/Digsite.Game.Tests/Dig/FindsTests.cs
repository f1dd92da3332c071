/*
 * Follows finds from the tap that picks them to what the player sees, is paid and has saved. Coins
 * and gems fly to a counter and are credited on arrival, while fossil parts open the found panel,
 * whose look depends on whether the dinosaur is unlocked and complete. WithDinosaur prepares a
 * level-2 record with a chosen number of parts missing; the game-over test builds a record with a
 * single part missing from the whole game. Many checks come in pairs just before and just after a
 * delay, so the advanced times matter as much as the values.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

public class FindsTests
{
    [Theory]
    [InlineData(PartType.Coin, "Notice/CoinUsage")]
    [InlineData(PartType.Gem, "Notice/GemUsage")]
    public void APickedCoinOrGemFliesToItsCounterAndIsCreditedAndSaved(PartType kind, string firstTip)
    {
        using var game = new DigGame(setUp: ud =>
        {
            ud.level = 2;
            ud.hammerLevel = 1;
        });
        game.WaitForLevel();
        Part prize = game.Pc.partsDict.Values.First(p => p.partInfo.partType == kind);
        int coins = game.Ud.coins, gems = game.Ud.gems;
        // A coin prize is worth its own value, a gem prize counts as one; the other counter must
        // stay as it was.
        int expectedCoins = coins + (kind == PartType.Coin ? prize.value : 0);
        int expectedGems = gems + (kind == PartType.Gem ? 1 : 0);

        game.DigAndPick(prize);
        // At 0.9 s the prize is picked but still flying, so nothing is credited; the further 0.2 s
        // takes it past its arrival.
        game.Advance(0.9f);
        Assert.True(prize.picked);
        Assert.Equal(coins, game.Ud.coins);
        Assert.Equal(gems, game.Ud.gems);
        game.Advance(0.2f);

        Assert.Equal(expectedCoins, game.Ud.coins);
        Assert.Equal(expectedGems, game.Ud.gems);
        UserData saved = game.Saved();
        Assert.Equal(expectedCoins, saved.coins);
        Assert.Equal(expectedGems, saved.gems);
        Node counter = game.Pc.viewPortT.Find(kind == PartType.Coin ? "Coins" : "Gems")!;
        // The prize's own object made the flight, so it must end within 0.2 world units of the
        // counter.
        Assert.True(Vector2.Distance(DigGame.WorldOf(counter), DigGame.WorldOf(prize.fossilObject!)) < 0.2f);
        Assert.Equal((kind == PartType.Coin ? expectedCoins : expectedGems).ToString(), counter.GetComponentInChildren<WorldText>()!.text);

        // The first one of its kind explains what it is for, once in a career.
        Node confirm = game.Canvas.Find("ConfirmPanel")!;
        Assert.True(confirm.activeSelf);
        Assert.Equal(game.Text(firstTip), DigGame.LabelText(confirm.Find("Text")));
        game.Tap("ConfirmPanel/Buttons/Yes");
        // Whichever loose prize comes next may be of either kind, so the last check covers both
        // cases: a second coin after a coin brings no tip, while a first gem after a coin opens
        // the panel again with its own.
        Part another = game.Pc.partsDict.Values.First(p => p.partInfo.partType != PartType.Fossil && p.partInfo.partType != PartType.Egg && !p.picked);
        game.DigAndPick(another);
        game.Advance(1.1f);
        Assert.True(another.picked);
        Assert.Equal(another.partInfo.partType != kind, confirm.activeSelf);
    }

    /// <summary>A level-2 record with one dinosaur in progress: the level's target is one of its missing parts.</summary>
    static DigGame WithDinosaur(bool unlocked, int missing, out FossilInfo dinosaur)
    {
        // A lambda cannot assign an out parameter, so the choice goes through this local. The
        // constructor runs the lambda before it returns, which is why it is set by the time it is
        // handed out.
        FossilInfo? chosen = null;
        var game = new DigGame(setUp: ud =>
        {
            ud.level = 2;
            // One below the level, so level 2 counts as a first start and makes its energy grant.
            ud.energyLevel = 1;
            ud.hammerLevel = 1;
            Manager gm = Manager.Instance!;
            // At least four parts, so that even with three missing the record holds one already
            // found.
            chosen = gm.fossilInfos.First(f => f.category == GameUtils.DinosaurCategory && f.parts.Count >= 4);
            // The smallest parts stay to be found, so that digging them out is quick.
            var open = chosen.parts.OrderBy(p => p.tiles).Take(missing).Select(p => p.index).ToHashSet();
            // The complement of the open set: with 4 parts and 1 missing, the record starts with
            // 3.
            var found = chosen.parts.Select(p => p.index).Where(i => !open.Contains(i));
            ud.fossilCollects.Add(new FossilCollect(chosen.key, chosen.parts.Count, 1, unlocked, found));
        });
        game.WaitForLevel();
        dinosaur = chosen!;
        return game;
    }

    [Fact]
    public void ALockedFindShowsTheLockedPictureAndTheWayToTheBook()
    {
        using DigGame game = WithDinosaur(unlocked: false, missing: 1, out _);
        Node panel = game.Pc.winPanel;
        // The reminder to unlock comes first at every level start; its yes would leave for the museum, so this
        // player reads it and stays to dig.
        Node reminder = game.Canvas.Find("ConfirmPanel")!;
        Assert.True(reminder.activeSelf);
        Assert.Equal(game.Text("Notice/DoUnLock"), DigGame.LabelText(reminder.Find("Text")));
        reminder.SetActive(false);

        game.DigAndPick(game.Target());
        game.Advance(0.1f);

        Assert.True(panel.activeSelf);
        Assert.False(panel.Find("FossilDetail")!.activeSelf);
        Assert.True(panel.Find("OtherImg")!.activeSelf);
        // The picture must be the shared locked sprite itself, so the panel does not give away
        // which dinosaur was found.
        Assert.Same(game.Gm.lockedSprite, panel.Find("OtherImg")!.GetComponent<Image>()!.sprite);
        Assert.True(panel.Find("Group/Buttons/Action")!.activeSelf);
        Assert.Equal(game.Text("Notice/GotoBook"), DigGame.LabelText(panel.Find("Group/Buttons/Action")));
        Assert.Equal(game.Text("Notice/UnknownFossilFound"), DigGame.LabelText(panel.Find("Text")));
        // Without a dinosaur drawing the panel keeps its fixed height; the unlocked panel is sized
        // from its picture instead.
        Assert.Equal(PlayerControl.FoundPanelHeight, panel.rectTransform!.height);
        // Even the part that completes it gives no reward while it is locked.
        Assert.False(game.Pc.dinoCompleted);
        // Only one part was missing, so this find fills the record, yet the completion count stays
        // at 0.
        Assert.Equal(0, game.Ud.dinosaurCompleted);

        // The way to the book leads to the museum, where the find waits as a locked card.
        game.Tap(panel.Find("Group/Buttons/Action")!);
        game.Advance(0.1f);
        Assert.Equal(MuseumScene.Name, SceneManager.ActiveScene?.name);
        // The scene left behind is remembered in lastScene.
        Assert.Equal(PlayScene.Name, game.Gm.lastScene);
        Museum museum = Scene.Current!.FindComponent<Museum>()!;
        Assert.True(museum.bookContentT.GetChild(0).Find("Unlock")!.activeSelf);
    }

    [Fact]
    public void AnUnlockedFindIsDrawnWithItsBonesAndTheNewOneBlinks()
    {
        using DigGame game = WithDinosaur(unlocked: true, missing: 3, out FossilInfo dinosaur);
        // Taken before digging, so that the part checked afterwards is the one that was the
        // target.
        Part target = game.Target();
        // This is the live record in the game's data, so the part picked below shows up in it
        // without fetching it again.
        FossilCollect record = game.Ud.fossilCollects.Single();

        game.DigAndPick(target);
        game.Advance(0.1f);

        Node panel = game.Pc.winPanel;
        Node detail = panel.Find("FossilDetail")!;
        Assert.True(detail.activeSelf);
        Assert.False(panel.Find("OtherImg")!.activeSelf);
        Assert.False(panel.Find("Group/Buttons/Action")!.activeSelf);
        Assert.Equal(game.Text("Notice/FossilFound"), DigGame.LabelText(panel.Find("Text")));
        Assert.Contains(target.partInfo.index, record.partIndexes);
        // The panel draws one child for each part found, named by the part's index, which is how
        // the new bone is looked up next.
        Assert.Equal(record.partIndexes.Count, detail.Find("parts")!.childCount);
        Node bone = detail.Find("parts/" + target.partInfo.index)!;
        Assert.NotNull(bone.GetComponent<Animator>());
        Assert.Equal(game.Text("Name/" + dinosaur.name), DigGame.LabelText(detail.Find("Desc")));
        Sprite full = Resources.LoadSprite(dinosaur.path)!;
        // The height follows from the drawn width and the sprite's proportions, and the panel adds
        // 170 and 450 to it. A 300 by 200 sprite drawn 600 wide would be 400 high, in a panel of
        // 1020.
        float drawn = detail.Find("Img")!.rectTransform!.width * full.rect.height / full.rect.width;
        Assert.Equal(drawn, detail.Find("Img")!.rectTransform!.height, 2);
        Assert.Equal(drawn + 170f + 450f, panel.rectTransform!.height, 2);
        // Three parts were missing and one was found, so two are still open and no reward is due.
        Assert.False(game.Pc.dinoCompleted);
    }

    [Fact]
    public void TheLastPartOfTheGameGivesWayToTheGameOverPanelAndStillPaysItsDinosaur()
    {
        using var game = new DigGame(setUp: ud =>
        {
            ud.level = 2;
            ud.energyLevel = 1;
            ud.hammerLevel = 1;
            Manager gm = Manager.Instance!;
            // Every baby hatched three times: no egg comes instead of the last part.
            foreach (BabyInfo baby in ud.babies)
                baby.count = 3;
            FossilInfo last = gm.fossilInfos.First(f => f.category == GameUtils.DinosaurCategory && f.parts.Count >= 2);
            int missing = last.parts.OrderBy(p => p.tiles).First().index;
            foreach (FossilInfo f in gm.fossilInfos)
            {
                // Other fossils get all their parts; the last dinosaur gets all but its smallest,
                // which is quick to dig out.
                IEnumerable<int> found = f.parts.Select(p => p.index).Where(i => f != last || i != missing);
                ud.fossilCollects.Add(new FossilCollect(f.key, f.parts.Count, 1, true, found));
            }
            // The total is kept apart from the per-fossil records, so it has to be set to match
            // them: one part short of the whole game.
            ud.fossilCollected = gm.totalParts - 1;
        });
        game.WaitForLevel();
        // With a single part left in the game, the level can hold only one target.
        Assert.Equal(1, game.Pc.targets);
        Node gameOver = game.Canvas.Find("GameOver")!;
        int coins = game.Ud.coins, gems = game.Ud.gems;

        game.DigAndPick(game.Target());
        game.Advance(0.1f);
        Assert.True(game.Pc.winPanel.activeSelf);
        Assert.True(game.Pc.dinoCompleted);
        // This makes 3.9 s since the pick, with the found panel still in charge; the next 0.2 s
        // crosses the moment when it gives way by itself. No button is tapped in between.
        game.Advance(3.8f);
        Assert.False(gameOver.activeSelf);

        game.Advance(0.2f);
        Assert.False(game.Pc.winPanel.activeSelf);
        Assert.True(gameOver.activeSelf);
        // The panel promised the reward; leaving it unclosed must not lose it.
        Assert.Equal(coins + Manager.rewardCoinBase, game.Ud.coins);
        Assert.Equal(gems + Manager.rewardGemBase, game.Ud.gems);
        // The reward must also be on disk, not just in memory.
        Assert.Equal(coins + Manager.rewardCoinBase, game.Saved().coins);
    }

    [Fact]
    public void TheLastPartOfAnUnlockedDinosaurPaysItsRewardWhenThePanelCloses()
    {
        using DigGame game = WithDinosaur(unlocked: true, missing: 1, out _);
        game.DigAndPick(game.Target());
        game.Advance(0.1f);
        Node panel = game.Pc.winPanel;
        Node reward = panel.Find("Group/DinoComplete")!;
        Assert.Equal(game.Text("Notice/DinoComplete"), DigGame.LabelText(panel.Find("Text")));
        Assert.True(reward.activeSelf);
        Assert.Equal("x 1000", DigGame.LabelText(reward.Find("Coin")));
        Assert.Equal("x 3", DigGame.LabelText(reward.Find("Gem")));
        // The dinosaur is counted as completed at the pick, while its coins and gems wait for the
        // panel to close. The balances read next are therefore those before the reward.
        Assert.Equal(1, game.Ud.dinosaurCompleted);
        int coins = game.Ud.coins, gems = game.Ud.gems;

        // A second tap while the panel flies away pays nothing more.
        game.Tap(panel.Find("Group/Buttons/Ok")!);
        game.Tap(panel.Find("Group/Buttons/Ok")!);
        // The reward is paid between 0.9 s and 1.1 s after the taps, when the panel has gone. Had
        // both taps counted, the balance would be higher by a second reward.
        game.Advance(0.9f);
        Assert.Equal(coins, game.Ud.coins);
        game.Advance(0.2f);

        Assert.False(panel.activeSelf);
        Assert.Equal(coins + Manager.rewardCoinBase, game.Ud.coins);
        Assert.Equal(gems + Manager.rewardGemBase, game.Ud.gems);
        Assert.Equal(coins + Manager.rewardCoinBase, game.Saved().coins);
        // Moving on after that pays nothing more.
        game.RunUntil(() => !game.Pc.levelReady, 3f, "the next level to load");
        game.WaitForLevel();
        Assert.Equal(coins + Manager.rewardCoinBase, game.Ud.coins);
    }
}
