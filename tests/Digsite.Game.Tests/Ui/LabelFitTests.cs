using Digsite.Engine;
using Digsite.Testing;

namespace Digsite.Game.Tests.Ui;

/// <summary>
/// Every text of every translated label fits its box in every language at the reference canvas (the default
/// window shows it whole), measured with the faces and glyph advances of the window's own font: the lines are no
/// wider than the box, together no taller, and break only where the language allows (never inside a word of a
/// language with spaces).
/// </summary>
public sealed class LabelFitTests : IDisposable
{
    GameTestHost? game;

    public void Dispose() => game?.Dispose();

    public static TheoryData<string> Cultures => new() { "en-US", "zh-CN", "zh-TW", "ja-JP", "ko-KR", "es-ES" };

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Every_fixed_label_fits_its_box(string culture) => AssertAllFit(culture, FixedLabels);

    // The name under a fossil drawing (the mini book, the book's slots and pages) and in the babies list.
    [Theory]
    [MemberData(nameof(Cultures))]
    public void Every_name_fits_the_labels_that_show_names(string culture) => AssertAllFit(culture, NameLabels);

    // A name never wraps where it fits on one line at the smallest size: "スティラコサウルス" in the mini book
    // shrinks rather than leave "ルス" on a second line.
    [Theory]
    [MemberData(nameof(Cultures))]
    public void Every_name_stays_on_one_line_in_the_labels_that_show_names(string culture) => AssertAllFit(culture, NameLabels, oneLine: true);

    // A box with room for several lines (a notice, a tip, a panel's text) wraps its text at the asked size in every
    // language; it shrinks only when the wrapped lines are too tall for it. A short Chinese or Korean notice once
    // shrank to stay on one line while an English one wrapped at full size.
    [Theory]
    [MemberData(nameof(Cultures))]
    public void Text_in_a_box_of_several_lines_wraps_at_its_size(string culture)
    {
        var shrunk = new List<string>();
        WindowFontWidths? g = null;
        foreach (string scene in new[] { PlayScene.Name, MuseumScene.Name, ParkScene.Name })
        {
            Manager gm = Boot(culture, scene);
            g ??= WindowFontWidths.For(gm);
            Label notice = Scene.Current!.Roots.SelectMany(Everything).First(n => n.name == HeaderPanels.ConfirmPanelName)
                .FindRequired(HeaderPanels.ConfirmTextPath).GetRequired<Label>();
            IEnumerable<(string where, Component shown, string text)> notices = gm.texts.Keys
                .Where(k => k.StartsWith("Notice/", StringComparison.Ordinal))
                .Select(k => ($"{HeaderPanels.ConfirmPanelName} {k}", (Component)notice, gm.GetText(k)));
            foreach ((string where, Component shown, string text) in FixedLabels(gm).Concat(notices).ToList())
            {
                if (shown is not Label label || !label.wrap || !label.shrinkToFit) continue;
                Rect box = label.node.rectTransform!.rect;
                if (box.height < 2 * label.fontSize * label.lineSpacing) continue;
                var wrapped = new TextLayout();
                wrapped.Update(g, text, box.width, box.height, label.fontSize, true, false, label.lineSpacing, OneLineFirst.Never);
                bool fitsWrapped = wrapped.lines.Count * label.fontSize * label.lineSpacing <= box.height + 0.5f
                    && wrapped.widths.All(w => w <= box.width + 0.5f);
                if (!fitsWrapped) continue;
                var layout = new TextLayout();
                layout.Update(g, text, box.width, box.height, label.fontSize, label.wrap, label.shrinkToFit, label.lineSpacing, label.oneLineFirst);
                if (layout.fittedSize < label.fontSize)
                    shrunk.Add($"{scene} {where}: \"{string.Join(" / ", layout.lines)}\" at {layout.fittedSize / label.fontSize:P0} of its size, "
                        + $"though {wrapped.lines.Count} lines at full size fit the box");
            }
        }
        string faces = g?.Faces ?? "";
        g?.Dispose();
        Assert.True(shrunk.Count == 0, $"{culture} (measured in {faces}):\n" + string.Join("\n", shrunk.Distinct()));
    }

