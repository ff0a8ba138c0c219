namespace Pirel.Game;

/// <summary>The plain preference keys of the feature counters.</summary>
public static class LocalDataString
{
    private const string ChallengePrefix = "OCC";

    public enum StringIndex
    {
        OCCTokenCount,
        OCCEnterDungeon,
        OCCLastDungeonOpenTime,
        OCCID,
        OCCDidAnyBoosterUse,
        OCCDidUseRetryChance,
        OCCIsClearOneCoinChallenge,
        OCCIsOpeningDungeon,
        OCCCurrentLevel,
        OCCDungeonOpenCount,
        OCCFirstGetTokenTime,
        OCCTokenCountSwitch,
        OCCLevelCountForTokenTime,
        OCCDungeonLevelFailCount,
        OCCDungeonLevelPlayCount,
        OCCClearCountPerDungeonLevel,
        OCCFailCountPerDungeonLevel,
        OCCMidRewardCountInDungeon,
        OCCMidRewardCountInEvent,
        OCCMidRewardFailedCount,
        AbnormalTermination,
        IsDecreasingLife,
        IsResetOneCoinChallenge,
        LastPlayedGid,
        LastQuestResetTime,
        HowManyTimesInAWeekResetQuest,
        LastResetQuestCountTime,
    }

    /// <summary>
    /// A key is its member's name, with an underscore after the challenge prefix: renaming a member loses its value.
    /// </summary>
    public static string GetString(StringIndex index) => index.ToString().Replace(ChallengePrefix, ChallengePrefix + "_");
}
