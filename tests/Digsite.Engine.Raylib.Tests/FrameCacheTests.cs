using System.Numerics;

namespace Digsite.Engine.Raylib.Tests;

/// <summary>
/// The frame cache without a window: which recorded draws count as the same, and when the cached start of the frame
/// may be shown, must be made again, or must not be used at all.
/// </summary>
public sealed unsafe class FrameCacheTests
{
    const float Screen = 540 * 1120;
    static readonly Rgba White = new(255, 255, 255, 255), Black = new(0, 0, 0, 255);

    static DrawCommand Picture(int handle = 3, uint id = 7, int mipmaps = 1, float x = 10) => new()
    {
        kind = CommandKind.Texture,
        picture = handle,
        texture = new GpuTexture(id, 256, 256, mipmaps, 7),
        source = new PixelRect(0, 0, 256, 256),
        dest = new PixelRect(x, 20, 100, 100),
        color = White,
        clip = PixelClip.None,
    };

    static DrawCommand Text(string text, int fontBuild = 1) => new()
    {
        kind = CommandKind.Text,
        blend = true,
        text = text,
        textHash = DrawCommand.HashText(text),
        origin = new Vector2(5, 6),
        textSize = 32,
        color = Black,
        fontBuild = fontBuild,
        clip = PixelClip.None,
    };

    static DrawCommand Variant(string what)
    {
        DrawCommand c = Picture();
        switch (what)
        {
            case "another picture under a GL name given back and reused": c.picture = 4; break;
            case "the picture uploaded again": c.texture = c.texture with { id = 9 }; break;
            case "the picture uploaded again under the same GL name": c.pictureVersion = 2; break;
            case "the picture given mipmaps since": c.texture = c.texture with { mipmaps = 9 }; break;
            case "moved by a hundredth of a pixel": c.dest = c.dest with { x = c.dest.x + 0.01f }; break;
            case "clipped": c.clip = new PixelClip(0, 0, 50, 50); break;
            case "blended": c.blend = true; break;
            case "tinted": c.color = White with { a = 254 }; break;
            case "turned": c.rotation = 0.01f; break;
        }
        return c;
    }

    [Theory]
    [InlineData("the same draw", true)]
    [InlineData("another picture under a GL name given back and reused", false)]
    [InlineData("the picture uploaded again", false)]
    [InlineData("the picture uploaded again under the same GL name", false)]
    [InlineData("the picture given mipmaps since", false)]
    [InlineData("moved by a hundredth of a pixel", false)]
    [InlineData("clipped", false)]
    [InlineData("blended", false)]
    [InlineData("tinted", false)]
    [InlineData("turned", false)]
    public void A_draw_is_the_same_only_when_nothing_that_sets_its_pixels_changed(string what, bool same) =>
        Assert.Equal(same, Picture().SameAs(Variant(what)));

    [Fact]
    public void Text_is_compared_by_its_characters_and_the_font_build()
    {
        string a = "Level 12", b = string.Concat("Level ", "12");
        Assert.True(Text(a).SameAs(Text(b)), "equal texts from different strings");
        Assert.False(Text(a).SameAs(Text("Level 13")), "another text");
        Assert.False(Text(a, fontBuild: 1).SameAs(Text(a, fontBuild: 2)), "the atlas was built again");
    }

    [Fact]
    public void A_string_rewritten_in_place_does_not_pass_for_what_it_held()
    {
        string reused = new('0', 4);
        DrawCommand before = Text(reused);
        fixed (char* p = reused) p[3] = '7';
        Assert.False(before.SameAs(Text(reused)));
    }

    static CommandList Frame(params DrawCommand[] commands)
    {
        var list = new CommandList();
        foreach (DrawCommand c in commands) list.Add(c, c.FillEstimate(540, 1120));
        return list;
    }

    [Fact]
    public void The_shared_start_of_two_frames_ends_at_the_first_change_or_the_shorter_frame()
    {
        DrawCommand clear = DrawCommand.Clear(Black);
        CommandList last = Frame(clear, Picture(x: 0), Picture(x: 200));
        Assert.Equal(3, CommandList.CommonPrefix(Frame(clear, Picture(x: 0), Picture(x: 200)), last));
        Assert.Equal(2, CommandList.CommonPrefix(Frame(clear, Picture(x: 0), Picture(x: 201)), last));
        Assert.Equal(2, CommandList.CommonPrefix(Frame(clear, Picture(x: 0)), last));
        // A picture that finished loading is drawn where last frame drew nothing.
        Assert.Equal(2, CommandList.CommonPrefix(Frame(clear, Picture(x: 0), Picture(handle: 5), Picture(x: 200)), last));
    }

