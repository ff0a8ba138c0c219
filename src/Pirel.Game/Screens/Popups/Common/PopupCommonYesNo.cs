namespace Pirel.Game;

/// <summary>A question: yes is the OK outcome, and no the negative one.</summary>
public sealed class PopupCommonYesNo : PopupCommon;
