/*
 * Follows a hammer upgrade from opening the panel to the saved result, along with the cases where
 * it is refused. The scene holds two hammer pictures and an energy tip, which are handed to the
 * header once it exists. Most tests go through Open, which boots, sets the player's record and
 * shows the panel; they then tap Buy and read the record, the panels and the pictures.
 */
using System.Numerics;
using Digsite.Engine;
using Kit = Digsite.Game.Ui;

namespace Digsite.Game.Tests.Ui;

/// <summary>The hammer-upgrade panel, the hammer pictures of the dig view, and the game-over panel's play-again.</summary>
public sealed class UpgradeTests : IDisposable
{
    /// <summary>
    /// The first callback runs during the scene's build, after the canvas exists, and the second
    /// after the header is built. Nodes must therefore be created in the first and assigned to the
    /// header in the second.
    /// </summary>
    readonly UiGame game = new(scene =>
    {
        Node viewport = scene.CreateRoot("Viewport");
        World.Sprite(viewport, "Hammer", "images/Hammer0", Vector3.Zero);
        Node energy = viewport.AddChild("Energy");
        World.Sprite(energy, "Hammer", "images/Hammer0", Vector3.Zero);
        Node tip = Kit.Rect(scene.Find("Canvas")!, "EnergyTip", Kit.Centre, Vector2.Zero, new Vector2(200, 80));
        tip.SetActive(false);
    }, give: header =>
    {
        Scene scene = Scene.Current!;
        header.hammerPictures = [scene.Find("Viewport/Energy/Hammer")!, scene.Find("Viewport/Hammer")!];
        header.energyTip = scene.Find("Canvas/EnergyTip");
    });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The record belongs to the booted manager, so it is filled after Boot and before the panel is
    /// opened from it. Settling last puts the buttons where a tap will find them.
    /// </summary>
    void Open(int hammerLevel, int level, int gems)
    {
        game.Boot();
        game.Ud.hammerLevel = hammerLevel;
        game.Ud.level = level;
        game.Ud.gems = gems;
        game.Header.InitUpgradePanel();
        game.Settle();
    }

    [Fact]
    public void At_the_top_hammer_the_panel_says_so_and_offers_nothing()
    {
        // Player level and gems are far above what the first upgrade asks, so the hammer's own
        // level is what leaves nothing to offer.
        Open(3, 500, 100);

        Assert.True(game.Find("Upgrade").activeSelf);
        Assert.Equal(game.Gm.GetText("Notice/hammerUpgradeNone"), game.TextOf("Upgrade/Desc"));
        Assert.False(game.Find("Upgrade/Buy").activeSelf);
        Assert.False(game.Find("Upgrade/Video").activeSelf);
        Assert.False(game.Find("Upgrade/Desc2").activeSelf);
        Assert.True(game.Header.UIShowing());
        // There is no fifth hammer to show: the picture is a gap, not the hammer the player already has.
        Image icon = game.Find("Upgrade/Icon").GetRequired<Image>();
        Assert.Null(icon.sprite);
        Assert.Equal(0, icon.color.a);
    }

    [Fact]
    public void Too_low_a_level_shows_the_requirement_even_with_the_gems()
    {
        // One level short of the required 40 but with five times the price of 20 gems, so the
        // refusal can only come from the level.
        Open(0, 39, 100);
        // The underscore in the translated text is the place where the required level goes.
        string requirement = game.Gm.GetText("Notice/hammerUpgradeRequire").Replace("_", "40");

        Assert.Equal(game.Gm.GetText("Notice/hammerUpgrade") + "1", game.TextOf("Upgrade/Desc"));
        Assert.Equal(requirement, game.TextOf("Upgrade/Desc2"));
        Assert.True(game.Find("Upgrade/Desc2").activeSelf);
        Assert.Equal("-20", game.TextOf("Upgrade/Buy/Price"));
        Assert.Equal("Hammer1", game.Find("Upgrade/Icon").GetRequired<Image>().sprite!.name);
        Assert.Same(game.Gm.videoHammer1, game.Find("Upgrade/Video").GetComponentInChildren<VideoPlayer>()!.clip);
        game.Tap("Upgrade/Buy");

        Assert.Equal(requirement, game.TextOf("ConfirmPanel/Text"));
        Assert.Equal((0, 100), (game.Ud.hammerLevel, game.Ud.gems));
        Assert.True(game.Find("Upgrade").activeSelf);
    }

    [Fact]
    public void Short_of_gems_the_gem_offer_opens()
    {
        // Level 40 just meets the requirement and 19 gems are one short of the price, so the tap
        // must lead to the gem offer.
        Open(0, 40, 19);

        game.Tap("Upgrade/Buy");

        Assert.True(game.Find("QuickBuy").activeSelf);
        Assert.Equal(game.Gm.GetText("Notice/shortOfGems"), game.TextOf("QuickBuy/Title"));
        Assert.Equal(0, game.Ud.hammerLevel);
    }

    [Fact]
    public void Buying_raises_the_hammer_takes_the_gems_saves_and_shows_the_new_hammer()
    {
        game.Boot();
        // The tip starts with a count of 1, so finding BannedTipCount below shows that the count
        // was changed after this point.
        game.Ud.tipRecords.Add(new TipRecord("upgrade1") { count = 1 });
        game.Ud.level = 40;
        game.Ud.gems = 30;
        game.Header.TryShowTip("upgrade1", game.Find("EnergyTip"));

        game.Header.InitUpgradePanel();
        Assert.False(game.Find("EnergyTip").activeSelf);
        Assert.Equal(Header.BannedTipCount, game.Ud.tipRecords.Single(r => r.key == "upgrade1").count);
        game.Settle();
        game.Tap("Upgrade/Buy");

        // The price of 20 comes off the 30 gems, leaving 10, and the hammer goes from 0 to 1.
        Assert.Equal((1, 10), (game.Ud.hammerLevel, game.Ud.gems));
        Assert.False(game.Find("Upgrade").activeSelf);
        Assert.Equal(1, game.Saved()!.hammerLevel);
        Assert.Contains(game.Played, p => p.path == "sounds/upgrade");
        // Both pictures were built with Hammer0, so each must have been refreshed through the
        // header's hammerPictures.
        Assert.Equal("Hammer1", Scene.Current!.Find("Viewport/Hammer")!.GetRequired<SpriteRenderer>().sprite!.name);
        Assert.Equal("Hammer1", Scene.Current!.Find("Viewport/Energy/Hammer")!.GetRequired<SpriteRenderer>().sprite!.name);
    }
}
