using System.Globalization;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The tool bar of the dig scene: one round button per baby skill, named after the skill. Each has its "stars"
/// (one per baby hatched), its charge "Bar" with the "Fill" that grows as the baby recharges, the "FromGem" mark
/// shown while a call costs gems, and its hint bubble "Tip". The level controller binds the buttons and colours
/// them; until the skill's baby is hatched a button keeps the dull colour given here.
/// </summary>
public static class ToolBar
{
    public const string StarsPath = "stars";
    public const string BarPath = "Bar";
    public const string BarFillPath = "Bar/Fill";
    public const string FromGemPath = "FromGem";
    public const float ButtonSize = 124f;

    /// <summary>The look of a tool whose baby is not hatched yet.</summary>
    public static readonly Color LockedColor = new(0.55f, 0.5f, 0.45f, 0.8f);

    static readonly BabySkill[] Skills = [BabySkill.Fire, BabySkill.Ice, BabySkill.BlastRow];

    public sealed class Parts
    {
        public Node tools = null!;
        public Dictionary<BabySkill, Node> buttons = [];
    }

    public static string StarName(int i) => i.ToString(CultureInfo.InvariantCulture);

    public static Parts Build(Node canvas, Vector2 topLeft)
    {
        var p = new Parts { tools = Ui.Rect(canvas, "Tools", Ui.TopLeft, topLeft, new Vector2(400f, ButtonSize)) };
        for (int i = 0; i < Skills.Length; i++)
            p.buttons[Skills[i]] = Button(p.tools, Skills[i], new Vector2(62f + i * 134f, -62f));
        return p;
    }

    static Node Button(Node tools, BabySkill skill, Vector2 centre)
    {
        string name = skill.ToString();
        Node tool = Ui.Rect(tools, name, Ui.TopLeft, centre, new Vector2(ButtonSize, ButtonSize), Ui.Centre);
        Ui.Picture(tool, "images/tool_" + name, LockedColor, preserveAspect: true);
        tool.AddComponent<Button>();

        Node stars = Ui.Rect(tool, StarsPath, Ui.Top, new Vector2(0f, 10f), new Vector2(110f, 34f));
        // The first star sits in the middle, the second left of it, the third right, so that any count looks centred.
        float[] across = [0f, -34f, 34f];
        for (int s = 0; s < 3; s++)
            Ui.Image(stars, StarName(s), "images/star", Ui.Centre, new Vector2(across[s], 0f), new Vector2(34f, 34f)).SetActive(false);

        Node bar = Ui.Rect(tool, BarPath, Ui.Bottom, new Vector2(0f, -8f), new Vector2(104f, 20f));
        Ui.Picture(bar, "ui/panel_dark", new Color(1f, 1f, 1f, 0.9f)).raycastTarget = false;
        Node fill = Ui.Fill(bar, "Fill", 3f);
        Image fillPicture = Ui.Picture(fill, "ui/bar_fill");
        fillPicture.type = ImageType.Filled;
        fillPicture.raycastTarget = false;
        bar.SetActive(false);

        Node fromGem = Ui.Image(tool, FromGemPath, "images/gem_mark", Ui.TopRight, new Vector2(6f, 2f), new Vector2(44f, 44f));
        fromGem.GetRequired<Image>().raycastTarget = false;
        fromGem.SetActive(false);
        PlayBoard.Tip(tool, -62f, 460f);
        return tool;
    }
}
