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
    public Menu menu = null!;
    /// <summary>The dig level's controller; given by the dig scene only.</summary>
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
    /// <summary>The world's view that a wider screen stretches; given by the scenes that draw one.</summary>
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

    protected override void Awake()
    {
        manager ??= Manager.Instance;
        netManager ??= NetManager.Instance;
    }

    // The scene's builder has given everything by the time the scene starts.
    protected override void Start()
    {
        Wiring.Require(this, (nameof(canvasT), canvasT), (nameof(confirmPanelT), confirmPanelT), (nameof(quickBuyT), quickBuyT),
            (nameof(shieldT), shieldT), (nameof(settingsPanelT), settingsPanelT), (nameof(upgradePanelT), upgradePanelT),
            (nameof(gameOverT), gameOverT), (nameof(voiceT), voiceT), (nameof(adLoading), adLoading), (nameof(menu), menu),
            (nameof(effectAudioSource), effectAudioSource), ("counters", (object?)coinsText ?? coinsText2));
        _ = gm;
        HookSaveFailure();
        TellKeptAside();
        HeaderPanels.FillSharedMedia(gm);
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

    /// <summary>The dig level controller, when the scene has one.</summary>
    PlayerControl? Dig => playerControl;

    Menu SceneMenu => menu;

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
