/*
 * Registers a builder that assembles the park in one pass and leaves the running of it to the Park
 * component. Build takes the known species from the manager, makes one frame for each, then the
 * egg and coin templates, then the canvas with its panels and the header. The Park component comes
 * last because it is handed all of these, and only then can the babies, the egg template and the
 * coin template be given their reference to it. The Build... helpers each return the node or
 * controller they made, so the wiring stays in Build. Sizes are world units under the viewport and
 * canvas units under the canvas.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Builds the park scene "Park": the meadow twice the screen's width with its pond, one hidden frame per baby
/// species assembled from its drawn pieces, the egg and coin templates, the canvas with the babies list, the
/// "one more baby" panel and the scroll hint, the header's panels, the menu, and last the park's controller.
/// World units, y up from the bottom edge, the pond's.
/// </summary>
public static class ParkScene
{
    public const string Name = "Park";
    const string BackName = "Back";
    /// <summary>The way back, from the scene's roots.</summary>
    public const string BackPath = Canvas.RootName + "/" + BackName;
    const string TipRightName = "TipRight";
    /// <summary>The scroll hint at the right edge, from the scene's roots.</summary>
    public const string TipRightPath = Canvas.RootName + "/" + TipRightName;
    /// <summary>The egg tutorial's dim over the park; the egg being taught is drawn just above it.</summary>
    public const int ShieldOrder = BubbleOrder + 100;
    /// <summary>
    /// The layers stack upwards from Park.AirOrder: bubbles at +50, the dim at +150 and the taught
    /// egg at +151. Raising one constant moves those derived from it, so the order among them
    /// holds.
    /// </summary>
    public const int TutorialOrder = ShieldOrder + 1;
    /// <summary>Bubbles (prices, hints) are drawn above every egg, coin and baby, so that none hides one.</summary>
    public const int BubbleOrder = Park.AirOrder + 50;

    static readonly Vector2 MidLeft = new(0f, 0.5f);
    static readonly Vector2 MidRight = new(1f, 0.5f);

    public static void Register() => SceneManager.Register(Name, Build);

    /// <summary>Per species: chance to walk on after a cycle, to idle on after idling, a trick, and tilting at turns.</summary>
    static readonly Dictionary<string, (float walkRate, float idleRate, bool extra, bool canRotate)> temper = new()
    {
        ["Ember"] = (0.6f, 0.4f, true, true),
        ["Frost"] = (0.7f, 0.4f, false, true),
        ["Boomer"] = (0.7f, 0.3f, true, true),
        ["Trike"] = (0.5f, 0.5f, true, true),
        ["Steggy"] = (0.4f, 0.6f, true, true),
        ["Bronty"] = (0.4f, 0.6f, false, false),
        ["Pteri"] = (0.8f, 0.3f, true, true),
        ["Nessie"] = (0.6f, 0.5f, true, false),
        ["Ankie"] = (0.5f, 0.5f, false, true),
    };

    public static void Build(Scene scene)
    {
        Manager gm = GameObjects.BuildManager(scene);
        OnlineObjects.Parts online = OnlineObjects.Build(scene, withButtons: false);
        // Half a screen to the right of x = 0, so that a view one screen wide starts at the
        // meadow's left edge and the rest of the meadow lies off to the right.
        Camera.position = new Vector2(Manager.screenWidth / 2f, Park.sceneHeight / 2f);

        Node viewport = scene.CreateRoot("Viewport");
        // Placed by its centre, so half the scene's size as position makes the picture run from
        // (0, 0) to the scene's full width and height. Order -100 keeps it behind the sprites at 0
        // and above.
        Node meadow = World.Sprite(viewport, "Meadow", "images/bg_park", new Vector3(Park.sceneWidth / 2f, Park.sceneHeight / 2f, 0f), -100);
        meadow.GetRequired<SpriteRenderer>().size = new Vector2(Park.sceneWidth, Park.sceneHeight);
        Node shield = World.Sprite(viewport, "shield", "ui/shield", new Vector3(Park.sceneWidth / 2f, Park.sceneHeight / 2f, 0f), ShieldOrder);
        SpriteRenderer dim = shield.GetRequired<SpriteRenderer>();
        // Two units wider than the meadow around the same centre, so the dim reaches one unit past
        // its left and right edges.
        dim.size = new Vector2(Park.sceneWidth + 2f, Park.sceneHeight);
        dim.color = new Color(0f, 0f, 0f, 0.55f);
        shield.SetActive(false);

        Node parkNode = viewport.AddChild("Park");
        // The node stands at the origin, so the box is shifted by half its size to cover the same
        // area as the meadow. The Park component is added to this same node at the end of Build.
        parkNode.AddComponent(new BoxCollider2D { size = new Vector2(Park.sceneWidth, Park.sceneHeight), offset = new Vector2(Park.sceneWidth / 2f, Park.sceneHeight / 2f) });
        Node babies = viewport.AddChild("Babies");
        // The spread into a list runs the lazy Select once, here. Left as a query, it would build
        // a second set of frames when the wiring loop below walks it again.
        List<Baby> built = [.. gm.KnownBabies().Select(info => BuildBabyFrame(babies, info))];
        Node coins = viewport.AddChild("Coins");

        Node templates = scene.CreateRoot("Templates");
        // Switched off at the root, so the templates under it neither show nor act in the scene
        // themselves.
        templates.SetActive(false);
        Node eggPref = BuildEgg(templates);
        Node coinPref = BuildCoin(templates);

        Node canvas = Canvas.Create(scene);
        Menu menu = scene.CreateRoot("Menu").AddComponent<Menu>();
        // The button callbacks below capture this variable, not its present value. A press after
        // the assignment further down reaches the controller; before it, the null check makes the
        // press do nothing.
        Park? park = null;
        Ui.IconButton(canvas, BackName, "images/back", Ui.TopLeft, new Vector2(36, -40), 124, menu.Back);
        Node listButton = Ui.Button(canvas, "ListButton", "ui/button_green", "Babies", Ui.BottomRight, new Vector2(-40, 60), new Vector2(330, 140), () => park?.ToogleList(), 52);
        Node tip = BuildRightTip(canvas);
        // The list's row is laid out in canvas units, so its template has a hidden holder here,
        // apart from the egg and coin in the world.
        Node canvasTemplates = Ui.Rect(canvas, "Templates", Ui.Centre, Vector2.Zero, Vector2.Zero);
        canvasTemplates.SetActive(false);
        Node row = BuildRow(canvasTemplates);
        Node list = BuildList(canvas, () => park?.ToogleList());
        Node oneMore = BuildOneMore(canvas);

        Header header = HeaderPanels.Build(scene, canvas, digScene: false, menu);
        online.Wire(header);
        header.viewPortT = viewport;
        header.shieldSpriteT = shield;
        // The egg tutorial's dim must not swallow the press on the egg it points at.
        if (header.shieldT.GetComponent<Image>() is Image shieldImage)
            shieldImage.raycastTarget = false;

        // The initialiser fills every field before AddComponent receives the object. The fixed
        // controls are looked up by path and must already be on the canvas, so the back button and
        // the header's panels are built earlier.
        park = parkNode.AddComponent(new Park
        {
            list = list,
            listItemPref = row,
            coinPref = coinPref,
            eggPref = eggPref,
            allBabiesT = babies,
            coinsT = coins,
            tipT = tip,
            oneMoreT = oneMore,
            viewPortT = viewport,
            header = header,
            fixedControls = [listButton, canvas.FindRequired(BackName), canvas.FindRequired(HeaderPanels.CoinsPath),
                canvas.FindRequired(HeaderPanels.GemsPath), canvas.FindRequired(HeaderPanels.SettingsButtonName)],
        });
        // The frames were built before the header and the park existed, so both references are
        // filled in afterwards.
        foreach (Baby baby in built)
        {
            baby.park = park;
            baby.header = header;
        }
        // Copies of the templates take these.
        Egg egg = eggPref.GetRequired<Egg>();
        (egg.park, egg.header, egg.canvasT, egg.oneMoreT) = (park, header, canvas, oneMore);
        coinPref.GetRequired<DoClick>().park = park;
    }

    /// <summary>
    /// Nests the baby in an outer frame: body, shadow and stars belong to the baby, while the snore
    /// marks and the price bubble hang on the frame beside it. Everything is placed from the bounds
    /// of the assembled pieces, so a new species needs no positions of its own. The frame is left
    /// inactive, and the controller is returned for Build to wire.
    /// </summary>
    static Baby BuildBabyFrame(Node babies, BabyInfo info)
    {
        Node frame = babies.AddChild(info.name + "_frame");
        frame.AddComponent(new SortingGroup());
        frame.AddComponent(new Animator());

        Node baby = frame.AddChild(info.name);
        Node body = baby.AddChild(BabyRig.BodyPath);
        List<BabyRig.Piece> pieces = BabyRig.Load(info.name);
        Rect bounds = BabyRig.Build(body, info.name, pieces);
        // A species without pieces still gets a usable 2 by 2 box. The body is then raised by 1,
        // the top lies at 2, the stars at 2.35 and the bubble at 3.55.
        if (pieces.Count == 0)
            bounds = new Rect(-1f, -1f, 2f, 2f);
        // The frame stands on the baby's feet, so that placement heights and drawing order go by the feet.
        body.localPosition = new Vector3(0f, -bounds.y, 0f);
        // Restates the bounds after the lift, with the feet at 0; all that follows relies on it.
        // With a lowest point of -1.2 and a height of 3, the body rises by 1.2 and the top is at
        // 3, not 1.8.
        bounds = new Rect(bounds.x, 0f, bounds.width, bounds.height);

        // A soft shadow under the feet (in the water a swimmer casts none).
        if (info.moveType != MoveType.Swim)
        {
            Node shadow = World.Sprite(baby, "shadow", "images/egg", new Vector3(bounds.center.X * 0.3f, 0.08f, 0f), 0);
            // The egg picture, flattened and tinted dark, serves as the ellipse: 0.6 of the body's
            // width, so 1.8 under a body 3 wide, and 0.35 high whatever the species.
            SpriteRenderer s = shadow.GetRequired<SpriteRenderer>();
            s.size = new Vector2(bounds.width * 0.6f, 0.35f);
            s.color = new Color(0.1f, 0.2f, 0.05f, 0.28f);
        }

        Node stars = baby.AddChild(ParkAnimations.StarsPath);
        stars.localPosition = new Vector3(bounds.center.X, bounds.yMax + 0.35f, 0f);
        for (int i = 0; i < 3; i++)
        {
            Node star = World.Sprite(stars, "star" + i, "images/star", new Vector3(i * 1f, 0f, 0f), 20);
            star.GetRequired<SpriteRenderer>().size = new Vector2(0.75f, 0.75f);
        }

        // Covers the body from the feet up in the baby's own space, and starts disabled, so it
        // catches nothing until it is switched on.
        baby.AddComponent(new BoxCollider2D { size = bounds.size, offset = bounds.center, enabled = false });
        // Renames the two eye pieces for the animations and keeps the order and number: "eye",
        // "eye_closed", "tail" becomes "eye_open", "eye", "tail". Note that "eye" means the open
        // eye in the pieces but the closed one in the result.
        var names = pieces.ConvertAll(p => p.name switch { "eye" => "eye_open", "eye_closed" => "eye", _ => p.name });
        // The resting heights of body and stars differ by species, so they are passed in once both
        // nodes have been placed.
        baby.AddComponent(new Animator { controller = ParkAnimations.BabyCycles(info.moveType, names, new ParkAnimations.Rest(body.localPosition.Y, stars.localPosition.Y)) });
        (float walkRate, float idleRate, bool extra, bool canRotate) = temper.TryGetValue(info.name, out var t) ? t : (0.5f, 0.5f, false, true);
        // A species missing from the temper table gets 0.5 for both rates, no trick, and tilting
        // at turns. Only fliers and swimmers depart from the speed of 1.
        Baby controller = baby.AddComponent(new Baby
        {
            walkRate = walkRate,
            idleRate = idleRate,
            extraAction = extra,
            canRotate = canRotate,
            moveSpeed = info.moveType switch { MoveType.Fly => 1.4f, MoveType.Swim => 0.8f, _ => 1f },
        });

        Node zzZ = frame.AddChild("zzZ");
        // Beside the top of the head, below the star row, so that neither the stars nor the bubble hide them.
        zzZ.localPosition = new Vector3(bounds.xMax + 0.2f, bounds.yMax - 0.85f, 0f);
        WorldText marks = World.Text(zzZ, "Marks", "z Z", 0.55f, Vector3.Zero, Theme.White, 30);
        marks.bold = true;
        // The clip addresses its target by name, so this must match the name of the text node
        // created above.
        zzZ.AddComponent(new Animator { controller = ParkAnimations.Snore("Marks") });
        zzZ.SetActive(false);

        // Above the star row.
        Node tipBox = Bubble(frame, new Vector3(bounds.center.X, bounds.yMax + 1.55f, 0f), new Vector2(3.4f, 1.3f));
        Node gem = World.Sprite(tipBox, "gem", "images/gem", new Vector3(-1.05f, 0.22f, 0f), 32);
        gem.GetRequired<SpriteRenderer>().size = new Vector2(0.5f, 0.5f);
        World.Text(tipBox, "price", "-" + Baby.WakePrice, 0.4f, new Vector3(-0.45f, 0.22f, 0f), Theme.Gold, 33).bold = true;
        WorldText wake = World.Text(tipBox, "tipTextWake", "", 0.3f, new Vector3(0f, -0.25f, 0f), Theme.Ink, 33);
        wake.outlineColor = Color.Clear;
        // The bubble is 3.4 wide, so a centred line of at most 3.0 keeps 0.2 free at each side.
        wake.maxWidth = 3.0f;
        // One line below the price row: a longer text shrinks rather than run out of the bubble.
        wake.maxHeight = 0.45f;
        tipBox.SetActive(false);

        frame.SetActive(false);
        return controller;
    }

    /// <summary>A speech bubble named "tipBox" drawn in the world.</summary>
    static Node Bubble(Node parent, Vector3 at, Vector2 size)
    {
        Node box = parent.AddChild("tipBox");
        box.localPosition = at;
        box.AddComponent(new SortingGroup { sortingOrder = BubbleOrder });
        // Order 31 puts the box under its contents: callers give the gem 32 and the texts 33. The
        // sliced picture lets babies and eggs ask for different sizes without stretching its
        // border.
        box.AddComponent(new SpriteRenderer { sprite = Resources.LoadSliced("ui/bubble", Theme.FrameBorder), size = size, sortingOrder = 31 });
        return box;
    }

    /// <summary>
    /// Makes the egg template with its price and hint texts empty. Inside it the shadow is at order
    /// 0, the shell at 2 and the cracks at 3.
    /// </summary>
    static Node BuildEgg(Node templates)
    {
        Node egg = templates.AddChild("Egg");
        egg.AddComponent(new SortingGroup());
        // The egg stands on its bottom, like the babies on their feet.
        Sprite? shell = Resources.LoadSprite("images/egg");
        // Makes a second sprite over the same texture, with the pivot moved to the shell's foot,
        // so the node's position is where the egg touches the ground. Without the picture the
        // sprite stays null and the rest of the egg is still built.
        if (shell != null)
            shell = new Sprite(shell.texture, shell.rect, new Vector2(0.5f, Park.EggShellFoot), shell.pixelsPerUnit, shell.name);
        egg.AddComponent(new SpriteRenderer { sprite = shell, size = Park.EggShellSize, sortingOrder = 2 });
        Node shadow = World.Sprite(egg, "shadow", "images/egg", new Vector3(0f, 0.15f, 0f), 0);
        SpriteRenderer s = shadow.GetRequired<SpriteRenderer>();
        s.size = new Vector2(1.5f, 0.4f);
        s.color = new Color(0.1f, 0.2f, 0.05f, 0.3f);
        Node img = World.Sprite(egg, "img", "tiles/cracks/crack3", new Vector3(0f, 0.95f, 0f), 3);
        SpriteRenderer crack = img.GetRequired<SpriteRenderer>();
        crack.size = new Vector2(1.3f, 1.3f);
        // Fully transparent to begin with, so the shell looks whole until the alpha is raised.
        crack.color = new Color(1f, 1f, 1f, 0f);

        Node tipBox = Bubble(egg, new Vector3(Park.EggBubbleCentre, 0f), Park.EggBubbleSize);
        Node gem = World.Sprite(tipBox, "gem", "images/gem", new Vector3(-0.45f, 0.22f, 0f), 32);
        gem.GetRequired<SpriteRenderer>().size = new Vector2(0.5f, 0.5f);
        World.Text(tipBox, "price", "", 0.42f, new Vector3(0.2f, 0.22f, 0f), Theme.Gold, 33).bold = true;
        WorldText hatch = World.Text(tipBox, "tipTextHatch", "", 0.3f, new Vector3(0f, -0.27f, 0f), Theme.Ink, 33);
        hatch.outlineColor = Color.Clear;
        hatch.maxWidth = 2.6f;
        hatch.maxHeight = 0.45f;

        // Reaches from 0.15 below the foot to 2.05 above it, and 1 to either side.
        egg.AddComponent(new BoxCollider2D { size = new Vector2(2f, 2.2f), offset = new Vector2(0f, 0.95f) });
        egg.AddComponent(new Animator { controller = ParkAnimations.Egg() });
        egg.AddComponent(new Egg { clipHatch = Resources.LoadAudio("sounds/hatch") });
        return egg;
    }

    static Node BuildCoin(Node templates)
    {
        Node coin = templates.AddChild("Coin");
        coin.AddComponent(new SpriteRenderer { sprite = Resources.LoadSprite("images/coin"), size = new Vector2(2 * Park.CoinRadius, 2 * Park.CoinRadius) });
        // A fixed size, not derived from CoinRadius: after a change of the radius the picture
        // follows and this box does not.
        coin.AddComponent(new BoxCollider2D { size = new Vector2(1.2f, 1.2f) });
        coin.AddComponent(new DoClick { type = BtnType.CoinInPark });
        coin.AddComponent(new Animator { controller = ParkAnimations.Coin() });
        return coin;
    }

    static Node BuildRightTip(Node canvas)
    {
        Node tip = Ui.Rect(canvas, TipRightName, Ui.BottomRight, new Vector2(-40, 420), new Vector2(520, 260));
        Ui.Picture(tip, "ui/bubble");
        Node arrow = Ui.Image(tip, "Arrow", "images/arrow", MidRight, new Vector2(-20, 0), new Vector2(110, 110));
        // A quarter turn clockwise.
        arrow.localEulerAngles = new Vector3(0f, 0f, -90f);
        // Moved 50 left of the centre, the text ends 130 short of the bubble's right edge, just
        // the room for the arrow's 110 and its inset of 20.
        Node text = Ui.Label(tip, "Text", "", 42, Ui.Centre, new Vector2(-50, 0), new Vector2(360, 200));
        text.GetRequired<Label>().wrap = true;
        // The hint lies over the park, so its bubble lets presses through.
        tip.GetRequired<Image>().raycastTarget = false;
        tip.SetActive(false);
        return tip;
    }

    /// <summary>
    /// The row's columns share its width of 820 without overlapping: picture from 30 to 170, name
    /// from 200 to 640, count from 640 to 780.
    /// </summary>
    static Node BuildRow(Node holder)
    {
        Node row = Ui.Rect(holder, "Row", Ui.Top, Vector2.Zero, new Vector2(820, 170), Ui.Top);
        Ui.Picture(row, "ui/panel_dark", new Color(1f, 1f, 1f, 0.9f));
        Ui.Image(row, "Img", null, MidLeft, new Vector2(30, 0), new Vector2(140, 140));
        Ui.Label(row, "Desc", "", 50, MidLeft, new Vector2(200, 0), new Vector2(440, 120), Theme.White, TextAlign.Left).GetRequired<Label>().oneLineFirst = OneLineFirst.Name;
        Ui.Label(row, "Count", "0", 60, MidRight, new Vector2(-40, 0), new Vector2(140, 120), Theme.Gold, TextAlign.Right, outline: true);
        return row;
    }

    static Node BuildList(Node canvas, Action close)
    {
        Node list = Ui.Rect(canvas, "BabyList", Ui.Centre, new Vector2(0, -40), new Vector2(920, 1560));
        Ui.Picture(list, "ui/panel");
        Ui.Label(list, "Title", "", 66, Ui.Top, new Vector2(0, -50), new Vector2(700, 110));
        Ui.IconButton(list, "Close", "ui/close", Ui.TopRight, new Vector2(-20, -20), 110, close);
        Node viewport = Ui.Fill(list, "Viewport", 50);
        // Measured against the 920 by 1560 panel, this leaves 820 by 1290, as wide as one row. The
        // shift by 60 below splits the spare height into 195 at the top, clear of the title that
        // ends at 160, and 75 at the bottom.
        viewport.GetRequired<RectTransform>().sizeDelta = new Vector2(-100, -270);
        viewport.GetRequired<RectTransform>().anchoredPosition = new Vector2(0, -60);
        viewport.AddComponent(new RectMask());
        Node content = viewport.AddChild("Content");
        // Hangs from the top edge and takes its width from the view port. The height of 100 is
        // only a start, since the layout fits it to the rows.
        content.AddComponent(new RectTransform { anchorMin = new Vector2(0f, 1f), anchorMax = new Vector2(1f, 1f), pivot = Ui.Top, sizeDelta = new Vector2(0, 100) });
        content.AddComponent(new VerticalLayout { spacing = 16, fitHeight = true });
        list.AddComponent(new ScrollView { content = content, viewport = viewport });
        list.SetActive(false);
        return list;
    }

    /// <summary>
    /// Builds the panel hidden, with no text and no picture yet. Its OK button only hides it again,
    /// so the same panel can be shown any number of times.
    /// </summary>
    static Node BuildOneMore(Node canvas)
    {
        Node panel = Ui.Rect(canvas, "OneMoreBaby", Ui.Centre, Vector2.Zero, new Vector2(860, 980));
        Ui.Picture(panel, "ui/panel");
        Ui.Label(panel, "Text", "", 56, Ui.Top, new Vector2(0, -70), new Vector2(760, 150)).GetRequired<Label>().wrap = true;
        Ui.Image(panel, "Icon", null, Ui.Centre, new Vector2(0, 110), new Vector2(320, 320));
        Node stars = Ui.Rect(panel, "stars", Ui.Centre, new Vector2(0, -120), new Vector2(360, 100));
        // Centred on the middle star: offsets of -120, 0 and 120 leave gaps of 20 between stars
        // 100 wide, 340 in all within the row's 360.
        for (int i = 0; i < 3; i++)
            Ui.Image(stars, "star" + i, "images/star", Ui.Centre, new Vector2((i - 1) * 120, 0), new Vector2(100, 100));
        Ui.Label(panel, "TextExtra", "", 40, Ui.Centre, new Vector2(0, -250), new Vector2(760, 130), Theme.Loam).GetRequired<Label>().wrap = true;
        Ui.Button(panel, "Ok", "ui/button_green", "OK", Ui.Bottom, new Vector2(0, 60), new Vector2(320, 130), () => panel.SetActive(false));
        PanelPop.AddTo(panel);
        panel.SetActive(false);
        return panel;
    }
}
