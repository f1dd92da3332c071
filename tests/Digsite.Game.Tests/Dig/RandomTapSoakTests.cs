using System.Globalization;
using System.Text;
using Digsite.Engine;
using Xunit.Sdk;

namespace Digsite.Game.Tests.Dig;

/// <summary>
/// Random taps over the dig level, level after level from 4 to 130: whatever ice, lava, cracks, the babies or the bat
/// do, a level always ends or takes a tap again within a minute of game clock.
/// </summary>
public class RandomTapSoakTests
{
    const float StuckSeconds = 60f;
    /// <summary>Game seconds the levels may take before the soak moves on (it is not stuck while taps still take).</summary>
    const float Budget = 1800f;
    const float TapEvery = 0.25f;
    /// <summary>Levels played in a row from each starting level.</summary>
    const int LevelsInARow = 3;

    /// <summary>Every third level from 4 to 130 (each the first of three in a row), and the levels where something new begins.</summary>
    public static TheoryData<int> Levels()
    {
        var levels = new SortedSet<int>(Enumerable.Range(0, 43).Select(i => 4 + i * 3)) { 4, 5, 10, 11, 99, 100, 101, 130 };
        var data = new TheoryData<int>();
        foreach (int level in levels)
            data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void RandomTapsNeverLeaveALevelWithNothingThatTakesATap(int level)
    {
        var rng = new Random(level);
        // Half the levels with babies of every skill (ice and lava then stay until called off), half with none.
        bool babies = level % 2 == 1;
        using var game = new DigGame(level, ud =>
        {
            ud.level = level;
            ud.energyLevel = level - 1;
            ud.hammerLevel = level % 4;
            ud.energy = 99;
            ud.gems = 500;
            // One unlocked dinosaur still in progress keeps the level start from sending the player to the museum.
            FossilInfo open = Manager.Instance!.fossilInfos[^1];
            ud.fossilCollects.Add(new FossilCollect(open.key, open.parts.Count, 1, true));
            foreach (BabyInfo b in ud.babies)
            {
                if (b.babySkill != BabySkill.None)
                    b.count = babies ? 1 + level % 3 : 0;
            }
        });
        game.WaitForLevel();

        float start = Time.time;
        string last = Signature(game);
        float lastChange = Time.time;
        while (game.Ud.level < level + LevelsInARow && Time.time - start < Budget && Scene.Current?.name == PlayScene.Name)
        {
            // Running out of energy is the quick purchase's business, not this soak's.
            game.Ud.energy = Math.Max(game.Ud.energy, 30);
            TapSomething(game, rng);
            game.Advance(TapEvery);
            if (Scene.Current?.name != PlayScene.Name)
                break;
            string now = Signature(game);
            if (now != last)
            {
                last = now;
                lastChange = Time.time;
            }
            else if (Time.time - lastChange > StuckSeconds)
            {
                throw new XunitException($"level {game.Pc.cLevel}: nothing took a tap for {StuckSeconds} s of game clock; {Describe(game)}");
            }
        }
    }

    /// <summary>What a restless player would tap: the panel's button, the bat, a tool, a freed prize or any tile.</summary>
    static void TapSomething(DigGame game, Random rng)
    {
        PlayerControl pc = game.Pc;
        Node confirm = game.Canvas.Find(HeaderPanels.ConfirmPanelName)!;
        if (confirm.activeSelf)
        {
            game.Tap(HeaderPanels.ConfirmPanelName + "/" + HeaderPanels.ConfirmYesPath);
            return;
        }
        if (pc.winPanel.activeSelf)
        {
            game.Tap(pc.winPanel.Find(FoundPanel.OkPath)!);
            return;
        }
        if (!pc.levelReady || pc.UIShowing())
            return;

        double roll = rng.NextDouble();
        if (pc.bat.inAction && roll < 0.3)
        {
            game.Host.TapWorld(DigGame.WorldOf(pc.bat.node));
            return;
        }
        if (roll > 0.96 && pc.toolTransforms.Count > 0)
        {
            Node tool = pc.toolTransforms.Values.ElementAt(rng.Next(pc.toolTransforms.Count));
            game.Tap(tool);
            return;
        }
        var freed = pc.partsDict.Values.Where(p => !p.picked && game.PrizeTappable(p) && p.fossilObject!.activeInHierarchy).ToList();
        if (freed.Count > 0 && roll < 0.5)
        {
            Part part = freed[rng.Next(freed.Count)];
            State? open = game.Cells(part).FirstOrDefault(s => s.isBroken);
            if (open is not null)
            {
                game.TapTile(open.r, open.c);
                return;
            }
        }
        // Mostly a tile that still stands, now and then any tile at all, stones and holes included.
        var standing = pc.states.Cast<State>().Where(s => !s.isBroken).ToList();
        State pick = standing.Count > 0 && roll < 0.85
            ? standing[rng.Next(standing.Count)]
            : pc.states[rng.Next(PlayerControl.rows), rng.Next(PlayerControl.cols)];
        game.TapTile(pick.r, pick.c);
    }

    /// <summary>Everything a tap can change; the same text twice means the taps between took nothing.</summary>
    static string Signature(DigGame game)
    {
        PlayerControl pc = game.Pc;
        var sb = new StringBuilder();
        foreach (State s in pc.states)
            sb.Append(s.level).Append((int)s.obstacle);
        sb.Append('|').Append(pc.partsDict.Values.Count(p => p.picked)).Append(',').Append(pc.fossilFound)
            .Append(',').Append(pc.levelReady).Append(',').Append(pc.bat.inAction).Append(pc.bat.gotFossil)
            .Append(',').Append(pc.hammerState).Append(',').Append(pc.UIShowing()).Append(',').Append(pc.toolsPending.Count)
            .Append(',').Append(game.Ud.level).Append(',').Append(game.Ud.gems);
        return sb.ToString();
    }

    static string Describe(DigGame game)
    {
        PlayerControl pc = game.Pc;
        string parts = string.Join("; ", pc.partsDict.Values.Where(p => p.isFossil && !p.picked).Select(p =>
            $"{p} tappable={game.PrizeTappable(p)} shown={p.fossilObject?.activeInHierarchy} under={pc.states[p.y, p.x].obstacle}"));
        return string.Format(CultureInfo.InvariantCulture,
            "obstacle {0}, hammer {1}, bat flying {2} carrying {3}, tiles left {4}, found {5}/{6}, panel {7}, tools pending {8}; targets left: {9}",
            pc.obstacle, pc.hammerState, pc.bat.inAction, pc.bat.gotFossil, pc.tilesRemaining, pc.fossilFound, pc.targets,
            pc.UIShowing(), string.Join(",", pc.toolsPending), parts);
    }
}
