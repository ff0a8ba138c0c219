/*
 * Defines the fixed answers that events give for where, why and how something happened.
 * GetLogTypeString turns a member's name into report text, so renaming a member changes the
 * reported value. The senders in this class also branch on some members, such as Resumed and
 * Impression.
 */
namespace Pirel.Game;

// Events carry these members' names (see GetLogTypeString), and reports are keyed by them: even the misspelt ones must stay.
public sealed partial class AppEventManager
{
    public enum AdAccessedBy
    {
        Life_Icon_from_Lobby, No_more_life_Popup, No_more_life_Automatic_Popup, BounsLevelBall_from_Lobby,
        BounsLevelBall_Automatic_Popup, Levelball_from_Lobby, GameStart_Automatic_Popup, Coin_Store_Popup,
        Coin_Store_Automatic_Popup, Coin_ADReward_Popup, AD_Booster_Icon_from_Ingame, AD_Package_Popup, AlienMessage,
        OneCoin_RewardAD_Retry_popup, AD_Help_Popup, Level_Result_Popup, LevelReward_Popup, Guest_GameStartPopup_RankingUI,
        LifeMessage, StepSpinPopup, StepSpinTutorialPopup, Level_Clear_Click_Next_Button, Etc,
    }

    /// <summary>
    /// The explicit 13 and 26 leave 12 and 25 unused. Inserting a member renumbers those after it
    /// up to the next explicit value, so add new ones at the end.
    /// </summary>
    public enum ItemEarnedBy
    {
        Initial_Coin_for_New_Player, Timed_Replenish__x__While_Gone, Timed_Replenish__x__While_Playing,
        Free_Replenish__x__First_Time_No_More_Lives, Free_Lives_for_New_Player, Free_Replenish, Initial_Water_for_New_Player,
        Initial_Items_When_Unlocked, Initial_Star_Candy_for_New_Player, Level_Clear_Reward, Viral_Alien, Daily_Bonus_Level_Reward,
        Purchased_with_Coins = 13, Bonus_Level_Reward, Daily_Bonus, Daily_Bonus_Double_Watch_AD, Event_Reward, CS_Reward,
        Fanpange_Reward, Welcome_Back_Bonus, Become_a_Hero_Reward, Facebook_Login_Reward, Daily_Spin_Bonus, AD_Watching_Reward,
        Fast_Level_Achievement_Reward = 26, Friends_Help, Hard_Level_Reward, Metagame__x__Tree_Reward, Rating_Reward, OneCoin,
        Step_Spin_Bonus, Reward_Life_Message, Guest_Bonus, Random_Box, League, Second_Level_Clear_Reward, Quest_Reward,
        Quest_All_Clear_Reward, Step_Spin_Tutorial, Other_Reward, Video_Reward,
    }

    /// <summary>
    /// Without underscores to split them, names such as DailySpin are reported as one word.
    /// </summary>
    public enum CoinCategory
    {
        Null, InGameItem, Life, Move, DailySpin, PlayBonusGame, EventPopup, AutomaticPopup, PreBooster, DailyBonusLevel,
        RandomBox,
    }

    /// <summary>
    /// At current level 12, the first member reads "Auto Popup : Cleared Level 11": its last
    /// underscore supplies the space before the number.
    /// </summary>
    public enum FacebookLoginFromWhere
    {
        Auto_Popup__x__Cleared_Level_, Auto_Popup__x__No_More_Lives, Title_Screen, Message_Center, Heart_Request_Popup,
        Bonus_Level_Popup, Leader_Board__x__Game_Start_Popup, Leader_Board__x__Game_Result_Popup, Leader_Board__x__Lobby_Popup,
        Option_Popup, Get_Help_Request_Popup, ETC,
    }

    /// <summary>
    /// Resumed makes a remote push carry PushProfile as well; SendLaunchEvents uses the other two.
    /// </summary>
    public enum SessionStartedAs { Resumed, Relaunched, First_Launch }

    public enum StageClearPopupClosedAction { None, Next, Invite, Close }

    /// <summary>
    /// Serves both asking for lives and sending them, as ACCESSED_BY.
    /// </summary>
    public enum LifeAccessedBy { Life_Icon_from_Lobby, No_more_life_Automatic_Popup, Message_Center, Friends_Ranking_UI, Etc }

    public enum AdCompletedStepReached { None, Popup_Opened, Clicked_ADWatching_Button, Completed }

    /// <summary>
    /// Any member other than Impression is counted as -1 by SendAppEventGetPermissionPublish.
    /// </summary>
    public enum GetPermissionActionType { Impression, Response_Confirm, Response_Later }

    /// <summary>
    /// Tells how the life was lost in LIFE_CONSUMED_M.
    /// </summary>
    public enum PlayerAction { Game_Over, Player_Did_Quit, Terminated_Unfinished }

    /// <summary>
    /// Reads "Free +5 Moves for First Time Failure", since the lone z becomes a plus sign.
    /// </summary>
    public enum FreeMovePackPurchasedBy { Free__z_5_Moves_for_First_Time_Failure }
}
