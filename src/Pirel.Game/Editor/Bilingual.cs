namespace Pirel.Game;

/// <summary>The editor's Korean messages.</summary>
internal static class Bilingual
{
    /// <summary>The Korean and then its English, or the English alone on a machine that has no Korean font.</summary>
    public static string Text(string korean, string english, string between = "  ") =>
        Host.Current.Options.Typeface.CanSet(korean) ? korean + between + english : english;
}
