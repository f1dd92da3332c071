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
}
