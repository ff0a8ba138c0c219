namespace Pirel.Game;

/// <summary>The overlay of a booster in use. It rings that booster's button, locks the others, and says what to pick.</summary>
public sealed class InGameUIBoosterUsingGuide : Component
{
    /// <summary>How far each selection moves the instruction sideways: one way, and on the next selection back.</summary>
    private const float TextNudge = 0.001f;

    private readonly List<ButtonBooster> boosterButtons = [];
    private int tempDir = 1;

    /// <summary>The card with the instruction, and the shade behind the board.</summary>
    public required Node bg { get; init; }
    public required Image boosterIcon { get; init; }
    public required Label textGuide { get; init; }
    public required Node circle { get; init; }

    /// <summary>Lies on the top edge of the board, which the guide's own box reaches up to while it shows.</summary>
    public Node? boardTopLocalPositionAboutGuide { get; init; }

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
        textGuide.Node.LocalX += tempDir * TextNudge;
        tempDir = -tempDir;
        circle.Position = boosterButtons[uiIndex].Position;
        Reserve(boosterButtons[uiIndex]);
    }

    /// <summary>Hides the guide and gives all buttons back.</summary>
    public void Hide()
    {
        Node.IsActive = false;
        Reserve(null);
    }

    protected override void OnEnable()
    {
        if (boosterButtons.Count > 0 && boardTopLocalPositionAboutGuide is { } boardTop)
            ((RectNode)Node).Size = new(0, MathF.Abs(boardTop.LocalY));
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
