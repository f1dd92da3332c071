using System.Numerics;

namespace Digsite.Engine;

public sealed partial class Node
{
    /// <summary>Position relative to the parent (for canvas nodes: the pivot relative to the parent's pivot).</summary>
    public Vector3 localPosition
    {
        get => rectTransform != null ? rectTransform.LocalPositionFromLayout() : localPos;
        set
        {
            if (rectTransform != null) rectTransform.SetLayoutFromLocalPosition(value);
            else localPos = value;
        }
    }

    /// <summary>The stored local position, without the canvas layout (used by the layout itself).</summary>
    internal Vector3 rawLocalPosition { get => localPos; set => localPos = value; }

    /// <summary>Rotation in degrees about the view axis.</summary>
    public float localRotation
    {
        get => localEuler.Z;
        set => localEuler.Z = value;
    }

    /// <summary>Euler angles in degrees; a turn of 180° about x or y mirrors the picture on the screen.</summary>
    public Vector3 localEulerAngles
    {
        get => localEuler;
        set => localEuler = value;
    }

    public Vector3 localScale
    {
        get => localScl;
        set => localScl = value;
    }

    /// <summary>
    /// The local 2D transform: scale, the turn about the view axis, then the half turns about x or y (mirrors), then
    /// translation. The mirror comes after the turn, so a pose keeps its meaning when its object faces the other way:
    /// a picture tilted nose-up and turned about y is still nose-up.
    /// </summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            Vector3 p = localPosition;
            Matrix3x2 m = Matrix3x2.CreateScale(localScl.X, localScl.Y) * Matrix3x2.CreateRotation(localEuler.Z * MathF.PI / 180f);
            float mx = MirrorSign(localEuler.Y), my = MirrorSign(localEuler.X);
            if (mx < 0 || my < 0) m *= Matrix3x2.CreateScale(mx, my);
            return m * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
    }

    static float MirrorSign(float degrees) => MathF.Cos(degrees * MathF.PI / 180f) < 0 ? -1f : 1f;

    public Matrix3x2 WorldMatrix => parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    /// <summary>World position (canvas units for canvas nodes). z is carried along unchanged by parents' offsets.</summary>
    public Vector3 position
    {
        get
        {
            Vector2 p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            float z = localPosition.Z;
            for (Node? n = parent; n != null; n = n.parent) z += n.localPosition.Z;
            return new Vector3(p, z);
        }
        set
        {
            if (parent == null)
            {
                localPosition = value;
                return;
            }
            Matrix3x2.Invert(parent.WorldMatrix, out Matrix3x2 inv);
            Vector2 lp = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            float z = value.Z;
            for (Node? n = parent; n != null; n = n.parent) z -= n.localPosition.Z;
            localPosition = new Vector3(lp, z);
        }
    }

    /// <summary>The product of the scales along the path to the root (mirroring included).</summary>
    public Vector3 lossyScale
    {
        get
        {
            Vector3 s = localScl;
            for (Node? n = parent; n != null; n = n.parent) s *= n.localScl;
            return s;
        }
    }

    /// <summary>Maps a point in this node's local space to world space.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Maps a world point into this node's local space.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>Is this node drawn on the screen canvas (under a <see cref="Canvas"/>)?</summary>
    public bool IsOnCanvas => GetComponentInParent<Canvas>() != null;
}
