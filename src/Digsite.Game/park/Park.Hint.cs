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
    /// <summary>
    /// Seconds the hint must stay in view for its showing to count: one cut shorter by a panel is not counted and
    /// comes again when the panels close.
    /// </summary>
    public const float HintSeen = 1f;

    /// <summary>True while the babies list, the one-more-baby panel or a panel of the header is up.</summary>
    public bool PanelOpen() => list.activeSelf || (oneMoreT?.activeSelf ?? false) || header.UIShowing();

    IEnumerator ShowHintWhenClear()
    {
        yield return new WaitForSeconds(HintDelay);
        while (tipT != null)
        {
            yield return new WaitUntil(() => !PanelOpen());
            if (!header.TryShowTip(RightTipKey, tipT, HintShown, 3, null, 0))
                yield break;
            float seen = 0f;
            while (seen < HintSeen && tipT.activeSelf)
            {
                yield return null;
                seen += Time.deltaTime;
            }
            // A drag bans the hint; only a panel takes the showing back.
            if (seen >= HintSeen || !PanelOpen())
                yield break;
            TipRecord? record = gm.ud.tipRecords.Find(r => r.key == RightTipKey);
            if (record is { count: > 0 and < Header.BannedTipCount })
                record.count--;
        }
    }

    protected override void Update()
    {
        if (tipT != null && tipT.activeSelf && PanelOpen())
            tipT.SetActive(false);
    }
}
