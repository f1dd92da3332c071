using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The dig scene's canvas above the grid: level and score, the mini book, the scene buttons, the tool bar, the
/// forward button and the hints. Canvas units, measured from the top of the 1080 × 2240 screen.
/// </summary>
public static class PlayBoard
{
    public const float BarTop = -28f;
    public const float RowTop = -140f;
    public const float ButtonRowTop = -455f;
    const float BookLeft = 20f;
    const float BookWidth = 585f;

    static readonly Vector2 Left = new(0f, 0.5f);
    static readonly Vector2 Right = new(1f, 0.5f);

    // Children the level controller reaches by path inside the pieces it is given.
    public const string BookDetailName = "FossilDetail";
    public const string BookTargetsName = "targets";
    /// <summary>Slot 1 or 2 of the mini book's targets, under the book.</summary>
    public static string BookTargetPath(int slot) => BookTargetsName + "/" + BookTargetName(slot);
    static string BookTargetName(int slot) => "target" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public const string TipName = "Tip";

    public sealed class Parts
    {
        public Node canvas = null!;
        public Node forward = null!;
        public Node tools = null!;
        /// <summary>The tool buttons by the skill they use.</summary>
        public Dictionary<BabySkill, Node> toolButtons = [];
        public Label levelText = null!;
        public Label scoreText = null!;
        public Node book = null!;
        public Node toMuseum = null!;
        public Node toPark = null!;
        public Node parkTip = null!;
        public Node energyTip = null!;
    }

    public static Parts Build(Scene scene, Action<string> toScene, Action forward)
    {
        var p = new Parts { canvas = Canvas.Create(scene) };
        Node c = p.canvas;

        Node level = Pill(c, "Level", new Vector2(545f, BarTop), new Vector2(140f, 86f));
        p.levelText = Ui.Text(Ui.Fill(level, "Text", 8), "L1", 52, Theme.Gold);
        p.levelText.bold = true;

        var boardSize = new Vector2(205f, 86f);
        Node board = Pill(c, "Leaderboard", new Vector2(698f, BarTop), boardSize);
        Ui.Image(board, "Icon", "images/leaderboard", Left, new Vector2(14f, 0f), new Vector2(58f, 58f));
        // The number keeps a clear gap from the icon and from the pill's rounded end; a long score shrinks instead
        // of reaching either.
        float scoreLeft = 14f + 58f + 8f, scoreRight = boardSize.X - Ui.PillNumberEnd * boardSize.Y;
        Node score = Ui.Rect(board, "Text", Left, new Vector2(scoreLeft, 0f), new Vector2(scoreRight - scoreLeft, 70f));
        p.scoreText = Ui.Text(score, "0", 44, Theme.White);
        p.scoreText.bold = true;

        p.book = BuildBook(c);

        p.toMuseum = SceneButton(c, "ToMuseum", "images/museum", new Vector2(20f, ButtonRowTop), () => toScene("Museum"));
        Tip(p.toMuseum, 0f, 420f);
        p.toPark = SceneButton(c, "ToPark", "images/park", new Vector2(160f, ButtonRowTop), () => toScene("Park"));
        p.parkTip = Tip(p.toPark, 0f, 420f);

        // The right edge belongs to the settings and online buttons.
        p.forward = Ui.Button(c, "Forward", "ui/button_green", "Next", Ui.TopLeft, new Vector2(620f + 137f, -322f - 60f), new Vector2(274f, 120f), forward, 56);
        p.forward.GetRequired<RectTransform>().pivot = new Vector2(0.5f, 0.5f);
        Ui.Image(p.forward, "Arrow", "images/arrow", Right, new Vector2(-46f, 0f), new Vector2(52f, 52f)).localRotation = 90f;
        Node forwardLabel = p.forward.Find("Text")!;
        forwardLabel.GetRequired<RectTransform>().Stretch(Ui.ButtonLabelSide, 12f, 66f, 12f);
        p.forward.AddComponent(new Animator { controller = DigAnimations.ForwardButton() });

        // After the forward button, so that the tools' hint bubbles are drawn over it.
        ToolBar.Parts toolBar = ToolBar.Build(c, new Vector2(318f, ButtonRowTop));
        p.tools = toolBar.tools;
        p.toolButtons = toolBar.buttons;

        p.energyTip = EnergyTip(c);
        c.AddComponent(new GivesWay { hint = p.energyTip, control = p.forward, showState = DigAnimations.ForwardStartState });
        return p;
    }

