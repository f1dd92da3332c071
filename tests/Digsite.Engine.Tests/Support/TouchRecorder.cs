namespace Digsite.Engine.Tests.Support;

/// <summary>Writes every pointer event it gets to a shared log as "name.kind".</summary>
sealed class TouchRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> log = new();

    void Note(string kind) => log.Add(node.name + "." + kind);
    public void OnPointerDown(PointerEvent e) => Note("down");
    public void OnPointerUp(PointerEvent e) => Note("up");
    public void OnPointerClick(PointerEvent e) => Note("tap");
}

/// <summary>A drag handler that adds up the deltas it is given.</summary>
sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> log = new();
    public Vector2 total;

    public void OnBeginDrag(PointerEvent e) => log.Add(node.name + ".begin");
    public void OnDrag(PointerEvent e) => total += e.delta;
    public void OnEndDrag(PointerEvent e) => log.Add(node.name + ".end");
}
