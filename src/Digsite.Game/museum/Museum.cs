using System.Globalization;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The museum's controller: the book of cards and the list of detail drawings over the player's fossil list, and
/// unlocking. The drawing of one fossil is shared with the dig level.
/// </summary>
public partial class Museum : Behaviour
{
    /// <summary>
    /// Draws one fossil into <paramref name="detailT"/> (children "Img", "ImgDone", "parts", "Progress", "Desc"): the
    /// full picture with the found parts laid over it at their places, a locked picture, or the unknown one when
    /// nothing of it was found. Either the area grows to fit the picture or the picture fits the fixed area.
    /// Returns the height the drawing takes.
    /// </summary>
    public static float LoadDetail(FossilCollect? collectInfo, Node detailT, Node partPref, FossilInfo? fossilInfo,
        bool fixHeight = false, bool loadParts = false)
    {
        Manager? gm = Manager.Instance;
        Node? img = detailT.Find("Img");
        Node? imgDone = detailT.Find("ImgDone");
        Node? parts = detailT.Find("parts");
        Label? progress = detailT.FindRequired("Progress").GetComponentInChildren<Label>();
        Label? desc = detailT.FindRequired("Desc").GetComponentInChildren<Label>();

        if (parts is not null)
        {
            for (int i = parts.childCount - 1; i >= 0; i--)
                parts.GetChild(i).Destroy();
        }
        imgDone?.SetActive(false);

        Image? picture = img?.GetComponent<Image>();
        bool unlocked = collectInfo is not null && collectInfo.unLocked && fossilInfo is not null;
        bool complete = collectInfo is not null && collectInfo.partIndexes.Count >= collectInfo.totalParts;
        Sprite? sprite;
        if (unlocked)
        {
            sprite = Resources.LoadSprite(fossilInfo!.path);
            SetText(progress, ProgressText(collectInfo!));
            SetText(desc, gm?.GetText("Name/" + fossilInfo.name) ?? fossilInfo.name);
            if (complete && !loadParts && imgDone?.GetComponent<Image>() is Image done)
            {
                done.sprite = Resources.LoadSprite(fossilInfo.path + "-0");
                imgDone!.SetActive(true);
            }
        }
        else
        {
            sprite = collectInfo is not null ? gm?.lockedSprite : gm?.unknownSprite;
            if (picture is not null)
                picture.color = Color.White;
            SetText(progress, collectInfo is not null ? "??" : "");
            SetText(desc, "");
        }
        if (picture is not null)
            picture.overrideSprite = sprite;
        detailT.SetActive(true);

        RectTransform? imgRect = img?.rectTransform;
        float areaW = imgRect?.width ?? 0f;
        float areaH = imgRect?.height ?? 0f;
        float w = sprite?.rect.width ?? 1f;
        float h = sprite?.rect.height ?? 1f;
        float s = w > 0 ? areaW / w : 0f;
        float scale, ox = 0f, oy = 0f, used;
        if (!fixHeight)
        {
            float d = s * h;
            if (detailT.rectTransform is RectTransform area)
                area.height = d + 100f;
            if (imgRect is not null)
                imgRect.height = d;
            if (imgDone?.rectTransform is RectTransform doneRect)
                doneRect.height = d;
            if (parts?.rectTransform is RectTransform partsRect)
                partsRect.height = d;
            scale = s;
            used = d;
        }
        else
        {
            float t = h > 0 ? areaH / h : 0f;
            scale = t;
            if (s < t)
            {
                scale = s;
                oy = (areaH - s * h) / 2f;
            }
            else if (s > t)
            {
                ox = (areaW - w * t) / 2f;
            }
            used = areaH;
        }

        if (unlocked && parts is not null && (!complete || loadParts))
            LayParts(collectInfo!, fossilInfo!, parts, partPref, scale, ox, oy);
        return used + 100f + 70f;
    }

    // Highest index first, so that a bone animation showing them from the last child on counts upwards.
    static void LayParts(FossilCollect collectInfo, FossilInfo fossilInfo, Node parts, Node partPref, float scale, float ox, float oy)
    {
        collectInfo.partIndexes.Sort((a, b) => b.CompareTo(a));
        foreach (int p in collectInfo.partIndexes)
        {
            Node bone = partPref.Instantiate(parts);
            bone.name = p.ToString(CultureInfo.InvariantCulture);
            bone.SetActive(true);
            PartInfo? part = fossilInfo.parts.Find(x => x.index == p);
            if (part is null)
                continue;
            Sprite? sprite = Resources.LoadSprite(part.path);
            if (sprite is null)
                continue;
            if (bone.rectTransform is RectTransform rt)
            {
                rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
                rt.pivot = new Vector2(0f, 1f);
                rt.sizeDelta = new Vector2(scale * sprite.texture.width, scale * sprite.texture.height);
                rt.anchoredPosition = new Vector2(ox + scale * part.picX0, -(oy + scale * part.picY0));
            }
            if (bone.GetComponent<Image>() is Image boneImage)
            {
                boneImage.sprite = sprite;
                boneImage.color = Color.White;
            }
        }
    }

    /// <summary>"100%" when complete, else a space and the rounded percentage, as the book shows it.</summary>
    public static string ProgressText(FossilCollect collectInfo)
    {
        if (collectInfo.partIndexes.Count >= collectInfo.totalParts)
            return "100%";
        float fraction = collectInfo.totalParts > 0 ? collectInfo.partIndexes.Count / (float)collectInfo.totalParts : 0f;
        return string.Format(CultureInfo.InvariantCulture, "{0: 0}%", fraction * 100f);
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.text = text;
    }
}
