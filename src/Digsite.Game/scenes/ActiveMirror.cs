using Digsite.Engine;

namespace Digsite.Game;

/// <summary>Shows one node exactly while another is shown (the dim behind the found panel).</summary>
public sealed class ActiveMirror : Behaviour
{
    public Node? source;
    public Node? mirror;

    protected override void Update()
    {
        if (source is null || mirror is null) return;
        bool on = source.activeSelf;
        if (mirror.activeSelf != on) mirror.SetActive(on);
    }
}
