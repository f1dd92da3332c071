using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.Ui;

/// <summary>
/// A button's label, as it is laid out in each language, keeps clear of the pictures drawn on the button (the
/// forward arrow, the share and play signs): a label that shrinks to fit its box must not fit it by running into one.
/// </summary>
public sealed class ButtonIconTests : IDisposable
{
    GameTestHost? game;

    public void Dispose() => game?.Dispose();

    [Theory]
    [MemberData(nameof(LabelFitTests.Cultures), MemberType = typeof(LabelFitTests))]
    public void No_button_label_runs_into_a_picture_on_its_button(string culture)
    {
        var g = new HeadlessGraphics();
        var clashes = new List<string>();
        int labelled = 0;
        foreach (string scene in new[] { PlayScene.Name, MuseumScene.Name, ParkScene.Name })
        {
            game?.Dispose();
            game = GameFolder.Start(seed: 5, language: culture);
            game.Boot(scene);
            Manager gm = Manager.Instance!;
            foreach (Node button in Scene.Current!.Roots.SelectMany(Everything).Where(n => n.GetComponent<Button>() != null))
            {
                if (button.Find("Text")?.GetComponent<Label>() is not Label label || label.text.Length == 0)
                    continue;
                // Marks on the button, not a face that the label is meant to lie on.
                float area = Area(button.GetRequired<RectTransform>().WorldRect());
                Node[] pictures = [.. button.Children.Where(n => n != label.node && n.GetComponent<Image>()?.sprite != null
                    && Area(n.GetRequired<RectTransform>().WorldRect()) < area / 3)];
                if (pictures.Length == 0)
                    continue;
                labelled++;
                // The text the label shows now and every translation given to it.
                string[] texts = [label.text, .. gm.texts.Keys.Where(k => !Manager.IsMessageKey(k) && Resolves(button, k, label)).Select(gm.GetText)];
                foreach (string text in texts.Distinct())
                {
                    Rect ink = Ink(g, label, text);
                    foreach (Node picture in pictures)
                    {
                        Rect overlap = Rect.Intersect(ink, picture.GetRequired<RectTransform>().WorldRect());
                        if (overlap.width > 0.5f && overlap.height > 0.5f)
                            clashes.Add($"{scene} {button.name}: \"{text}\" runs {overlap.width:0} units into {picture.name}");
                    }
                }
            }
        }
        Assert.True(labelled > 0, "no button with a picture and a label was found");
        Assert.True(clashes.Count == 0, culture + ":\n" + string.Join("\n", clashes.Distinct()));
    }

    static float Area(Rect r) => r.width * r.height;

    static bool Resolves(Node button, string key, Label label)
    {
        for (Node? from = button; from != null; from = from.Parent)
            if (from.Find(key)?.GetComponent<Label>() == label)
                return true;
        return false;
    }

    /// <summary>Where the label's lines are drawn, in canvas units: the widest line placed by the alignment,
    /// the lines together centred in the box's height.</summary>
    static Rect Ink(IGraphics g, Label label, string text)
    {
        Rect box = label.node.GetRequired<RectTransform>().WorldRect();
        var layout = new TextLayout();
        layout.Update(g, text, box.width, box.height, label.fontSize, label.wrap, label.shrinkToFit, label.lineSpacing, label.oneLineFirst);
        float width = layout.lines.Max(l => g.MeasureText(l, layout.fittedSize));
        // The space between lines is not ink: the last line is only as tall as the letters.
        float height = ((layout.lines.Count - 1) * label.lineSpacing + 1) * layout.fittedSize;
        float x = label.alignment switch
        {
            TextAlign.Left => box.x,
            TextAlign.Right => box.xMax - width,
            _ => box.center.X - width / 2,
        };
        return new Rect(x, box.center.Y - height / 2, width, height);
    }

    static IEnumerable<Node> Everything(Node n) => n.Children.SelectMany(Everything).Prepend(n);
}
