namespace Digsite.Engine;

/// <summary>A named state of an animator: a clip, its speed, and where to go when the clip ends.</summary>
public sealed class AnimatorState
{
    public readonly string name;
    public readonly AnimationClip clip;
    public float speed = 1f;
    /// <summary>A float parameter that multiplies <see cref="speed"/> while this state plays (none: 1).</summary>
    public string? speedParameter;
    /// <summary>Transitions tried in order every frame; the first whose condition holds wins.</summary>
    public readonly List<AnimatorTransition> transitions = new();

    public AnimatorState(string name, AnimationClip clip) { this.name = name; this.clip = clip; }

    /// <summary>Plays this state at <see cref="speed"/> times the animator's float parameter of that name.</summary>
    public AnimatorState SpeedFrom(string parameter)
    {
        speedParameter = parameter;
        return this;
    }

    /// <summary>Goes to <paramref name="target"/> once this state's clip has played to its end (and the condition holds).</summary>
    public AnimatorState ThenTo(string target, Func<Animator, bool>? condition = null)
    {
        transitions.Add(new AnimatorTransition(target, condition, atEnd: true));
        return this;
    }

    /// <summary>Goes to <paramref name="target"/> as soon as the condition holds.</summary>
    public AnimatorState When(string target, Func<Animator, bool> condition)
    {
        transitions.Add(new AnimatorTransition(target, condition, atEnd: false));
        return this;
    }
}

public sealed class AnimatorTransition
{
    public readonly string target;
    public readonly Func<Animator, bool>? condition;
    public readonly bool atEnd;

    public AnimatorTransition(string target, Func<Animator, bool>? condition, bool atEnd)
    {
        this.target = target; this.condition = condition; this.atEnd = atEnd;
    }
}

/// <summary>The states of an animator and the one it starts in; shared by every copy of a template.</summary>
public sealed class AnimatorController
{
    public readonly Dictionary<string, AnimatorState> states = new();
    public string? defaultState;

    public AnimatorState AddState(string stateName, AnimationClip clip, bool isDefault = false)
    {
        var s = new AnimatorState(stateName, clip);
        states[stateName] = s;
        if (isDefault || defaultState == null) defaultState = stateName;
        return s;
    }
}