    [Fact]
    public void Fill_counts_what_lies_in_the_window_and_its_clip_and_twice_when_blended()
    {
        DrawCommand half = Picture();
        half.dest = new PixelRect(-100, 0, 200, 100);
        Assert.Equal(100 * 100, half.FillEstimate(540, 1120));
        half.clip = new PixelClip(0, 0, 50, 1000);
        Assert.Equal(50 * 100, half.FillEstimate(540, 1120));
        half.blend = true;
        Assert.Equal(2 * 50 * 100, half.FillEstimate(540, 1120));
        DrawCommand shade = Picture();
        shade.dest = new PixelRect(-5000, -5000, 20000, 20000);
        Assert.Equal(Screen, shade.FillEstimate(540, 1120));
        // Turned a half turn about its corner, a picture lies above and left of it: here, out of the window.
        DrawCommand turned = Picture();
        turned.dest = new PixelRect(0, 0, 100, 100);
        turned.rotation = 180;
        Assert.Equal(0, turned.FillEstimate(540, 1120), 1f);
        turned.dest = new PixelRect(100, 100, 100, 100);
        Assert.Equal(100 * 100, turned.FillEstimate(540, 1120), 1f);
        turned.clip = new PixelClip(0, 0, 100, 20);
        Assert.Equal(100 * 20, turned.FillEstimate(540, 1120), 1f);
    }

    [Theory]
    [InlineData("a background over the whole window", true)]
    [InlineData("a background larger than the window", true)]
    [InlineData("the clear drawn last", false)]
    [InlineData("a background that blends", false)]
    [InlineData("a background a pixel short of the right edge", false)]
    [InlineData("a background turned", false)]
    [InlineData("a background clipped", false)]
    [InlineData("a layer's picture", false)]
    public void A_clear_is_skipped_only_under_an_unblended_picture_over_the_whole_window(string what, bool hidden)
    {
        DrawCommand back = Picture();
        back.dest = new PixelRect(0, 0, 540, 1120);
        switch (what)
        {
            case "a background larger than the window": back.dest = new PixelRect(-270, -5, 1080, 1130); break;
            case "a background that blends": back.blend = true; break;
            case "a background a pixel short of the right edge": back.dest = back.dest with { width = 539 }; break;
            case "a background turned": back.rotation = 180; back.origin = new Vector2(540, 1120); break;
            case "a background clipped": back.clip = new PixelClip(0, 0, 540, 1120); break;
            case "a layer's picture": back.picture = -1; break;
        }
        CommandList frame = what == "the clear drawn last" ? Frame(DrawCommand.Clear(Black)) : Frame(DrawCommand.Clear(Black), back);
        Assert.True(hidden == frame.ClearHidden(0, frame.Count, 540, 1120), what);
    }

    /// <summary>A frame of <paramref name="count"/> commands, each a tenth of a screen of fill.</summary>
    static CommandList Sized(int count)
    {
        var list = new CommandList();
        for (int i = 0; i < count; i++) list.Add(Picture(x: i), Screen / 10);
        return list;
    }

    static bool RebuildsBase(FramePlan p) => p.baseFrom == 0 && p.baseTo > 0;

    [Fact]
    public void An_unchanging_frame_is_cached_once_it_held_still_and_then_only_shown()
    {
        var cache = new PrefixCache();
        CommandList frame = Sized(40);
        var plans = Enumerable.Range(0, PrefixCache.MinWindow + 3).Select(_ => cache.Plan(40, frame, Screen)).ToList();
        Assert.All(plans.Take(PrefixCache.MinWindow - 1), p => Assert.Equal(CachedPicture.None, p.show));
        Assert.Equal(new FramePlan(0, 40, false, 0, 0, CachedPicture.Base, 40), plans[PrefixCache.MinWindow - 1]);
        Assert.All(plans.Skip(PrefixCache.MinWindow), p => Assert.Equal(new FramePlan(0, 0, false, 0, 0, CachedPicture.Base, 40), p));
    }

    [Fact]
    public void A_start_with_too_little_fill_is_drawn_rather_than_copied()
    {
        var cache = new PrefixCache();
        CommandList frame = Sized(40);
        // Only the first ten commands (one screen) stay the same: the copy would cost what it saves.
        for (int i = 0; i < 20; i++) Assert.Equal(new FramePlan(0, 0, false, 0, 0, CachedPicture.None, 0), cache.Plan(10, frame, Screen));
    }

