namespace Pirel.Game;

/// <summary>A goal on the panel: its icon, and how many are left or else a tick.</summary>
public class InGameUICollectBlock : Component
{
    private int targetCount;

    public required Image ImageTarget { get; init; }
    public required Label TextTargetCount { get; init; }
    public required Node ObjCheck { get; init; }

    public CollectBlockType collectType { get; private set; }

    public void SetData(CollectBlockType collectType, int targetCount, Sprite targetSprite)
    {
        (this.collectType, this.targetCount) = (collectType, targetCount);
        ShowCheck(false);
        ImageTarget.Sprite = targetSprite;
        UpdateTargetCount(targetCount);
    }

    public virtual void UpdateTargetCount(int count, int grade = 0)
    {
        if (collectType == CollectBlockType.MossTrailConnect)
        {
            ObjCheck.IsActive |= GameMain.main.isConnectedOnlyMossTrail;
            TextTargetCount.Enabled = false;
            return;
        }

        ShowCount(Math.Max(0, count));
        TextTargetCount.Node.Pulse();
        if (count <= 0)
            ShowCheck(true);
    }

    public virtual void Reset()
    {
        ShowCheck(false);
        ShowCount(targetCount);
    }

    private void ShowCheck(bool isMet) => (ObjCheck.IsActive, TextTargetCount.Enabled) = (isMet, !isMet);

    private void ShowCount(int count)
    {
        bool countsBoard =
            collectType == CollectBlockType.RescueFriend && SceneControlManager.Instance.OldSceneType != SceneType.MapTool;
        TextTargetCount.Text = (countsBoard ? BoardManager.main.remainRescueFriendInBoard : count).ToString();
    }
}
