namespace Pirel.Engine;

/// <summary>A button that is on or off.</summary>
/// <param name="show">Gives it the looks of a state.</param>
public sealed class Toggle(Action<bool> show, Node? face = null) : Button(face)
{
    private bool isOn;

    /// <summary>Raised on a change only, whether by the pointer or from code.</summary>
    public event Action<bool>? Changed;

    public ToggleGroup? Group
    {
        get;
        init
        {
            field = value;
            value?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetSilently(bool on) => Set(on, notify: false);

    protected override void Wake() => show(isOn);

    protected internal override void OnClick()
    {
        if (!isOn || Group is null)
            IsOn = !isOn;

        base.OnClick();
    }

    private void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;

        if (on)
            Group?.Active?.Set(false, notify);

        show(isOn = on);
        if (notify)
            Changed?.Invoke(on);
    }
}
