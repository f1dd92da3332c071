/*
 * Puts one clickable node per kind in a small world, presses and releases on it through the host,
 * and reads the game's reaction after each half of the gesture. The scene builder collects the
 * routers in a static list, the give callback hands them their controllers, and BootWithDigLevel
 * sets the level's fields once the scene is up. Acted reduces the different reactions to one yes
 * or no, so a single theory covers the kinds.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game.Tests.Ui;

/// <summary>
/// World objects hand presses and taps to the controllers by kind. The dig controller here is a bare one on a
/// switched-off node: its fields are set by hand and it never starts a level.
/// </summary>
public sealed class DoClickTests : IDisposable
{
    static readonly BtnType[] Kinds = [BtnType.Tile, BtnType.Fossil, BtnType.Forward, BtnType.Energy, BtnType.EnergyRecharge, BtnType.HeaderCoin];

    // The routers are handed their controllers as a scene's builder hands them.
    static readonly List<DoClick> Clicks = [];

    readonly UiGame game = new(scene =>
    {
        // The list is static and outlives a scene: without clearing, the give callback would also
        // write to routers of an earlier test's nodes.
        Clicks.Clear();
        Node world = scene.CreateRoot("World");
        Node tiles = world.AddChild("Tiles");
        for (int i = 0; i < Kinds.Length; i++)
        {
            Node n = (Kinds[i] == BtnType.Tile ? tiles : world).AddChild(Kinds[i].ToString());
            // Centres stand 1.7 apart and boxes are 1.2 wide, so neighbours keep a gap of 0.5 and
            // a press on one centre hits one box.
            n.position = new Vector3(1.2f + i * 1.7f, -11.2f, 0);
            n.AddComponent(new BoxCollider2D { size = new Vector2(1.2f, 1.2f) });
            Clicks.Add(n.AddComponent(new DoClick { type = Kinds[i] }));
            if (Kinds[i] == BtnType.Tile)
                n.AddComponent(new TileCell(0, 0));
        }
        BareDig.Add(scene);
    }, give: header =>
    {
        foreach (DoClick click in Clicks)
            (click.playerControl, click.header) = (Scene.Current!.FindComponent<PlayerControl>(), header);
    });

    public void Dispose() => game.Dispose();

    PlayerControl Dig => Scene.Current!.FindComponent<PlayerControl>()!;

    Node Object(BtnType kind) => kind == BtnType.Tile
        ? Scene.Current!.Find("World/Tiles/Tile")!
        : Scene.Current!.Find("World/" + kind)!;

    void BootWithDigLevel()
    {
        game.Boot();
        PlayerControl dig = BareDig.Wire(game);
        // Acted expects this 2 where the not-ready notice has its underscore.
        dig.targets = 2;
        // A fossil held by ice: the pick starts and stops at once.
        dig.states[0, 1].obstacle = Obstacle.Ice;
        dig.partsDict[Object(BtnType.Fossil)] = new Part(new PartInfo { partType = PartType.Fossil }, 1, 0);
        // With no energy left, a tile press also opens the quick-buy panel, which Acted checks
        // beside the click flag.
        game.Ud.energy = 0;
    }

    /// <summary>
    /// Tile and EnergyRecharge both open QuickBuy, so the recharge is told apart by its title. The
    /// last arm serves HeaderCoin, for which no UI may show at all.
    /// </summary>
    bool Acted(BtnType kind) => kind switch
    {
        BtnType.Tile => Dig.states[0, 0].clickByPlayer && game.Find("QuickBuy").activeSelf,
        BtnType.Fossil => Dig.fossilPicking == Object(BtnType.Fossil),
        BtnType.Forward => game.Find("ConfirmPanel").activeSelf
                           && game.TextOf("ConfirmPanel/Text") == game.Gm.GetText("Notice/NotReadyToNext").Replace("_", "2"),
        BtnType.Energy => game.Find("Upgrade").activeSelf,
        BtnType.EnergyRecharge => game.Find("QuickBuy").activeSelf
                                  && game.TextOf("QuickBuy/Title") == game.Gm.GetText("Notice/rechargeEnergy"),
        _ => game.Header.UIShowing(),
    };

    [Theory]
    [InlineData(BtnType.Tile, true, true)]
    [InlineData(BtnType.Forward, true, true)]
    [InlineData(BtnType.Energy, true, true)]
    [InlineData(BtnType.EnergyRecharge, true, true)]
    [InlineData(BtnType.Fossil, false, true)]
    [InlineData(BtnType.HeaderCoin, false, false)]
    public void A_kind_acts_on_the_press_or_only_once_the_finger_lifts(BtnType kind, bool onPress, bool onTap)
    {
        BootWithDigLevel();
        Node target = Object(kind);

        // The state is read twice without a reset, so a kind that acts on the press must still
        // show its effect after the release.
        game.Host.Press(target);
        Assert.Equal(onPress, Acted(kind));
        game.Host.Release(target);
        Assert.Equal(onTap, Acted(kind));
    }

    [Fact]
    public void A_fossil_pressed_and_released_elsewhere_is_not_picked()
    {
        BootWithDigLevel();

        game.Host.Press(Object(BtnType.Fossil));
        game.Host.Release(Object(BtnType.HeaderCoin));

        Assert.Null(Dig.fossilPicking);
    }
}
