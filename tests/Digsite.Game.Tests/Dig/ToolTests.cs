using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

/// <summary>The tool bar over the real dig scene: the buttons' looks, the price of a call and the blast baby's call.</summary>
public sealed class ToolTests : IDisposable
{
    const long Now = ToolGame.Now;

    ToolGame? tools;
    DigGame? game;

    public void Dispose() => tools?.Dispose();

    DigGame Start(BabySkill skill, int count, long secondsSinceUse = long.MinValue, int gems = 16, int eggs = 0)
    {
        tools = new ToolGame(skill, count, secondsSinceUse, gems, eggs);
        return game = tools.Game;
    }

    Node Tool(BabySkill skill) => tools!.Tool(skill);

    void PressTool(BabySkill skill) => tools!.PressTool(skill);

    static float Fill(Node tool) => tool.Find(ToolBar.BarFillPath)!.GetComponent<Image>()!.fillAmount;

    static bool Shown(Node tool, string path) => tool.Find(path)!.activeSelf;

    // skill, babies, seconds since last use, stars, fill, gem mark
    [Theory]
    [InlineData(BabySkill.Fire, 0, long.MinValue, 0, -1f, false)]
    [InlineData(BabySkill.Fire, 1, 60, 1, 0.5f, true)]
    [InlineData(BabySkill.Ice, 2, 48, 2, 0.5f, true)]
    [InlineData(BabySkill.BlastRow, 3, 36, 3, 0.25f, true)]
    [InlineData(BabySkill.BlastRow, 1, long.MinValue, 1, 1f, false)]
    [InlineData(BabySkill.Ice, 1, 500, 1, 1f, false)]
    public void A_button_shows_its_babies_by_stars_and_its_charge_by_its_bar(BabySkill skill, int count, long since, int stars, float fill, bool fromGem)
    {
        Start(skill, count, since);
        Node tool = Tool(skill);

        for (int i = 0; i < 3; i++)
            Assert.Equal(i < stars, Shown(tool, ToolBar.StarsPath + "/" + ToolBar.StarName(i)));
        Image picture = tool.GetComponent<Image>()!;
        Assert.Equal(count > 0 ? Color.White : ToolBar.LockedColor, picture.color);
        // A locked tool has no bar at all.
        Assert.Equal(count > 0, Shown(tool, ToolBar.BarPath));
        if (count > 0)
            Assert.Equal(fill, Fill(tool), 3);
        Assert.Equal(fromGem, Shown(tool, ToolBar.FromGemPath));
    }

    [Fact]
    public void The_bar_fills_every_second_and_the_gem_mark_goes_on_the_second_the_charge_is_full()
    {
        // Two fire babies recharge in 96 s, to the second; 94 s are gone.
        Start(BabySkill.Fire, 2, 94);
        Node tool = Tool(BabySkill.Fire);
        Assert.True(Shown(tool, ToolBar.FromGemPath));
        float before = Fill(tool);

        tools!.clock.unixSeconds += 1;
        game!.Advance(1.05f);
        Assert.True(Fill(tool) > before);
        Assert.True(Shown(tool, ToolBar.FromGemPath));

        tools!.clock.unixSeconds += 1;
        game.Advance(1.05f);
        Assert.Equal(1f, Fill(tool));
        Assert.False(Shown(tool, ToolBar.FromGemPath));
    }

    // babies, seconds since use, gems → gems after the call, pending, quick purchase open
    [Theory]
    [InlineData(1, long.MinValue, 16, 16, true, false)]   // ready: free
    [InlineData(1, 240, 16, 16, true, false)]             // recharged exactly
    [InlineData(1, 60, 16, 11, true, false)]              // recharging: 5 gems
    [InlineData(1, 60, 5, 0, true, false)]
    [InlineData(1, 60, 4, 4, false, true)]                // too few gems: the gem offer, nothing else
    public void A_blast_call_is_free_once_recharged_and_costs_five_gems_before(int count, long since, int gems, int gemsAfter, bool pending, bool quickBuy)
    {
        Start(BabySkill.BlastRow, count, since, gems);
        PressTool(BabySkill.BlastRow);

        Assert.Equal(gemsAfter, game!.Ud.gems);
        // A paid call is saved at once.
        if (gemsAfter != gems)
            Assert.Equal(gemsAfter, game.Saved().gems);
        Assert.Equal(pending, game.Pc.toolsPending.Contains(BabySkill.BlastRow));
        Assert.Equal(quickBuy, game.Header.quickBuyT.activeSelf);
        Node tool = Tool(BabySkill.BlastRow);
        Assert.Equal(pending ? PlayerControl.WaitingToolScale : 1f, tool.localScale.X, 3);
        Assert.Equal(!pending, Shown(tool, ToolBar.BarPath));
    }

