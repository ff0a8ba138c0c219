namespace Pirel.Game;

/// <summary>Localised text for labels.</summary>
public static class UGuiExtension
{
    /// <summary>Shows the text that the current language has under a key.</summary>
    public static void SetLangValue(this Label label, string key) => ServerDataTable.Instance.SetLangValue(label, key);
}
