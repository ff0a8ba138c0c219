namespace Pirel.Game;

/// <summary>The sliding message that announces a cleared level.</summary>
public sealed class PopupGameMessageClear : PopupGameMessage;
