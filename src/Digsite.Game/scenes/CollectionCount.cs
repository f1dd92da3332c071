using System.Globalization;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>Writes "found / in the catalogue" into the label "Count" of its node when the scene starts.</summary>
public sealed class CollectionCount : Behaviour
{
    protected override void Start()
    {
        if (Manager.Instance is not Manager gm || node.Find("Count")?.GetComponent<Label>() is not Label label)
            return;
        label.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", gm.ud.fossilCollects.Count, gm.fossilInfos.Count);
    }
}
