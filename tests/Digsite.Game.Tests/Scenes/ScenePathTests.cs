/*
 * Checks the lookup paths by booting real scenes headless and by reflection over the builders'
 * assembly. Rows() is the single table behind the first two tests: one resolves each row in its
 * scene, the other requires every public string constant whose name ends in "Path" to appear in
 * the table. The two meet in Row.Declared, whose "Type.Field" text is compared with names made by
 * reflection. The third test wraps a real builder, takes one part away and expects the boot to
 * throw.
 */
using System.Reflection;
using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.Scenes;

/// <summary>
/// Every child path the builders declare for lookups resolves in the scene it is used in, and a controller that a
/// builder forgets to give a part stops the scene at its start, naming that part.
/// </summary>
public class ScenePathTests
{
    static readonly string[] AllScenes = [PlayScene.Name, MuseumScene.Name, ParkScene.Name];

    /// <summary>One declared path: where it is looked up from, and the constant (or builder function) it comes from.</summary>
    public sealed record Row(string Scene, string Anchor, Func<Scene, Node?> From, string Path, string Declared)
    {
        /// <summary>
        /// Printed in the failure list, so it has to tell which scene, anchor and constant to look
        /// at without a debugger.
        /// </summary>
        public override string ToString() => $"{Scene}: {Anchor} / {Path} ({Declared})";
    }

    /// <summary>
    /// Reads the constant by reflection, so the value and the "Type.Field" label come from one
    /// field name and cannot drift apart. The field must be a public const string: GetField finds
    /// only public members here, and GetRawConstantValue works only on literals. Keep the label's
    /// format in step with the one built in Every_path_constant_of_the_builders_has_a_row, which
    /// matches on it.
    /// </summary>
    static Row Const(string scene, string anchor, Func<Scene, Node?> from, Type type, string field) =>
        new(scene, anchor, from, (string)type.GetField(field)!.GetRawConstantValue()!, $"{type.Name}.{field}");

    /// <summary>
    /// An empty path yields null, which the resolving test takes to mean "look up from the scene's
    /// roots". The lookup is delayed because the rows are made before a scene is booted.
    /// </summary>
    static Func<Scene, Node?> At(string path) => s => path == "" ? null : s.Find(path);

    /// <summary>
    /// Joins node names into a lookup path, so Under("Tools", "Fire") gives "Tools/Fire".
    /// </summary>
    static string Under(params string[] steps) => string.Join("/", steps);

