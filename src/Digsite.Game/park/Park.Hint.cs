using System.Collections;
using Digsite.Engine;

namespace Digsite.Game;

// The scroll hint stands at the screen's right edge, wider than the gap beside a panel: while a panel is up it
// would peek out beside it, so it waits for the panels to close and goes when one opens.
public partial class Park
{
    /// <summary>Seconds into a visit before the scroll hint is shown, and for how long.</summary>
    public const float HintDelay = 5f;
    public const float HintShown = 5.9f;

    /// <summary>True while the babies list, the one-more-baby panel or a panel of the header is up.</summary>
    public bool PanelOpen() => list.activeSelf || (oneMoreT?.activeSelf ?? false) || header.UIShowing();

    IEnumerator ShowHintWhenClear()
    {
        yield return new WaitForSeconds(HintDelay);
        yield return new WaitUntil(() => !PanelOpen());
        header.TryShowTip(RightTipKey, tipT, HintShown, 3, null, 0);
    }

    protected override void Update()
    {
        if (tipT != null && tipT.activeSelf && PanelOpen())
            tipT.SetActive(false);
    }
}
