using System.Collections;
using System.Globalization;
using Digsite.Engine;

namespace Digsite.Game;

// The list: one detail drawing per entry, built on first opening, scrolled to the card tapped.
public partial class Museum
{
    public const float BonesWait = 0.3f;
    public const float BoneStep = 0.08f;

    Sequence? bones;

    /// <summary>
    /// Opens the list at entry <paramref name="i"/> and lets its bones appear; while the list shows, returns to the
    /// book whatever the index (so the list's back control calls it too).
    /// </summary>
    public void ToogleList(int i)
    {
        bool showing = list.activeSelf;
        if (!showing && listContentT.childCount == 0)
            LoadList();
        list.SetActive(!showing);
        book.SetActive(showing);
        if (showing || i < 0 || i >= listContentT.childCount)
            return;

        if (list.GetComponent<ScrollView>() is ScrollView scroll)
            scroll.verticalNormalizedPosition = ScrollPositionOf(i);

        Node detail = listContentT.GetChild(i);
        FossilCollect entry = ud.fossilCollects[i];
        if (entry.IsComplete() && detail.FindRequired("ImgDone").activeSelf == true
            && gm.fossilInfoDict.TryGetValue(entry.key, out FossilInfo? fossil))
            LoadDetail(entry, detail, partPref, fossil, false, true);

        if (bones is { finished: false })
            StopSequence(bones);
        bones = StartSequence(AnimateBones(detail));
    }

    /// <summary>
    /// The scroll position that brings child <paramref name="i"/> to the top. Every child before it counts, the
    /// hidden ones of locked entries included.
    /// </summary>
    public float ScrollPositionOf(int i)
    {
        float spacing = listContentT.GetComponent<VerticalLayout>()?.spacing ?? 0f;
        float sum = 0f;
        for (int k = 0; k < i && k < listContentT.childCount; k++)
            sum += spacing + (listContentT.GetChild(k).rectTransform?.height ?? 0f);
        float contentHeight = listContentT.rectTransform?.height ?? 0f;
        float viewportHeight = listContentT.Parent?.rectTransform?.height ?? 0f;
        float range = contentHeight - viewportHeight;
        // A list shorter than its view port does not scroll at all.
        return range > 0f ? 1f - sum / range : 1f;
    }

    void LoadList()
    {
        float sum = 0f;
        for (int k = 0; k < ud.fossilCollects.Count; k++)
        {
            FossilCollect entry = ud.fossilCollects[k];
            Node detail = detailPref.Instantiate(listContentT);
            detail.name = k.ToString(CultureInfo.InvariantCulture);
            if (entry.unLocked && gm.fossilInfoDict.TryGetValue(entry.key, out FossilInfo? fossil))
                sum += LoadDetail(entry, detail, partPref, fossil, false, false);
            else
            {
                detail.SetActive(false);
                // The scroll counts hidden entries too; with no height they barely move it.
                if (detail.rectTransform is RectTransform hidden)
                    hidden.height = 0f;
            }
        }
        if (listContentT.rectTransform is RectTransform content)
            content.height = sum + 100f;
        listContentT.GetComponent<VerticalLayout>()?.Rebuild();
    }

    /// <summary>Shows an entry's bones one after another, in ascending part order, then its progress.</summary>
    public IEnumerator AnimateBones(Node detailT)
    {
        Node? parts = detailT.Find("parts");
        Node? progress = detailT.Find("Progress");
        int count = parts?.childCount ?? 0;
        for (int k = 0; k < count; k++)
            parts!.GetChild(k).SetActive(false);
        progress?.SetActive(false);
        yield return new WaitForSeconds(BonesWait);
        // The parts were laid highest index first, so the last child is the lowest part.
        for (int k = count - 1; k >= 0; k--)
        {
            if (parts!.destroyed || k >= parts.childCount)
                break;
            parts.GetChild(k).SetActive(true);
            yield return new WaitForSeconds(BoneStep);
        }
        progress?.SetActive(true);
    }
}
