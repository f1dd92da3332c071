using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The one game-wide object: created with the first scene, kept across scene loads, refusing a second copy. Holds
/// the player record, the catalogue, the translations and the tuning constants.
/// </summary>
public partial class Manager : Behaviour
{
    /// <summary>The living manager of the current run; null until the first one is created.</summary>
    public static Manager? Instance => GameRun.Current?.manager;

    // Tuning constants: class-wide and fixed.
    public const int babyCoinStandard = 10;
    public const int rewardCoinBase = 1000;
    public const int rewardGemBase = 3;
    public const int pickCoinLow = 15;
    public const int pickCoinHigh = 40;
    public const float babyCoinRate = 0.1f;
    public const int babyFeedInterval = 43200;
    public const float fossileSpanRatio = 1.2f;
    public const int reviewTime = 20;
    public const int scoreDig = 10;
    public const int scoreFossil = 50;
    public const int scoreUnLock = 100;
    public const int scoreHatch = 100;
    public const int hatchPrice = 8;
    public const int unlockPriceBase = 1000;
    public const int gemsPerAd = 4;
    public const int coinsPerAd = 400;
    public const int energyPerAd = 20;
    public const int energyCap = 99;
    public const float screenWidth = 10.8f;
    public const float screenHeight = 22.4f;
    public const float standardAspect = 0.48214287f;
    /// <summary>Seconds the loading screen stays before a dig level is shown.</summary>
    public const float loadingTime = 2.0f;
    /// <summary>Base recharge seconds of each baby skill; a species without a skill has no entry.</summary>
    public static readonly IReadOnlyDictionary<BabySkill, float> BaseSleeps = new Dictionary<BabySkill, float>
    {
        [BabySkill.Fire] = 120f,
        [BabySkill.Ice] = 120f,
        [BabySkill.BlastRow] = 240f,
    };

    // State of this run, filled at creation.
    /// <summary>Parts in the catalogue; 1 until the catalogue is loaded.</summary>
    public int totalParts = 1;
    /// <summary>Full path of the save file.</summary>
    public string idataPath = "";
    public Dictionary<BabySkill, float> babySleeps = [];
    /// <summary>Seconds the next dig levels wait behind the loading screen; the developer shortcut shortens it.</summary>
    public float levelLoadingTime = loadingTime;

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
    /// <summary>The dig level the player left unfinished in this run; the dig scene takes it up again.</summary>
    public KeptLevel? keptLevel;
    /// <summary>The header's delayed start of the music, kept here so that it outlives the header's scene.</summary>
    internal Sequence? musicStart;

    /// <summary>
    /// The species the catalogue lists. A record may hold others (a species since dropped, or a hand-edited name);
    /// they stay in the saved record, but nothing is built or loaded from their names.
    /// </summary>
    HashSet<string> catalogueBabyNames = [];

    protected override void Awake()
    {
        GameRun run = GameRun.Current
            ?? throw new InvalidOperationException("the game manager was created outside a game run (new GameRun first)");
        if (!SingleInstance.Claim(ref run.manager, this))
            return;

        StartupLoad? early = run.startupLoad;
        run.startupLoad = null;

        string dataDir = Platform.PersistentDataPath;
        idataPath = Path.Combine(dataDir, SaveFile.FileName);
        if (early is null)
        {
            key = GameSettings.Load(dataDir).SaveKey;
            iAes = new SaveCipher(key);
            Load();
        }
        else
        {
            (key, iAes, SaveRead read) = early.Save();
            AtomicFile.RemoveLeftovers(idataPath);
            Take(read);
        }

        GameData catalogue = early is null ? GameUtils.LoadGameData(out totalParts) : early.Catalogue(out totalParts);
        fossilInfos = catalogue.fossils;
        tileDatas = catalogue.tileDatas;
        CompleteBabies(ud, catalogue.babyInfos);
        catalogueBabyNames = [.. catalogue.babyInfos.Select(b => b.name)];

        foreach ((BabySkill skill, float seconds) in BaseSleeps)
            babySleeps[skill] = seconds;

        if (early is null) LoadTranslations();
        else UseTranslations(early.Translations());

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

    /// <summary>Every orderly end of the run comes here last: what has changed since the last save is written.</summary>
    protected override void OnApplicationQuit() => SaveData();

    protected override void OnDestroy()
    {
        if (GameRun.Current is GameRun run && run.manager == this)
            run.manager = null;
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

    /// <summary>The record's species that the catalogue lists, in record order: the ones the park shows and hatches.</summary>
    public List<BabyInfo> KnownBabies() => ud.babies.FindAll(IsKnownBaby);

    public bool IsKnownBaby(BabyInfo baby) => catalogueBabyNames.Contains(baby.name);

    // A saved record could repeat a name or a skill; the first entry then wins the lookup and start-up goes on.
    void FillBabyTables()
    {
        foreach (BabyInfo baby in ud.babies)
        {
            if (!IsKnownBaby(baby))
                continue;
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
        var draws = new int[fossils.Count];
        for (int i = 0; i < draws.Length; i++)
            draws[i] = GameRandom.NextInt();
        return OrderByDraws(fossils, draws);
    }

    /// <summary>
    /// The items sorted by their draws, equal draws in the items' order. Sorted by hand rather than by LINQ over
    /// tuples, whose code is compiled at start-up for some ten milliseconds.
    /// </summary>
    internal static List<T> OrderByDraws<T>(IReadOnlyList<T> items, int[] draws)
    {
        var order = new int[items.Count];
        for (int i = 0; i < order.Length; i++)
            order[i] = i;
        // The index breaks ties: the sort itself keeps no order among equals.
        Array.Sort(order, (a, b) => draws[a] != draws[b] ? draws[a].CompareTo(draws[b]) : a.CompareTo(b));
        var sorted = new List<T>(order.Length);
        foreach (int i in order)
            sorted.Add(items[i]);
        return sorted;
    }
}
