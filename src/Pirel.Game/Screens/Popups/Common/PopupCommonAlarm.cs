namespace Pirel.Game;

/// <summary>The notice of an error.</summary>
public sealed class PopupCommonAlarm : PopupCommon;