    /// <summary>
    /// The upgrade hint, pointing up at the hammer of the energy display (drawn in the world, whose y = 0 is the
    /// top of the screen as here). Every other spot near the display holds the mini book, the online buttons or the
    /// button row, so it stands where the forward button is, and the forward button gives way while it shows.
    /// </summary>
    static Node EnergyTip(Node c)
    {
        const float u = Camera.CanvasUnitsPerWorldUnit;
        float energyBottom = (PlayWorld.EnergyAt.Y - PlayWorld.EnergySize.Y / 2) * u;
        float hammerX = (PlayWorld.EnergyAt.X + PlayWorld.EnergyHammerAt.X) * u;
        float left = BookLeft + BookWidth + 5f;
        float right = Camera.CanvasWidth - OnlineButtons.RightMargin - OnlineButtons.ButtonSize - 4f;
        // The pointer's tip reaches just onto the display's rim.
        float top = energyBottom + 6f - (TipPointerRise + PointerSize / 2);
        float bottom = ButtonRowTop + 5f;
        Node tip = Ui.Rect(c, "EnergyTip", Ui.TopLeft, new Vector2(left, top), new Vector2(right - left, top - bottom));
        // Two lines of a smaller size fit every language there.
        BubbleContent(tip, Ui.TopLeft, new Vector2(hammerX - left, TipPointerRise), Ui.Centre, up: true, textInset: 16f, textSize: 30);
        tip.SetActive(false);
        return tip;
    }

    /// <summary>A dark rounded pill with a soft shadow, for numbers over the sky.</summary>
    static Node Pill(Node parent, string name, Vector2 topLeft, Vector2 size)
    {
        Node shadow = Ui.Rect(parent, name + "Shadow", Ui.TopLeft, topLeft + new Vector2(5f, -7f), size);
        Ui.Picture(shadow, "ui/panel_dark", new Color(0f, 0f, 0f, 0.3f)).raycastTarget = false;
        Node pill = Ui.Rect(parent, name, Ui.TopLeft, topLeft, size);
        Ui.Picture(pill, "ui/panel_dark", new Color(1f, 1f, 1f, 0.92f)).raycastTarget = false;
        return pill;
    }

    /// <summary>
    /// The mini book: the drawing of the level's fossil on the left (a tap opens it in the museum) and the level's
    /// target slots on the right ("targets/target1", "targets/target2").
    /// </summary>
    static Node BuildBook(Node c)
    {
        Node shadow = Ui.Rect(c, "BookShadow", Ui.TopLeft, new Vector2(BookLeft + 6f, RowTop - 9f), new Vector2(BookWidth, 300f));
        Ui.Picture(shadow, "ui/panel", new Color(0f, 0f, 0f, 0.28f)).raycastTarget = false;
        // Centred pivot: the level controller places the target row relative to the book's middle.
        Node book = Ui.Rect(c, "Book", Ui.TopLeft, new Vector2(BookLeft + BookWidth / 2, RowTop - 150f), new Vector2(BookWidth, 300f), Ui.Centre);
        Ui.Picture(book, "ui/panel");

        Node detail = Ui.Rect(book, BookDetailName, Left, new Vector2(22f, -4f), new Vector2(250f, 250f), new Vector2(0f, 0.5f));
        detail.AddComponent(new Image { color = Color.Clear });
        detail.AddComponent<Button>();
        DetailChildren(detail, 186f, 40, 34);

        Node title = Ui.Rect(book, "Title", Ui.Top, new Vector2(139f, -14f), new Vector2(300f, 56f));
        Ui.Text(title, "Find", 40, Theme.Loam).bold = true;

        Node targets = Ui.Rect(book, BookTargetsName, Ui.Centre, new Vector2(139f, -22f), new Vector2(300f, 150f));
        for (int i = 1; i <= 2; i++)
        {
            Node slot = Ui.Rect(targets, BookTargetName(i), Ui.Centre, new Vector2(i == 1 ? -72f : 72f, 0f), new Vector2(134f, 134f));
            Ui.Picture(slot, "images/bone_bg", preserveAspect: true).raycastTarget = false;
        }
        return book;
    }

