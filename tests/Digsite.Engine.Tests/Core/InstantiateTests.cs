/*
 * Checks that Instantiate makes an independent copy of a node, its children and its components.
 * The usual pattern is to set up a template, copy it, change the copy and then look at both: the
 * copy must start with the template's values, and the template must keep them. References that
 * point inside the template must point to the matching nodes of the copy, and behaviours of the
 * copy go through their own wake and start.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Core;

public class InstantiateTests
{
    [Fact]
    public void A_copy_has_the_template_subtree_with_its_own_transforms_and_switches()
    {
        using var game = Stage.WithOwner(out _);
        Node template = game.Scene.CreateRoot("Piece");
        template.localPosition = new Vector3(1, 2, 3);
        template.localRotation = 30;
        template.localScale = new Vector3(2, 2, 1);
        template.layer = 3;
        Node shadow = template.AddChild("Shadow");
        shadow.SetActive(false);
        shadow.AddChild("Edge");

        Node copy = template.Instantiate(game.Find("Owner"));
        // Changes made only to the copy; the last two asserts fail if a transform or an active
        // switch is shared with the template.
        copy.localPosition = Vector3.Zero;
        // Shadow was copied while inactive, so Find has to reach inactive children as well.
        copy.Find("Shadow")!.SetActive(true);

        Assert.Equal("Owner/Piece/Shadow/Edge", copy.Find("Shadow/Edge")?.PathFromRoot);
        Assert.Equal((30f, new Vector3(2, 2, 1), 3), (copy.localRotation, copy.localScale, copy.layer));
        Assert.Equal(new Vector3(1, 2, 3), template.localPosition);
        Assert.False(template.Find("Shadow")!.activeSelf);
    }

    [Fact]
    public void Button_listeners_are_copied_and_then_belong_to_each_copy()
    {
        using var game = Stage.WithOwner(out _);
        var calls = new List<string>();
        Node template = game.Scene.CreateRoot("Row");
        var button = template.AddComponent(new Button());
        button.onClick.AddListener(() => calls.Add("template listener"));

        Button copy = template.Instantiate(null).GetRequired<Button>();
        copy.onClick.AddListener(() => calls.Add("copy listener"));
        // The copy runs the listener it inherited and then its own; the template's Invoke after it
        // adds only the template's, which gives three entries in that order.
        copy.onClick.Invoke();
        button.onClick.Invoke();

        Assert.Equal(["template listener", "copy listener", "template listener"], calls);

        copy.onClick.RemoveAllListeners();
        Assert.Equal((0, 1), (copy.onClick.Count, button.onClick.Count));
    }

    [Fact]
    public void Animator_parameters_are_copied_and_then_belong_to_each_copy()
    {
        using var game = Stage.WithOwner(out _);
        Node template = game.Scene.CreateRoot("Egg");
        var anim = template.AddComponent(new Animator());
        anim.SetBool("cracked", true);
        anim.SetInteger("stage", 2);
        anim.SetFloat("wobble", 0.5f);

        Animator copy = template.Instantiate(null).GetRequired<Animator>();
        copy.SetInteger("stage", 3);
        copy.SetBool("cracked", false);

        // wobble is not touched after copying, so 0.5 shows that the value came across, while the
        // other two show that the copy can change its own.
        Assert.Equal((false, 3, 0.5f), (copy.GetBool("cracked"), copy.GetInteger("stage"), copy.GetFloat("wobble")));
        Assert.Equal((true, 2), (anim.GetBool("cracked"), anim.GetInteger("stage")));
    }

    [Fact]
    public void Polygon_corners_are_copied_and_then_belong_to_each_copy()
    {
        using var game = Stage.WithOwner(out _);
        Node template = game.Scene.CreateRoot("Bone");
        var poly = template.AddComponent(new PolygonCollider2D { points = [new(0, 0), new(1, 0), new(0, 1)] });

        var copy = template.Instantiate(null).GetRequired<PolygonCollider2D>();
        // Writes into the array instead of replacing it, because only an element write would
        // reveal an array shared by both colliders.
        copy.points[1] = new Vector2(5, 0);

        Assert.Equal(new Vector2(1, 0), poly.points[1]);
    }

    [Fact]
    public void A_copy_of_a_template_with_a_toggle_and_a_scroll_view_drives_its_own_parts()
    {
        using var game = Stage.WithOwner(out _);
        Node template = game.Scene.CreateRoot("Row");
        Node check = template.AddChild("Check");
        template.AddComponent(new Toggle { onGraphic = check });
        Node content = template.AddChild("Content");
        template.AddComponent(new ScrollView { content = content, viewport = template });

        Node copy = template.Instantiate(null);

        Assert.Same(copy.Find("Check"), copy.GetRequired<Toggle>().onGraphic);
        Assert.Same(copy.Find("Content"), copy.GetRequired<ScrollView>().content);
        // The viewport is the template's root itself, so the root must be mapped to its copy just
        // as the children are.
        Assert.Same(copy, copy.GetRequired<ScrollView>().viewport);
    }

    [Fact]
    public void Behaviours_of_a_copy_wake_and_start_anew_and_the_template_is_not_run_again()
    {
        var log = new List<string>();
        using var game = Stage.Boot(scene => scene.CreateRoot("Template").AddComponent(new Probe { log = log, tag = "t" }));
        // Drops what the template logged while the scene booted, so any later wake or start line
        // from it would be a second run.
        log.Clear();

        Node copy = game.Find("Template").Instantiate(null);
        copy.GetRequired<Probe>().tag = "copy";
        // Start waits for this frame, after the tag has changed, so it logs "copy".
        game.Headless.Frame();

        // The copy wakes while it still bears the template's tag; the template neither wakes nor starts again.
        Assert.Equal(["t.awake", "copy.start", "t.update", "copy.update"], log);
    }
}
