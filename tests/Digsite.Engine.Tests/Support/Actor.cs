namespace Digsite.Engine.Tests.Support;

/// <summary>A scene with one animated node "Actor" (a listener, a sprite and an animator) and a child "Arm".</summary>
static class Actor
{
    public static GameTestHost Boot(AnimatorController controller, out Animator animator, out Listener listener)
    {
        var anim = new Animator { controller = controller };
        var heard = new Listener();
        GameTestHost game = Stage.Boot(scene =>
        {
            Node n = scene.CreateRoot("Actor");
            n.AddComponent(new SpriteRenderer());
            n.AddComponent(heard);
            n.AddChild("Arm");
            n.AddComponent(anim);
        });
        animator = anim;
        listener = heard;
        return game;
    }

    /// <summary>One state "Main" playing the clip, restarted from its beginning with nothing heard yet.</summary>
    public static GameTestHost Playing(AnimationClip clip, out Animator animator, out Listener listener)
    {
        var controller = new AnimatorController();
        controller.AddState("Main", clip);
        GameTestHost game = Boot(controller, out animator, out listener);
        animator.Play("Main");
        listener.heard.Clear();
        return game;
    }
}
