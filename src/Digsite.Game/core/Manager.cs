using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The one game-wide object: created with the first scene, kept across scene loads, refusing a second copy. Holds
/// the player record, the catalogue, the translations and the tuning constants.
/// </summary>
public partial class Manager : Behaviour
{
    static Manager? instance;

    /// <summary>The living manager; null until the first one is created.</summary>
    public static Manager? Instance => instance;

    // Tuning constants. Class-wide and never changed by the game once set.
    public static int babyCoinStandard = 10;
    public static int rewardCoinBase = 1000;
    public static int rewardGemBase = 3;
    public static int pickCoinLow = 15;
    public static int pickCoinHigh = 40;
    public static float babyCoinRate = 0.1f;
    public static int babyFeedInterval = 43200;
    public static float fossileSpanRatio = 1.2f;
    public static Dictionary<BabySkill, float> babySleeps = NewBabySleeps();
    public static int reviewTime = 20;
    public static int scoreDig = 10;
    public static int scoreFossil = 50;
    public static int scoreUnLock = 100;
    public static int scoreHatch = 100;
    public static int hatchPrice = 8;
    public static int unlockPriceBase = 1000;
    public static int gemsPerAd = 4;
    public static int coinsPerAd = 400;
    public static int energyPerAd = 20;
    public static int energyCap = 99;
    /// <summary>Parts in the catalogue; 1 until the catalogue is loaded.</summary>
    public static int totalParts = 1;
    public static float screenWidth = 10.8f;
    public static float screenHeight = 22.4f;
    public static float standardAspect = 0.48214287f;
    public static float loadingTime = 2.0f;
    public static string idataPath = "";

    // Per-object state.
    public string userId = "";
    public string localeString = LanguageCode.Fallback;
    public bool cutScene;
    public string lastScene = "Play";
    public UserData ud = new();
    public int lastHashCode;
    public SaveCipher? iAes;
    public string key = "";
    public List<FossilInfo> fossilInfos = [];
    public Dictionary<string, FossilInfo> fossilInfoDict = [];
    public Dictionary<string, BabyInfo> babyInfoDictName = [];
    public Dictionary<BabySkill, BabyInfo> babyInfoDictSkill = [];
    public Dictionary<string, Dictionary<string, string>> texts = [];
    public List<TileData> tileDatas = [];
    public float viewPortXScale = 1f;
    public FossilCollect? miniBookClick;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref instance, this))
            return;

        string dataDir = Platform.PersistentDataPath;
        idataPath = Path.Combine(dataDir, SaveFile.FileName);
        key = GameSettings.Load(dataDir).SaveKey;
        iAes = new SaveCipher(key);

        Load();

        GameData catalogue = GameUtils.LoadGameData(out totalParts);
        fossilInfos = catalogue.fossils;
        tileDatas = catalogue.tileDatas;
        CompleteBabies(ud, catalogue.babyInfos);

        FillBabySleeps(babySleeps);

        LoadTranslations();

        foreach (FossilInfo fossil in fossilInfos)
            fossilInfoDict.Add(fossil.key, fossil);
        FillBabyTables();

        viewPortXScale = Camera.Aspect / standardAspect;

        fossilInfos = Shuffle(fossilInfos);

        bgAudioSource = node.GetComponent<AudioSource>() ?? node.AddComponent<AudioSource>();
    }

    protected override void Start()
    {
        // Nothing uses the identifier; the request is made as the mobile build did and the reply is dropped.
        Platform.RequestAdvertisingIdentifier((_, _, _) => { });
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Appends every catalogue species the record lacks (by name); the record's own entries stay as saved.</summary>
    public static void CompleteBabies(UserData record, IEnumerable<BabyInfo> catalogueBabies)
    {
        foreach (BabyInfo baby in catalogueBabies)
        {
            if (!record.babies.Exists(b => b.name == baby.name))
                record.babies.Add(baby);
        }
    }

    // A saved record could repeat a name or a skill; the first entry then wins the lookup and start-up goes on.
    void FillBabyTables()
    {
        foreach (BabyInfo baby in ud.babies)
        {
            babyInfoDictName.TryAdd(baby.name, baby);
            if (baby.babySkill != BabySkill.None)
                babyInfoDictSkill.TryAdd(baby.babySkill, baby);
        }
    }

    /// <summary>
    /// A new order for this run: one draw per fossil, sorted by draw; equal draws keep catalogue order. The draws
    /// come from the shared source so that a seeded run offers the same order again.
    /// </summary>
    static List<FossilInfo> Shuffle(List<FossilInfo> fossils)
    {
        var draws = fossils.Select(f => (fossil: f, draw: GameRandom.NextInt())).ToList();
        return [.. draws.OrderBy(d => d.draw).Select(d => d.fossil)];
    }

    static Dictionary<BabySkill, float> NewBabySleeps()
    {
        var sleeps = new Dictionary<BabySkill, float>();
        FillBabySleeps(sleeps);
        return sleeps;
    }

    static void FillBabySleeps(Dictionary<BabySkill, float> sleeps)
    {
        sleeps[BabySkill.Fire] = 120f;
        sleeps[BabySkill.Ice] = 120f;
        sleeps[BabySkill.BlastRow] = 240f;
    }

    /// <summary>Forgets the living manager and the values it set, so that a test can boot the game afresh.</summary>
    internal static void ResetForTests()
    {
        instance = null;
        totalParts = 1;
        idataPath = "";
        babySleeps = NewBabySleeps();
    }
}
