namespace Pirel.Game;

/// <summary>
/// Keeps the game's progress and the tally of rewarded ads in the cloud, and restores both after a sign-in. It never writes
/// over a user's record before it has read that record, or learnt that there is none.
/// </summary>
public sealed class SaveLoadDataManager : SingletonComponent<SaveLoadDataManager>
{
    private const string RewardNode = "Reward";

    private static readonly HostLocal<Action?> restored = new();

    /// <summary>The users whose saved game, and whose tally, have been read since they signed in.</summary>
    private string? gameReadFor, tallyReadFor;

    /// <summary>
    /// The cloud's saved game has been compared with this machine's, so level, coins and boosters may have changed.
    /// </summary>
    public static event Action OnRestored { add => restored.Value += value; remove => restored.Value -= value; }

    public BaseDataController? DataController { get; set; }

    private static FirebaseManager Cloud => FirebaseManager.Instance;

    public void SaveData(string node, bool isAuth = true)
    {
        if (DataController is not null)
            Save(node, DataController.GetData(), isAuth);
    }

    public void SaveData(string node, string text)
    {
        if (DataController is not null)
            Save(node, text, isAuth: true);
    }

    public bool LoadData(string text) => DataController?.LoadData(text) ?? false;

    public void SaveDataReward()
    {
        if (DataController is not null && tallyReadFor == Cloud.UserId)
            Cloud.SaveDatabase(RewardNode, ServiceJson.Write(DataController.CheatComponent));
    }

    protected override void Wake()
    {
        DataController ??= Scene.Find<BaseDataController>();
        DataController?.Init();
    }

    protected override void OnEnable()
    {
        AdsManager.OnRewardedAdCompleted += CountReward;
        SocialManager.OnLoginFacebookSuccessed += SignInToCloud;
        FirebaseManager.OnLoginFacebookCompleted += Restore;
    }

    protected override void OnDisable()
    {
        AdsManager.OnRewardedAdCompleted -= CountReward;
        SocialManager.OnLoginFacebookSuccessed -= SignInToCloud;
        FirebaseManager.OnLoginFacebookCompleted -= Restore;
    }

    private static void SignInToCloud() => Cloud.SignInWithFacebook(SocialManager.Instance.GetFacebookAccessTokenString());

    private void Save(string node, string text, bool isAuth)
    {
        // The comparison that an earlier read failed to make comes first; it saves the game if this machine is ahead.
        if (isAuth && node == VEKGameConst.NameDatabaseGame && Cloud.IsSignIn() && gameReadFor != Cloud.UserId)
            Read(node, RestoreGame);
        else
            Cloud.SaveDatabase(node, text, isAuth: isAuth);
    }

    private void Restore(bool signedIn, string error)
    {
        if (!signedIn || DataController is null)
            return;

        gameReadFor = tallyReadFor = null;
        Read(RewardNode, RestoreTally);
        Read(VEKGameConst.NameDatabaseGame, RestoreGame);
    }

    /// <summary>
    /// Passes on the user's record, or its confirmed absence. A failure, or an answer to an earlier user, goes nowhere.
    /// </summary>
    private static void Read(string node, Action<CloudRead> known)
    {
        string? reader = Cloud.UserId;
        Cloud.GetUserData(node, read =>
        {
            if (read.Failed)
                Log.Warning($"The cloud's \"{node}\" could not be read: {read.Error}");
            else if (reader == Cloud.UserId)
                known(read);
        });
    }

    private void RestoreGame(CloudRead read)
    {
        gameReadFor = Cloud.UserId;
        if (!read.Found)
            SaveData(VEKGameConst.NameDatabaseGame);
        else if (LoadData(read.Text))
            restored.Value?.Invoke();
        else
            gameReadFor = null;
    }

    private void RestoreTally(CloudRead read)
    {
        var tally = read.Found ? ServiceJson.Read<VEKCheatComponent>(read.Text) : new();
        if (tally is null)
            return;

        DataController!.CheatComponent = tally;
        tallyReadFor = Cloud.UserId;
        if (!read.Found)
            SaveDataReward();
    }

    private void CountReward(ERewardedAdNetwork network, string type, double value)
    {
        if (DataController is null || !Cloud.IsSignIn())
            return;

        if (tallyReadFor == Cloud.UserId)
            Count();
        else
            Read(RewardNode, RestoreThenCount);

        void RestoreThenCount(CloudRead read)
        {
            RestoreTally(read);
            Count();
        }

        void Count()
        {
            DataController.CheatComponent.UpdateMoneyUserReceive(value);
            SaveDataReward();
        }
    }
}