    // skill, seconds since use, gems → gems after the call, gem offer, last use after the clearing (0: now, else unchanged)
    [Theory]
    [InlineData(BabySkill.Fire, long.MinValue, 16, 16, false, 0L)]   // ready: free, the recharge starts
    [InlineData(BabySkill.Ice, 120, 16, 16, false, 0L)]              // recharged exactly
    [InlineData(BabySkill.Fire, 60, 16, 15, false, 60L)]             // recharging: 1 gem, the old recharge runs on
    [InlineData(BabySkill.Ice, 60, 1, 0, false, 60L)]
    [InlineData(BabySkill.Fire, 60, 0, 0, true, 60L)]                // too few gems: the gem offer, nothing else
    public void A_fire_or_ice_call_costs_a_gem_before_it_recharged_and_restarts_the_recharge_only_when_free(
        BabySkill skill, long since, int gems, int gemsAfter, bool quickBuy, long lastUseAgo)
    {
        Start(skill, 1, since, gems);
        long before = tools!.Baby(skill).lastUseTime;

        PressTool(skill);

        Assert.Equal(gemsAfter, game!.Ud.gems);
        Assert.Equal(quickBuy, game.Header.quickBuyT.activeSelf);
        Assert.Equal(!quickBuy, game.Pc.toolsPending.Contains(skill));
        if (quickBuy)
            return;
        // Busy: pressed again while its clearing runs, it neither costs nor gives back.
        PressTool(skill);
        Assert.Equal(gemsAfter, game.Ud.gems);
        Node baby = skill == BabySkill.Fire ? game.Pc.babyFire! : game.Pc.babyIce!;
        Assert.True(baby.activeSelf);

        game.RunUntil(() => !game.Pc.toolsPending.Contains(skill), 10f, "the clearing to end");

        Assert.False(baby.activeSelf);
        long expected = lastUseAgo == 0 ? Now : before;
        Assert.Equal(expected, tools.Baby(skill).lastUseTime);
        Assert.Equal(expected, game.Saved().babies.First(b => b.babySkill == skill).lastUseTime);
        Node tool = Tool(skill);
        Assert.Equal(tools.Baby(skill).percent, Fill(tool), 3);
        Assert.True(Shown(tool, ToolBar.FromGemPath));
    }

    // seconds since use, gems after the call, gems after calling it off
    [Theory]
    [InlineData(60, 11, 12)]               // paid: one gem of the five comes back
    [InlineData(long.MinValue, 16, 16)]    // free: nothing to give back
    public void Pressing_a_waiting_blast_again_calls_it_off_and_gives_back_one_gem_of_a_paid_call(long since, int paid, int afterRefund)
    {
        Start(BabySkill.BlastRow, 1, since);
        PressTool(BabySkill.BlastRow);
        Assert.Equal(paid, game!.Ud.gems);

        PressTool(BabySkill.BlastRow);

        Assert.Equal(afterRefund, game.Ud.gems);
        Assert.DoesNotContain(BabySkill.BlastRow, game.Pc.toolsPending);
        Node tool = Tool(BabySkill.BlastRow);
        Assert.Equal(1f, tool.localScale.X, 3);
        Assert.True(Shown(tool, ToolBar.BarPath));
        // Called off, the recharge goes on from the old use.
        Assert.Equal(since == long.MinValue ? long.MinValue : Now - since, game.Ud.babies.First(b => b.babySkill == BabySkill.BlastRow).lastUseTime);
    }

    [Theory]
    [InlineData(BabySkill.Fire, 0, "Notice/HatchFirst")]
    [InlineData(BabySkill.BlastRow, 0, "Notice/HatchFirst")]
    [InlineData(BabySkill.Ice, 2, "Notice/HatchFirst2")]
    public void A_tool_without_a_baby_sends_the_player_to_hatch_one(BabySkill skill, int eggs, string key)
    {
        Start(skill, 0, eggs: eggs);
        int gems = game!.Ud.gems;

        PressTool(skill);

        Node panel = game.Header.confirmPanelT;
        Assert.True(panel.activeSelf);
        Assert.Equal(game.Text(key), DigGame.LabelText(panel.Find("Text")));
        Assert.Equal(eggs > 0, panel.Find("Buttons/No")!.activeSelf);
        Assert.Equal(gems, game.Ud.gems);
        Assert.Empty(game.Pc.toolsPending);
        if (eggs == 0)
            return;
        game.Advance(0.5f);
        game.Tap(panel.Find("Buttons/Yes")!);
        game.RunUntil(() => Scene.Current?.name == ParkScene.Name, 10f, "the park");
    }

    [Fact]
    public void The_dig_hint_shows_while_the_blast_baby_waits_and_goes_with_the_call()
    {
        Start(BabySkill.BlastRow, 1);
        Node digTip = game!.Pc.digTip;

        PressTool(BabySkill.BlastRow);
        game.Advance(0.2f);
        Assert.True(digTip.activeSelf);
        PressTool(BabySkill.BlastRow);
        game.Advance(0.1f);
        Assert.False(digTip.activeSelf);

        // Five showings in a career, then the hint stays away.
        for (int i = 0; i < 4; i++)
        {
            PressTool(BabySkill.BlastRow);
            PressTool(BabySkill.BlastRow);
        }
        PressTool(BabySkill.BlastRow);
        game.Advance(0.2f);
        Assert.False(digTip.activeSelf);
        Assert.Equal(PlayerControl.BlastTipTimes, game.Ud.tipRecords.First(r => r.key == PlayerControl.BlastTipKey).count);
    }
}
