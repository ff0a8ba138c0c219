namespace Pirel.Engine;

public enum FontWeight
{
    ExtraBold,
    SemiBold,
}
