namespace Pirel.Game;

public enum SimpleChipSubType
{
    None,
    Chameleon,
}
