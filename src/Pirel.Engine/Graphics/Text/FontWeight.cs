namespace Pirel.Engine;

/// <summary>The weights that the typeface comes in.</summary>
public enum FontWeight
{
    ExtraBold,
    SemiBold,
}
