/*
 * Times the reveal of voice lines, checks when their action runs, and tests the tutorial that
 * lifts one object over the shield. Voice and Tutorial1 are sequences, so they progress only as
 * the host's clock is advanced after StartSequence. Tests sample the visible text at chosen
 * moments, then close the line by a tap or through EndVoice. The lifted object is a button of the
 * test's own that counts its taps.
 */
using System.Numerics;
using Digsite.Engine;
using Kit = Digsite.Game.Ui;

namespace Digsite.Game.Tests.Ui;

/// <summary>Voice lines revealed character by character, and the tutorial pointer over the shield.</summary>
public sealed class VoiceTests : IDisposable
{
    static readonly string Fifty = new('a', 50);

    int probeTaps;
    readonly UiGame game;

    /// <summary>
    /// The scene is built here and not in a field initializer because the button's callback changes
    /// probeTaps, and an initializer cannot refer to an instance field.
    /// </summary>
    public VoiceTests()
    {
        game = new UiGame(scene =>
        {
            Node canvas = scene.Find("Canvas")!;
            Node holder = Kit.Rect(canvas, "Holder", Kit.BottomLeft, new Vector2(100, 300), new Vector2(600, 400));
            Kit.Button(holder, "Probe", "ui/button_green", "Go", Kit.Centre, new Vector2(50, 20), new Vector2(300, 150), () => probeTaps++);
            // A sibling behind Probe, so that Probe starts at index 0 of 2 and its return as the
            // last child, index 1, can be told from never having moved.
            Kit.Rect(holder, "After", Kit.Centre, Vector2.Zero, new Vector2(10, 10));
        });
    }

    public void Dispose() => game.Dispose();

    string VoiceText => game.TextOf("Voice/Text");

    /// <summary>
    /// One character shows at once and the rest follow at a steady rate. After 0.5 s English has 1
    /// + 0.5 × 50 = 26, and Japanese, at 50 in 3 s, has 1 + 8 = 9.
    /// </summary>
    [Theory]
    [InlineData("en-US", 26, 0.95f, 1.0f)]
    [InlineData("ja-JP", 9, 2.9f, 3.0f)]
    public void Fifty_characters_take_one_second_in_english_and_three_in_other_languages(string language, int shownAtHalfSecond, float notYet, float done)
    {
        game.Boot(language);

        game.Header.StartSequence(game.Header.Voice(Fifty, 0));
        Assert.True(game.Find("Voice").activeSelf);
        Assert.True(game.Find("Shield").activeSelf);
        // No time has passed since the start, so with a delay of 0 the first character is already
        // there before any frame.
        Assert.Equal(1, VoiceText.Length);

        game.Host.Advance(0.5f);
        // One character fewer is accepted, since the count depends on how frames fall around the
        // half second.
        Assert.InRange(VoiceText.Length, shownAtHalfSecond - 1, shownAtHalfSecond);
        game.Host.Advance(notYet - 0.5f);
        Assert.NotEqual(Fifty, VoiceText);
        game.Host.Advance(done - notYet);
        Assert.Equal(Fifty, VoiceText);
    }

    [Fact]
    public void The_action_waits_for_the_player_to_close_the_line()
    {
        game.Boot();
        int runs = 0;

        game.Header.StartSequence(game.Header.Voice("Welcome to the dig!", 0.5f, () => runs++, shield: false));
        // 0.4 s is still inside the 0.5 s delay, so the line must not be visible yet.
        game.Host.Advance(0.4f);
        Assert.False(game.Find("Voice").activeSelf);
        // Long enough for the whole line to be revealed, which shows that a finished reveal alone
        // does not run the action.
        game.Host.Advance(3f);

        Assert.Equal("Welcome to the dig!", VoiceText);
        Assert.False(game.Find("Shield").activeSelf);
        Assert.Equal(0, runs);
        game.Tap("Voice/Next");
        // The action is checked a frame after the tap, giving the waiting sequence a chance to go
        // on.
        game.Host.Frame();
        Assert.Equal(1, runs);
        Assert.False(game.Find("Voice").activeSelf);
    }

    [Fact]
    public void Closing_while_revealing_stops_the_reveal_and_runs_the_action()
    {
        // Japanese is used for its slow reveal: about 11 of the 50 characters are out after 0.6 s,
        // so the tap lands well before the end.
        game.Boot("ja-JP");
        int runs = 0;

        game.Header.StartSequence(game.Header.Voice(Fifty, 0, () => runs++));
        game.Host.Advance(0.6f);
        game.Tap("Voice/Next");
        game.Host.Advance(0.2f);
        int shown = VoiceText.Length;
        // A reveal still running would reach all 50 characters in this time, so an unchanged
        // length proves that it stopped.
        game.Host.Advance(3f);

        Assert.Equal(1, runs);
        Assert.InRange(shown, 10, 20);
        Assert.Equal(shown, VoiceText.Length);
        Assert.False(game.Find("Shield").activeSelf);
        Assert.False(game.Header.UIShowing());
    }

    [Fact]
    public void The_detail_button_shows_only_when_asked_and_opens_its_picture()
    {
        game.Boot();
        Header header = game.Header;

        header.StartSequence(header.Voice("Compass!", 0, detailBtn: true));
        game.Settle();
        Assert.True(game.Find("Voice/Detail").activeSelf);
        Assert.Equal(game.Gm.GetText("Notice/Detail"), game.TextOf("Voice/Detail/Text"));
        game.Tap("Voice/Detail");
        Assert.True(game.Find("Voice/DetailImg").activeSelf);

        // The first line left both the button and its picture showing; the next one, which asks
        // for neither, must start with them hidden.
        header.EndVoice();
        header.StartSequence(header.Voice("Plain", 0));
        Assert.False(game.Find("Voice/Detail").activeSelf);
        Assert.False(game.Find("Voice/DetailImg").activeSelf);
    }

    [Fact]
    public void A_tutorial_pointer_lifts_one_object_above_the_shield_and_puts_it_back()
    {
        game.Boot();
        Header header = game.Header;
        Node probe = game.Find("Holder/Probe");
        Vector3 where = probe.position;

        header.StartSequence(header.Tutorial1(probe, 0.3f));
        // The lift is due after 0.3 s: at 0.2 s Probe is still under its holder, at 0.4 s it is
        // under the shield.
        game.Host.Advance(0.2f);
        Assert.Equal("Holder", probe.Parent!.name);
        game.Host.Advance(0.2f);

        Assert.Same(game.Find("Shield"), probe.Parent);
        // Changing parent must not move the button on screen, hence world positions are compared,
        // with a little room for rounding.
        Assert.True(Vector3.Distance(where, probe.position) < 0.01f);
        Assert.True(header.UIShowing());
        // Only the lifted object takes taps: the settings button lies under the shield.
        game.Host.Tap(probe);
        game.Tap("SettingsButton");
        Assert.Equal(1, probeTaps);
        Assert.False(game.Find("SettingsPanel").activeSelf);

        header.EndTutorial1();
        Assert.Same(game.Find("Holder"), probe.Parent);
        // It comes back as the last child, not at its former index, so code that relies on the
        // order of siblings would notice.
        Assert.Equal(probe.Parent!.childCount - 1, probe.GetSiblingIndex());
        Assert.True(Vector3.Distance(where, probe.position) < 0.01f);
        Assert.False(game.Find("Shield").activeSelf);
        game.Tap("SettingsButton");
        Assert.True(game.Find("SettingsPanel").activeSelf);
    }
}