    [Fact]
    public void A_change_inside_the_cached_start_makes_it_again_up_to_the_change()
    {
        var cache = new PrefixCache();
        CommandList frame = Sized(40);
        for (int i = 0; i < 10; i++) cache.Plan(40, frame, Screen);
        Assert.Equal(40, cache.Base);
        // A tile struck: command 30 changed, so the picture of 40 commands is stale.
        FramePlan plan = cache.Plan(30, frame, Screen);
        Assert.Equal(new FramePlan(0, 30, false, 0, 0, CachedPicture.Base, 30), plan);
    }

    [Fact]
    public void A_resize_or_a_new_scene_drops_the_cached_pictures()
    {
        foreach (Action<PrefixCache> drop in new Action<PrefixCache>[] { c => c.Invalidate(), c => c.Reset() })
        {
            var cache = new PrefixCache();
            CommandList frame = Sized(40);
            for (int i = 0; i < 10; i++) cache.Plan(i % 3 == 0 ? 20 : 40, frame, Screen);
            drop(cache);
            Assert.Equal((0, 0), (cache.Base, cache.Top));
            Assert.Equal(CachedPicture.None, cache.Plan(40, frame, Screen).show);
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(30)]
    public void A_clip_costs_one_copy_when_its_picture_changes_and_never_the_whole_start(int everyFrames)
    {
        var cache = new PrefixCache();
        CommandList frame = Sized(40);
        int rebuilds = 0, copies = 0, drawnAgain = 0;
        for (int f = 0; f < 600; f++)
        {
            // The clip's picture is command 20: it changes every few frames, the two screens drawn over it never.
            FramePlan plan = cache.Plan(f % everyFrames == 0 ? 20 : 40, frame, Screen);
            if (RebuildsBase(plan)) rebuilds++;
            if (plan.topCopy) copies++;
            if (f >= 300) drawnAgain += 40 - plan.replayFrom;
        }
        Assert.True(rebuilds <= 8, $"the whole start was drawn again {rebuilds} times");
        Assert.True(copies <= 600 / everyFrames + 8, $"the base was copied {copies} times");
        // Only the frames where the clip changed draw what lies over it.
        Assert.True(drawnAgain <= 20 * (300 / everyFrames + 1), $"{drawnAgain} commands drawn again");
    }

    /// <summary>
    /// Babies that stop and walk on: the start of the frame holds still for a few frames at a time and then changes,
    /// each time somewhere else. Caching it each time costs a frame of one more copy for little; after a few such
    /// losses it is drawn in full, and once changes grow rare it is cached again.
    /// </summary>
    [Fact]
    public void A_start_lost_soon_after_each_time_it_is_cached_is_cached_less_and_less_often()
    {
        var cache = new PrefixCache();
        CommandList frame = Sized(40);
        int[] breaks = [14, 22, 17, 28, 19, 25], gaps = [9, 23, 14, 31, 6, 18];
        int rebuilds = 0, f = 0;
        for (int n = 0; f < 1200; n++)
        {
            for (int g = 0; g < gaps[n % gaps.Length] && f < 1200; g++, f++)
                if (RebuildsBase(cache.Plan(g == 0 ? breaks[n % breaks.Length] : 40, frame, Screen)) && f >= 300) rebuilds++;
        }
        // About sixty changes in the measured frames; a base made for each would be a slow frame in every fifteen.
        Assert.True(rebuilds <= 6, $"the start was cached again {rebuilds} times in 900 frames");

        // Changes a few seconds apart: the start is cached again and shown most of the time.
        int shown = 0;
        for (int g = 0; g < 1200; g++)
            if (cache.Plan(g % 200 == 0 ? breaks[g / 200 % breaks.Length] : 40, frame, Screen).show != CachedPicture.None && g >= 600) shown++;
        Assert.True(shown >= 500, $"the start was shown cached in {shown} of 600 frames");
    }

    [Fact]
    public void Text_typed_past_the_clip_stays_out_of_the_top_once_it_made_it_stale()
    {
        var cache = new PrefixCache();
        CommandList frame = Sized(40);
        int copies = 0;
        for (int f = 0; f < 600; f++)
        {
            // The clip (command 20) changes every six frames; a letter is typed into command 35 every other frame.
            int common = f % 6 == 0 ? 20 : f % 2 == 0 ? 35 : 40;
            FramePlan plan = cache.Plan(common, frame, Screen);
            if (f >= 300 && plan.topCopy) copies++;
        }
        Assert.True(copies <= 300 / 6 + 2, $"the base was copied {copies} times in 300 frames");
        Assert.Equal(35, cache.Top);
    }
}
