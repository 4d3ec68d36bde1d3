namespace Zulos.Engine.Animation;

/// <summary>A state of a controller: a name, the clip it plays and the transitions out of it.</summary>
internal sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    public List<AnimatorTransition> Transitions { get; } = new();
}
