using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Sits on a tappable object of the game world and hands its presses and taps to the scene's controller by the
/// object's kind. Most kinds act on the press; a freed fossil acts on the tap (press and release on it).
/// </summary>
public partial class DoClick : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public BtnType type;
    public PlayerControl? playerControl;
    public Header? header;

    protected override void Start() => FindControllers();

    // Objects made from templates may be pressed before their first start. A scene's controllers live as long as the
    // scene, so the scene answers from what it found the first time: every tile, prize and coin asks, and most of them
    // would otherwise walk the whole tree for a controller their scene does not have.
    void FindControllers()
    {
        Scene? scene = Scene.Current;
        if (scene == null)
            return;
        playerControl ??= scene.FindLastingComponent<PlayerControl>();
        header ??= scene.FindLastingComponent<Header>();
        FindPark(scene);
    }

    public void OnPointerDown(PointerEvent e)
    {
        FindControllers();
        switch (type)
        {
            case BtnType.Tile:
                playerControl?.OnPointerDown(node);
                break;
            case BtnType.CoinInPark:
                CollectCoin();
                break;
            case BtnType.Forward:
                playerControl?.TryGotoNext(false);
                break;
            case BtnType.Energy:
                header?.InitUpgradePanel();
                break;
            case BtnType.EnergyRecharge:
                playerControl?.Recharge();
                break;
        }
    }

    // The park's half of the routing lives beside the park's controller.
    partial void FindPark(Scene scene);
    partial void CollectCoin();

    public void OnPointerClick(PointerEvent e)
    {
        if (type != BtnType.Fossil)
            return;
        FindControllers();
        if (playerControl != null)
            StartSequence(playerControl.PickPart(node, 0));
    }
}
