using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.Ui;

/// <summary>
/// A button's label, as it is laid out in each language, keeps clear of the pictures drawn on the button (the
/// forward arrow, the share and play signs) and of its frame's sides: a label that shrinks to fit its box must not
/// fit it by running into one.
/// </summary>
public sealed class ButtonIconTests : IDisposable
{
    GameTestHost? game;

    public void Dispose() => game?.Dispose();

    /// <summary>A framed button's label, laid out in each language, at least this far from the frame's sides:
    /// nearer, the letters run into its rim where the rounded ends begin.</summary>
    const float SideClearance = 24f;

    /// <summary>Button labels that the game sets from a message while the panel is up.</summary>
    static readonly (string button, string key)[] SetWhileShown =
    [
        ("WinPanel/" + FoundPanel.OkPath, "Notice/Next"),
        ("WinPanel/" + FoundPanel.ActionPath, "Notice/GotoBook"),
        ("WinPanel/" + FoundPanel.ActionPath, "Notice/GotoPark"),
    ];

    [Theory]
    [MemberData(nameof(LabelFitTests.Cultures), MemberType = typeof(LabelFitTests))]
    public void No_button_label_runs_into_a_picture_on_its_button_or_its_rim(string culture)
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
                Rect face = button.GetRequired<RectTransform>().WorldRect();
                // A caption laid across the frame's lower edge (the scene buttons) is not held inside it.
                Rect box = label.node.GetRequired<RectTransform>().WorldRect();
                bool framed = button.GetComponent<Image>()?.type == ImageType.Sliced && box.x >= face.x && box.xMax <= face.xMax;
                // Marks on the button, not a face that the label is meant to lie on.
                Node[] pictures = [.. button.Children.Where(n => n != label.node && n.GetComponent<Image>()?.sprite != null
                    && Area(n.GetRequired<RectTransform>().WorldRect()) < Area(face) / 3)];
                if (pictures.Length == 0 && !framed)
                    continue;
                labelled++;
                // The text the label shows now and every translation given to it.
                string[] texts = [label.text, .. gm.texts.Keys.Where(k => !Manager.IsMessageKey(k) && Resolves(button, k, label)).Select(gm.GetText),
                    .. SetWhileShown.Where(c => button.PathFromRoot.EndsWith(c.button, StringComparison.Ordinal)).Select(c => gm.GetText(c.key))];
                foreach (string text in texts.Distinct())
                {
                    Rect ink = Ink(g, label, text);
                    foreach (Node picture in pictures)
                    {
                        Rect overlap = Rect.Intersect(ink, picture.GetRequired<RectTransform>().WorldRect());
                        if (overlap.width > 0.5f && overlap.height > 0.5f)
                            clashes.Add($"{scene} {button.name}: \"{text}\" runs {overlap.width:0} units into {picture.name}");
                    }
                    float near = MathF.Min(ink.x - face.x, face.xMax - ink.xMax);
                    if (framed && near < SideClearance - 0.5f)
                        clashes.Add($"{scene} {button.name}: \"{text}\" comes within {near:0} units of the frame's side");
                }
            }
        }
        Assert.True(labelled > 0, "no button with a picture or a frame and a label was found");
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
