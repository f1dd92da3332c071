using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Lets a panel pop in each time it is shown: plays its animator's <see cref="State"/> from the start. Panels shown
/// by the header pop at once; a panel that another controller switches on pops from its first update.
/// </summary>
public sealed class PanelPop : Behaviour
{
    public const string State = "Show";
    public const float From = 0.85f;
    public const float Seconds = 0.15f;

    Animator? animator;
    long lastFrame = long.MinValue / 2;

    /// <summary>The pop as an animation clip on the panel itself.</summary>
    public static AnimationClip Clip() =>
        new AnimationClip(State).Curve("", AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0, From), (Seconds, 1f)));

    /// <summary>Gives <paramref name="panel"/> the pop: an animator with the clip, and this behaviour.</summary>
    public static void AddTo(Node panel)
    {
        panel.AddComponent<Animator>().controller.AddState(State, Clip(), isDefault: true);
        panel.AddComponent<PanelPop>();
    }

    protected override void Awake() => animator = node.GetComponent<Animator>();

    public void Pop()
    {
        animator?.Play(State, -1, 0);
        lastFrame = Time.frameCount;
    }

    protected override void Update()
    {
        // A gap in the updates means the panel was hidden in between.
        if (Time.frameCount > lastFrame + 1)
            animator?.Play(State, -1, 0);
        lastFrame = Time.frameCount;
    }
}
