/*
 * Applies the first command whose key was released to those of the given animators that are still
 * alive.
 */
namespace Pirel.Game;

/// <summary>A development aid: the keys 1 to 5 put pieces' animators through their states. No scene holds it.</summary>
public sealed class TestAnimator(params Animator[] testAnimators) : Component
{
    private static readonly (Key Key, Action<Animator> Apply)[] Commands =
    [
        (Key.Digit1, animator => animator.SetTrigger(ChipCue.Click)),
        (Key.Digit2, animator => animator.SetFlag(ChipCue.Flash, true)),
        (Key.Digit3, animator => animator.SetTrigger(ChipCue.Bounce)),
        (Key.Digit4, animator => animator.SetFlag(ChipCue.Flash, false)),
        (Key.Digit5, animator => animator.Play("Idle")),
    ];

    protected override void Update()
    {
        // Find returns a default tuple when no key matches, whose Apply is null, so the pattern
        // covers that case too.
        if (Array.Find(Commands, command => Input.WasKeyReleased(command.Key)).Apply is not { } apply)
            return;

        foreach (var animator in testAnimators.Alive())
            apply(animator);
    }
}
