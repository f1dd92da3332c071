using System.Collections;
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
        float x = Camera.position.X - a * scrollSpeed;
        (float lo, float hi) = CameraRange();
        if (x < lo || x > hi)
            return;
        Camera.position = Camera.position with { X = x };
        if (tipT != null && tipT.activeSelf)
            header.BanTip(RightTipKey, tipT);
    }

    /// <summary>How far the camera may go either way: from the park's left end in view to its right end in view.</summary>
    public (float lo, float hi) CameraRange()
    {
        float viewPortX = viewPortT?.localPosition.X ?? 0f;
        float s = gm.viewPortXScale;
        return (Manager.screenWidth * s * 0.5f + viewPortX, s * (sceneWidth - Manager.screenWidth * 0.5f) + viewPortX);
    }

    /// <summary>Glides the camera after <paramref name="target"/>, within the scroll range, for as long as <paramref name="keep"/> holds.</summary>
    public IEnumerator Follow(Node target, Func<bool> keep)
    {
        while (keep())
        {
            (float lo, float hi) = CameraRange();
            float want = Math.Clamp(target.position.X, lo, hi);
            float x = Camera.position.X;
            Camera.position = Camera.position with { X = x + (want - x) * MathF.Min(1f, Time.deltaTime * FollowRate) };
            yield return null;
        }
    }

    /// <summary>The share of the way to its target that the following camera covers in a second.</summary>
    const float FollowRate = 4f;
}
