namespace Pirel.Engine;

/// <summary>The keys that the game can tell apart. Letters arrive as typed text.</summary>
public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    Alt,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
}
