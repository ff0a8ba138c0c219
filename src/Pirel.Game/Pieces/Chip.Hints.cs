namespace Pirel.Game;

public abstract partial class Chip
{
    private const float ClickSeconds = 0.5f;
    private const float NudgeDistance = 14;
    private const float NudgeScale = 1.3f;
    private const float NudgeGrowSeconds = 0.3f;
    private const float NudgeSeconds = 0.5f;
    private const int NudgeStrokes = 6;

    private bool isPlayingClickAnimation;
    private bool isNudging;

    /// <summary>Whether it is pointing at a possible move.</summary>
    public bool IsHinting { get; private set; }

    /// <summary>Answers a press. That ends any hint, but does not call for another search for moves.</summary>
    public void OnClick()
    {
        if (animator is null || isPlayingClickAnimation || PopupManager.Instance.IsOpenPopupNow())
            return;

        animator.SetTrigger(ChipCue.Click);
        isPlayingClickAnimation = true;
        Game.EventCounter();
        Game.shuffleOrder++;
        After(ClickSeconds, EndOfClickAnimation);
        SoundSFX.Play(SFXIndex.ClickBlock);
    }

    /// <summary>Shakes its head at a swap that cannot be made.</summary>
    public void Refuse()
    {
        if (animator is { StateName: not ChipCue.Refuse })
            animator.SetTrigger(ChipCue.Refuse);
    }

    /// <summary>Pulses until the next board event.</summary>
    public void Flashing(int eventCount) => Hint(eventCount, ChipCue.Flash);

    /// <summary>Grows and wiggles, until the next board event at the latest.</summary>
    public void LookAtMe(int eventCount) => Hint(eventCount, ChipCue.Wiggle);

    /// <summary>Leans toward its move until the next board event. Nothing falls meanwhile.</summary>
    public void CloseToYou(int eventCount, Vector3 dir)
    {
        isNudging = Game.isLockDrop = true;
        Node.ScaleTo(NudgeScale, NudgeGrowSeconds);
        Node.MoveLocalTo(Node.LocalPosition + dir * NudgeDistance, NudgeSeconds)
            .Delay(NudgeGrowSeconds)
            .Loop(NudgeStrokes, yoyo: true)
            .OnComplete(() => Node.ScaleTo(baseScale, NudgeGrowSeconds));
        StartRoutine(HintUntilNextEvent(eventCount, EndNudge));
    }

    private void EndOfClickAnimation() => isPlayingClickAnimation = false;

    private void Hint(int eventCount, string flag)
    {
        animator?.SetFlag(flag, true);
        StartRoutine(HintUntilNextEvent(eventCount, () => animator?.SetFlag(flag, false)));
    }

    private IEnumerator<Wait> HintUntilNextEvent(int eventCount, Action end)
    {
        IsHinting = true;
        while (Game.eventCount == eventCount)
            yield return Wait.Frame;

        IsHinting = false;
        end();
    }

    private void EndNudge()
    {
        if (!isNudging)
            return;

        isNudging = Game.isLockDrop = false;
        Node.KillTweens();
        Node.Scale = baseScale;
    }
}
