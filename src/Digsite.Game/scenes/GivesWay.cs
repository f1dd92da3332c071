using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Hides a control while a hint stands in its place, and brings it back with its pop-in when the hint goes.
/// </summary>
public sealed class GivesWay : Behaviour
{
    public Node? hint;
    public Node? control;
    /// <summary>The control's animation state played as it comes back.</summary>
    public string? showState;

    protected override void Update() => Apply();

    /// <summary>Also called in the frame that shows the hint, so the control is never drawn under it.</summary>
    public void Apply()
    {
        if (hint is null || control is null) return;
        bool show = !hint.activeSelf;
        if (control.activeSelf == show) return;
        control.SetActive(show);
        if (show && showState != null)
            control.GetComponent<Animator>()?.Play(showState, -1, 0f);
    }
}
