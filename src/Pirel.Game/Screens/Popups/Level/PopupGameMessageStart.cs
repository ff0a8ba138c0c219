namespace Pirel.Game;

/// <summary>Shows the level's goals as it starts. Play begins when this has closed.</summary>
public sealed class PopupGameMessageStart : PopupGameMessage
{
    public required ItemRow TargetList { get; init; }

    protected override float LeadIn => UISceneLoading.FadeOutDefaultTimes;

    protected override void Start()
    {
        base.Start();
        foreach (var goal in MapData.main.collectBlocks.Where(goal => goal.blockType != ""))
            TargetList.Append<CollectBlockOnlyIcon>().SetData(CPanelGameUI.GoalIcon(goal));
    }
}
