/*
 * Checks the babies list, how it blocks scrolling, and the scroll hint on the meadow. Each test
 * opens a park, calls the park's own methods where a player would tap or drag, and reads the
 * resulting rows, camera position or tip state. A drag is played by setting initialX to where the
 * finger went down and then calling ScrollTo with where it is now.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Park;

public class ParkListTests
{
    [Fact]
    public void List_is_sorted_by_count_with_unknown_species_last()
    {
        using var game = new ParkGame(ud =>
        {
            ud.babies.Find(b => b.name == "Nessie")!.count = 3;
            ud.babies.Find(b => b.name == "Ember")!.count = 1;
            ud.babies.Find(b => b.name == "Pteri")!.count = 2;
            foreach (BabyInfo b in ud.babies)
                b.lastFeedTime = ParkGame.Start;
        });
        Node content = game.Park.list.Find("Viewport/Content")!;
        Assert.Equal(game.Ud.babies.Count, content.childCount);
        string Desc(int i) => content.GetChild(i).Find("Desc")!.GetComponent<Label>()!.text;
        string Count(int i) => content.GetChild(i).Find("Count")!.GetComponent<Label>()!.text;
        // The record's own list is expected in display order too, so counts 3, 2 and 1 put Nessie
        // before Pteri and Ember, whatever order they were set in.
        Assert.Equal(["Nessie", "Pteri", "Ember"], game.Ud.babies.Take(3).Select(b => b.name));
        Assert.Equal([game.Gm.GetText("Name/Nessie"), game.Gm.GetText("Name/Pteri"), game.Gm.GetText("Name/Ember")], [Desc(0), Desc(1), Desc(2)]);
        Assert.Equal(["3", "2", "1"], [Count(0), Count(1), Count(2)]);
        // The rows after the three hatched species have count 0 and must hide the name and the
        // picture.
        for (int i = 3; i < content.childCount; i++)
        {
            Assert.Equal("???", Desc(i));
            Assert.Equal("0", Count(i));
            Assert.Equal("unknown", content.GetChild(i).Find("Img")!.GetComponent<Image>()!.sprite?.name);
        }
    }

    [Fact]
    public void An_open_list_stops_the_meadow_from_scrolling()
    {
        using var game = new ParkGame();
        Game.Park park = game.Park;
        float x0 = Camera.position.X;
        park.initialX = 900;
        park.ScrollTo(895);
        Assert.Equal(x0, Camera.position.X, 3);   // under 1 % of the width: nothing yet
        park.ScrollTo(800);
        float moved = Camera.position.X;
        Assert.True(moved > x0, "dragging left moves the view right");
        park.ToogleList();
        park.ScrollTo(500);
        Assert.Equal(moved, Camera.position.X, 3);
        // The meadow's collider goes off with the list open and must come back when it closes, or
        // the meadow would stay dead to touch.
        Assert.False(park.node.GetComponent<BoxCollider2D>()!.enabled);
        park.ToogleList();
        Assert.True(park.node.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void A_step_past_the_left_end_is_dropped_whole()
    {
        using var game = new ParkGame();
        Game.Park park = game.Park;
        float x0 = Camera.position.X;
        park.initialX = 100;
        // The finger moves 60 to the right, which would take the view left of its starting place.
        park.ScrollTo(160);   // towards the left, where the view already is
        Assert.Equal(x0, Camera.position.X, 3);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_scroll_hint_comes_after_five_seconds_except_at_level_four(int level, bool shown)
    {
        using var game = new ParkGame(ud => ud.level = level);
        Node tip = game.Park.tipT!;
        // The two steps bracket the five seconds: nothing yet at 4.8 s, and the hint is due by 5.2
        // s.
        game.Advance(4.8f);
        Assert.False(tip.activeSelf);
        game.Advance(0.4f);
        Assert.Equal(shown, tip.activeSelf);
        if (!shown)
            return;
        game.Park.initialX = 900;
        game.Park.ScrollTo(700);
        Assert.False(tip.activeSelf, "a drag bans the hint");
        // Dragging shows the player already knows how to scroll, so the count jumps to the banned
        // value in the record and does not just hide this showing.
        Assert.Equal(Header.BannedTipCount, game.Ud.tipRecords.Find(r => r.key == Game.Park.RightTipKey)!.count);
    }
}
