namespace Pirel.Game;

/// <summary>The picture and the amount of one reward on screen.</summary>
public sealed record RewardSlot(Node Root, Image Icon, Label Amount)
{
    public void Show(RewardItemData reward) => (Icon.Sprite, Amount.Text) = (ItemArt.Of(reward), reward.AmountText);
}
