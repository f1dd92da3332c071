using Digsite.Engine;

namespace Digsite.Game;

// Dragging across the meadow scrolls the camera over it.
public partial class Park
{
    public void OnPointerDown(PointerEvent e) => initialX = e.canvasPosition.X;

    public void OnDrag(PointerEvent e) => ScrollTo(e.canvasPosition.X);

    /// <summary>One drag step to pointer x (canvas units). Steps that would pass either end are dropped whole.</summary>
    public void ScrollTo(float pointerX)
    {
        if (list.activeSelf)
            return;
        float a = (pointerX - initialX) / Camera.CanvasWidth;
        // Small motions add up until they pass 1 % of the screen width.
        if (MathF.Abs(a) < 0.01f)
            return;
        initialX = pointerX;
        float viewPortX = viewPortT?.localPosition.X ?? 0f;
        float nx = Camera.position.X - a * scrollSpeed - viewPortX;
        float s = gm.viewPortXScale;
        if (nx < Manager.screenWidth * s * 0.5f || nx > s * (sceneWidth - Manager.screenWidth * 0.5f))
            return;
        Camera.position = Camera.position with { X = Camera.position.X - a * scrollSpeed };
        if (tipT != null && tipT.activeSelf)
            header.BanTip(RightTipKey, tipT);
    }
}
