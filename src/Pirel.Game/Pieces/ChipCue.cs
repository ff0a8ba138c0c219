namespace Pirel.Game;

/// <summary>The triggers and flags that a piece's animator answers to. Each leads to the state of the same name.</summary>
public static class ChipCue
{
    public const string Bounce = "setBounce";
    public const string Click = "setClick";
    public const string Refuse = "setRefuse";
    public const string Flash = "isHint";
    public const string Wiggle = "isLookAtMe";
}