    /// <summary>
    /// A new public constant ending in "Path" needs a row here for each scene that uses it, or the
    /// listing test fails. The iterator runs afresh on each call and touches no scene itself; the
    /// From functions do that later, against the booted scene.
    /// </summary>
    static IEnumerable<Row> Rows()
    {
        foreach (string scene in AllScenes)
        {
            string confirm = Under(Canvas.RootName, HeaderPanels.ConfirmPanelName);
            foreach (string f in new[] { nameof(HeaderPanels.ConfirmYesPath), nameof(HeaderPanels.ConfirmNoPath), nameof(HeaderPanels.ConfirmButtonsPath), nameof(HeaderPanels.ConfirmTextPath) })
                yield return Const(scene, confirm, At(confirm), typeof(HeaderPanels), f);
            string quickBuy = Under(Canvas.RootName, HeaderPanels.QuickBuyName);
            foreach (string f in new[] { nameof(HeaderPanels.QuickBuyBuyPath), nameof(HeaderPanels.ClosePath), nameof(HeaderPanels.AdLoadingPath) })
                yield return Const(scene, quickBuy, At(quickBuy), typeof(HeaderPanels), f);
            string voice = Under(Canvas.RootName, HeaderPanels.VoiceName);
            yield return Const(scene, voice, At(voice), typeof(HeaderPanels), nameof(HeaderPanels.VoiceNextPath));
            string rewarded = Under(OnlineOverlay.Name, RewardedBreakLayout.Name);
            yield return Const(scene, rewarded, At(rewarded), typeof(RewardedBreakLayout), nameof(RewardedBreakLayout.ClosePath));
            string rating = Under(OnlineOverlay.Name, RatingPromptLayout.Name);
            // StarPath is a function, not a constant, so the row is built directly, with a label
            // written by hand. Only the path for StarCount is checked.
            yield return new(scene, rating, At(rating), RatingPromptLayout.StarPath(RatingPrompt.StarCount), "RatingPromptLayout.StarPath");
        }
        // The coin and gem paths under the canvas root are expected in the museum and the park
        // only; the play scene's counters are looked up from its viewport below.
        foreach (string scene in new[] { MuseumScene.Name, ParkScene.Name })
        {
            yield return Const(scene, Canvas.RootName, At(Canvas.RootName), typeof(HeaderPanels), nameof(HeaderPanels.CoinsPath));
            yield return Const(scene, Canvas.RootName, At(Canvas.RootName), typeof(HeaderPanels), nameof(HeaderPanels.GemsPath));
        }

        string winPanel = Under(Canvas.RootName, "WinPanel");
        yield return Const(PlayScene.Name, winPanel, At(winPanel), typeof(FoundPanel), nameof(FoundPanel.OkPath));
        yield return Const(PlayScene.Name, winPanel, At(winPanel), typeof(FoundPanel), nameof(FoundPanel.ActionPath));
        string viewport = PlayWorld.ViewportName;
        // These constants end in "Name", so the listing test does not ask for them. They are here
        // only to be resolved, and share one loose label.
        foreach (string path in new[] { PlayWorld.CoinsName, PlayWorld.GemsName,
                     Under(PlayWorld.CompassName, PlayWorld.CompassTipName, PlayWorld.CompassPointerName) })
            yield return new(PlayScene.Name, viewport, At(viewport), path, "PlayWorld names");
        yield return Const(PlayScene.Name, viewport, At(viewport), typeof(PlayObstacles), nameof(PlayObstacles.Shield0Path));
        yield return Const(PlayScene.Name, viewport, At(viewport), typeof(PlayObstacles), nameof(PlayObstacles.Shield1Path));
        yield return Const(PlayScene.Name, viewport, At(viewport), typeof(PlayBat), nameof(PlayBat.BatPath));
        string ice = Under(viewport, PlayObstacles.IceName);
        yield return Const(PlayScene.Name, ice, At(ice), typeof(PlayObstacles), nameof(PlayObstacles.IceFrontPath));
        string book = Under(Canvas.RootName, "Book");
        yield return new(PlayScene.Name, book, At(book), PlayBoard.BookDetailName, "PlayBoard.BookDetailName");
        yield return new(PlayScene.Name, book, At(book), PlayBoard.BookTargetPath(1), "PlayBoard.BookTargetPath");
        yield return new(PlayScene.Name, book, At(book), PlayBoard.BookTargetPath(2), "PlayBoard.BookTargetPath");
        string tools = Under(Canvas.RootName, "Tools");
        yield return Const(PlayScene.Name, tools, At(tools), typeof(PlayerControl), nameof(PlayerControl.FireTipPath));
        yield return Const(PlayScene.Name, tools, At(tools), typeof(PlayerControl), nameof(PlayerControl.IceTipPath));
        foreach (BabySkill skill in new[] { BabySkill.Fire, BabySkill.Ice, BabySkill.BlastRow })
        {
            // Tool nodes are named after the skill's enum member, so Fire is looked up at
            // "Tools/Fire" under the canvas root. Renaming a member changes the path.
            string tool = Under(Canvas.RootName, "Tools", skill.ToString());
            yield return new(PlayScene.Name, tool, At(tool), PlayBoard.TipName, "PlayBoard.TipName");
            foreach (string f in new[] { nameof(ToolBar.StarsPath), nameof(ToolBar.BarPath), nameof(ToolBar.BarFillPath), nameof(ToolBar.FromGemPath) })
                yield return Const(PlayScene.Name, tool, At(tool), typeof(ToolBar), f);
            // Stars are numbered from 0, so the three rows of a tool cover stars 0, 1 and 2.
            for (int star = 0; star < 3; star++)
                yield return new(PlayScene.Name, tool, At(tool), Under(ToolBar.StarsPath, ToolBar.StarName(star)), "ToolBar.StarName");
        }
        string blast = Under(viewport, BlastBaby.Name);
        yield return Const(PlayScene.Name, blast, At(blast), typeof(BlastBaby), nameof(BlastBaby.WavePath));
        yield return Const(PlayScene.Name, blast, At(blast), typeof(BlastBaby), nameof(BlastBaby.RingPath));

        yield return Const(MuseumScene.Name, "the roots", At(""), typeof(MuseumScene), nameof(MuseumScene.ToPlayPath));
        // The card is picked by position, not by name, so its anchor needs a function of its own
        // instead of At().
        yield return Const(MuseumScene.Name, "the first card", s => s.FindComponent<Museum>()!.bookContentT.GetChild(0),
            typeof(MuseumBook), nameof(MuseumBook.UnlockPath));

        yield return Const(ParkScene.Name, "the roots", At(""), typeof(ParkScene), nameof(ParkScene.BackPath));
        yield return Const(ParkScene.Name, "the roots", At(""), typeof(ParkScene), nameof(ParkScene.TipRightPath));
        // The first child of the first node under allBabiesT: the outer node is the baby's holder,
        // and the rig's paths start one level below it. The park booted with the test's starting
        // save must therefore show at least one baby.
        Func<Scene, Node?> firstBaby = s => s.FindComponent<Game.Park>()!.allBabiesT.GetChild(0).GetChild(0);
        foreach (string f in new[] { nameof(BabyRig.BodyPath), nameof(BabyRig.ClosedEyePath), nameof(BabyRig.OpenEyePath) })
            yield return Const(ParkScene.Name, "the first baby", firstBaby, typeof(BabyRig), f);
        yield return Const(ParkScene.Name, "the first baby", firstBaby, typeof(ParkAnimations), nameof(ParkAnimations.StarsPath));
    }

