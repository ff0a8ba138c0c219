namespace Pirel.Game;

/// <summary>A notice to be confirmed.</summary>
public sealed class PopupCommonInfo : PopupCommon;
