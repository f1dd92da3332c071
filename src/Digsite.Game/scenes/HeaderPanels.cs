/*
 * Builds the header's counters, settings button and panels as node trees under a canvas, then puts
 * the header that runs them on a scene root of its own. Build makes the header object first, so
 * the builders can hand its methods to buttons, and stores each returned panel in one of its
 * fields. The builders share small helpers for paper, title bands, close buttons and labels.
 * Panels start hidden, with many texts and icons left empty for whoever shows them. Node names
 * double as lookup paths, so a renamed node needs its path constant changed too. FillSharedMedia
 * stands apart and only fills gaps in a manager's media.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The header's share of every scene: the counters (outside the dig scene), the settings button and the panels,
/// built under the canvas above what the scene has already built, and the header itself.
/// </summary>
public static class HeaderPanels
{
    // Child paths inside the panels, for the header and whoever answers its panels.
    public const string ConfirmYesPath = "Buttons/Yes";
    /// <summary>
    /// These paths start at the panel, not at the canvas, and repeat names written as literals in
    /// the builders: "No" is a button under the ConfirmButtonsPath row, and "Right/Buy" needs the
    /// "Right" group that QuickBuy makes.
    /// </summary>
    public const string ConfirmNoPath = "Buttons/No";
    public const string ConfirmButtonsPath = "Buttons";
    public const string ConfirmTextPath = "Text";
    public const string QuickBuyBuyPath = "Right/Buy";
    public const string ClosePath = "Close";
    public const string VoiceNextPath = "Next";

    /// <summary>
    /// The dimmer belongs to a single panel and comes and goes with it; the shield below is a
    /// separate node under the canvas with its own switch.
    /// </summary>
    static readonly Color DimColour = new(0.12f, 0.07f, 0.04f, 0.55f);
    static readonly Color ShieldColour = new(0.08f, 0.05f, 0.03f, 0.62f);
    static readonly Color Soft = Color.Hex("#7A5538");

    // The header's panels under the canvas, by name.
    public const string ConfirmPanelName = "ConfirmPanel";
    public const string QuickBuyName = "QuickBuy";
    public const string ShieldName = "Shield";
    public const string SettingsPanelName = "SettingsPanel";
    public const string SettingsButtonName = "SettingsButton";
    public const string UpgradeName = "Upgrade";
    public const string GameOverName = "GameOver";
    public const string VoiceName = "Voice";
    /// <summary>
    /// Relative to the quick-buy panel, unlike the panel names around it, which are children of the
    /// canvas.
    /// </summary>
    public const string AdLoadingPath = "Right/Loading";
    /// <summary>The counters outside the dig scene, under the canvas.</summary>
    const string CountersName = "Header", CoinsName = "Coins", GemsName = "Gems";
    /// <summary>
    /// Joined from the names Counters uses to build the nodes, so path and tree stay in step. They
    /// lead to the pill; the number is its "Text" child.
    /// </summary>
    public const string CoinsPath = CountersName + "/" + CoinsName;
    public const string GemsPath = CountersName + "/" + GemsName;

    /// <summary>
    /// Adds the header's objects under <paramref name="canvas"/> (the board, when there is one, must be built
    /// first so that the panels are drawn above it) and returns the header with every panel given, on a scene root
    /// of its own that also carries a <see cref="Menu"/> when the scene gives none. The dig scene has its counters
    /// in the world and gives them to the header itself.
    /// </summary>
    public static Header Build(Scene scene, Node canvas, bool digScene, Menu? menu = null)
    {
        // Created before any panel because the buttons take its methods as click actions. It is
        // not on a node yet; that comes last.
        var header = new Header { canvasT = canvas };
        // In the dig scene both labels are left unset here, and the scene has to supply them.
        if (!digScene)
            (header.coinsText2, header.gemsText2) = Counters(canvas);
        // Built ahead of the panels, so an open panel is drawn over this button.
        Ui.IconButton(canvas, SettingsButtonName, "images/settings", Ui.TopRight, new Vector2(-36, -40), 124, header.ToggleSettingPanel);

        // The order of the next steps is the drawing order, later ones on top. Game over, upgrade
        // and settings lie under the shield; voice, quick buy and the confirm panel lie above it,
        // so a confirmation can cover any of the others.
        header.gameOverT = GameOver(canvas, header);
        header.upgradePanelT = Upgrade(canvas, header);
        header.settingsPanelT = Settings(canvas, header);
        header.shieldT = Ui.Block(canvas, ShieldName, ShieldColour);
        header.shieldT.SetActive(false);
        header.voiceT = Voice(canvas, header);
        header.quickBuyT = QuickBuy(canvas, header);
        // Needs the finished quick-buy panel. FindRequired is used because the indicator is part
        // of that same build, under "Right".
        header.adLoading = header.quickBuyT.FindRequired(AdLoadingPath);
        header.confirmPanelT = ConfirmPanel(canvas);

        Node control = scene.CreateRoot("HeaderControl");
        // The right side runs only when no menu was passed, so a scene with its own menu does not
        // get a second one here.
        header.menu = menu ?? control.AddComponent<Menu>();
        header.effectAudioSource = control.AddComponent(new AudioSource());
        // Goes on last, once the panels, menu and sound source are set, so whatever the header
        // does on joining a node finds them in place.
        control.AddComponent(header);
        return header;
    }

    /// <summary>Gives the manager the shared sounds, videos and pictures that the scene has not given it.</summary>
    public static void FillSharedMedia(Manager gm)
    {
        // Each ??= loads only when the field is still null, so media set earlier is kept and a
        // repeated call does not load a filled field again. GameObjects.FillMedia, by contrast,
        // overwrites.
        gm.clipPickUp ??= Resources.LoadAudio("sounds/pickup");
        gm.clipUpgrade ??= Resources.LoadAudio("sounds/upgrade");
        gm.clipStone ??= Resources.LoadAudio("sounds/stone");
        gm.clipDig ??= Resources.LoadAudio("sounds/dig");
        gm.clipSmash ??= Resources.LoadAudio("sounds/smash");
        gm.clipBabyFire ??= Resources.LoadAudio("sounds/baby_fire");
        gm.clipBabyIce ??= Resources.LoadAudio("sounds/baby_ice");
        gm.clipFossilDetected ??= Resources.LoadAudio("sounds/fossil_detected");
        gm.clipBatGotFossil ??= Resources.LoadAudio("sounds/bat_got_fossil");
        gm.videoHammer1 ??= Resources.LoadVideo("videos/hammer1");
        gm.videoHammer2 ??= Resources.LoadVideo("videos/hammer2");
        gm.videoHammer3 ??= Resources.LoadVideo("videos/hammer3");
        gm.coinSprite ??= Resources.LoadSprite("images/coin");
        gm.gemSprite ??= Resources.LoadSprite("images/gem");
        gm.hammerSprite ??= Resources.LoadSprite("images/hammer_icon");
        gm.unknownSprite ??= Resources.LoadSprite("images/unknown");
        gm.lockedSprite ??= Resources.LoadSprite("images/locked");
        gm.boneBgSprite ??= Resources.LoadSprite("images/bone_bg");
        gm.eggBgSprite ??= Resources.LoadSprite("images/egg_bg");
        // The type test also skips a manager without a music player. Loop and volume change only
        // together with the clip, so a player that already has music keeps its own settings.
        if (gm.bgAudioSource is AudioSource music && music.clip == null)
        {
            music.clip = Resources.LoadAudio("sounds/music");
            music.loop = true;
            music.volume = 0.6f;
        }
    }

    // ---- counters and panels --------------------------------------------------------------------------------

    static (Label coins, Label gems) Counters(Node canvas)
    {
        // The two 320-wide pills sit at -180 and 180, so they span -340 to 340 of the 700-wide bar
        // with a gap of 40 between them.
        Node bar = Ui.Rect(canvas, CountersName, Ui.Top, new Vector2(0, -40), new Vector2(700, 124));
        return (Counter(bar, CoinsName, "images/coin", -180), Counter(bar, GemsName, "images/gem", 180));
    }

    /// <summary>
    /// Returns the number's label, not the pill, since the label is what the header updates.
    /// </summary>
    static Label Counter(Node bar, string name, string icon, float x)
    {
        var size = new Vector2(320, 104);
        Node pill = Ui.Rect(bar, name, Ui.Centre, new Vector2(x, 0), size);
        Ui.Picture(pill, "ui/panel_dark");
        Ui.Image(pill, "Icon", icon, new Vector2(0, 0.5f), new Vector2(-14, 0), new Vector2(124, 124));
        // Between the icon and the pill's rounded end, its outline included; a long amount shrinks to stay there.
        float end = Ui.PillNumberEnd * size.Y + 6, start = -14 + 124 + 6;
        // The start is -14 + 124 + 6 = 116 from the pill's left edge, so the number gets 320 - 116
        // - end in width and is aligned to the right, growing towards the icon. The label is known
        // to exist because Text has just added it.
        return Ui.LabelOf(Text(pill, "Text", "0", 60, new Vector2(1, 0.5f), new Vector2(-end, 0), new Vector2(size.X - end - start, 90), Theme.White, TextAlign.Right, outline: true))!;
    }

    /// <summary>
    /// Takes no header: the Yes and No buttons get no click action here, and the question, icon and
    /// extra line start empty. Whoever opens the panel fills them and attaches the answers through
    /// the path constants.
    /// </summary>
    static Node ConfirmPanel(Node canvas)
    {
        Node p = Panel(canvas, ConfirmPanelName, new Vector2(900, 1000), 80);
        Text(p, ConfirmTextPath, "", 56, Ui.Top, new Vector2(0, -80), new Vector2(780, 300), Theme.Ink, bold: false);
        Ui.Image(p, "Icon", null, Ui.Bottom, new Vector2(0, 390), new Vector2(240, 200));
        Text(p, "TextExtra", "", 46, Ui.Bottom, new Vector2(0, 240), new Vector2(780, 130), Soft, bold: false);
        Node buttons = Ui.Rect(p, ConfirmButtonsPath, Ui.Bottom, new Vector2(0, 56), new Vector2(820, 156));
        buttons.AddComponent<CentreRow>();
        Ui.Button(buttons, "No", "ui/button_grey", "Cancel", Ui.Centre, new Vector2(-190, 0), new Vector2(360, 150));
        Ui.Button(buttons, "Yes", "ui/button_green", "OK", Ui.Centre, new Vector2(190, 0), new Vector2(360, 150));
        return p;
    }

    /// <summary>
    /// The title, icon and amount start empty and the buy button has no action yet; only the close
    /// button is wired here, to the header.
    /// </summary>
    static Node QuickBuy(Node canvas, Header header)
    {
        Node p = Panel(canvas, QuickBuyName, new Vector2(900, 1100), 60);
        Ribbon(p, "Title", "ui/button_orange");
        // The name is part of QuickBuyBuyPath and AdLoadingPath, so the buy button and the waiting
        // indicator must both stay inside this group.
        Node right = Ui.Rect(p, "Right", Ui.Centre, new Vector2(0, -40), new Vector2(800, 880));
        Ui.Image(right, "Glow", "images/sun_glow", Ui.Top, new Vector2(0, 20), new Vector2(440, 440));
        Ui.Image(right, "Icon", null, Ui.Top, new Vector2(0, -50), new Vector2(280, 280));
        Text(right, "Text", "", 100, Ui.Top, new Vector2(0, -350), new Vector2(600, 130), Theme.Gold, outline: true);
        Text(right, "Hint", "Watch a short video to get it free!", 44, Ui.Top, new Vector2(0, -500), new Vector2(720, 110), Soft, bold: false);
        Node buy = Ui.Button(right, "Buy", "ui/button_green", "Watch video", Ui.Bottom, new Vector2(0, 30), new Vector2(620, 176), fontSize: 60);
        // The arrow points down; a quarter turn makes it a play sign.
        Node play = Ui.Rect(buy, "Play", new Vector2(0, 0.5f), new Vector2(95, 0), new Vector2(90, 90), Ui.Centre);
        Ui.Picture(play, "images/arrow", preserveAspect: true).raycastTarget = false;
        play.localRotation = 90;
        // Uneven insets, 120 against 30, shift the label aside for the play sign, whose centre is
        // 95 from the button's left edge.
        if (buy.Find("Text")?.rectTransform is RectTransform label)
            label.Stretch(120, 12, 30, 12);
        // Must follow the buy button, so that the indicator is drawn over it.
        Loading(right);
        Close(p, header.CloseBuyPanels);
        return p;
    }

    /// <summary>The waiting indicator over the buy button: three dots that pulse in turn.</summary>
    static void Loading(Node right)
    {
        // Same anchor, offset and size as the buy button in QuickBuy, so it covers the button
        // exactly; move or resize the two together.
        Node loading = Ui.Rect(right, "Loading", Ui.Bottom, new Vector2(0, 30), new Vector2(620, 176));
        Ui.Picture(loading, "ui/button_grey");
        var clip = new AnimationClip("Wait", loop: true);
        // The dots stand at -80, 0 and 80, and one clip holds a curve for each, so they keep a
        // common one-second loop.
        for (int i = 0; i < 3; i++)
        {
            // The curve finds its dot by this name, so node and curve must use the same string.
            string name = "Dot" + i;
            Node dot = Ui.Rect(loading, name, Ui.Centre, new Vector2((i - 1) * 80, 0), new Vector2(46, 46));
            Ui.Picture(dot, "ui/bubble", Theme.White).borderScale = 0.5f;
            // Each dot starts 0.2 s after the one before, just as that one peaks. Dot 1 rests at
            // 0.7 until 0.2, swells to 1.25 at 0.4 and is back at 0.6. The last dot is back at
            // 0.8, which leaves a short rest before the loop restarts at the same scale.
            float t0 = i * 0.2f;
            clip.Curve(name, AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0, 0.7f), (t0, 0.7f), (t0 + 0.2f, 1.25f), (t0 + 0.4f, 0.7f), (1f, 0.7f)));
        }
        loading.AddComponent<Animator>().controller.AddState("Wait", clip, isDefault: true);
        loading.SetActive(false);
    }

    /// <summary>
    /// Built without Panel, so it has a speech bubble instead of paper and no dimmer of its own.
    /// The spoken line and both button captions start empty.
    /// </summary>
    static Node Voice(Node canvas, Header header)
    {
        Node p = Ui.Rect(canvas, VoiceName, Ui.Bottom, new Vector2(0, 110), new Vector2(1010, 640));
        Ui.Picture(Ui.Fill(p, "Bg"), "ui/bubble");
        Portrait(p);
        Node text = Text(p, "Text", "", 50, Ui.TopRight, new Vector2(-40, -44), new Vector2(640, 420), Theme.Ink, TextAlign.Left, bold: false);
        Label label = text.GetRequired<Label>();
        label.verticalAlignment = VerticalAlign.Top;
        label.shrinkToFit = true;
        // The line is typed out: it wraps from the start rather than shrinking and then springing back.
        label.oneLineFirst = OneLineFirst.Never;

        // The pivot is at the bottom centre, so the picture stands 40 above the bubble's top edge
        // and leaves the text readable.
        Node detailImg = Ui.Rect(p, "DetailImg", Ui.Top, new Vector2(0, 40), new Vector2(560, 560), new Vector2(0.5f, 0f));
        Ui.Picture(detailImg, "ui/panel");
        Ui.Image(detailImg, "Picture", "images/compass", Ui.Centre, Vector2.Zero, new Vector2(400, 400));
        detailImg.SetActive(false);
        // Each click reads the picture's current state and flips it, so one button both opens and
        // closes it. The button starts hidden, and a line with a picture has to show it.
        Node detail = Ui.Button(p, "Detail", "ui/button_blue", "", Ui.BottomLeft, new Vector2(40, 36), new Vector2(300, 124), () => detailImg.SetActive(!detailImg.activeSelf), 50);
        detail.SetActive(false);
        Ui.Button(p, VoiceNextPath, "ui/button_green", "", Ui.BottomRight, new Vector2(-40, 36), new Vector2(330, 124), header.EndVoice, 50);

        PanelPop.AddTo(p);
        p.SetActive(false);
        return p;
    }

    /// <summary>The narrator: a cheerful palaeontologist in a field hat, drawn from rounded shapes.</summary>
    static void Portrait(Node voice)
    {
        Node frame = Ui.Rect(voice, "Portrait", Ui.TopLeft, new Vector2(36, -40), new Vector2(270, 300));
        Ui.Picture(frame, "ui/slot", Color.Hex("#9CC9D9"));
        Color skin = Color.Hex("#F2C49B");
        // Shapes are laid from back to front, so their order matters. The face reaches 73 to each
        // side while an ear spans 60 to 88, so the face hides the ear's inner part; the hat comes
        // last to cover the top of the head.
        Blob(frame, "Shirt", new Vector2(0, -118), new Vector2(190, 56), Color.Hex("#6E8B4E"));
        Blob(frame, "Collar", new Vector2(0, -96), new Vector2(90, 26), Color.Hex("#F3E9D2"));
        Blob(frame, "Neck", new Vector2(0, -86), new Vector2(54, 40), Color.Hex("#E8B48A"));
        Blob(frame, "HairL", new Vector2(-62, 18), new Vector2(34, 60), Color.Hex("#7A4E2D"));
        Blob(frame, "HairR", new Vector2(62, 18), new Vector2(34, 60), Color.Hex("#7A4E2D"));
        Blob(frame, "EarL", new Vector2(-74, -14), new Vector2(28, 40), Color.Hex("#E8B48A"));
        Blob(frame, "EarR", new Vector2(74, -14), new Vector2(28, 40), Color.Hex("#E8B48A"));
        Blob(frame, "Face", new Vector2(0, -10), new Vector2(146, 164), skin);
        Blob(frame, "EyeL", new Vector2(-30, -4), new Vector2(22, 28), Theme.Ink);
        Blob(frame, "EyeR", new Vector2(30, -4), new Vector2(22, 28), Theme.Ink);
        // Both glints sit 4 right of and 6 above their eye's centre, so the light seems to come
        // from one side. Move an eye and its glint together.
        Blob(frame, "GlintL", new Vector2(-26, 2), new Vector2(8, 8), Theme.White);
        Blob(frame, "GlintR", new Vector2(34, 2), new Vector2(8, 8), Theme.White);
        Blob(frame, "CheekL", new Vector2(-46, -34), new Vector2(28, 16), Color.Hex("#F0A090"));
        Blob(frame, "CheekR", new Vector2(46, -34), new Vector2(28, 16), Color.Hex("#F0A090"));
        // A crescent: the mouth with a patch of face over its top half.
        Blob(frame, "Smile", new Vector2(0, -50), new Vector2(46, 26), Color.Hex("#B5553C"));
        // The mouth spans -63 to -37 in height and this patch -51 to -33, so only the lowest 12
        // show as a smile. It must have the face's colour and be wider than the mouth.
        Blob(frame, "SmileTop", new Vector2(0, -42), new Vector2(50, 18), skin);
        Blob(frame, "Crown", new Vector2(0, 88), new Vector2(136, 80), Color.Hex("#D9B26F"));
        Blob(frame, "Band", new Vector2(0, 62), new Vector2(140, 20), Color.Hex("#7A5230"));
        Blob(frame, "Brim", new Vector2(0, 50), new Vector2(236, 32), Color.Hex("#C49A55"));
    }

    /// <summary>
    /// The border is scaled to half the shorter side: the 146 by 164 face gets corners of 73, which
    /// meet across its width. Shapes with unequal sides become capsules, not ellipses. Blobs ignore
    /// taps, so they don't block what lies beneath.
    /// </summary>
    static void Blob(Node parent, string name, Vector2 position, Vector2 size, Color color)
    {
        Node n = Ui.Rect(parent, name, Ui.Centre, position, size);
        Image img = Ui.Picture(n, "ui/bubble", color);
        img.raycastTarget = false;
        // Borders as large as the shape allows make it round.
        img.borderScale = MathF.Min(size.X, size.Y) / 2 / Theme.FrameBorder;
    }

    /// <summary>
    /// The title, captions and version line hang under "Group", while the switches, share button
    /// and close button hang from the panel itself, so their paths have no "Group/" prefix.
    /// </summary>
    static Node Settings(Node canvas, Header header)
    {
        Node p = Panel(canvas, SettingsPanelName, new Vector2(820, 1060), 60);
        Node group = Ui.Fill(p, "Group");
        Ribbon(group, "Title", "ui/button_blue", "Settings");
        Text(group, "Music", "Music", 60, Ui.Top, new Vector2(-140, -230), new Vector2(380, 140), Theme.Ink, TextAlign.Left);
        Text(group, "Effect", "Sound effects", 60, Ui.Top, new Vector2(-140, -430), new Vector2(380, 140), Theme.Ink, TextAlign.Left);
        Text(group, "Version", "", 38, Ui.Bottom, new Vector2(0, 40), new Vector2(600, 70), Soft, bold: false);
        Ui.IconButton(p, "MusicSwitch", "images/MusicOn", Ui.Top, new Vector2(210, -220), 160, () => header.ToogleMusic());
        Ui.IconButton(p, "EffectSwitch", "images/EffectOn", Ui.Top, new Vector2(210, -420), 160, () => header.ToogleEffct());
        Node share = Ui.Button(p, "Share", "ui/button_blue", "Share", Ui.Bottom, new Vector2(0, 160), new Vector2(500, 160), header.ShareThis, 58);
        Ui.Image(share, "Icon", "images/share", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(100, 100));
        // The share icon starts 30 from the left edge and is 100 wide, so the label begins at 130,
        // where the icon ends.
        if (share.Find("Text")?.rectTransform is RectTransform label)
            label.Stretch(130, 12, 30, 12);
        // The same toggle as the settings button, so opening and closing both go through the
        // header.
        Close(p, header.ToggleSettingPanel);
        return p;
    }

    /// <summary>
    /// The icon, descriptions and price start empty and the buy button has no action here, as they
    /// depend on the upgrade on offer.
    /// </summary>
    static Node Upgrade(Node canvas, Header header)
    {
        Node p = Panel(canvas, UpgradeName, new Vector2(900, 1260), 60);
        Ribbon(p, "Title", "ui/button_orange", "Hammer upgrade");
        Ui.Image(p, "Glow", "images/sun_glow", Ui.Top, new Vector2(-230, -40), new Vector2(320, 320));
        Ui.Image(p, "Icon", null, Ui.Top, new Vector2(-230, -90), new Vector2(230, 230));
        Text(p, "Desc", "", 54, Ui.Top, new Vector2(130, -100), new Vector2(500, 220), Theme.Ink, TextAlign.Left);
        // The video plays on the screen inside a dark frame; hiding "Video" hides both.
        Node video = Ui.Rect(p, "Video", Ui.Top, new Vector2(0, -350), new Vector2(620, 470));
        Ui.Picture(video, "ui/panel_dark");
        // Smaller than its frame by 60 and 50, which leaves a dark border of 30 at the sides and
        // 25 above and below. Picture and player share this node.
        Node screen = Ui.Rect(video, "Screen", Ui.Centre, Vector2.Zero, new Vector2(560, 420));
        screen.AddComponent(new Image { preserveAspect = true, raycastTarget = false });
        screen.AddComponent(new VideoPlayer());
        Text(p, "Desc2", "", 46, Ui.Bottom, new Vector2(0, 250), new Vector2(780, 110), Theme.Clay);
        Node buy = Ui.Button(p, "Buy", "ui/button_green", "", Ui.Bottom, new Vector2(0, 60), new Vector2(440, 170));
        Ui.Image(buy, "Gem", "images/gem", new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(110, 110));
        // The price is a label of its own beside the gem, so the button's built-in caption stays
        // empty.
        Text(buy, "Price", "", 68, new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(240, 130), Theme.White, TextAlign.Center, outline: true);
        // Only hides the panel; unlike the other close buttons, it does not go through the header.
        Close(p, () => p.SetActive(false));
        _ = header;
        return p;
    }

    /// <summary>
    /// Built without Panel, so it has neither dimmer nor close button: Play again is the one button
    /// it offers.
    /// </summary>
    static Node GameOver(Node canvas, Header header)
    {
        Node p = Ui.Rect(canvas, GameOverName, Ui.Centre, new Vector2(0, 80), new Vector2(900, 1040));
        Paper(p);
        Ribbon(p, "Title", "ui/button_orange", "Every fossil found!");
        Ui.Image(p, "Glow", "images/sun_glow", Ui.Top, new Vector2(0, -40), new Vector2(420, 420));
        Node medal = Ui.Rect(p, "Medal", Ui.Top, new Vector2(0, -120), new Vector2(240, 240));
        // Half the medal's 240 goes to the border, which makes it a full circle, as Blob does; a
        // new size needs a new number here.
        Ui.Picture(medal, "ui/bubble", Theme.Gold).borderScale = 120 / Theme.FrameBorder;
        Ui.Image(medal, "Star", "images/star", Ui.Centre, Vector2.Zero, new Vector2(150, 150));
        // The stars stand at -120, 0 and 120, the middle one 20 lower, so they form a shallow arc
        // under the medal.
        for (int i = 0; i < 3; i++)
            Ui.Image(p, "Star" + i, "images/star", Ui.Top, new Vector2((i - 1) * 120, i == 1 ? -380 : -360), new Vector2(96, 96));
        Text(p, "PlayAgainDesc", "", 50, Ui.Bottom, new Vector2(0, 250), new Vector2(780, 260), Theme.Ink, bold: false);
        Ui.Button(p, "PlayAgain", "ui/button_orange", "Play again", Ui.Bottom, new Vector2(0, 60), new Vector2(520, 170), header.PlayAgain, 60);
        PanelPop.AddTo(p);
        p.SetActive(false);
        return p;
    }

    // ---- pieces ---------------------------------------------------------------------------------------------

    /// <summary>A modal paper panel, hidden, that pops in when shown; a dimmer behind it catches stray taps.</summary>
    static Node Panel(Node canvas, string name, Vector2 size, float y)
    {
        Node p = Ui.Rect(canvas, name, Ui.Centre, new Vector2(0, y), size);
        // A child of the panel, so it shows and hides with it. The offset -y cancels the panel's
        // own: a panel raised by 80 has its dimmer 80 lower, back at the canvas centre. It is
        // added before the paper so that it lies behind it.
        Node dim = Ui.Rect(p, "Dim", Ui.Centre, new Vector2(0, -y), new Vector2(Camera.CanvasWidth * 4, Camera.CanvasHeight * 3));
        dim.AddComponent(new Image { color = DimColour });
        Paper(p);
        PanelPop.AddTo(p);
        p.SetActive(false);
        return p;
    }

    /// <summary>The cream paper of a panel, laid twice: the frame itself lets a little of the scene through.</summary>
    static void Paper(Node panel)
    {
        // The lower sheet ignores taps and leaves them to the upper one.
        Ui.Picture(Ui.Fill(panel, "Under"), "ui/panel").raycastTarget = false;
        Ui.Picture(Ui.Fill(panel, "Bg"), "ui/panel");
    }

    /// <summary>
    /// Band and label are siblings, so hiding or moving a title means handling both nodes, such as
    /// "Title" and "TitleBand".
    /// </summary>
    public const string BandSuffix = "Band";

    /// <summary>
    /// A title on a coloured band across the panel's top edge; the label is the node <paramref name="name"/>, the band
    /// <paramref name="name"/> + <see cref="BandSuffix"/>.
    /// </summary>
    static void Ribbon(Node panel, string name, string frame, string text = "")
    {
        // Centred 10 above the panel's top edge, the 140-high band reaches 80 above it and 60
        // below. The label shares that centre and is 60 narrower, and it is added second so that
        // it is drawn on the band.
        Node band = Ui.Rect(panel, name + BandSuffix, Ui.Top, new Vector2(0, 10), new Vector2(680, 140), Ui.Centre);
        Ui.Picture(band, frame);
        Node title = Text(panel, name, text, 62, Ui.Top, new Vector2(0, 10), new Vector2(620, 120), Theme.White, outline: true, pivot: Ui.Centre);
        // A long title shrinks to the band's width: two lines would spill over the band's edges.
        title.GetRequired<Label>().wrap = false;
    }

    static void Close(Node panel, Action onClick)
    {
        Node close = Ui.IconButton(panel, ClosePath, "ui/close", Ui.TopRight, new Vector2(-10, -10), 120, onClick);
        // With the pivot in the middle, the offset of -10 applies to the button's centre, so the
        // 120-wide button overhangs the panel's corner by 50.
        close.rectTransform!.pivot = Ui.Centre;
    }

    /// <summary>
    /// Returns the node, not the label, so callers can place or look it up like any other; those
    /// that need the label fetch it. Text is bold unless the caller says otherwise.
    /// </summary>
    static Node Text(Node parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, TextAlign align = TextAlign.Center, bool outline = false, bool bold = true, Vector2? pivot = null)
    {
        Node n = Ui.Rect(parent, name, anchor, position, size, pivot);
        Label label = Ui.Text(n, text, fontSize, color, align, outline);
        label.bold = bold;
        return n;
    }
}