    static GameTestHost Boot(string scene)
    {
        GameTestHost game = GameFolder.Start(seed: 3);
        game.Boot(scene);
        return game;
    }

    [Fact]
    public void Every_declared_path_resolves_in_every_scene_it_is_used_in()
    {
        // Misses are gathered over all scenes and asserted once at the end, so one run lists every
        // broken path.
        var missing = new List<string>();
        // Grouping by scene boots each one once for all its rows. The host is disposed at the end
        // of each pass, before the next scene is booted.
        foreach (IGrouping<string, Row> scene in Rows().GroupBy(r => r.Scene))
        {
            using GameTestHost game = Boot(scene.Key);
            foreach (Row row in scene)
            {
                // Rows with an anchor search below it; a null anchor searches from the scene's
                // roots, as the rows made with At("") intend.
                Node? found = row.From(game.Scene) is Node anchor ? anchor.Find(row.Path) : game.Scene.Find(row.Path);
                if (found is null)
                    missing.Add(row.ToString());
            }
        }

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_path_constant_of_the_builders_has_a_row()
    {
        // One row in any scene is enough to count as listed: the label holds no scene name, so the
        // set drops repeats such as the confirm panel's rows for three scenes.
        var rows = Rows().Select(r => r.Declared).ToHashSet();
        string[] unlisted = [.. typeof(PlayScene).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name.EndsWith("Path", StringComparison.Ordinal))
                .Select(f => $"{t.Name}.{f.Name}"))
            .Where(name => !rows.Contains(name))
            .Order()];

        Assert.Empty(unlisted);
    }

    // A builder that forgets one part: the scene stops at its start, and the message names the part.
    public static TheoryData<string, string, Action<Scene>> Forgotten => new()
    {
        { PlayScene.Name, "compass", s => s.FindComponent<PlayerControl>()!.compass = null! },
        { PlayScene.Name, "shield1", s => s.FindComponent<PlayerControl>()!.shield1 = null! },
        { PlayScene.Name, "voiceT", s => s.FindComponent<Header>()!.voiceT = null },
        { PlayScene.Name, "playerControl", s => s.Find("Templates/Tile")!.Instantiate(s.Find("Viewport")).GetRequired<DoClick>().playerControl = null },
        { MuseumScene.Name, "toPlayT", s => s.FindComponent<Museum>()!.toPlayT = null! },
        { ParkScene.Name, "header", s => s.FindComponent<Game.Park>()!.header = null! },
    };

    [Theory]
    [MemberData(nameof(Forgotten))]
    public void A_part_the_builder_did_not_give_stops_the_scene_at_its_start_naming_it(string scene, string part, Action<Scene> forget)
    {
        using GameTestHost game = GameFolder.Start(seed: 3);
        // Registered under a name of its own, so the real scene's registration stays as it is. The
        // name has to be removed afterwards because SceneManager is static and outlives this test.
        string broken = scene + "WithoutAPart";
        SceneManager.Register(broken, s =>
        {
            // The full scene is built first because forget looks up finished components and nodes.
            // The playerControl row even clones the tile template into the viewport, so that a
            // tile lacking its part exists when the scene starts.
            BuildOf(scene)(s);
            forget(s);
        });

        var e = Assert.Throws<InvalidOperationException>(() => game.Headless.Boot(broken));

        // The type of the exception alone would not tell which part is absent, so the message must
        // carry the field's name and point to the builder.
        Assert.Contains(part, e.Message);
        Assert.Contains("builder", e.Message);
        SceneManager.Unregister(broken);
    }

    /// <summary>
    /// Names other than the play and museum scenes fall through to the park's builder, so a row for
    /// a further scene needs its own arm here.
    /// </summary>
    static Action<Scene> BuildOf(string scene) => scene switch
    {
        PlayScene.Name => PlayScene.Build,
        MuseumScene.Name => MuseumScene.Build,
        _ => ParkScene.Build,
    };
}
