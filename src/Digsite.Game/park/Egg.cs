using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// One waiting egg in the park. It shakes once soon after the park opens; a press hatches it for gems into a baby
/// (the hatch sequence lives in the hatch file).
/// </summary>
public partial class Egg : Behaviour, IPointerDownHandler
{
    /// <summary>A species is full with its third baby (the third star).</summary>
    public const int MaxBabies = 3;
    public const float CrackWait = 2f;

    Manager? manager;

    public Manager gm => manager ??= Manager.Instance ?? throw new InvalidOperationException("the egg needs the game manager");

    public Park park = null!;
    public Header header = null!;
    public Node canvasT = null!;
    public Node? oneMoreT;
    public Animator? animator;
    public bool inTutorial;
    /// <summary>The sound of the shell breaking; the scene gives it.</summary>
    public AudioClip? clipHatch;

    protected override void Start()
    {
        manager = Manager.Instance;
        Wiring.Require(this, (nameof(park), park), (nameof(header), header), (nameof(canvasT), canvasT), (nameof(oneMoreT), oneMoreT));
        animator = node.GetComponent<Animator>();
        if (oneMoreT != null)
        {
            SetText(oneMoreT, "Text", gm.GetText("Notice/OneMoreBaby"));
            SetText(oneMoreT, "TextExtra", gm.GetText("Notice/OneMoreBaby2"));
        }
        UpdateLayer();
        StartSequence(MyUtils.DelayCall(() =>
        {
            if (animator != null && animator.IsInState(ParkAnimations.EggRestState))
                animator.Play(ParkAnimations.EggShakeState, -1, 0);
        }, GameRandom.Range(0f, 2f)));
        if (gm.ud.level == 4)
        {
            header.TutorialEgg();
            inTutorial = true;
            // The tutorial dims the world; the egg and its bubble stay above the dim.
            if (node.GetComponent<SortingGroup>() is SortingGroup group)
                group.sortingOrder = ParkScene.TutorialOrder;
            if (node.Find("tipBox")?.GetComponent<SortingGroup>() is SortingGroup bubble)
                bubble.sortingOrder = ParkScene.TutorialOrder;
        }
    }

    void UpdateLayer()
    {
        if (node.GetComponent<SortingGroup>() is SortingGroup group)
            group.sortingOrder = Park.SortingOrderAt(node.position.Y);
        if (node.Find("tipBox")?.GetComponent<SortingGroup>() is SortingGroup bubble)
            bubble.sortingOrder = ParkScene.BubbleOrder;
    }

    public void OnPointerDown(PointerEvent e) => StartSequence(Hatch());

    static void SetText(Node parent, string path, string text)
    {
        Node? n = parent.Find(path);
        if (n?.GetComponent<Label>() is Label label)
            label.text = text;
        else if (n?.GetComponent<WorldText>() is WorldText worldText)
            worldText.text = text;
    }

    /// <summary>
    /// The species the next hatch gives: the fire baby first, then the ice baby, then any species not yet full, at
    /// random in the order of <paramref name="babies"/>. Null when every species is full.
    /// </summary>
    public static BabyInfo? ChooseSpecies(IReadOnlyList<BabyInfo> babies, IReadOnlyDictionary<BabySkill, BabyInfo> bySkill)
    {
        if (bySkill.TryGetValue(BabySkill.Fire, out BabyInfo? fire) && fire.count == 0)
            return fire;
        if (bySkill.TryGetValue(BabySkill.Ice, out BabyInfo? ice) && ice.count == 0)
            return ice;
        var open = new List<BabyInfo>();
        foreach (BabyInfo baby in babies)
        {
            if (baby.count < MaxBabies)
                open.Add(baby);
        }
        return open.Count == 0 ? null : open[GameRandom.Range(0, open.Count)];
    }
}
