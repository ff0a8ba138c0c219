namespace Pirel.Game;

/// <summary>Constants shared by the services.</summary>
public static class VEKK2VConst
{
    /// <summary>The value reported with one rewarded advertisement watched to its end.</summary>
    public const float AmountAdsDefault = 0.02f;
}
