/*
 * Keeps one goal's counter in step with play: SetData binds the goal and its full count,
 * UpdateTargetCount shows what is left, and Reset returns to the full count.
 */
namespace Pirel.Game;

/// <summary>A goal on the panel: its icon, how many are left, and a tick once it is met.</summary>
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
        // UpdateTargetCount can turn the tick on but not off, so it is cleared first; a plain
        // count of 0 is then ticked at once.
        ObjCheck.IsActive = false;
        ImageTarget.Sprite = targetSprite;
        UpdateTargetCount(targetCount);
    }

    public virtual void UpdateTargetCount(int count, int grade = 0)
    {
        if (collectType == CollectBlockType.MossTrailConnect)
        {
            // This goal shows no number: it is met once the game reports the trail connected.
            ObjCheck.IsActive |= GameMain.main.isConnectedOnlyMossTrail;
            TextTargetCount.Enabled = false;
            return;
        }

        ShowCount(Math.Max(0, count));
        TextTargetCount.Node.Pulse();
        ObjCheck.IsActive |= count <= 0;
    }

    public virtual void Reset()
    {
        ObjCheck.IsActive = false;
        ShowCount(targetCount);
    }

    private void ShowCount(int count)
    {
        // Unless the game was entered from the editor, friends still to be rescued are read from
        // the board, whatever count was passed in.
        bool countsBoard = collectType == CollectBlockType.RescueFriend && !SceneControlManager.Instance.CameFromEditor;
        TextTargetCount.Text = (countsBoard ? BoardManager.main.remainRescueFriendInBoard : count).ToString();
    }
}
