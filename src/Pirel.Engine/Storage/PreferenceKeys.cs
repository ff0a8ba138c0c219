namespace Pirel.Engine;

/// <summary>The keys of the protected preference stores, which the host offers as a service. Without it both are empty.</summary>
public sealed class PreferenceKeys(string signing, string encryption)
{
    internal static PreferenceKeys Current => App.FindService<PreferenceKeys>() ?? new("", "");

    internal string Signing => signing;

    internal string Encryption => encryption;
}
