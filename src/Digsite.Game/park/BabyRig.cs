using System.Numerics;
using System.Text.Json;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Puts a baby together from its drawn pieces ("babies/NAME/rig": pieces in drawing order, each with its offset
/// from the body's centre in pixels, y up, and the pivot it turns about as a fraction from its bottom-left).
/// </summary>
public static class BabyRig
{
    public const string BodyPath = "Body";
    /// <summary>The closed eye, drawn only while the baby sleeps (and for a blink).</summary>
    public const string ClosedEyePath = "Body/eye";
    public const string OpenEyePath = "Body/eye_open";

    public sealed record Piece(string name, int order, Vector2 size, Vector2 offset, Vector2 pivot);

    /// <summary>The pieces of a species; empty when the rig is missing or unreadable (the baby is then a gap).</summary>
    public static List<Piece> Load(string species)
    {
        var pieces = new List<Piece>();
        string? text = Resources.LoadText("babies/" + species + "/rig");
        if (text == null)
            return pieces;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            foreach (JsonElement p in doc.RootElement.GetProperty("pieces").EnumerateArray())
            {
                JsonElement off = p.GetProperty("offset"), pv = p.GetProperty("pivot");
                if (off.GetArrayLength() < 2 || pv.GetArrayLength() < 2)
                    throw new FormatException("an offset or pivot needs two numbers");
                pieces.Add(new Piece(
                    p.GetProperty("name").GetString() ?? "",
                    p.GetProperty("order").GetInt32(),
                    new Vector2(p.GetProperty("width").GetSingle(), p.GetProperty("height").GetSingle()) / Camera.CanvasUnitsPerWorldUnit,
                    new Vector2(off[0].GetSingle(), off[1].GetSingle()) / Camera.CanvasUnitsPerWorldUnit,
                    new Vector2(pv[0].GetSingle(), pv[1].GetSingle())));
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            pieces.Clear();
        }
        return pieces;
    }

    /// <summary>Builds the pieces under <paramref name="body"/>; returns the bounds of the pose around the body's centre.</summary>
    public static Rect Build(Node body, string species, List<Piece> pieces)
    {
        float x0 = 0, y0 = 0, x1 = 0, y1 = 0;
        foreach (Piece piece in pieces)
        {
            // A node sits on its piece's pivot, so that turning it swings the piece about its joint.
            Vector2 at = piece.offset + (piece.pivot - new Vector2(0.5f, 0.5f)) * piece.size;
            string nodeName = piece.name switch
            {
                "eye" => "eye_open",
                "eye_closed" => "eye",
                _ => piece.name,
            };
            Node n = body.AddChild(nodeName);
            n.localPosition = new Vector3(at, 0f);
            Sprite? picture = Resources.LoadSprite("babies/" + species + "/" + piece.name);
            if (picture != null)
                picture = new Sprite(picture.texture, picture.rect, piece.pivot, picture.pixelsPerUnit, picture.name);
            n.AddComponent(new SpriteRenderer { sprite = picture, sortingOrder = piece.order + 1 });
            x0 = MathF.Min(x0, piece.offset.X - piece.size.X / 2);
            x1 = MathF.Max(x1, piece.offset.X + piece.size.X / 2);
            y0 = MathF.Min(y0, piece.offset.Y - piece.size.Y / 2);
            y1 = MathF.Max(y1, piece.offset.Y + piece.size.Y / 2);
        }
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// A height curve that bobs a body by <paramref name="keys"/> (time, rise) about <paramref name="rest"/>, where it
    /// was placed: keyed as plain heights, a body set off its origin would jump to it when the clip starts.
    /// </summary>
    public static AnimationCurve BobAbout(float rest, params (float t, float v)[] keys)
    {
        var lifted = new (float t, float v)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            lifted[i] = (keys[i].t, rest + keys[i].v);
        return AnimationCurve.EaseKeys(lifted);
    }
}
