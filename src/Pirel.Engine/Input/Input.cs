namespace Pirel.Engine;

/// <summary>The pointer and the keyboard in this frame. "Was" means that it happened in this frame.</summary>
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

    public static bool WasKeyPressed(Key key) => State.Pressed == key;

    public static bool WasKeyReleased(Key key) => State.Released == key;

    /// <summary>
    /// Takes now the input that the next frame would see, when it is only the pointer's and lies wholly where
    /// <paramref name="isWanted"/> holds, for a reader that answers every click however fast they come. The widgets never see
    /// what it takes, and whoever asks later in this frame sees it in place of this frame's.
    /// </summary>
    /// <returns>False, and nothing taken, when no such input waits.</returns>
    public static bool TakeNext(Func<Vector2, bool> isWanted) => State.TakeNext(isWanted);

    /// <summary>Hides this frame's press of a key from whoever asks later, and the release that ends it.</summary>
    public static void Consume(Key key) => State.Consume(key);
}
