/*
 * Follows a level from its loading screen to the start of the next one, with the spoken lines, the
 * dig hint, the forward button and the win panel. The tests drive the game by its own clock and
 * test a delay from both sides: they advance to just before it ends, check that nothing has
 * happened, then step just past it. The steps therefore add up, and changing one Advance shifts
 * every later check in the same test.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

public class LevelFlowTests
{
    [Fact]
    public void FirstLevelWalksThePlayerThroughTwoLinesAndADigHint()
    {
        using var game = new DigGame();
        // The board takes about 2 s to come up: at 1.9 s the loading screen still stands, and the
        // level is ready between 1.98 and 2.05 s.
        game.Advance(1.9f);
        Assert.True(game.Pc.loading.activeSelf);
        Assert.False(game.Pc.levelReady);
        game.WaitForLevel();
        Assert.InRange(Time.time, 1.98f, 2.05f);
        Assert.Equal(1, game.Pc.targets);
        Node voice = game.Canvas.Find("Voice")!;

        // The line appears one second after the level is ready: hidden at 0.9 s, shown at 1.05 s.
        // The second line keeps the same pause after Next is tapped.
        game.Advance(0.9f);
        Assert.False(voice.activeSelf);
        game.Advance(0.15f);
        Assert.True(voice.activeSelf);
        Assert.True(game.Header.UIShowing());
        // The text is revealed character by character, so the full line can be compared only after
        // some time.
        game.Advance(3f);
        Assert.Equal(game.Text("Voice/Welcome"), DigGame.LabelText(voice.Find("Text")));
        game.Tap("Voice/Next");

        game.Advance(0.9f);
        Assert.False(voice.activeSelf);
        game.Advance(0.15f);
        Assert.True(voice.activeSelf);
        game.Advance(3f);
        Assert.Equal(game.Text("Voice/LevelTarget"), DigGame.LabelText(voice.Find("Text")));
        game.Tap("Voice/Next");

        Node digTip = game.Pc.viewPortT.Find("DigTip")!;
        // The hint comes 3 s after the last line is dismissed, between the checks at 2.9 and 3.05
        // s.
        game.Advance(2.9f);
        Assert.False(digTip.activeSelf);
        game.Advance(0.15f);
        Assert.True(digTip.activeSelf);

        State first = game.Pc.states[2, 2];
        game.DigOut(first);
        Assert.True(first.isBroken);
        game.Advance(0.05f);
        Assert.False(digTip.activeSelf);
    }

    [Fact]
    public void AVoiceLineRevealsTwoHundredthsOfASecondPerCharacterInEnglish()
    {
        using var game = new DigGame();
        game.WaitForLevel();
        Node voice = game.Canvas.Find("Voice")!;
        game.RunUntil(() => voice.activeSelf, 2f, "the welcome line");
        float shownAt = Time.time;
        string line = game.Text("Voice/Welcome");
        // The time grows with the line's length: at 0.02 s per character, a line of 50 characters
        // takes 1 s.
        float reveal = line.Length * Header.VoicePauseEnglish;

        // The text must still be incomplete 0.1 s before the computed end and complete 0.05 s
        // after it.
        game.Advance(reveal - 0.1f);
        Assert.True(DigGame.LabelText(voice.Find("Text")).Length < line.Length);
        game.Advance(0.15f);
        Assert.Equal(line, DigGame.LabelText(voice.Find("Text")));
        Assert.InRange(Time.time - shownAt, reveal, reveal + 0.1f);
    }

    [Fact]
    public void ForwardBeforeTheLevelIsWonOnlyTellsHowManyTargetsThereAre()
    {
        using var game = new DigGame(setUp: ud => ud.level = 2);
        game.WaitForLevel();
        int targets = game.Pc.targets;

        game.Tap("Forward");

        Node confirm = game.Canvas.Find("ConfirmPanel")!;
        Assert.True(confirm.activeSelf);
        // The notice holds an underscore where the number of targets goes.
        Assert.Equal(game.Text("Notice/NotReadyToNext").Replace("_", targets.ToString()), DigGame.LabelText(confirm.Find("Text")));
        // The wait gives a wrongly started move to the next level time to show itself.
        game.Advance(3f);
        Assert.True(game.Pc.levelReady);
        Assert.Equal(2, game.Pc.cLevel);
    }

    [Fact]
    public void ALevelWithTwoTargetsIsWonByTheSecondPickAndMovesOnAfterThePanel()
    {
        using var game = new DigGame(setUp: ud =>
        {
            ud.level = 2;
            ud.hammerLevel = 1;
        });
        game.WaitForLevel();
        // The number of targets is drawn; replaying the number redraws the level until it hides two.
        for (int tries = 0; game.Pc.targets != 2 && tries < 20; tries++)
        {
            game.Pc.TryGotoNext(true);
            game.WaitForLevel();
        }
        Assert.Equal(2, game.Pc.targets);
        // The targets are read after the loop, because each replay draws a new board and with it
        // new parts.
        Part first = game.Target(0);
        Part second = game.Target(1);
        Node ok = game.Pc.winPanel.Find("Group/Buttons/Ok")!;

        game.DigAndPick(first);
        game.Advance(0.1f);
        Assert.True(game.Pc.winPanel.activeSelf);
        Assert.Equal(game.Text("Notice/Continue"), DigGame.LabelText(ok));
        // The first of two targets does not raise the level, and the button therefore reads
        // Continue instead of Next.
        Assert.Equal(2, game.Ud.level);
        Assert.Same(Resources.LoadSprite(first.partInfo.path), game.Pc.utils.bookT!.Find("targets/target1")!.GetComponent<Image>()!.sprite);
        game.Tap(ok);
        game.Advance(1.1f);
        Assert.False(game.Pc.winPanel.activeSelf);
        Assert.True(game.Pc.levelReady);

        game.DigAndPick(second);
        game.Advance(0.1f);
        Assert.Equal(2, game.Pc.fossilFound);
        Assert.Equal(game.Text("Notice/Next"), DigGame.LabelText(ok));
        // The level number rises and is saved with the winning pick, before Ok is tapped.
        Assert.Equal(3, game.Ud.level);
        Assert.Equal(3, game.Saved().level);

        game.Tap(ok);
        // The won board stays up for about 2 s after Ok: it is still ready at 1.9 s and gone at
        // 2.1 s.
        game.Advance(1.9f);
        Assert.True(game.Pc.levelReady);
        game.Advance(0.2f);
        Assert.False(game.Pc.levelReady);
        game.WaitForLevel();
        Assert.Equal(3, game.Pc.cLevel);
        Assert.Equal(0, game.Pc.fossilFound);
    }
}
