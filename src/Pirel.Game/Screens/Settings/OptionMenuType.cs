namespace Pirel.Game;

/// <summary>Where the settings were opened from.</summary>
public enum OptionMenuType
{
    Lobby,
    Game,
}
