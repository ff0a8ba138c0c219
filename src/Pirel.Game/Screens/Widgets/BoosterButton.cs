namespace Pirel.Game;

/// <summary>
/// Makes the button on its node show a page, or send a message. It has nothing to do with the booster row, whose button is
/// <see cref="ButtonBooster"/>; no screen uses it.
/// </summary>
/// <param name="value">The name of the page or of the message.</param>
public sealed class BoosterButton(BoosterButton.BoosterButtonType type, string value) : Component
{
    public enum BoosterButtonType
    {
        Page,
        Message,
    }

    public event Action<string>? MessageSent;

    public void OnClick()
    {
        if (type == BoosterButtonType.Page)
            UIServer.main?.ShowPage(value);
        else
            MessageSent?.Invoke(value);
    }

    protected override void Wake() => Node.Require<Button>().Clicked += OnClick;
}
