namespace Pirel.Game;

/// <summary>What sets a gem apart from the ordinary ones.</summary>
public enum SimpleChipSubType
{
    None,
    Chameleon,
}
