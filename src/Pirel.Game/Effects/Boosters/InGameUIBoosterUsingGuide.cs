namespace Pirel.Game;

/// <summary>The overlay of a booster in use. It rings that booster's button, locks the others, and says what to pick.</summary>
public sealed class InGameUIBoosterUsingGuide : Component
{
    private readonly List<ButtonBooster> boosterButtons = [];

    /// <summary>The card with the instruction, and the shade behind the board.</summary>
    public required Node bg { get; init; }
    public required Image boosterIcon { get; init; }
    public required Label textGuide { get; init; }
    public required Node circle { get; init; }

    /// <summary>Buttons register in the order of the row.</summary>
    public void RegistBoosterButton(ButtonBooster button) => boosterButtons.Add(button);

    public void SetIconImage(BoosterType boosterType) =>
        boosterIcon.Sprite = ItemArt.Of(boosterType) ?? boosterIcon.Sprite;

    public void SetIconOn() => boosterIcon.Enabled = true;

    public void SetIconOff() => boosterIcon.Enabled = false;

    public void SetBackGroundOn() => bg.IsActive = true;

    public void SetBackGroundOff() => bg.IsActive = false;

    /// <summary>Shows the guide, and leaves only that button pressable.</summary>
    public void TurnOnOnlyOneBoosterUI(int uiIndex)
    {
        Node.IsActive = true;
        circle.Position = boosterButtons[uiIndex].Position;
        Reserve(boosterButtons[uiIndex]);
    }

    /// <summary>Hides the guide and gives all buttons back.</summary>
    public void Hide()
    {
        Node.IsActive = false;
        Reserve(null);
    }

    private void Reserve(ButtonBooster? inUse)
    {
        foreach (var button in boosterButtons)
        {
            button.Button.Interactable = inUse is null || button == inUse;
            button.Badges.IsActive = inUse is null;
        }
    }
}
