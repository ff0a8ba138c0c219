namespace Pirel.Playtest;

/// <summary>What a key press costs in one of the editor's fields when keys come faster than frames, as from a typing tool.</summary>
internal static class EditorTypingBench
{
    private const int Presses = 2000;
    private const int WarmUpPresses = 200;
    private const string Typed = "1234567890";

    /// <summary>The digits that the game also knows as keys, which come as a key's press, its text and its release.</summary>
    private static readonly Dictionary<char, Key> Keys = new()
    {
        ['1'] = Key.Digit1,
        ['2'] = Key.Digit2,
        ['3'] = Key.Digit3,
        ['4'] = Key.Digit4,
        ['5'] = Key.Digit5,
    };

    public static void Measure(Figures figures)
    {
        using var game = new HeadlessGame(new() { Mode = StartMode.Editor });
        game.AwaitEditor();
        game.Click("Star 1");
        (figures["editorKeyMs"], figures["editorTypingFrames"]) = EditorBurst.Measure(game, presses =>
        {
            for (int i = 0; i < presses; i++)
            {
                char letter = Typed[i % Typed.Length];
                bool isKey = Keys.TryGetValue(letter, out var key);
                if (isKey)
                    game.Events.KeyDown(key);
                game.Events.Type(letter.ToString());
                if (isKey)
                    game.Events.KeyUp(key);
            }
        }, Presses, WarmUpPresses);
    }
}
