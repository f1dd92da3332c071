using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Drawing;

/// <summary>
/// A scroll view that asks for it has its content drawn once as a layer and moved as one picture: made again only
/// when the content changes or the view leaves what it holds, drawn directly while the content keeps changing, and
/// always put on whole window pixels, so the moved picture lands where drawing the cards would.
/// </summary>
public class ContentLayerTests
{
    const float Unit = 2f, CardPitch = 300f;
    static readonly Rect Viewport = new(140, 400, 800, 1000);

    sealed class Book(GameTestHost game, int cards, bool layers = true) : IDisposable
    {
        public readonly GameTestHost game = game;
        public readonly LayerRecorder g = new() { layers = layers, unit = Unit };
        public readonly int cards = cards;
        Renderer? own;

        public ScrollView Scroll => game.Scene.Find("Canvas/Viewport")!.GetComponent<ScrollView>()!;
        public RectTransform Content => game.Scene.Find("Canvas/Viewport/Content")!.rectTransform!;
        public Image Card(int i) => game.Scene.Find("Canvas/Viewport/Content/Card" + i)!.GetComponent<Image>()!;

        public void Draw()
        {
            own ??= new Renderer(g);
            own.Draw(game.Scene);
        }

        public void DrawFrames(int n, Action<int>? each = null)
        {
            for (int i = 0; i < n; i++)
            {
                each?.Invoke(i);
                Draw();
            }
        }

        /// <summary>Cards whose rectangle, as the nodes lie (not as drawn), shows in the viewport by more than a pixel.</summary>
        public IEnumerable<string> CardsInView()
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            var names = new List<string>();
            for (int i = 0; i < cards; i++)
            {
                game.Scene.Find("Canvas/Viewport/Content/Card" + i)!.rectTransform!.GetWorldCorners(corners);
                if (corners[2].Y > Viewport.y + Unit && corners[0].Y < Viewport.yMax - Unit) names.Add("card" + i);
            }
            return names;
        }

