using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// Controls fixed on the screen over the meadow hide what lies under them: babies start and roam clear of them.
public partial class Park
{
    /// <summary>The babies list button, the way back, the counters and the settings button; set by the scene.</summary>
    public Node[] fixedControls = [];
    Rect[] controlAreas = [];
    Vector2 areasSeenFrom = new(float.NaN, float.NaN);

    /// <summary>The meadow under the fixed controls, as the camera stands now.</summary>
    public ReadOnlySpan<Rect> ControlAreas
    {
        get
        {
            if (Camera.position != areasSeenFrom)
                MeasureControls();
            return controlAreas;
        }
    }

    void MeasureControls()
    {
        if (controlAreas.Length != fixedControls.Length)
            controlAreas = new Rect[fixedControls.Length];
        for (int i = 0; i < fixedControls.Length; i++)
        {
            Rect r = fixedControls[i].rectTransform?.WorldRect() ?? default;
            Vector2 a = Camera.CanvasToWorld(new Vector2(r.x, r.y)), b = Camera.CanvasToWorld(new Vector2(r.xMax, r.yMax));
            controlAreas[i] = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
        areasSeenFrom = Camera.position;
    }
}
