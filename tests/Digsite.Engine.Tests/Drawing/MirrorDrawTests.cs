/*
 * Checks where the corners of a picture land when it is mirrored by scale, turn, flip flag or
 * parent. Drawn boots a small scene and returns the one sprite call it records; the tests compare
 * its corners with those of an unmirrored call, or with corners worked out by hand, in canvas
 * units. Corner takes picture coordinates, so (0, 0) names the same corner of the picture even
 * after it has changed sides.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Drawing;

public class MirrorDrawTests
{
    // A 2 × 1 picture whose pivot sits low and left of its middle, as a baby's feet do.
    static readonly Vector2 Pivot = new(0.3f, 0.2f);
    static readonly Vector2 At = new(5f, -10f);

    /// <summary>
    /// ScaleXTurned sets the same scale as ScaleX; its turn comes from the rotation argument of
    /// Drawn.
    /// </summary>
    public enum Mirror { ScaleX, TurnAboutY, FlipX, MirroredParent, TurnAboutX, ScaleXTurned }

    /// <summary>The picture at <see cref="At"/>, unmirrored, or mirrored the given way.</summary>
    static SpriteCall Drawn(Mirror? mirror, float rotation = 0)
    {
        using var game = Stage.Boot(scene =>
        {
            Node holder = scene.CreateRoot("Holder");
            // The holder carries the position and the child stays at its origin, so the pivot lies
            // on At in each case, even when the holder itself is mirrored.
            holder.localPosition = new Vector3(At, 0);
            if (mirror == Mirror.MirroredParent) holder.localScale = new Vector3(-1, 1, 1);
            Node n = holder.AddChild("Baby");
            n.localRotation = rotation;
            var sprite = new Sprite(new Texture(1, 200, 100, "baby"), pivot: Pivot);
            n.AddComponent(new SpriteRenderer { sprite = sprite, flipX = mirror == Mirror.FlipX });
            switch (mirror)
            {
                case Mirror.ScaleX: n.localScale = new Vector3(-1, 1, 1); break;
                case Mirror.ScaleXTurned: n.localScale = new Vector3(-1, 1, 1); break;
                // Assigning the Euler angles replaces the turn set above, so rotation has to be
                // passed again as z.
                case Mirror.TurnAboutY: n.localEulerAngles = new Vector3(0, 180, rotation); break;
                case Mirror.TurnAboutX: n.localEulerAngles = new Vector3(180, 0, rotation); break;
            }
        });
        // Single also fails if mirroring makes the picture vanish or be drawn twice.
        return Assert.Single(DrawRecorder.Record(game.Scene).calls);
    }

    /// <summary>
    /// This name hides the engine's Canvas type inside the class, so the type has to be written as
    /// Engine.Canvas here.
    /// </summary>
    static Vector2 Canvas(Vector2 world) => Camera.WorldToCanvas(world);

    [Theory]
    [InlineData(Mirror.ScaleX)]
    [InlineData(Mirror.TurnAboutY)]
    [InlineData(Mirror.FlipX)]
    [InlineData(Mirror.MirroredParent)]
    public void A_picture_mirrored_left_right_lands_on_the_mirror_image_of_its_unmirrored_corners(Mirror mirror)
    {
        SpriteCall plain = Drawn(null), mirrored = Drawn(mirror);
        float axis = Canvas(At).X;

        for (int u = 0; u <= 1; u++)
        {
            for (int v = 0; v <= 1; v++)
            {
                Vector2 p = plain.Corner(u, v), m = mirrored.Corner(u, v);
                // With the pivot at 0.3 of 200 units, the plain corners lie at axis - 60 and axis
                // + 140. Mirrored, the same corners belong at axis + 60 and axis - 140.
                Assert.Equal(2 * axis - p.X, m.X, 2);
                Assert.Equal(p.Y, m.Y, 2);
            }
        }
    }

    [Fact]
    public void A_picture_turned_about_x_lands_upside_down_about_its_pivot()
    {
        SpriteCall plain = Drawn(null), mirrored = Drawn(Mirror.TurnAboutX);
        float axis = Canvas(At).Y;

        for (int u = 0; u <= 1; u++)
        {
            for (int v = 0; v <= 1; v++)
            {
                Vector2 p = plain.Corner(u, v), m = mirrored.Corner(u, v);
                Assert.Equal(p.X, m.X, 2);
                // The pivot is 20 units above the bottom edge and 80 below the top, so that bottom
                // edge ends up 20 above the axis and the top edge 80 below it.
                Assert.Equal(2 * axis - p.Y, m.Y, 2);
            }
        }
    }

    [Fact]
    public void A_mirrored_and_turned_picture_keeps_its_pivot_on_the_node()
    {
        // Mirrored first, then turned 30°: each corner is the unmirrored local corner with x negated, then turned.
        SpriteCall drawn = Drawn(Mirror.ScaleXTurned, rotation: 30);
        var size = new Vector2(200, 100);
        Matrix3x2 turn = Matrix3x2.CreateRotation(30 * MathF.PI / 180f);

        for (int u = 0; u <= 1; u++)
        {
            for (int v = 0; v <= 1; v++)
            {
                // Negating x before the turn is what puts the mirroring first. Corner (0, 0) gives
                // (60, -20), which the 30° turn takes to about (61.96, 12.68) from the pivot.
                var local = new Vector2(-(u - Pivot.X) * size.X, (v - Pivot.Y) * size.Y);
                Vector2 expected = Canvas(At) + Vector2.Transform(local, turn);
                Vector2 got = drawn.Corner(u, v);
                Assert.Equal(expected.X, got.X, 2);
                Assert.Equal(expected.Y, got.Y, 2);
            }
        }
    }

    [Fact]
    public void A_mirrored_canvas_image_keeps_its_rectangle()
    {
        DrawRecorder Record(bool mirrored)
        {
            using var game = Stage.Boot(scene =>
            {
                Node canvas = Engine.Canvas.Create(scene, "Canvas", 0);
                Node panel = Build.Panel(canvas, "Picture", 100, 200, 300, 150);
                panel.rectTransform!.pivot = new Vector2(0.25f, 0.1f);
                panel.GetRequired<Image>().sprite = Build.Sprite("picture");
                if (mirrored) panel.localScale = new Vector3(-1, 1, 1);
            });
            return DrawRecorder.Record(game.Scene);
        }

        SpriteCall plain = Assert.Single(Record(false).calls), mirrored = Assert.Single(Record(true).calls);
        // The call's position is where the pivot lands, so the mirror line is read from the plain
        // draw instead of being worked out from the panel's layout. At 0.25 of 300 units, the
        // edges 75 left and 225 right of it change places about that line.
        float axis = plain.position.X;

        for (int u = 0; u <= 1; u++)
        {
            for (int v = 0; v <= 1; v++)
            {
                Assert.Equal(2 * axis - plain.Corner(u, v).X, mirrored.Corner(u, v).X, 2);
                Assert.Equal(plain.Corner(u, v).Y, mirrored.Corner(u, v).Y, 2);
            }
        }
    }
}