        public void Dispose() => game.Dispose();
    }

    /// <summary>A masked viewport with a scroll view over a column of cards, each a picture of its own.</summary>
    static Book Boot(int cards, bool layers = true)
    {
        GameTestHost game = Stage.Boot(scene =>
        {
            Node canvas = Canvas.Create(scene);
            Node viewport = Build.Panel(canvas, "Viewport", Viewport.x, Viewport.y, Viewport.width, Viewport.height);
            viewport.GetComponent<Image>()!.color = Color.Clear;
            viewport.AddComponent(new RectMask());
            Node content = viewport.AddChild("Content");
            float height = cards * CardPitch;
            content.AddComponent(new RectTransform { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(0.5f, 1), sizeDelta = new Vector2(0, height) });
            for (int i = 0; i < cards; i++)
                Build.Panel(content, "Card" + i, 20, height - (i + 1) * CardPitch + 10, 760, 280).GetComponent<Image>()!.sprite = Build.Sprite("card" + i);
            viewport.AddComponent(new ScrollView { content = content, viewport = viewport, cacheContent = true });
        });
        return new Book(game, cards, layers);
    }

    static bool OnPixels(float canvasUnits) => MathF.Abs(canvasUnits / Unit - MathF.Round(canvasUnits / Unit)) < 1e-3f;

    [Fact]
    public void Content_that_holds_still_is_made_once_and_then_only_moved_by_whole_pixels()
    {
        using Book book = Boot(10);
        // A view that opens standing still is a picture from its first frame.
        book.Draw();
        Assert.Single(book.g.shown);
        Assert.DoesNotContain(book.g.direct, p => p.name.StartsWith("card"));

        int made = 0;
        book.DrawFrames(60, i =>
        {
            made += book.g.made.Count;
            book.Scroll.verticalNormalizedPosition = 1 - i / 59f;
            Vector2 set = book.Content.anchoredPosition;
            book.Draw();
            // Drawing leaves the nodes where they are: taps see the content as scrolled.
            Assert.Equal(set, book.Content.anchoredPosition);
            LayerRecorder.ShownLayer shown = Assert.Single(book.g.shown);
            Assert.DoesNotContain(book.g.direct, p => p.name.StartsWith("card"));
            Assert.True(OnPixels(shown.offset.Y) && MathF.Abs(shown.offset.Y - set.Y) <= Unit / 2, $"offset {shown.offset.Y} for {set.Y}");
            Assert.Equal(Viewport, shown.clip);
        });
        made += book.g.made.Count;
        Assert.Equal(1, made);
        // A tap finds the card under it where the nodes lie.
        Span<Vector2> corners = stackalloc Vector2[4];
        book.game.Scene.Find("Canvas/Viewport/Content/Card9")!.rectTransform!.GetWorldCorners(corners);
        Assert.Equal("Card9", book.game.HitAt((corners[0] + corners[2]) / 2)?.name);
    }

    public static TheoryData<float> Positions => new() { 1f, 0.5f, 0.3217f, 0.0419f, 0f };

    [Theory]
    [MemberData(nameof(Positions))]
    public void A_moved_layer_puts_each_card_where_drawing_it_directly_would(float position)
    {
        using Book layered = Boot(10), direct = Boot(10, layers: false);
        layered.Draw();
        LayerRecorder.MadeLayer picture = Assert.Single(layered.g.made);
        layered.Scroll.verticalNormalizedPosition = direct.Scroll.verticalNormalizedPosition = position;
        layered.Draw();
        direct.Draw();

        Assert.Empty(direct.g.shown);
        Assert.Empty(layered.g.made);
        LayerRecorder.ShownLayer shown = Assert.Single(layered.g.shown);
        var moved = picture.drawn.ToDictionary(p => p.name, p => p.corner + shown.offset);
        List<LayerRecorder.Placed> cards = [.. direct.g.direct.Where(p => p.name.StartsWith("card"))];
        Assert.Subset(cards.Select(p => p.name).ToHashSet(), direct.CardsInView().ToHashSet());
        foreach (LayerRecorder.Placed card in cards)
        {
            Assert.True(Vector2.Distance(moved[card.name], card.corner) < 1e-3f, $"{card.name}: {moved[card.name]} in the layer, {card.corner} drawn");
            // Scrolled by whole pixels from where the card lies at the top.
            Assert.True(OnPixels(card.corner.Y - picture.drawn.First(p => p.name == card.name).corner.Y), card.name);
        }
    }

    public static TheoryData<int, int> Changes => new()
    {
        // A card changes every so many frames over 120 frames → at most so many layers are made meanwhile.
        { 1, 0 },
        // Soon after each time it is shown: it waits longer each time, and is drawn directly.
        { 6, 2 },
        // Now and then: made again once each time, a few frames after.
        { 40, 3 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Content_that_changes_is_drawn_directly_until_it_holds_still(int every, int mostMade)
    {
        using Book book = Boot(10);
        book.DrawFrames(5);
        book.Scroll.verticalNormalizedPosition = 0.7f;
        book.Draw();
        Assert.Empty(book.g.made);
        int made = 0, changes = 0;
        book.DrawFrames(120, i =>
        {
            made += book.g.made.Count;
            if (i % every != 0) return;
            book.Card(3).color = new Color(1, 1, 1, ++changes % 2 == 0 ? 1f : 0.5f);
            book.Draw();
            // Never a stale picture: the frame of the change draws the cards themselves.
            Assert.Empty(book.g.shown);
            Assert.Contains(book.g.direct, p => p.name == "card3" && p.tint == book.Card(3).color);
        });
        made += book.g.made.Count;
        Assert.InRange(made, 0, mostMade);

        // Once it holds still it is a picture again, of the content as it is now.
        book.DrawFrames(LongestWait);
        book.Card(3).color = new Color(0.2f, 1, 1, 1);
        int frames = 0;
        while (book.g.made.Count == 0 && frames++ < LongestWait) book.Draw();
        LayerRecorder.MadeLayer picture = Assert.Single(book.g.made);
        Assert.Contains(picture.drawn, p => p.name == "card3" && p.tint == book.Card(3).color);
        Assert.Single(book.g.shown);
    }

    /// <summary>Longer than content is ever made to wait.</summary>
    const int LongestWait = 300;

    [Fact]
    public void A_long_list_is_made_again_only_when_the_view_leaves_the_band_it_holds_and_the_band_holds_every_card_in_view()
    {
        using Book book = Boot(120);
        book.Draw();
        LayerRecorder.MadeLayer held = Assert.Single(book.g.made);
        int made = 0;
        const int Frames = 300;
        book.DrawFrames(Frames, i =>
        {
            book.Scroll.verticalNormalizedPosition = 1 - i / (Frames - 1f);
            book.Draw();
            if (book.g.made.Count > 0) { held = Assert.Single(book.g.made); made++; }
            LayerRecorder.ShownLayer shown = Assert.Single(book.g.shown);
            Assert.DoesNotContain(book.g.direct, p => p.name.StartsWith("card"));
            // The band is no taller than its screens' worth at the viewport's width, nor than a texture may be, and holds the view.
            float most = MathF.Min(Renderer.LayerScreens * Camera.CanvasWidth * Camera.CanvasHeight / Viewport.width, Renderer.LayerMostPixels * Unit);
            Assert.InRange(held.area.height, Viewport.height, most + Unit);
            Assert.InRange(Viewport.y - shown.offset.Y, held.area.y, held.area.yMax - Viewport.height);
            Assert.Subset(held.drawn.Select(p => p.name).ToHashSet(), book.CardsInView().ToHashSet());
        });
        Assert.InRange(made, 3, Frames / 20);
    }

    [Fact]
    public void A_layer_the_backend_lost_is_made_again_at_once_and_one_no_longer_drawn_is_dropped()
    {
        using Book book = Boot(10);
        book.DrawFrames(5);
        Assert.Single(book.g.shown);
        book.g.Lose();
        book.Draw();
        Assert.Single(book.g.made);
        int id = Assert.Single(book.g.shown).id;

        Node viewport = book.game.Scene.Find("Canvas/Viewport")!;
        viewport.SetActive(false);
        book.Draw();
        Assert.Equal([id], book.g.dropped);
        Assert.Empty(book.g.shown);

        // Back in view it is made again, as when it was new.
        viewport.SetActive(true);
        book.Draw();
        Assert.Single(book.g.made);
        Assert.Single(book.g.shown);
    }
}
