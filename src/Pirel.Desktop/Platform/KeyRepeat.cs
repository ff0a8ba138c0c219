namespace Pirel.Desktop;

/// <summary>
/// Only editing keys repeat: a held back key must not close one pop-up after another. The game takes one key a frame, so
/// repeats that came faster would pile up and go on deleting after the key is let go.
/// </summary>
internal static class KeyRepeat
{
    /// <summary>Queues a key that went down, or that the system repeats while it is held unless that repeat is dropped.</summary>
    public static void KeyDown(InputQueue events, Key key, bool isRepeat)
    {
        if (!isRepeat || Takes(key, events))
            events.KeyDown(key);
    }

    private static bool Takes(Key key, InputQueue events) =>
        events.IsEmpty && key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;
}
