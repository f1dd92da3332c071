using System.Collections;
using Digsite.Engine;

namespace Digsite.Game;

// Contract of the dig level controller; filled in by its role files.
public partial class PlayerControl : Behaviour
{
    public bool levelReady;
    public int cLevel;
    public int targets = 1;
    public int fossilFound;
    public int tilesRemaining;

    public bool UpdateEnergy(int change) => throw new NotImplementedException();
    public bool UIShowing() => throw new NotImplementedException();
    public void TryGotoNext(bool replay) => throw new NotImplementedException();
    public void CloseWinPanel(bool goNext) => throw new NotImplementedException();
    public void OnPointerDown(Node tile) => throw new NotImplementedException();
    public IEnumerator PickPart(Node fossil, float wait) => throw new NotImplementedException();
}
