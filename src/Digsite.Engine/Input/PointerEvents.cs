using System.Numerics;

namespace Digsite.Engine;

/// <summary>What a press, release, tap or drag carries: where it is now and where it started.</summary>
public sealed class PointerEvent
{
    /// <summary>Pointer position in canvas units.</summary>
    public Vector2 canvasPosition;
    public Vector2 pressCanvasPosition;
    /// <summary>Movement since the last drag event, in canvas units.</summary>
    public Vector2 delta;
    /// <summary>The same position in world units.</summary>
    public Vector2 worldPosition => Camera.CanvasToWorld(canvasPosition);
    /// <summary>The node that was pressed.</summary>
    public Node? pressed;
    public float scrollDelta;
}

/// <summary>The finger goes down on this node.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

/// <summary>The finger comes up after pressing this node.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

/// <summary>A tap: press and release on this same node, without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }
public interface IDragHandler { void OnDrag(PointerEvent e); }
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }

/// <summary>The mouse wheel turns over this node.</summary>
public interface IScrollHandler { void OnScroll(PointerEvent e); }
