using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Drawing;

/// <summary>
/// A small changing area under a shade is drawn again from the last draw that hides all of it: what lies under that
/// one (and the background) is not drawn again. Only a draw that certainly puts an opaque pixel on the whole area
/// counts: untinted, unturned, covering it with a part of its picture the backend vouches for.
/// </summary>
public class RedrawCoverTests
{
    public enum Paper { Opaque, Tinted, Turned, Unvouched, Nothing, Frame, LeftHalf, LeftHalfMirrored }

    // The paper spans canvas 140..940 × 600..1600; a frame's border is 20 units wide.
    public enum Spot { Inside, PastTheEdge, OnTheBorder, InsideTheBorder, Left }

    static Rect BlinkAt(Spot spot) => spot switch
    {
        Spot.Inside => new Rect(400, 1000, 200, 150),
        Spot.PastTheEdge => new Rect(850, 1000, 200, 150),
        Spot.OnTheBorder => new Rect(145, 1000, 200, 150),
        Spot.InsideTheBorder => new Rect(170, 1000, 200, 150),
        _ => new Rect(200, 1000, 200, 150),
    };

    /// <summary>A screen-wide back, a paper over it, and on the canvas a blinking picture under a screen-wide glare.</summary>
    static void Build(Scene scene, Paper paper, Spot spot)
    {
        Node back = scene.CreateRoot("back");
        back.localPosition = new Vector3(Camera.position, 0);
        back.AddComponent(new SpriteRenderer { sprite = Support.Build.Sprite("back"), size = new Vector2(10.8f, 22.4f), sortingOrder = -1 });

        Node sheet = scene.CreateRoot("paper");
        sheet.localPosition = new Vector3(Camera.CanvasToWorld(new Vector2(540, 1100)), 0);
        Sprite picture = Support.Build.Sprite("paper");
        if (paper == Paper.Frame) picture = picture.Sliced(20, 20, 20, 20);
        var sr = sheet.AddComponent(new SpriteRenderer { sprite = picture, size = new Vector2(8, 10) });
        if (paper == Paper.Tinted) sr.color = new Color(1, 1, 1, 0.9f);
        if (paper == Paper.Turned) sheet.localRotation = 5;
        if (paper == Paper.LeftHalfMirrored) sr.flipX = true;

        Node canvas = Canvas.Create(scene);
        Rect at = BlinkAt(spot);
        Support.Build.Panel(canvas, "blink", at.x, at.y, at.width, at.height).GetComponent<Image>()!.sprite = Support.Build.Sprite("blink");
        Image glare = Support.Build.Panel(canvas, "glare", 0, 0, Camera.CanvasWidth, Camera.CanvasHeight).GetComponent<Image>()!;
        glare.sprite = Support.Build.Sprite("glare");
        glare.color = new Color(1, 1, 1, 0.3f);
    }

    /// <summary>What the recorder vouches for: the back always, the paper as the case has it.</summary>
    static Func<Texture, Rect, bool> Vouched(Paper paper) => (t, source) => t.path switch
    {
        "back" => paper != Paper.Nothing,
        "paper" => paper switch
        {
            Paper.Unvouched or Paper.Nothing => false,
            // A frame is opaque only between its borders.
            Paper.Frame => source.x >= 20 && source.y >= 20 && source.xMax <= 80 && source.yMax <= 80,
            Paper.LeftHalf or Paper.LeftHalfMirrored => source.xMax <= 50,
            _ => true,
        },
        _ => false,
    };

    static readonly string[] FromPaper = ["clip", "paper", "blink", "glare", "unclip"];
    static readonly string[] FromBack = ["clip", "back", "paper", "blink", "glare", "unclip"];
    static readonly string[] Cleared = ["clip", "rect", "back", "paper", "blink", "glare", "unclip"];

    public static TheoryData<Paper, Spot, string[]> Cases => new()
    {
        { Paper.Opaque, Spot.Inside, FromPaper },
        { Paper.Tinted, Spot.Inside, FromBack },
        { Paper.Turned, Spot.Inside, FromBack },
        { Paper.Unvouched, Spot.Inside, FromBack },
        { Paper.Opaque, Spot.PastTheEdge, FromBack },
        // With nothing opaque the area is cleared to the background first.
        { Paper.Nothing, Spot.Inside, Cleared },
        // A frame's middle is asked about in the middle's own texels.
        { Paper.Frame, Spot.InsideTheBorder, FromPaper },
        { Paper.Frame, Spot.OnTheBorder, FromBack },
        // The left of a mirrored picture shows the right of its texels.
        { Paper.LeftHalf, Spot.Left, FromPaper },
        { Paper.LeftHalfMirrored, Spot.Left, FromBack },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_redrawn_area_starts_at_the_last_draw_that_hides_it(Paper paper, Spot spot, string[] redrawn)
    {
        using GameTestHost game = Stage.Boot(scene => Build(scene, paper, spot));
        Image blink = game.Scene.Find("Canvas/blink")!.GetComponent<Image>()!;
        var g = new DrawRecorder { opaque = Vouched(paper) };
        var renderer = new Renderer(g);

        for (int i = 0; i < 40; i++)
        {
            blink.color = new Color(1, 1, 1, i % 2 == 0 ? 1 : 0.5f);
            renderer.Draw(game.Scene);
        }

        // What stands still first, then the blinking area drawn again.
        Assert.Equal(["back", "paper", "glare", .. redrawn], g.all);
    }
}
