/*
 * Checks how energy is granted at a level start and how a player with none left can earn more by
 * an ad. The grant is tested by writing its inputs into a running game and calling TopUpEnergy
 * directly; a fresh game shows the same grant made by the normal level start. The ad test goes
 * through the screen: a tap on a tile opens the offer, a scripted ad answers, and the same tile is
 * tapped again to prove that digging works once more.
 */
using System.Collections;
using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

public class EnergyTests
{
    // level, hammer, targets, energy before, first start of this number → energy after
    [Theory]
    [InlineData(5, 0, 1, 3, true, 15)]
    [InlineData(5, 0, 1, 3, false, 12)]
    [InlineData(5, 2, 2, 95, true, 99)]
    [InlineData(5, 0, 2, 0, true, 19)]
    [InlineData(7, 3, 2, 0, false, 10)]
    [InlineData(7, 1, 1, 50, false, 50)]
    public void ALevelStartGrantsEnergyOnceAndKeepsItBetweenTheGrantAndTheCap(int level, int hammer, int targets, int energy, bool firstStart, int expected)
    {
        using var game = new DigGame();
        game.WaitForLevel();
        PlayerControl pc = game.Pc;
        UserData ud = game.Ud;
        // The level start has already run its own grant, so the inputs are overwritten here and
        // the grant is repeated by hand.
        pc.cLevel = level;
        pc.targets = targets;
        ud.hammerLevel = hammer;
        ud.energy = energy;
        // energyLevel holds the level that last made its grant: one less than the level makes this
        // a first start, an equal number a repeat.
        ud.energyLevel = firstStart ? level - 1 : level;

        pc.TopUpEnergy();

        // With hammer 0 and one target the grant is 12: a first start adds it (3 + 12 = 15), a
        // repeat only lifts the energy to it (3 becomes 12). The cap cuts 95 plus its grant to 99,
        // and a repeat with 50 stays at 50.
        Assert.Equal(expected, ud.energy);
        Assert.Equal(level, ud.energyLevel);
        Assert.Equal("x" + expected, pc.energyText!.text);
    }

    [Fact]
    public void AFirstLevelStartsWithTheNewPlayersEnergyPlusTheGrant()
    {
        using var game = new DigGame();
        game.WaitForLevel();
        Assert.Equal(30 + 12, game.Ud.energy);
        Assert.Equal(1, game.Ud.energyLevel);
    }

    [Theory]
    [InlineData(1, 20, false)]
    [InlineData(-1, 6, true)]
    public void AtZeroEnergyATapOffersEnergyForAnAd(int adResult, int credited, bool failNotice)
    {
        using var game = new DigGame(setUp: ud => ud.level = 2);
        game.WaitForLevel();
        game.Ud.energy = 0;
        // The field was written directly, so a change of 0 is applied to bring the counter and the
        // recharge sign up to date.
        game.Pc.UpdateEnergy(0);
        Assert.True(game.Pc.recharge!.activeSelf);
        State cell = FirstPlainCell(game.Pc);

        game.TapTile(cell.r, cell.c);
        game.Advance(0.3f);

        Node quickBuy = game.Canvas.Find("QuickBuy")!;
        Assert.True(quickBuy.activeSelf);
        Assert.Equal(game.Text("Notice/shortOfEnergy"), DigGame.LabelText(quickBuy.Find("Title")));
        // The tile is still at level 1, so the refused tap neither dug nor cost energy.
        Assert.Equal(1, cell.level);
        Assert.Equal(0, game.Ud.energy);

        // Has to be in place before Buy is tapped, since that tap asks for the ad; the answer
        // comes after 0.05 s, within the 0.1 s advanced below.
        game.Header.adRequest = callback => Answer(callback, adResult);
        game.Tap("QuickBuy/Right/Buy");
        game.Advance(0.1f);

        Assert.False(quickBuy.activeSelf);
        Assert.Equal(credited, game.Ud.energy);
        Assert.Equal("x" + credited, game.Pc.energyText!.text);
        Assert.False(game.Pc.recharge.activeSelf);
        Node confirm = game.Canvas.Find("ConfirmPanel")!;
        Assert.Equal(failNotice, confirm.activeSelf);
        if (failNotice)
        {
            Assert.Equal(game.Text("Notice/AdFail"), DigGame.LabelText(confirm.Find("Text")));
            game.Tap("ConfirmPanel/Buttons/Yes");
        }

        game.TapTile(cell.r, cell.c);
        game.Advance(0.3f);
        // The tap that was refused before now costs 1 energy and takes the tile from level 1 to 2.
        Assert.Equal(credited - 1, game.Ud.energy);
        Assert.Equal(2, cell.level);
    }

    static IEnumerator Answer(Action<int> callback, int result)
    {
        // Answering on a later frame makes the callback arrive after the tap has been handled, as
        // with an ad that takes time.
        yield return new WaitForSeconds(0.05f);
        callback(result);
    }

    /// <summary>An earth tile with nothing under it.</summary>
    internal static State FirstPlainCell(PlayerControl pc)
    {
        foreach (State s in pc.states)
        {
            if (s.digable && !s.stone && s.part is null && !s.isBroken)
                return s;
        }
        throw new InvalidOperationException("no plain tile in this level");
    }
}
