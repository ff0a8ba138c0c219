namespace Pirel.Game;

/// <summary>What a rewarded video pays.</summary>
public enum AdRewardType
{
    Life, BonusLevelKey, PlayWithItem, Coin, PreBooster, Package, ViralTime, OneCoin, Help, Star, SpecificTime, GuestBonus,
    MessageLife, Spin, StartMove3,
}
