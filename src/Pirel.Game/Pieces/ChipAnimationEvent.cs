namespace Pirel.Game;

/// <summary>Lets an animation of a piece start another by its name. Nothing in the game uses it.</summary>
public sealed class ChipAnimationEvent : Component
{
    private Animator? aniComponent;

    public void PlayAnimation(string name) => (aniComponent ??= Node.Get<Animator>())?.Play(name);
}
