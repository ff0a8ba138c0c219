namespace Pirel.Game;

/// <summary>The editor's bottom line: the latest message, which fades, and what the thing under the pointer is.</summary>
internal sealed class StatusLine(Label log, Label hint, string restingHint) : Component
{
    private const float FadeTime = 4;

    private Func<string>? describe;

    /// <summary>Null puts the resting hint back.</summary>
    public void Explain(Func<string>? description)
    {
        describe = description;
        ShowHint();
    }

    protected override void Wake()
    {
        MapToolManager.Instance.MessageLogged += ShowMessage;
        MapToolManager.Instance.Changed += ShowHint;
        ShowHint();
    }

    private void ShowHint() => hint.Text = describe?.Invoke() ?? restingHint;

    private void ShowMessage(string text)
    {
        log.Node.KillTweens();
        (log.Text, log.Node.Alpha) = (text, 1);
        log.Node.FadeTo(0, FadeTime).Ease(Ease.Linear);
    }
}
