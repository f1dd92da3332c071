/*
 * Builds a scene that uses the engine's sprites, animation, canvas, button and sequences together,
 * so it can be run without the game's own content. Register only hands Build to SceneManager under
 * Name; the nodes come into being when the manager calls Build with a scene. Build makes two
 * trees, a world with the tiles and the egg and a canvas with the title, button and clock. After
 * that the scene lives on its own: the animator loops, the click listener counts, and DemoTicker's
 * sequence updates the clock label.
 */
using System.Collections;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Demo;

/// <summary>A small scene that exercises the engine: sprites, a label, a button, an animation, a timed sequence.</summary>
public static class DemoScene
{
    /// <summary>
    /// Scenes.DefaultScene falls back to this name when "Play" is not registered, so Register must
    /// have run before that scene is started.
    /// </summary>
    public const string Name = "Demo";

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build(Scene scene)
    {
        Camera.position = new Vector2(0, 0);
        Camera.background = Color.Hex("#8A5A35");
        Node world = scene.CreateRoot("World");
        // Loaded once and shared by all 16 tiles; null when there is no picture, and the tiles are
        // then tinted clear.
        Sprite? tile = Resources.LoadSprite("tiles/stones/stone1");
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
            {
                Node t = world.AddChild($"tile{r}_{c}");
                // Subtracting 1.5 centres four columns on x = 0: c = 0 gives -2.7 and c = 3 gives
                // 2.7. Rows get the same spread shifted down by 2, from -4.7 to 0.7, which leaves
                // room for the egg at y = 5.
                t.localPosition = new Vector3((c - 1.5f) * 1.8f, (r - 1.5f) * 1.8f - 2f, 0);
                t.AddComponent(new SpriteRenderer { sprite = tile, color = tile == null ? Color.Clear : Color.White });
            }
        Node egg = world.AddChild("Egg");
        egg.localPosition = new Vector3(0, 5, 0);
        egg.AddComponent(new SpriteRenderer { sprite = Resources.LoadSprite("images/egg"), sortingOrder = 5 });
        var anim = egg.AddComponent<Animator>();
        // Both curves end on the value they start with (-8 and 1), so the loop restarts without a
        // jump.
        var wobble = new AnimationClip("Wobble", loop: true)
            .Curve("", AnimProperty.Rotation, AnimationCurve.EaseKeys((0, -8), (0.5f, 8), (1, -8)))
            .Curve("", AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0, 1), (0.25f, 1.06f), (0.5f, 1), (0.75f, 1.06f), (1, 1)));
        anim.controller.AddState("Wobble", wobble, isDefault: true);

        Node canvas = Canvas.Create(scene);
        Node title = canvas.AddChild("Title");
        var trt = title.AddComponent(new RectTransform { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(0.5f, 1), sizeDelta = new Vector2(-80, 200), anchoredPosition = new Vector2(0, -80) });
        _ = trt;
        title.AddComponent(new Label { text = "Digsite engine demo", fontSize = 84, color = Color.Hex("#F3E9D2"), outlineColor = Color.Hex("#4E3222") });

        Node button = canvas.AddChild("Button");
        button.AddComponent(new RectTransform { anchorMin = new Vector2(0.5f, 0), anchorMax = new Vector2(0.5f, 0), sizeDelta = new Vector2(520, 160), anchoredPosition = new Vector2(0, 260) });
        Sprite? frame = Resources.LoadSliced("ui/button_green", 48);
        button.AddComponent(new Image { sprite = frame, type = ImageType.Sliced, color = frame == null ? Color.Hex("#30A46C") : Color.White });
        var btn = button.AddComponent<Button>();
        Node btnText = button.AddChild("Text");
        btnText.AddComponent(new RectTransform().Stretch());
        var label = btnText.AddComponent(new Label { text = "Taps: 0", fontSize = 60, color = Color.White });
        int taps = 0;
        // The lambda keeps taps and label alive after Build returns. The increment comes first, so
        // the first click shows 1; building the scene again starts a new count at 0.
        btn.onClick.AddListener(() => label.text = $"Taps: {++taps}");

        Node counter = canvas.AddChild("Clock");
        counter.AddComponent(new RectTransform { anchorMin = new Vector2(0.5f, 0), anchorMax = new Vector2(0.5f, 0), sizeDelta = new Vector2(900, 100), anchoredPosition = new Vector2(0, 480) });
        var clockLabel = counter.AddComponent(new Label { text = "", fontSize = 52, color = Color.Hex("#F5C542") });
        counter.AddComponent(new DemoTicker { label = clockLabel });
    }

    /// <summary>A timed sequence that counts seconds of the game clock.</summary>
    sealed class DemoTicker : Behaviour
    {
        public Label? label;

        protected override void Start() => StartSequence(Tick());

        IEnumerator Tick()
        {
            // Endless on purpose: each yield hands control back to the engine, and without it the
            // loop would never return. The number shown is the count of finished waits, starting
            // with 0 before the first one.
            for (int s = 0; ; s++)
            {
                if (label != null) label.text = $"{s} s of game clock";
                yield return new WaitForSeconds(1f);
            }
        }
    }
}
