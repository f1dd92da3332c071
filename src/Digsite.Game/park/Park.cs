using System.Collections;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The park's controller: lays out the waiting eggs and the hatched babies, pays the coins dropped while the player
/// was away, keeps the babies list, and scrolls the camera over the meadow, twice as wide as the screen.
/// </summary>
public partial class Park : Behaviour, IPointerDownHandler, IDragHandler
{
    public const float sceneHeight = Manager.screenHeight;
    public const float sceneWidth = 2 * Manager.screenWidth;
    public const float groundLine = 15.5f;
    public const float waterLine = 2f;
    public const int scrollSpeed = 15;

    /// <summary>Coins from time away are capped so that a long absence does not flood the meadow.</summary>
    public const int MaxAwayCoins = 30;
    public const string RightTipKey = "parkRight";

    Manager? manager;

    public Manager gm => manager ??= Manager.Instance ?? throw new InvalidOperationException("the park needs the game manager");

    public Node list = null!;
    public Node listItemPref = null!;
    public Node coinPref = null!;
    public Node eggPref = null!;
    public Node allBabiesT = null!;
    public Node coinsT = null!;
    public Node? tipT;
    /// <summary>The panel that greets a second baby of a species.</summary>
    public Node? oneMoreT;
    public Node? viewPortT;
    public Header header = null!;
    public float initialX;
    public int coinValue;

    protected override void Start()
    {
        manager = Manager.Instance;
        Wiring.Require(this, (nameof(header), header), (nameof(list), list), (nameof(listItemPref), listItemPref),
            (nameof(coinPref), coinPref), (nameof(eggPref), eggPref), (nameof(allBabiesT), allBabiesT), (nameof(coinsT), coinsT));
        _ = CoinPool;
        // Nothing starts under a control in the opening view.
        foreach (Rect area in ControlAreas)
            placed.Add(area);
        LoadEggs();
        int awake = LoadBabies();
        InitList();
        long now = MyUtils.NowTime();
        UserData ud = gm.ud;
        StartSequence(DropAwayCoins(AwayCoins(now, ud.lastParkTime, awake)));
        coinValue = CoinValue(ud.fossilCollects.Count(f => f.unLocked));
        ud.lastParkTime = now;
        // The first hatch runs under the egg tutorial; the scroll hint would cover it.
        if (ud.level != 4)
            StartSequence(ShowHintWhenClear());
    }

    /// <summary>
    /// Coins the awake babies dropped while the player was away: 0.1 per baby per 1.5 seconds, 70 % of which are
    /// left, at most <see cref="MaxAwayCoins"/>. None on the first visit or when the clock went back.
    /// </summary>
    public static int AwayCoins(long now, long lastParkTime, int awakeBabies)
    {
        if (awakeBabies <= 0 || lastParkTime <= 0)
            return 0;
        float x = (now - lastParkTime) / 1.5f * Manager.babyCoinRate * awakeBabies;
        // Long absences would overflow an int; anything that large is capped anyway.
        double dropped = Math.Truncate((double)x);
        double left = Math.Clamp(dropped * 0.7, 0, MaxAwayCoins);
        return (int)Math.Round(left, MidpointRounding.ToEven);
    }

    /// <summary>The babies place themselves first (in their first frame), so that no coin lands on a sleeper.</summary>
    IEnumerator DropAwayCoins(int n)
    {
        for (int frame = 0; frame < 10 && strips.Count > 0; frame++)
            yield return null;
        for (int i = 0; i < n; i++)
            DropCoin(CoinSpot(new Vector2(2, 6), PosType.Inside));
    }

    /// <summary>A park coin is worth more as the museum fills: 10 up to three unlocked dinosaurs, then 10 more each, up to 50.</summary>
    public static int CoinValue(int unlockedFossils) => Math.Clamp(unlockedFossils - 1, 1, 5) * Manager.babyCoinStandard;

    /// <summary>
    /// Drawing orders per unit of height. Finer than whole units, so that a coin lying just in front of a baby's
    /// feet is drawn over them and one just behind under them.
    /// </summary>
    public const int OrdersPerUnit = 10;
    /// <summary>A baby in the air is drawn over everything standing on the meadow.</summary>
    public const int AirOrder = (int)(sceneHeight * OrdersPerUnit) + 10;

    /// <summary>Lower objects are drawn in front.</summary>
    public static int SortingOrderAt(float y) => Math.Max(0, (int)MathF.Round((sceneHeight - y) * OrdersPerUnit, MidpointRounding.ToEven));

    public void LoadEggs()
    {
        for (int i = 0; i < gm.ud.eggs; i++)
        {
            Node egg = eggPref.Instantiate(null);
            egg.name = "Egg" + i;
            // The egg of the first hatch's tutorial lies in the middle of the view, above the guide's panel.
            egg.localPosition = gm.ud.level == 4 && i == 0 ? TutorialEggSpot() : EggSpot();
            eggNodes.Add(egg);
            egg.localEulerAngles = eggPref.localEulerAngles;
            egg.SetActive(true);
            if (egg.FindRequired("tipBox/price").GetComponent<WorldText>() is WorldText price)
                price.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "-{0}", Manager.hatchPrice);
            header.TranslateSprite(egg, "tipBox/tipTextHatch");
        }
    }

    /// <summary>Shows the frame of every hatched species; returns the awake babies, each species counted by its number.</summary>
    public int LoadBabies()
    {
        int awake = 0;
        int shown = 0;
        foreach (BabyInfo baby in gm.KnownBabies())
        {
            if (baby.count != 0 && allBabiesT.Find(baby.name + "_frame") != null)
                shown++;
        }
        DealStrips(shown);
        foreach (BabyInfo baby in gm.KnownBabies())
        {
            if (baby.count == 0)
                continue;
            Node? frame = allBabiesT.Find(baby.name + "_frame");
            if (frame == null)
                continue;
            frame.SetActive(true);
            header.TranslateSprite(frame, "tipBox/tipTextWake");
            if (baby.isAwake)
                awake += baby.count;
        }
        return awake;
    }
}
