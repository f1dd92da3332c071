using System.Globalization;
using System.Text;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>Builds one level with the real generator, without a window, and draws it as text.</summary>
public static class LevelPrinter
{
    public const string Legend =
        "# stone, A/B bone of a target (a/b: its cells without bone), E egg, C coin, G gem, . earth;"
        + " the number is the distance to the nearest target bone (-- none)";

    /// <summary>
    /// The level <paramref name="level"/> as built against the player's record in <paramref name="dataDir"/> (the
    /// game's own data folder when null; a new record when there is none). The record is not saved.
    /// </summary>
    public static string Print(int seed, int level, string? dataDir, string? language = null, string? assets = null)
    {
        // Seeded before the manager starts, so that its fossil order is the same on every run too.
        using var run = new GameRun(seed: seed, dataFolder: dataDir, language: language, assets: assets);
        return Print(run, level);
    }

    /// <summary>The level <paramref name="level"/> built in <paramref name="run"/>, against the record in its data folder.</summary>
    public static string Print(GameRun run, int level)
    {
        var host = new HeadlessHost(draw: false);
        LevelStage stage = LevelStage.Boot(host);
        stage.gm.ud.level = level;
        LevelBuild build = stage.BuildLevel();
        return Describe(stage, build, run.Seed ?? 0);
    }

    /// <summary>A heading, the grid row by row, the targets and the legend.</summary>
    public static string Describe(LevelStage stage, LevelBuild build, int seed)
    {
        UserData ud = stage.gm.ud;
        State[,] states = stage.states;
        List<PartInfo> targets = build.Targets;
        int stones = states.Cast<State>().Count(s => s.stone);
        int loose = stage.partsDict.Values.Count(p => !p.isFossil);

        var text = new StringBuilder();
        text.Append($"Level {ud.level}, seed {seed}: {targets.Count} target(s), {stones} stone(s), ")
            .Append($"{build.TilesRemaining} tiles to dig, {loose} coin(s) and gem(s), terrain group {ud.terrainGroup}, ")
            .Append($"hammer {ud.hammerLevel}, {(ud.energyLevel < ud.level ? "first play" : "replay")}\n");
        var line = new StringBuilder("   ");
        for (int col = 0; col < states.GetLength(1); col++)
            line.Append($" {col,-3}");
        text.Append(line.ToString().TrimEnd()).Append('\n');
        for (int row = 0; row < states.GetLength(0); row++)
        {
            line.Clear().Append($"{row,2} ");
            for (int col = 0; col < states.GetLength(1); col++)
            {
                State s = states[row, col];
                string distance = s.distance >= 99 ? "--" : s.distance.ToString(CultureInfo.InvariantCulture);
                line.Append(' ').Append(Symbol(s, targets)).Append($"{distance,-2}");
            }
            text.Append(line.ToString().TrimEnd()).Append('\n');
        }

        text.Append("Targets:");
        if (targets.Count == 0)
            text.Append(" none");
        text.Append('\n');
        for (int j = 0; j < targets.Count; j++)
        {
            Part? placed = stage.partsDict.Values.FirstOrDefault(p => p.partInfo == targets[j]);
            string where = placed is null ? "" : $" at column {placed.x}, row {placed.y}";
            text.Append($"  {TargetLetter(targets[j], j)}  {targets[j]}{where}\n");
        }
        text.Append("Legend: ").Append(Legend).Append('\n');
        return text.ToString();
    }

    static char Symbol(State s, List<PartInfo> targets)
    {
        if (s.stone)
            return '#';
        if (s.part is null)
            return '.';
        PartInfo info = s.part.partInfo;
        switch (info.partType)
        {
            case PartType.Coin:
                return 'C';
            case PartType.Gem:
                return 'G';
        }
        int j = targets.IndexOf(info);
        char letter = TargetLetter(info, Math.Max(j, 0));
        return s.relevant ? letter : char.ToLowerInvariant(letter);
    }

    static char TargetLetter(PartInfo target, int j) => target.partType == PartType.Egg ? 'E' : (char)('A' + j);
}
