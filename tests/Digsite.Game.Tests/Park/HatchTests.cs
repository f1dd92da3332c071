/*
 * Follows an egg from the press to the baby, through payment, saving, the choice of species and
 * the announcements. A press takes the egg and eight gems at once, and the baby is counted only
 * after Egg.CrackWait, so tests look at the state on both sides of that wait. Most set up the save
 * data in ParkGame's callback, press with PressWorld and let time pass with Advance or Hatch. The
 * last test calls Egg.ChooseSpecies on a list of its own.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game.Tests.Park;

public class HatchTests
{
    /// <summary>
    /// Looks in the current scene, so a ParkGame must be open before this is called.
    /// </summary>
    static Node FirstEgg() => Scene.Current!.Find("Egg0")!;

    /// <summary>
    /// Waits for both the end of the animation and the hiding of the shell, then a little longer
    /// for what follows. A test that has already pressed the egg, to check the moment of payment,
    /// passes press as false.
    /// </summary>
    static void Hatch(ParkGame game, Node egg, bool press = true)
    {
        if (press)
            game.PressWorld(egg);
        game.RunUntil(() => egg.GetComponent<Animator>()!.IsInState("End") && !egg.GetComponent<SpriteRenderer>()!.enabled, "the egg to be empty", 10f);
        game.Advance(0.1f);
    }

    [Fact]
    public void Too_few_gems_opens_the_gem_offer_and_changes_nothing()
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 1;
            // One gem short of the price of eight.
            ud.gems = 7;
        });
        Node egg = FirstEgg();
        game.PressWorld(egg);
        // Runs past the crack wait, so a hatch started by mistake would show in the counts below.
        game.Advance(3f);
        Assert.True(game.QuickBuyShown);
        Assert.Equal(1, game.Ud.eggs);
        Assert.Equal(7, game.Ud.gems);
        Assert.All(game.Ud.babies, b => Assert.Equal(0, b.count));
        Assert.True(egg.GetComponent<BoxCollider2D>()!.enabled, "the egg can be pressed again");
    }

    [Fact]
    public void Leaving_the_park_while_the_shell_cracks_keeps_the_baby_that_was_paid_for()
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 1;
            ud.gems = 20;
            ud.level = 7;
        });
        game.PressWorld(FirstEgg());
        // Still within the crack: the egg is paid for, but the baby is not yet counted.
        game.Advance(0.5f);
        Assert.Equal(0, game.Species("Ember").count);

        SceneManager.LoadScene("Park");
        game.Advance(0.1f);

        // Reads the save itself and not the running game's data, as the point is what outlasts the
        // change of scene.
        UserData saved = game.Gm.Load();
        Assert.Equal(0, saved.eggs);
        // 20 gems less the price of 8, taken only once although the scene was loaded again.
        Assert.Equal(12, saved.gems);
        Assert.Equal(1, saved.babies.Find(b => b.name == "Ember")!.count);

        // The baby saved without a place is born on the meadow of the next visit, not at the park's corner in the pond.
        game.Advance(0.5f);
        Baby ember = game.BabyOf("Ember");
        Assert.True(ember.frameT.activeInHierarchy);
        Vector3 at = ember.frameT.position;
        Assert.True(at.Y > Game.Park.waterLine + 1f && at.X > 1f, $"born at {at}");
        Assert.True(ember.babyInfo.lastFeedTime > 0, "fed at its birth");
    }

    [Fact]
    public void First_hatch_gives_the_fire_baby_and_the_second_the_ice_baby()
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 2;
            ud.gems = 20;
            ud.level = 7;
        });
        Node first = FirstEgg();
        game.PressWorld(first);
        // Paid and counted off as the crack starts.
        Assert.Equal(1, game.Ud.eggs);
        Assert.Equal(12, game.Ud.gems);
        Hatch(game, first, press: false);
        Assert.Equal(1, game.Species("Ember").count);
        Assert.Equal(first.position.X, game.BabyOf("Ember").frameT.position.X, 3);
        Assert.True(game.Canvas.Find("ConfirmPanel")!.activeSelf, "the fire baby is introduced");
        Assert.Equal(game.Gm.GetText("Notice/newBabyFire"), Game.Ui.LabelOf(game.Canvas.Find("ConfirmPanel/Text"))?.text);
        Assert.True(game.Park.allBabiesT.Find("Ember_frame")!.activeSelf);

        // Closing the first introduction lets the check below show that the second hatch opened
        // the panel anew, with its own text.
        game.Canvas.Find("ConfirmPanel")!.SetActive(false);
        Hatch(game, Scene.Current!.Find("Egg1")!);
        Assert.Equal(game.Gm.GetText("Notice/newBabyIce"), Game.Ui.LabelOf(game.Canvas.Find("ConfirmPanel/Text"))?.text);
        Assert.Equal(1, game.Species("Frost").count);
        Assert.Equal(0, game.Ud.eggs);
        // Two eggs at 8 gems each: 20, then 12, then 4.
        Assert.Equal(4, game.Ud.gems);
        Assert.Equal(200, game.Ud.score);
    }

    [Fact]
    public void A_known_species_earns_a_star_and_wakes_for_free()
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 1;
            ud.gems = 8;
            // Only Ankie has room left, and Ankie sleeps.
            foreach (BabyInfo b in ud.babies)
            {
                // Three is a full species. Filling the others takes them out of the draw and
                // leaves Ankie as the only possible result.
                b.count = 3;
                b.lastFeedTime = ParkGame.Start;
            }
            BabyInfo ankie = ud.babies.Find(b => b.name == "Ankie")!;
            ankie.count = 1;
            ankie.lastFeedTime = ParkGame.Start - 13 * 3600;
        });
        Baby ankie = game.BabyOf("Ankie");
        Assert.False(ankie.animator.enabled);
        Node egg = FirstEgg();
        game.PressWorld(egg);
        game.Advance(Egg.CrackWait + 0.1f);
        Assert.Equal(2, game.Species("Ankie").count);
        Assert.True(ankie.animator.enabled, "woken by the hatch");
        // The 8 gems went on the egg alone. Waking a sleeper by pressing it costs a gem, and there
        // was none to spare here.
        Assert.Equal(0, game.Ud.gems);
        Node panel = game.Canvas.Find("OneMoreBaby")!;
        Assert.False(panel.activeSelf);
        game.Advance(1f);
        Assert.True(panel.activeSelf, "announced a second after the crack");
        // The stars are counted from zero, so two babies light child 1 and leave child 2 dark.
        Assert.True(panel.Find("stars")!.GetChild(1).activeSelf);
        Assert.False(panel.Find("stars")!.GetChild(2).activeSelf);
        Assert.True(ankie.node.Find("stars")!.GetChild(1).activeSelf);
        Assert.False(game.Canvas.Find("ConfirmPanel")!.activeSelf);
    }

    [Fact]
    public void Eggs_and_gems_are_saved_as_the_crack_starts_and_the_baby_two_seconds_later()
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 1;
            ud.gems = 10;
        });
        string data = Platform.PersistentDataPath;
        game.PressWorld(FirstEgg());
        // Exported straight after the press with no time passed, so the payment has to be on disk
        // by the time the press is handled.
        string atCrack = SaveTool.Export(data);
        Assert.Contains("\"eggs\":0", atCrack);
        Assert.Contains("\"gems\":2", atCrack);
        // The searched text depends on the order in which the fields are written: a new field
        // ahead of count would break this check and the one after the wait.
        Assert.Contains("{\"name\":\"Ember\",\"babySkill\":1,\"moveType\":1,\"count\":0", atCrack);
        game.Advance(Egg.CrackWait + 0.1f);
        Assert.Contains("{\"name\":\"Ember\",\"babySkill\":1,\"moveType\":1,\"count\":1", SaveTool.Export(data));
    }

    [Fact]
    public void A_new_species_without_a_skill_gets_no_introduction()
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 1;
            ud.gems = 8;
            foreach (BabyInfo b in ud.babies)
            {
                // The fire and ice babies are full too, so their turn at the front of the choice
                // is over and Trike, which has no skill, must come out.
                b.count = b.name == "Trike" ? 0 : 3;
                b.lastFeedTime = ParkGame.Start;
            }
        });
        Hatch(game, FirstEgg());
        Assert.Equal(1, game.Species("Trike").count);
        Assert.True(game.Park.allBabiesT.Find("Trike_frame")!.activeSelf);
        // Neither panel fits: ConfirmPanel introduces babies with a skill, and OneMoreBaby
        // announces another of a known species.
        Assert.False(game.Canvas.Find("ConfirmPanel")!.activeSelf);
        Assert.False(game.Canvas.Find("OneMoreBaby")!.activeSelf);
    }

    [Fact]
    public void With_every_species_full_the_egg_and_gems_are_kept()
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 1;
            // Enough for the price, so the refusal can only come from the full species.
            ud.gems = 9;
            foreach (BabyInfo b in ud.babies)
            {
                b.count = 3;
                b.lastFeedTime = ParkGame.Start;
            }
        });
        game.PressWorld(FirstEgg());
        game.Advance(3f);
        Assert.Equal(1, game.Ud.eggs);
        Assert.Equal(9, game.Ud.gems);
        Assert.Equal(game.Gm.GetText(Egg.AllFullKey), Game.Ui.LabelOf(game.Canvas.Find("ConfirmPanel/Text"))?.text);
    }

    [Fact]
    public void At_level_four_the_first_hatch_ends_with_the_voice_lines_and_a_coin()
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 1;
            ud.gems = 8;
            ud.level = 4;
            // With no coins for time away, a coin that turns up later must come from the tutorial.
            ud.lastParkTime = 0;
        });
        Node egg = FirstEgg();
        Assert.True(game.Header.shieldT.activeSelf, "the egg tutorial runs");
        Hatch(game, egg);
        // The coin waits until the introduction has been closed.
        Assert.Equal(0, game.CoinsLying);
        Assert.True(game.Canvas.Find("ConfirmPanel")!.activeSelf);
        // While the player reads the introduction the baby walks off towards the park's far end.
        Baby ember = game.BabyOf("Ember");
        ember.frameT.position = ember.frameT.position with { X = Game.Park.sceneWidth - 1.5f };
        game.Canvas.Find("ConfirmPanel")!.SetActive(false);
        game.Advance(0.2f);
        Assert.Equal(1, game.CoinsLying);
        game.Advance(0.5f);
        Assert.True(game.Header.voiceT!.activeSelf, "the first voice line is up");
        // The coin lies where the egg stood, although the baby has meanwhile been put near the far
        // end.
        Assert.Equal(egg.position, game.Park.coinsT.GetChild(0).position);

        // The camera brings the baby into view, going no further than a drag may.
        game.Advance(2f);
        (float lo, float hi) = game.Park.CameraRange();
        Assert.InRange(Camera.position.X, lo, hi);
        // The camera's range can stop it short of the baby, so the baby need not be in the middle.
        // It only has to be wholly in view, which means no further off than half the screen less
        // half its own width.
        float off = MathF.Abs(ember.node.position.X - Camera.position.X);
        Assert.True(off < Manager.screenWidth / 2f - ember.size.X / 2f, $"the baby {off:0.0} from the middle of the view");
    }

    [Fact]
    public void Choice_goes_fire_then_ice_then_any_species_not_yet_full()
    {
        var babies = new List<BabyInfo>
        {
            new("Ember", BabySkill.Fire),
            new("Frost", BabySkill.Ice),
            new("Trike", BabySkill.None),
            new("Steggy", BabySkill.None),
        };
        // The dictionary holds the same objects as the list, so the counts changed below are seen
        // through both.
        var bySkill = babies.Where(b => b.babySkill != BabySkill.None).ToDictionary(b => b.babySkill);
        Assert.Equal("Ember", Egg.ChooseSpecies(babies, bySkill)!.name);
        babies[0].count = 1;
        Assert.Equal("Frost", Egg.ChooseSpecies(babies, bySkill)!.name);
        babies[1].count = 1;
        // Trike is now full, while Ember and Frost have one each and Steggy none, so three species
        // remain in the draw.
        babies[2].count = 3;
        GameRandom.Seed(3);
        var seen = new HashSet<string>();
        // With three candidates, 200 draws all but surely bring up each of them, and the fixed
        // seed keeps the outcome the same on every run.
        for (int i = 0; i < 200; i++)
            seen.Add(Egg.ChooseSpecies(babies, bySkill)!.name);
        Assert.Equal(["Ember", "Frost", "Steggy"], seen.Order());
        babies.ForEach(b => b.count = 3);
        // Null means that no species has room, the case in which a pressed egg costs nothing.
        Assert.Null(Egg.ChooseSpecies(babies, bySkill));
    }
}
