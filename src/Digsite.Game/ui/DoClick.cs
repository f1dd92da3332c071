using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Sits on a tappable object of the game world and hands its presses and taps to the scene's controller by the
/// object's kind. Most kinds act on the press; a freed fossil acts on the tap (press and release on it). The scene's
/// builder gives it the controller its kind needs; copies of a template take the template's.
/// </summary>
public partial class DoClick : Behaviour, IPointerDownHandler, IPointerClickHandler
{
    public BtnType type;
    public PlayerControl? playerControl;
    public Header? header;

    protected override void Start()
    {
        switch (type)
        {
            case BtnType.Tile or BtnType.Forward or BtnType.EnergyRecharge or BtnType.Fossil:
                _ = Dig;
                break;
            case BtnType.Energy:
                _ = SceneHeader;
                break;
            case BtnType.CoinInPark:
                CheckPark();
                break;
        }
    }

    PlayerControl Dig => playerControl ?? throw NotGiven(nameof(playerControl));

    Header SceneHeader => header ?? throw NotGiven(nameof(header));

    InvalidOperationException NotGiven(string part) =>
        new($"the {type} click on \"{node.PathFromRoot}\" was not given its {part} by its scene's builder");

    public void OnPointerDown(PointerEvent e)
    {
        switch (type)
        {
            case BtnType.Tile:
                Dig.OnPointerDown(node);
                break;
            case BtnType.CoinInPark:
                CollectCoin();
                break;
            case BtnType.Forward:
                Dig.TryGotoNext(false);
                break;
            case BtnType.Energy:
                SceneHeader.InitUpgradePanel();
                break;
            case BtnType.EnergyRecharge:
                Dig.Recharge();
                break;
        }
    }

    // The park's half of the routing lives beside the park's controller.
    partial void CheckPark();
    partial void CollectCoin();

    public void OnPointerClick(PointerEvent e)
    {
        if (type != BtnType.Fossil)
            return;
        StartSequence(Dig.PickPart(node, 0));
    }
}
