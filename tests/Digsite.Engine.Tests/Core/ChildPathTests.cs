/*
 * Checks lookup of nodes by slash-separated child names, from a node and from a scene. Find gives
 * null when a step is missing, while FindRequired throws and names the step that failed. The node
 * tests share the shape built by Tree; the scene test needs a booted game, because its search
 * begins at the scene's roots.
 */
using Digsite.Engine.Tests.Support;

namespace Digsite.Engine.Tests.Core;

public class ChildPathTests
{
    /// <summary>
    /// Builds a new tree on every call, so nodes from two calls are never the same object. "Ok
    /// Button" stands ahead of "Ok" so that matching by prefix would pick the wrong child.
    /// </summary>
    static Node Tree()
    {
        var root = new Node("Root");
        Node buttons = root.AddChild("Group").AddChild("Buttons");
        buttons.AddChild("Ok Button");
        buttons.AddChild("Ok").AddChild("Label");
        buttons.AddChild("Ok");   // a second child of that name: the first one wins
        root.AddChild("Panel With Spaces").AddChild("Inner Child");
        return root;
    }

    [Theory]
    [InlineData("Group/Buttons/Ok", "Root/Group/Buttons/Ok")]
    [InlineData("Group/Buttons/Ok/Label", "Root/Group/Buttons/Ok/Label")]
    [InlineData("Group/Buttons/Ok Button", "Root/Group/Buttons/Ok Button")]
    [InlineData("Panel With Spaces/Inner Child", "Root/Panel With Spaces/Inner Child")]
    [InlineData("Group", "Root/Group")]
    [InlineData("", "Root")]
    [InlineData("Group/Missing/Ok", null)]
    [InlineData("Missing", null)]
    [InlineData("Group/Buttons/Ok/Label/Deeper", null)]
    [InlineData("Group/Buttons/O", null)]          // no prefix matches
    [InlineData("Group/Buttons/Ok Butto", null)]
    [InlineData("group/buttons/ok", null)]         // names are case-sensitive
    [InlineData("Buttons/Ok", null)]               // a path starts at a direct child
    public void Find_follows_a_child_path_and_gives_null_at_a_missing_step(string path, string? expected)
    {
        Node? found = Tree().Find(path);

        // PathFromRoot includes the root's own name, which the searched path leaves out; a null
        // result stays null.
        Assert.Equal(expected, found?.PathFromRoot);
    }

    [Theory]
    [InlineData("Group/Missing/Ok", "Root/Group", "Missing")]
    [InlineData("Missing", "Root", "Missing")]
    [InlineData("Group/Buttons/Ok/Label/Deeper", "Root/Group/Buttons/Ok/Label", "Deeper")]
    [InlineData("group/buttons", "Root", "group")]
    public void A_required_path_that_is_missing_fails_naming_the_path_and_its_first_missing_step(string path, string at, string step)
    {
        var e = Assert.Throws<InvalidOperationException>(() => Tree().FindRequired(path));

        Assert.Contains($"\"{path}\"", e.Message);
        Assert.Contains($"\"{at}\" has no child \"{step}\"", e.Message);
    }

    [Fact]
    public void A_required_path_that_is_there_gives_the_node_Find_gives()
    {
        Node root = Tree();

        // Both lookups use one tree, as the check is for the same object.
        Assert.Same(root.Find("Group/Buttons/Ok/Label"), root.FindRequired("Group/Buttons/Ok/Label"));
    }

    [Fact]
    public void Of_two_children_with_one_name_the_first_is_found()
    {
        Node root = Tree();

        Node? ok = root.Find("Group/Buttons/Ok");

        // Index 0 is "Ok Button", so the first "Ok" is at 1. Only that one has a Label.
        Assert.Same(root.Find("Group/Buttons")!.GetChild(1), ok);
        Assert.NotNull(ok!.Find("Label"));
    }

    [Fact]
    public void A_scene_path_starts_at_a_root_and_tries_every_root_of_that_name()
    {
        using var game = Stage.Boot(scene =>
        {
            scene.CreateRoot("Canvas").AddChild("Header");
            scene.CreateRoot("Canvas").AddChild("WinPanel").AddChild("Group");
        });

        // Only the second Canvas holds WinPanel, so the search must go on after the first root of
        // that name fails.
        Assert.Equal("Canvas/WinPanel/Group", game.Scene.Find("Canvas/WinPanel/Group")?.PathFromRoot);
        Assert.Same(game.Scene.Roots[0], game.Scene.Find("Canvas"));
        Assert.Null(game.Scene.Find("Canvas/Footer"));
        Assert.Null(game.Scene.Find("Header"));
    }
}
