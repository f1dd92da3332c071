using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The museum's two views, built over the same place on the screen: the book (a scrolling grid of cards, one per
/// fossil of the catalogue) and the list of detail drawings with its templates.
/// </summary>
public static class MuseumBook
{
    public const int Columns = 3;
    /// <summary>A card's unlock button, under the card.</summary>
    public const string UnlockPath = "Unlock";
    public static readonly Vector2 SlotSize = new(250f, 320f);
    public const float SlotGap = 20f;
    public const float ListSpacing = 70f;
    static readonly Vector2 BookSize = new(980f, 1500f);
    static readonly Vector2 BookPosition = new(0f, 30f);
    // The printed page of the book picture, inside its cover.
    const float PageLeft = 95f, PageRight = 85f, PageTop = 95f, PageBottom = 100f;
    static readonly Color Silhouette = new(0.42f, 0.30f, 0.20f, 0.28f);

    public sealed class ListParts
    {
        public Node content = null!;
        public Node back = null!;
        public Node detailPref = null!;
        public Node partPref = null!;
    }

    /// <summary>The book with <paramref name="slots"/> empty cards; returns the container whose child i is card i.</summary>
    public static Node BuildBook(Node canvas, int slots)
    {
        Node book = Ui.Rect(canvas, "Book", Ui.Centre, BookPosition, BookSize);
        Ui.Picture(book, "images/book");
        Node content = Scroller(book, "Pages");
        int rows = (slots + Columns - 1) / Columns;
        content.GetRequired<RectTransform>().height = rows * (SlotSize.Y + SlotGap) + SlotGap;
        for (int i = 0; i < slots; i++)
            Slot(content, i);
        return content;
    }

    /// <summary>The list, hidden until a card opens it, with its back control and templates.</summary>
    public static ListParts BuildList(Node canvas)
    {
        Node list = Ui.Rect(canvas, "List", Ui.Centre, BookPosition, BookSize);
        Ui.Picture(list, "images/book");
        var parts = new ListParts { content = Scroller(list, "Viewport", isList: true) };
        parts.content.AddComponent(new VerticalLayout { spacing = ListSpacing });
        parts.back = Ui.IconButton(list, "Back", "ui/close", Ui.TopRight, new Vector2(-14f, -14f), 120);

        Node templates = list.AddChild("Templates");
        templates.SetActive(false);
        parts.detailPref = Detail(templates);
        parts.partPref = templates.AddChild("Bone");
        parts.partPref.AddComponent(new RectTransform { anchorMin = Ui.TopLeft, anchorMax = Ui.TopLeft, pivot = Ui.TopLeft });
        parts.partPref.AddComponent(new Image { raycastTarget = false });
        list.SetActive(false);
        return parts;
    }

    // A view port on the page with a scroll view on its parent's node... or on its own, for the book.
    static Node Scroller(Node owner, string viewportName, bool isList = false)
    {
        Node viewport = owner.AddChild(viewportName);
        viewport.AddComponent(new RectTransform().Stretch(PageLeft, PageBottom, PageRight, PageTop));
        viewport.AddComponent<RectMask>();
        // The page itself catches drags between the cards.
        viewport.AddComponent(new Image { color = Color.Clear });
        Node content = viewport.AddChild("Content");
        content.AddComponent(new RectTransform
        {
            anchorMin = new Vector2(0f, 1f),
            anchorMax = new Vector2(1f, 1f),
            pivot = new Vector2(0.5f, 1f),
            sizeDelta = new Vector2(0f, 100f),
        });
        // The list's scroll view sits two levels above its content; the book's on its view port. The cards and the
        // entries stand still while they scroll, so they are drawn once and moved as one picture.
        Node scrollNode = isList ? owner : viewport;
        scrollNode.AddComponent(new ScrollView { content = content, viewport = viewport, cacheContent = true });
        return content;
    }

    static void Slot(Node content, int i)
    {
        int row = i / Columns, col = i % Columns;
        float viewportWidth = BookSize.X - PageLeft - PageRight;
        float left = (viewportWidth - Columns * SlotSize.X - (Columns - 1) * SlotGap) / 2f;
        var position = new Vector2(left + col * (SlotSize.X + SlotGap), -(SlotGap + row * (SlotSize.Y + SlotGap)));
        Node slot = Ui.Rect(content, "Slot" + i, Ui.TopLeft, position, SlotSize);
        Ui.Picture(slot, "ui/slot");

        Node img = Ui.Rect(slot, "Img", Ui.Top, new Vector2(0f, -16f), new Vector2(218f, 168f));
        Image picture = Ui.Picture(img, "images/unknown", preserveAspect: true);
        picture.color = new Color(1f, 1f, 1f, 0.35f);
        img.AddComponent(new Button { interactable = false });

        Node progress = Ui.Label(slot, "Progress", "", 36, Ui.Top, new Vector2(0f, -186f), new Vector2(220f, 42f), Theme.Green);
        progress.GetRequired<Label>().bold = true;
        progress.SetActive(false);

        Node desc = Ui.Label(slot, "Desc", "", 30, Ui.Top, new Vector2(0f, -232f), new Vector2(226f, 70f), Theme.Ink);
        desc.GetRequired<Label>().bold = true;
        desc.GetRequired<Label>().oneLineFirst = OneLineFirst.Name;
        desc.SetActive(false);

        Node unlock = Ui.Rect(slot, UnlockPath, Ui.Top, new Vector2(0f, -230f), new Vector2(222f, 80f));
        Ui.Picture(unlock, "ui/button_orange");
        unlock.AddComponent<Button>();
        Node text = Ui.Rect(unlock, "Text", Ui.Top, new Vector2(0f, -6f), new Vector2(222f - 2f * Ui.ButtonLabelSide, 36f));
        Ui.Text(text, "Unlock", 30, Theme.White, outline: true).bold = true;
        Node price = Ui.Rect(unlock, "price", Ui.Bottom, new Vector2(14f, 6f), new Vector2(150f, 34f));
        Ui.Image(unlock, "Coin", "images/coin", Ui.Bottom, new Vector2(-70f, 6f), new Vector2(34f, 34f)).GetRequired<Image>().raycastTarget = false;
        Ui.Text(price, "", 30, Theme.Gold, outline: true).bold = true;
        unlock.SetActive(false);
    }

    // One detail drawing: the picture with the bones over it, the name and the progress under it.
    static Node Detail(Node templates)
    {
        float width = BookSize.X - PageLeft - PageRight - 40f;
        Node detail = Ui.Rect(templates, "Detail", Ui.Top, Vector2.Zero, new Vector2(width, 500f), Ui.Top);
        Ui.Picture(detail, "ui/slot").raycastTarget = false;
        PlayBoard.DetailChildren(detail, 400f, 48, 44);
        foreach (string name in new[] { "Img", "ImgDone", "parts" })
        {
            RectTransform rt = detail.Find(name)!.GetRequired<RectTransform>();
            rt.sizeDelta = new Vector2(-48f, rt.sizeDelta.Y);
            rt.anchoredPosition = new Vector2(0f, -24f);
        }
        foreach (string name in new[] { "Desc", "Progress" })
        {
            RectTransform rt = detail.Find(name)!.GetRequired<RectTransform>();
            rt.sizeDelta = new Vector2(-48f, rt.sizeDelta.Y);
            rt.anchoredPosition = new Vector2(name == "Desc" ? 24f : -24f, 18f);
        }
        detail.Find("Img")!.GetRequired<Image>().color = Silhouette;
        return detail;
    }
}
