/*
 * Fills the species list with one row per known baby and opens or closes its panel. Toggling does
 * not refresh the rows. A changed count shows only once InitList runs again, as Hatch makes it do.
 */
using System.Globalization;
using Digsite.Engine;

namespace Digsite.Game;

// The list of all baby species with how many of each were hatched.
public partial class Park
{
    public const string UnknownDesc = "???";

    public void InitList()
    {
        // Highest count first; the record keeps the new order.
        gm.ud.babies.Sort((a, b) => b.count.CompareTo(a.count));
        Node? content = list.Find("Viewport/Content");
        if (content == null)
            return;
        // Goes from the last child down, so the indexes still to visit hold even if a destroyed
        // row leaves at once.
        for (int i = content.childCount - 1; i >= 0; i--)
            content.GetChild(i).Destroy();
        foreach (BabyInfo baby in gm.KnownBabies())
        {
            Node row = listItemPref.Instantiate(content);
            row.name = baby.name;
            SetLabel(row, "Count", baby.count.ToString(CultureInfo.InvariantCulture));
            bool known = baby.count > 0;
            if (row.FindRequired("Img").GetComponent<Image>() is Image img)
            {
                img.sprite = Resources.LoadSprite(known ? "babies/" + baby.name + "_img" : "images/unknown");
                // With no sprite loaded the image turns transparent, so the row keeps its texts
                // and shows no picture.
                img.color = img.sprite == null ? Color.Clear : Color.White;
            }
            SetLabel(row, "Desc", known ? gm.GetText("Name/" + baby.name) : UnknownDesc);
            row.SetActive(true);
        }
        content.GetComponent<VerticalLayout>()?.Rebuild();
    }

    static void SetLabel(Node row, string path, string text)
    {
        if (row.FindRequired(path).GetComponent<Label>() is Label label)
            label.text = text;
    }

    /// <summary>
    /// PanelOpen reads this same active flag, so opening the list also makes Update hide the scroll
    /// hint.
    /// </summary>
    public void ToogleList()
    {
        bool show = !list.activeSelf;
        list.SetActive(show);
        // No scrolling of the meadow while the list is open.
        if (node.GetComponent<BoxCollider2D>() is BoxCollider2D own)
            own.enabled = !show;
    }
}
