/*
 * Fills the book's card slots from the player's fossil list and decides what a tap on each card
 * does. Start takes the manager and its user data, finds the two views, fills the cards through
 * LoadBook and may then jump straight into the list. UpdateBookItem draws one slot as open or
 * locked, and UnLockFossil calls it again once a card is paid for. A slot's child position, its
 * index in ud.fossilCollects and its child position in the list must agree, because the tap
 * handlers pass on only that index.
 */
using System.Globalization;
using Digsite.Engine;

namespace Digsite.Game;

// The book: one card per entry of the player's fossil list.
public partial class Museum
{
    public const float TutorialWait = 0.3f;
    /// <summary>The level at which the player first meets a locked card and is shown how to unlock it.</summary>
    public const int UnlockTutorialLevel = 2;

    public Manager gm = null!;
    public UserData ud = null!;
    public Header header = null!;

    /// <summary>The way back to the dig site, which the tutorial points at.</summary>
    public Node toPlayT = null!;
    public Node bookContentT = null!;
    public Node listContentT = null!;
    public Node detailPref = null!;
    public Node partPref = null!;

    /// <summary>
    /// ToogleList shows one of these two and hides the other; list is the whole scroll view, so its
    /// view port and content go with it.
    /// </summary>
    public Node book = null!;
    public Node list = null!;

    /// <summary>
    /// Set when the pointer to the first locked card starts; UnLockFossil reads it to end that
    /// pointer and play the voice line.
    /// </summary>
    public bool inTutorial;

    protected override void Start()
    {
        gm = Manager.Instance ?? throw new InvalidOperationException("the museum needs the game manager");
        ud = gm.ud;
        Wiring.Require(this, (nameof(header), header), (nameof(toPlayT), toPlayT), (nameof(bookContentT), bookContentT),
            (nameof(listContentT), listContentT), (nameof(detailPref), detailPref), (nameof(partPref), partPref));
        book = bookContentT;
        // Content, its view port, the scroll view.
        list = listContentT.Parent?.Parent ?? throw new InvalidOperationException("the list content must sit in a view port of a scroll view");

        LoadBook();

        // The request is cleared as it is read, so a later visit doesn't open the same entry
        // again. It is matched by key to get the index ToogleList needs.
        FossilCollect? clicked = gm.miniBookClick;
        gm.miniBookClick = null;
        if (clicked is { unLocked: true })
        {
            int index = ud.fossilCollects.FindIndex(fc => fc.key == clicked.key);
            if (index >= 0)
                ToogleList(index);
        }
    }

    /// <summary>The price of unlocking the card in slot <paramref name="slot"/>: the first ones are cheap, later ones cap.</summary>
    public static int UnlockPrice(int slot) =>
        Math.Clamp(slot * Manager.unlockPriceBase, Manager.unlockPriceBase, 5 * Manager.unlockPriceBase);

    void LoadBook()
    {
        for (int i = 0; i < ud.fossilCollects.Count; i++)
            UpdateBookItem(i);
    }

    void UpdateBookItem(int i)
    {
        // A record longer than the book (a hand-edited save) shows what fits.
        if (i >= bookContentT.childCount)
            return;
        FossilCollect entry = ud.fossilCollects[i];
        // An unknown key leaves fossil null: the card then gets no picture and shows the raw key
        // for its name lookup.
        gm.fossilInfoDict.TryGetValue(entry.key, out FossilInfo? fossil);
        Sprite? picture = fossil is null ? null : Resources.LoadSprite(fossil.path + FossilInfo.CardPictureSuffix);

        Node slot = bookContentT.GetChild(i);
        Node? img = slot.Find("Img");
        Node? unlock = slot.Find(MuseumBook.UnlockPath);
        Node? progress = slot.Find("Progress");
        Node? desc = slot.Find("Desc");
        unlock?.SetActive(!entry.unLocked);

        Image? image = img?.GetComponent<Image>();
        Button? open = img?.GetComponent<Button>();
        // Without this, a refreshed card would hold two handlers, and one tap would open the list
        // and close it again.
        open?.onClick.RemoveAllListeners();
        if (entry.unLocked)
        {
            SetPicture(image, picture);
            if (open is not null)
            {
                open.interactable = true;
                open.onClick.AddListener(() => ToogleList(i));
            }
            SetText(Ui.LabelOf(progress), ProgressText(entry));
            SetText(Ui.LabelOf(desc), gm.GetText("Name/" + (fossil?.name ?? entry.key)));
            desc?.SetActive(true);
        }
        else
        {
            // Slots 0 and 1 cost one base price, slot 3 three, slot 5 and beyond five. The handler
            // keeps this value, so the charge equals the price shown.
            int price = UnlockPrice(i);
            SetPicture(image, gm.lockedSprite);
            if (open is not null)
                open.interactable = false;
            if (unlock?.GetComponent<Button>() is Button pay)
            {
                pay.onClick.RemoveAllListeners();
                pay.onClick.AddListener(() => UnLockFossil(i, price));
            }
            SetText(Ui.LabelOf(progress), "??");
            header.TranslateUI(slot, "Unlock/Text");
            SetText(Ui.LabelOf(unlock?.Find("price")), string.Format(CultureInfo.InvariantCulture, "-{0}", price));
            if (ud.level == UnlockTutorialLevel && i == 0 && unlock is not null)
            {
                StartSequence(header.Tutorial1(unlock, TutorialWait));
                inTutorial = true;
            }
        }
        progress?.SetActive(true);
    }

    static void SetPicture(Image? image, Sprite? sprite)
    {
        if (image is null)
            return;
        image.sprite = sprite;
        image.color = Color.White;
    }
}
