namespace Pirel.Game;

/// <summary>A cover that fades in and stays, and later fades out and deactivates itself.</summary>
public abstract class Fader(float fadeInTime, float fadeOutTime) : Component
{
    private float fadeDeltaTime;
    private Action? onComplete;

    public FadeState CurFadeState { get; private set; }

    public void FadeIn(Action? onEventFadeInEnd = null)
    {
        Begin(FadeState.FadeIn, alpha: 0, onEventFadeInEnd);
        Node.IsActive = true;
    }

    /// <summary>Does nothing unless the cover is up.</summary>
    public void FadeOut(Action? onEventFadeOutEnd = null)
    {
        if (Node.IsActive)
            Begin(FadeState.FadeOut, alpha: 1, onEventFadeOutEnd);
    }

    /// <summary>The share of its time after which a fade counts as done.</summary>
    protected virtual float CloseEnough => 1;

    protected override void Update()
    {
        if (CurFadeState == FadeState.None)
            return;

        bool covering = CurFadeState == FadeState.FadeIn;
        fadeDeltaTime += Time.Delta;
        float progress = fadeDeltaTime / (covering ? fadeInTime : fadeOutTime);
        if (progress < CloseEnough)
        {
            Node.Alpha = covering ? progress : 1 - progress;
            return;
        }

        (Node.Alpha, Node.IsActive) = (covering ? 1 : 0, covering);
        CurFadeState = FadeState.None;
        onComplete?.Invoke();
    }

    private void Begin(FadeState state, float alpha, Action? onEnd) =>
        (CurFadeState, Node.Alpha, onComplete, fadeDeltaTime) = (state, alpha, onEnd, 0);
}
