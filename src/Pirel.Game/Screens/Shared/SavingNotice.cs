namespace Pirel.Game;

/// <summary>Tells the player once when progress stops reaching the disk, and once when it reaches it again.</summary>
public sealed class SavingNotice : Component
{
    public const string NotSaved = "Progress is not being saved.";
    public const string SavedAgain = "Progress is saved again.";

    private bool isFailing;

    protected override void LateUpdate()
    {
        if (Prefs.IsFailing == isFailing)
            return;

        isFailing = !isFailing;
        K2VCoreManager.Instance?.Toast(isFailing ? NotSaved : SavedAgain, isShort: false);
    }
}
