namespace Pirel.Engine;

/// <summary>
/// The pointer and the keyboard in this frame. "Was" means that it happened in this frame; while the widgets get the frame's input
/// one step at a time, and in a walk over <see cref="Steps"/>, in that step. The pointer and what is held are as the frame ends.
/// </summary>
public static class Input
{
    /// <summary>Where the pointer is on the <see cref="Screen"/>.</summary>
    public static Vector2 Pointer => State.Pointer;

    public static bool IsPressed => State.IsPressed;
    public static bool WasPressed => State.WasPressed;
    public static bool WasReleased => State.WasReleased;

    /// <summary>The right button, which widgets ignore.</summary>
    public static bool IsRightPressed => State.IsRightPressed;

    public static bool WasRightPressed => State.WasRightPressed;

    /// <summary>Notches that the wheel turned, positive away from the user.</summary>
    public static float Wheel => State.Wheel;

    public static string TypedText => State.Typed;

    private static InputQueue State => Host.Current.Events;

    public static bool IsKeyHeld(Key key) => State.Held.Contains(key);

    /// <summary>
    /// This frame's input again, one step at a time, for a reader that must see every press where it happened however fast they
    /// come: inside the loop <see cref="Input"/> shows the step, and after it the whole frame again.
    /// </summary>
    public static InputSteps Steps => new(State);

    public static bool WasKeyPressed(Key key) => State.WasKeyPressed(key);

    public static bool WasKeyReleased(Key key) => State.WasKeyReleased(key);

    /// <summary>Hides this frame's press of a key from whoever asks later, and the release that ends it.</summary>
    public static void Consume(Key key) => State.Consume(key);
}