    // A panel's title stays on one line inside its coloured band, whichever title the panel is showing.
    [Theory]
    [MemberData(nameof(Cultures))]
    public void Every_panel_title_sits_on_one_line_in_its_band(string culture)
    {
        Manager gm = Boot(culture, PlayScene.Name);
        using WindowFontWidths g = WindowFontWidths.For(gm);
        Header header = Scene.Current!.FindComponent<Header>()!;
        PlayerControl level = Scene.Current!.FindComponent<PlayerControl>()!;
        List<(Node band, Label title)> bands = Scene.Current!.Roots.SelectMany(Everything)
            .Where(n => n.name.EndsWith(HeaderPanels.BandSuffix, StringComparison.Ordinal) && n.Parent != null)
            .Select(n => (n, n.Parent!.Find(n.name[..^HeaderPanels.BandSuffix.Length])?.GetComponent<Label>()))
            .Where(b => b.Item2 != null).Select(b => (b.n, b.Item2!)).ToList();
        Assert.NotEmpty(bands);

        var misfits = new List<string>();
        void CheckTitles()
        {
            foreach ((Node band, Label title) in bands)
            {
                Rect box = title.node.rectTransform!.rect;
                var layout = new TextLayout();
                layout.Update(g, title.text, box.width, box.height, title.fontSize, title.wrap, title.shrinkToFit, title.lineSpacing, title.oneLineFirst);
                float wide = g.MeasureText(title.text, layout.fittedSize);
                string where = $"{title.node.PathFromRoot} \"{string.Join(" / ", layout.lines)}\"";
                if (layout.lines.Count != 1) misfits.Add($"{where} takes {layout.lines.Count} lines");
                else if (wide > box.width + 0.5f) misfits.Add($"{where} is {wide:0} wide on a band {box.width:0} wide");
                Rect titleRect = title.node.rectTransform.WorldRect(), bandRect = band.rectTransform!.WorldRect();
                if (titleRect.x < bandRect.x || titleRect.xMax > bandRect.xMax) misfits.Add($"{where} reaches past its band");
            }
        }
        CheckTitles();
        foreach (Action show in new Action[] { () => header.QuickBuy(PartType.Coin), () => header.QuickBuy(PartType.Gem), () => header.QuickBuy(PartType.Energy), level.Recharge })
        {
            show();
            CheckTitles();
        }
        Assert.True(misfits.Count == 0, $"{culture} (measured in {g.Faces}):\n" + string.Join("\n", misfits.Distinct()));
    }

    /// <summary>Each label path that the translations fill, with its text; a key is a path under the node it is
    /// applied to: the canvas, an egg, a baby's frame.</summary>
    static IEnumerable<(string where, Component shown, string text)> FixedLabels(Manager gm)
    {
        var seen = new HashSet<Component>();
        foreach (Node from in Scene.Current!.Roots.SelectMany(Everything))
        {
            foreach (string key in gm.texts.Keys.Where(k => !Manager.IsMessageKey(k)))
            {
                Node? n = from.Find(key);
                Component? shown = (Component?)n?.GetComponent<Label>() ?? n?.GetComponent<WorldText>();
                if (shown != null && seen.Add(shown)) yield return (key, shown, gm.GetText(key));
            }
        }
    }

    static IEnumerable<(string where, Component shown, string text)> NameLabels(Manager gm)
    {
        IEnumerable<Label> labels = Scene.Current!.Roots.SelectMany(Everything)
            .Where(n => n.name == "Desc" && n.Parent is Node p && (p.name is "FossilDetail" or "Detail" or "Row" || p.name.StartsWith("Slot", StringComparison.Ordinal)))
            .Select(n => n.GetComponent<Label>()).OfType<Label>();
        foreach (Label label in labels)
            foreach (string key in gm.texts.Keys.Where(k => k.StartsWith("Name/", StringComparison.Ordinal)))
                yield return ($"{label.node.Parent!.name}/Desc {key}", label, gm.GetText(key));
    }

