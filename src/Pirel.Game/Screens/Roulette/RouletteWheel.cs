/*
 * Runs two coroutines, a fast wind-up and a slowing stop, each with two tweens side by side: one
 * turns the body, the other swings the pointer. Both first kill running tweens and set the
 * rotations to 0, so that angles count from a known pose. Each routine lasts as long as the body's
 * tween and does not wait for the pointer's.
 */
namespace Pirel.Game;

/// <summary>Turns the roulette's wheel, and flicks its pointer as the slots go by.</summary>
public sealed class RouletteWheel : Component
{
    public const int MaxItem = 8;
    public const float SlotAngle = 360f / MaxItem;

    private const int WindUpTurns = 8;
    private const float WindUpTime = 1;
    private const float WindUpDelay = 0.01f;
    private const float FlickAngle = -36;
    private const float FlickTime = 0.0625f;

    private AudioSource? loopSound;

    public required Node rouletteBody { get; init; }
    public required Node selectBar { get; init; }
    public float duration { get; init; } = 5;
    public int numOfRotation { get; init; } = 10;

    /// <summary>Winds the wheel up with a second at full speed.</summary>
    public IEnumerator<Wait> DoRotateBoardTween()
    {
        StopRouletteTween();
        loopSound = SoundSFX.Play("MT_Lobby_wheel_loop");
        const int Flicks = WindUpTurns * MaxItem;
        // That is 64 flicks of 1/64 second. With yoyo every second flick is a return, so the even
        // count leaves the bar at 0.
        selectBar.RotateTo(FlickAngle, WindUpTime / Flicks).Ease(Ease.Linear).Delay(WindUpDelay).Loop(Flicks, yoyo: true);
        var turn = rouletteBody.RotateTo(WindUpTurns * 360, WindUpTime).Ease(Ease.Linear).Delay(WindUpDelay);
        while (turn.IsPlaying)
            yield return Wait.Frame;
    }

    /// <summary>Slows down until that slot is under the pointer.</summary>
    public IEnumerator<Wait> EndSpin(int slot)
    {
        ResetPose();
        SoundSFX.Play("MT_Lobby_wheel_end");
        // Slot 3 gives 83 flicks, so the body stops at 83 * 45 = 3735 degrees, ten turns and 135.
        // The bar swings out once per slot and snaps back; the extra unit, from 83 to 84, eases it
        // from full swing to 0.
        int flicks = numOfRotation * MaxItem + slot;
        Tween.Value(selectBar, 0, flicks + 1, (flicks + 1) * FlickTime, at =>
            selectBar.LocalRotation = FlickAngle * (at < flicks ? at % 1 : flicks + 1 - at)).Ease(Ease.OutCirc);
        var turn = rouletteBody.RotateTo(flicks * SlotAngle, duration).Ease(Ease.OutCirc);
        while (turn.IsPlaying)
            yield return Wait.Frame;
    }

    public void StopRouletteTween()
    {
        ResetPose();
        loopSound?.Stop();
    }

    private void ResetPose()
    {
        rouletteBody.KillTweens();
        selectBar.KillTweens();
        rouletteBody.LocalRotation = selectBar.LocalRotation = 0;
    }
}
