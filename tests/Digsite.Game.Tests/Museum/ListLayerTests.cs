using System.Numerics;
using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.MuseumTests;

/// <summary>
/// The list is drawn once as a picture and moved while it scrolls; while an entry's bones come in it is drawn
/// directly, so each bone shows the frame it appears.
/// </summary>
public class ListLayerTests
{
    /// <summary>Graphics with layers that draw nothing: each frame, the pictures drawn in place and those put in a layer.</summary>
    sealed class LayerListener : DrawListener, IGraphics
    {
        readonly Dictionary<int, Rect> held = new();
        public readonly List<string> direct = new(), inLayer = new();
        public int made, shown;
        bool making;

        float IGraphics.CanvasUnitsPerPixel => 2f;
        bool IGraphics.SupportsLayers => true;
        bool IGraphics.HoldsLayer(int id, Rect area) => held.TryGetValue(id, out Rect a) && a.Equals(area);

        void IGraphics.BeginLayer(int id, Rect area)
        {
            held[id] = area;
            inLayer.Clear();
            making = true;
            made++;
        }

        void IGraphics.EndLayer() => making = false;
        void IGraphics.DrawLayer(int id, Rect area, Vector2 offset) => shown++;
        void IGraphics.DropLayer(int id) => held.Remove(id);

        public override void BeginFrame(Color clear)
        {
            direct.Clear();
            made = shown = 0;
        }

        void Place(Texture texture) => (making ? inLayer : direct).Add(texture.path);

        public override void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint) =>
            Place(texture);

        public override void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint) => Place(texture);
    }

    [Fact]
    public void TheBonesComeInDrawnDirectlyThenTheListIsOnePictureThatScrollingOnlyMoves()
    {
        using var game = new MuseumGame(g =>
        {
            for (int k = 0; k < 6; k++)
                g.Add(g.Fossil(12, skip: k), 6, true);
        });
        var g = new LayerListener();
        var renderer = new Renderer(g);
        void Frame()
        {
            game.Host.Frames(1);
            renderer.Draw(Scene.Current!);
        }

        game.Tap(game.Slot(2).Find("Img")!);
        Node parts = game.Detail(2).Find("parts")!;
        var bones = Enumerable.Range(0, parts.childCount).Select(k => parts.GetChild(k).GetRequired<Image>().sprite!.texture.path).ToHashSet();
        Assert.Equal(6, bones.Count);

        // Each bone shows from the frame it appears: drawn in place, or in the picture shown, made since it came in.
        int frames = 0;
        while (!parts.GetChild(0).activeSelf && frames++ < 120)
        {
            Frame();
            int showing = Enumerable.Range(0, parts.childCount).Count(k => parts.GetChild(k).activeSelf);
            int drawn = g.direct.Count(bones.Contains) + (g.shown > 0 ? g.inLayer.Count(bones.Contains) : 0);
            Assert.Equal(showing, drawn);
        }
        Assert.True(parts.GetChild(0).activeSelf, "the bones never all came in");

        // Once they hold still the list is one picture holding them all.
        for (int i = 0; i < 300; i++)
            Frame();
        Assert.Equal(1, g.shown);
        Assert.Subset(g.inLayer.ToHashSet(), bones);
        Assert.DoesNotContain(g.direct, bones.Contains);

        // Scrolling a little moves the picture: nothing is made again and no bone is drawn in place.
        ScrollView scroll = game.Museum.list.GetRequired<ScrollView>();
        for (int i = 0; i < 30; i++)
        {
            scroll.ScrollBy(i < 15 ? 12f : -12f);
            Frame();
            Assert.Equal((0, 1), (g.made, g.shown));
            Assert.DoesNotContain(g.direct, bones.Contains);
        }
    }
}
