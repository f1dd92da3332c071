using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The controller every scene carries: the wallet counters and quick purchases, notices, tips, voice lines and
/// tutorial pointers, sound, the settings, upgrade and game-over panels. Its operations live in the role files.
/// </summary>
public partial class Header : Behaviour
{
    Manager? manager;

    /// <summary>The game manager; taken at the first use, since other controllers may call in before our start.</summary>
    public Manager gm => manager ??= Manager.Instance ?? throw new InvalidOperationException("the header needs the game manager");

    public NetManager? netManager;
    public Menu? menu;
    public PlayerControl? playerControl;

    public Node canvasT = null!;
    public Node confirmPanelT = null!;
    public Node quickBuyT = null!;
    public Node shieldT = null!;
    public Node? settingsPanelT;
    public Node? upgradePanelT;
    public Node? gameOverT;
    public Node? voiceT;
    public Node? adLoading;
    public Node? viewPortT;

    public WorldText? coinsText;
    public WorldText? gemsText;
    public Label? coinsText2;
    public Label? gemsText2;
    public Label? scoreText;

    public Sprite? musicOn;
    public Sprite? musicOff;
    public Sprite? effectOn;
    public Sprite? effectOff;

    /// <summary>Plays the sound effects; one at a time, a new one cuts the last.</summary>
    public AudioSource? effectAudioSource;

    public bool playAgainOnce;

    bool saveFailureHooked;

    protected override void Awake() => Bind();

    protected override void Start()
    {
        Bind();
        _ = gm;
        HookSaveFailure();
        TellKeptAside();
        HeaderPanels.FillSharedMedia(gm);
        FindCounters();
        UpdateCoins(0, true);
        UpdateGems(0);
        musicOn = Resources.LoadSprite("images/MusicOn");
        musicOff = Resources.LoadSprite("images/MusicOff");
        effectOn = Resources.LoadSprite("images/EffectOn");
        effectOff = Resources.LoadSprite("images/EffectOff");
        TranslateUI(canvasT, null);
        Label? next = Ui.LabelOf(voiceT?.Find(HeaderPanels.VoiceNextPath));
        if (next != null)
            next.text = gm.GetText("Notice/Continue");
        FitScreen();
    }

    protected override void OnDestroy()
    {
        if (saveFailureHooked && manager != null)
            manager.SaveFailed -= OnSaveFailed;
        saveFailureHooked = false;
    }

    /// <summary>Finds the scene objects the header works with; what is already known stays.</summary>
    void Bind()
    {
        manager ??= Manager.Instance;
        netManager ??= NetManager.Instance;
        Scene? scene = Scene.Current;
        canvasT ??= scene?.Find("Canvas") ?? throw new InvalidOperationException("the header needs a canvas");
        confirmPanelT ??= Required("ConfirmPanel");
        quickBuyT ??= Required("QuickBuy");
        shieldT ??= Required("Shield");
        settingsPanelT ??= canvasT.Find("SettingsPanel");
        upgradePanelT ??= canvasT.Find("Upgrade");
        gameOverT ??= canvasT.Find("GameOver");
        voiceT ??= canvasT.Find("Voice");
        adLoading ??= quickBuyT.Find("Right/Loading");
        viewPortT ??= scene?.Find("Viewport");
        playerControl ??= scene?.FindComponent<PlayerControl>();
        menu ??= node.GetComponent<Menu>() ?? scene?.FindComponent<Menu>();
        effectAudioSource ??= node.GetComponent<AudioSource>() ?? node.AddComponent<AudioSource>();
    }

    /// <summary>The dig level controller and the menu of the scene; looked up again if they came after our start.</summary>
    PlayerControl? Dig => playerControl ??= Scene.Current?.FindComponent<PlayerControl>();

    Menu? SceneMenu => menu ??= Scene.Current?.FindComponent<Menu>();

    Node Required(string name) =>
        canvasT.Find(name) ?? throw new InvalidOperationException($"the header needs the canvas child \"{name}\"");

    void FindCounters()
    {
        if (playerControl != null && viewPortT != null)
        {
            coinsText ??= viewPortT.FindRequired("Coins").GetComponentInChildren<WorldText>();
            gemsText ??= viewPortT.FindRequired("Gems").GetComponentInChildren<WorldText>();
            scoreText ??= Ui.LabelOf(canvasT.Find("Leaderboard"));
        }
        else
        {
            coinsText2 ??= Ui.LabelOf(canvasT.Find("Header/Coins"));
            gemsText2 ??= Ui.LabelOf(canvasT.Find("Header/Gems"));
        }
    }

    /// <summary>Stretches the dig view to a screen wider than the standard one, keeping it centred.</summary>
    void FitScreen()
    {
        if (viewPortT == null)
            return;
        float xScale = gm.viewPortXScale;
        Vector3 scale = viewPortT.localScale;
        viewPortT.localScale = new Vector3(xScale, scale.Y, scale.Z);
        Vector3 p = viewPortT.localPosition;
        viewPortT.localPosition = new Vector3((1 - xScale) * 5.4f, p.Y, p.Z);
    }

    /// <summary>True while a panel of the header is up; the dig level then ignores taps on tiles.</summary>
    public bool UIShowing() =>
        quickBuyT.activeSelf
        || confirmPanelT.activeSelf
        || (settingsPanelT?.activeSelf ?? false)
        || (upgradePanelT?.activeSelf ?? false)
        || (gameOverT?.activeSelf ?? false)
        || shieldT.activeSelf;

    /// <summary>Shows a panel and lets it pop in.</summary>
    static void ShowPanel(Node? panel)
    {
        if (panel == null)
            return;
        panel.SetActive(true);
        panel.GetComponent<PanelPop>()?.Pop();
    }
}
