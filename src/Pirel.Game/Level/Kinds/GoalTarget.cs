namespace Pirel.Game;

/// <summary>A level's mode. The numbers are stored in level records.</summary>
public enum GoalTarget
{
    NotAssign = -1,
    Score,
    BringDown,
    MossTrail,
    RescueVS,
    RescueMouse,
    RescueGingerMan,
    BonusRoulette,
    BonusScore,
    Jelly,
    Digging,
    CollectCracker,
    Max,
}