    /// <summary>
    /// The children a fossil drawing needs: the full picture "Img", the finished skeleton "ImgDone" over it, the
    /// found bones in "parts", and the "Progress" and "Desc" texts below.
    /// </summary>
    public static void DetailChildren(Node detail, float pictureHeight, float nameSize, float progressSize)
    {
        foreach (string name in new[] { "Img", "ImgDone", "parts" })
        {
            Node n = Ui.Rect(detail, name, Ui.Top, Vector2.Zero, new Vector2(0f, pictureHeight), Ui.Top);
            RectTransform rt = n.GetRequired<RectTransform>();
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(1f, 1f);
            rt.sizeDelta = new Vector2(0f, pictureHeight);
            if (name != "parts")
                Ui.Picture(n, null).raycastTarget = false;
        }
        detail.Find("ImgDone")!.SetActive(false);

        Node desc = Ui.Rect(detail, "Desc", Ui.BottomLeft, new Vector2(0f, 4f), new Vector2(0f, 56f));
        // The name takes most of the row: long names ("Pachycephalosaurus") stay one word on one line.
        StretchWide(desc, 0.72f);
        Label nameText = Ui.Text(desc, "", nameSize, Theme.Ink, TextAlign.Left);
        nameText.bold = true;
        nameText.oneLineFirst = OneLineFirst.Name;
        Node progress = Ui.Rect(detail, "Progress", Ui.BottomRight, new Vector2(0f, 4f), new Vector2(0f, 56f));
        StretchWide(progress, 0.28f, fromRight: true);
        Ui.Text(progress, "", progressSize, Theme.Green, TextAlign.Right).bold = true;
    }

    // A strip along the bottom of its parent taking this share of the width.
    static void StretchWide(Node n, float share, bool fromRight = false)
    {
        RectTransform rt = n.GetRequired<RectTransform>();
        rt.anchorMin = new Vector2(fromRight ? 1f - share : 0f, 0f);
        rt.anchorMax = new Vector2(fromRight ? 1f : share, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(0f, rt.sizeDelta.Y);
        rt.anchoredPosition = new Vector2(0f, rt.anchoredPosition.Y);
    }

    static Node SceneButton(Node c, string name, string icon, Vector2 topLeft, Action onClick)
    {
        Node button = Ui.Rect(c, name, Ui.TopLeft, topLeft + new Vector2(60f, -60f), new Vector2(124f, 124f), new Vector2(0.5f, 0.5f));
        Ui.Picture(button, "ui/button_blue");
        Ui.Image(button, "Icon", icon, Ui.Centre, new Vector2(0f, 10f), new Vector2(84f, 84f)).GetRequired<Image>().raycastTarget = false;
        Node label = Ui.Rect(button, "Text", Ui.Bottom, new Vector2(0f, 6f), new Vector2(140f, 40f));
        Ui.Text(label, name == "ToMuseum" ? "Museum" : "Park", 30, Theme.White, outline: true).bold = true;
        button.AddComponent<Button>().onClick.AddListener(onClick);
        return button;
    }

    const float TipHeight = 130f;
    /// <summary>From the bottom of a tip's owner down to the top of its bubble: room for the pointer.</summary>
    const float TipGap = 56f;

    /// <summary>
    /// A speech bubble under a button of the row, pointing up at it, hidden until a hint shows it; it starts
    /// <paramref name="left"/> from the owner's left edge. Below the row it lies on the surface strip, where it
    /// covers neither the mini book nor a control.
    /// </summary>
    internal static Node Tip(Node owner, float left, float width)
    {
        Node tip = Ui.Rect(owner, TipName, Ui.BottomLeft, new Vector2(left, -TipGap), new Vector2(width, TipHeight), Ui.TopLeft);
        float ownerMiddle = owner.GetRequired<RectTransform>().sizeDelta.X / 2;
        BubbleContent(tip, Ui.TopLeft, new Vector2(ownerMiddle - left, TipPointerRise), Ui.Centre, up: true);
        tip.SetActive(false);
        return tip;
    }

    /// <summary>From a bubble's top edge up to the middle of its pointer.</summary>
    const float TipPointerRise = 24f;
    const float PointerSize = 56f;

    static void BubbleContent(Node tip, Vector2 pointerAnchor, Vector2 pointerAt, Vector2 pointerPivot, bool up, float textInset = 22f, int textSize = 36)
    {
        Ui.Picture(tip, "ui/bubble").raycastTarget = false;
        Node arrow = Ui.Rect(tip, "Pointer", pointerAnchor, pointerAt, new Vector2(PointerSize, PointerSize), pointerPivot);
        Ui.Picture(arrow, "images/arrow", preserveAspect: true).raycastTarget = false;
        // The arrow is drawn pointing down.
        if (up)
            arrow.localRotation = 180f;
        Node text = Ui.Fill(tip, "Text", textInset);
        Label label = Ui.Text(text, "", textSize, Theme.Ink);
        label.bold = true;
    }
}