    /// <summary>Runs each scene in the language and fits every text the cases give to its label.</summary>
    void AssertAllFit(string culture, Func<Manager, IEnumerable<(string where, Component shown, string text)>> cases, bool oneLine = false)
    {
        var misfits = new List<string>();
        WindowFontWidths? g = null;
        int checkedLabels = 0;
        foreach (string scene in new[] { PlayScene.Name, MuseumScene.Name, ParkScene.Name })
        {
            Manager gm = Boot(culture, scene);
            g ??= WindowFontWidths.For(gm);
            foreach ((string where, Component shown, string text) in cases(gm).ToList())
            {
                checkedLabels++;
                string? why = shown is Label label ? Misfit(g, label, text, oneLine) : Misfit(g, (WorldText)shown, text);
                if (why != null) misfits.Add($"{scene} {where}: {why}");
            }
        }

        string faces = g?.Faces ?? "";
        g?.Dispose();
        Assert.True(checkedLabels > 0, "no label was found");
        Assert.True(misfits.Count == 0, $"{culture} (measured in {faces}):\n" + string.Join("\n", misfits.Distinct()));
    }

    static IEnumerable<Node> Everything(Node n) => n.Children.SelectMany(Everything).Prepend(n);

    /// <summary>A fresh run in the language, in the scene; the previous run of this test ends first.</summary>
    Manager Boot(string culture, string scene)
    {
        game?.Dispose();
        game = GameFolder.Start(seed: 5, language: culture);
        game.Boot(scene);
        return Manager.Instance ?? throw new InvalidOperationException("no manager");
    }

    static string? Misfit(IGraphics g, Label label, string text, bool oneLine = false)
    {
        Rect box = label.node.rectTransform!.rect;
        var layout = new TextLayout();
        layout.Update(g, text, box.width, box.height, label.fontSize, label.wrap, label.shrinkToFit, label.lineSpacing, label.oneLineFirst);
        if (oneLine && layout.lines.Count > 1)
            return $"\"{string.Join(" / ", layout.lines)}\" takes {layout.lines.Count} lines at {layout.fittedSize / label.fontSize:P0} of its size";
        return Check(g, layout, text, box.width, box.height, label.lineSpacing);
    }

    static string? Misfit(IGraphics g, WorldText world, string text)
    {
        float width = world.maxWidth * Camera.CanvasUnitsPerWorldUnit, height = world.maxHeight * Camera.CanvasUnitsPerWorldUnit;
        if (width <= 0) return null;
        var layout = new TextLayout();
        layout.Update(g, text, width, height, world.fontSize * Camera.CanvasUnitsPerWorldUnit, true, height > 0, 1.15f);
        return Check(g, layout, text, width, height, 1.15f);
    }

    static string? Check(IGraphics g, TextLayout layout, string text, float width, float height, float lineSpacing)
    {
        float s = layout.fittedSize;
        float widest = layout.lines.Max(l => g.MeasureText(l, s));
        float tall = layout.lines.Count * s * lineSpacing;
        string shown = string.Join(" / ", layout.lines);
        if (widest > width + 0.5f) return $"\"{shown}\" is {widest:0} wide in a box {width:0} wide";
        if (height > 0 && tall > height + 0.5f) return $"\"{shown}\" is {tall:0} tall in a box {height:0} tall";
        // Each line starts where a line may start.
        int at = 0;
        foreach (string line in layout.lines.SkipLast(1))
        {
            at = text.IndexOf(line, at, StringComparison.Ordinal) + line.Length;
            while (at < text.Length && text[at] is ' ' or '\n') at++;
            if (at > 0 && at < text.Length && text[at - 1] != '\n' && !LineBreaks.CanBreakBefore(text, at))
                return $"\"{shown}\" breaks where the language does not allow";
        }
        return null;
    }
}
