namespace Pirel.Game;

/// <summary>
/// Keeps this device's record on the cloud leaderboard, and shows the best scores of all with a row for the player's own. The
/// record catches up with the player's best score whenever the panel is shown.
/// </summary>
public sealed class LeaderBoardManager : PersistentSingletonComponent<LeaderBoardManager>, IFrameSystem
{
    private const string K_NameDatabaseServer = "users";
    private const string K_OrderByChild = "score";
    private const string K_BestScoreLocal = "BEST_SCORE_LOCAL";
    private const int LimitUser = 50;
    private const int UnknownRank = 500;
    private const int NameIdLength = 8, ShortestName = 2;
    private const float NetworkRetryTime = 3, FirstReadDelay = 1;

    private VEKRankUserComponent? currentUser;
    private Routine? showing;
    private bool isInit;

    /// <summary>Builds the panel, when it is first shown.</summary>
    public required Func<LeaderboardPanel> Template { get; init; }

    public LeaderboardPanel? Panel { get; private set; }

    public bool IsLoadingData
    {
        get;
        private set
        {
            field = value;
            Panel?.SetLoading(value);
        }
    }

    private static FirebaseManager Cloud => FirebaseManager.Instance;
    private static string UserPath => $"{K_NameDatabaseServer}/{Device.UniqueId}";

    public static int GetBestScore() => Prefs.Encrypted.GetInt(K_BestScoreLocal);

    public static void SetBestScore(int score) => Prefs.Encrypted.SetInt(K_BestScoreLocal, score);

    /// <summary>Keeps the score if it beats the best so far.</summary>
    public void SetBestScoreLocal(int score)
    {
        Log.Debug($"@LOG SetBestScoreLocal BEST:{score}");
        if (score > GetBestScore())
            SetBestScore(score);
    }

    /// <summary>
    /// Raises the cloud's record to the score. It does nothing, and calls nothing, until that record has been read.
    /// </summary>
    public void SetBestScoreServer(int score, Action? completed = null)
    {
        if (currentUser is null)
            return;

        currentUser.score = Math.Max(currentUser.score, score);
        Cloud.SetData(UserPath, currentUser, () =>
        {
            Log.Debug("@LOG SetScore completed");
            completed?.Invoke();
        });
    }

    public void SetActive(bool active)
    {
        if (active)
            Show();
        else
            Hide();
    }

    public void Show()
    {
        Panel ??= Scene.Load(Template);
        Panel.Node.IsActive = true;
        IsLoadingData = true;
        showing?.Stop();
        showing = StartRoutine(ReadWhenOnline());
    }

    public void Hide()
    {
        showing?.Stop();
        IsLoadingData = false;
        Panel?.Node.IsActive = false;
    }

    public void HandleBtnMode_Click()
    {
        if (!IsLoadingData)
            Show();
    }

    public void HandleBtnBack_Click() => Hide();

    /// <summary>Writes the player's record, once it has been read, and then reads the best scores.</summary>
    public void SetUserDataToServer()
    {
        if (currentUser is null)
            return;

        Cloud.SetData(UserPath, currentUser, () =>
        {
            Log.Debug("@LOG Initialization CREATE FIST");
            GetData();
        });
    }

    /// <summary>Reads the best scores into the rows. If they cannot be had, the rows stay as they are.</summary>
    public void GetData() => Cloud.GetData(K_NameDatabaseServer, K_OrderByChild, firstCount: 0, lastCount: LimitUser, read =>
    {
        if (ServiceJson.Read<OrderedDictionary<string, VEKRankUserComponent?>>(read.Text) is { Count: > 0 } users)
            ShowRanking(users.Values);
        else if (read.Found)
            Log.Warning("@LOG GetData ex:The value is not a list of users.");

        IsLoadingData = false;
    });

    /// <summary>Takes the back key before the pop-up behind the panel can.</summary>
    void IFrameSystem.Tick()
    {
        if (Panel is { IsRunning: true } && Input.WasKeyPressed(Key.Escape))
        {
            Input.Consume(Key.Escape);
            Hide();
        }
    }

    protected override void Initialization() => App.AddSystem(this);

    private static string DefaultName(string id) => "user" + id[..Math.Min(NameIdLength, id.Length)];

    private void ShowRanking(IReadOnlyCollection<VEKRankUserComponent?> users)
    {
        Log.Debug($"@LOG GetData _users:{users.Count}");
        var ranking = users.OfType<VEKRankUserComponent>().OrderByDescending(user => user.score).Take(LimitUser).ToList();
        Panel?.ShowRanking(ranking);

        int place = ranking.FindIndex(user => user.id == Device.UniqueId);
        if (place >= 0)
            Panel?.CurrentUserItem.SetRank(place + 1);
    }

    private IEnumerator<Wait> ReadWhenOnline()
    {
        while (!VEKMobileUtils.IsInternetAvailable())
            yield return Wait.Seconds(NetworkRetryTime);

        // The cloud may only just have started.
        if (!isInit)
            yield return Wait.RealSeconds(FirstReadDelay);

        Cloud.GetData(UserPath, orderByChild: "", firstCount: 0, lastCount: 0, read =>
        {
            if (!isInit)
                Log.Debug($"@LOG Initialization success:{read.Found}");
            isInit = true;
            SetupCurrentUserData(read);
        });
    }

    private void SetupCurrentUserData(CloudRead read)
    {
        Log.Debug("@LOG SetupCurrentUserData");
        var stored = ServiceJson.Read<VEKRankUserComponent>(read.Text);
        var user = stored ?? new VEKRankUserComponent { country = K2VCoreManager.Instance?.ipComponent.country };
        bool needsWrite = stored is null || stored.score < GetBestScore();
        user.id = Device.UniqueId;
        user.score = Math.Max(user.score, GetBestScore());
        if (user.name is not { Length: >= ShortestName })
            user.name = DefaultName(user.id);
        Panel?.CurrentUserItem.Setup(user, UnknownRank);

        // A record that could not be read may hold a better score than this machine knows of.
        bool isKnown = stored is not null || read is { Failed: false, Found: false };
        currentUser = isKnown ? user : null;
        if (isKnown && needsWrite)
            SetUserDataToServer();
        else
            GetData();
    }
}
