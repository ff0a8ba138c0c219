namespace Pirel.Game;

/// <summary>
/// Tells the player, over every screen and pop-up, for as long as progress does not reach the disk, and why; then once that it
/// reaches it again. Each change tries the refused saves again, and so does the end of the game, which asks first while they
/// fail.
/// </summary>
public sealed partial class SavingNotice : Component
{
    public const string NotSaved = "Progress is not being saved";
    public const string SavedAgain = "Progress is saved again.";

    /// <summary>A save refused for want of rights says nothing of them in the player's words.</summary>
    private const string NotAllowed = "the game may not write to its folder";

    /// <summary>The path that the runtime puts after the system's reason, which the reason tells without it.</summary>
    private const string PathMark = " : '";

    /// <summary>Shown while saves fail. Every touch goes through it to what lies beneath.</summary>
    public required Node View { get; init; }

    public required Label TextReason { get; init; }

    /// <summary>Lays the notice where it hides nothing needed, on a wide screen (the editor's) or a tall one (the game's).</summary>
    public required Action<bool> Place { get; init; }

    private bool? placedWide;

    /// <summary>The refusal that the notice tells, or null while progress is saved.</summary>
    private Exception? told;

    /// <summary>Why the disk refused a save: the system's reason, without the file's path and starting small.</summary>
    public static string Why(Exception refusal)
    {
        if (refusal is UnauthorizedAccessException)
            return NotAllowed;

        string reason = refusal.Message;
        int path = reason.IndexOf(PathMark, StringComparison.Ordinal);
        reason = (path > 0 ? reason[..path] : reason).TrimEnd('.', ' ');
        return reason.Length > 1 && char.IsLower(reason[1]) ? char.ToLowerInvariant(reason[0]) + reason[1..] : reason;
    }

    /// <summary>The guard stands from the start, as a save that is due may be refused only by the disk's last try.</summary>
    protected override void Start()
    {
        View.IsActive = false;
        App.AddQuitGuard(MayQuit);
    }

    protected override void OnDestroy() => App.RemoveQuitGuard(MayQuit);

    protected override void LateUpdate()
    {
        bool wide = Screen.Width > Screen.Height;
        if (wide != placedWide)
            Place(wide);
        placedWide = wide;

        var refusal = Prefs.Refusal;
        if (refusal == told)
            return;

        if (refusal is not null)
            TextReason.Text = Capitalised(Why(refusal));
        if (told is not null && refusal is null)
            SavedAgainAfterAll();

        told = refusal;
        View.IsActive = refusal is not null;
    }

    private void SavedAgainAfterAll()
    {
        quitsUnsaved = false;
        K2VCoreManager.Instance?.Toast(SavedAgain, isShort: false);
    }

    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
