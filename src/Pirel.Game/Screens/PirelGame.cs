namespace Pirel.Game;

/// <summary>The one entry through which a host boots the game.</summary>
public static class PirelGame
{
    public static void Start(StartMode mode = StartMode.Game)
    {
        Scene.Load(CreateManagers);
        Scene.Load(ServiceTemplates.Create);
        Scene.Load(() => CreateFirstScene(mode));
    }

    /// <summary>They live for the whole run, and wake and start in this order.</summary>
    private static Node CreateManagers()
    {
        var managers = new Node("Managers");
        managers.Child("Scenes").Add<SceneControlManager>();
        managers.Child("Popups").Add<PopupManager>();
        managers.Child("Banners").Add<BannerManager>();
        managers.Child("Player").Add<PlayerDataManager>();
        managers.Child("UI").Add<UIManager>();
        NoticeTemplates.SavingNotice(managers.Child("Saves"));
        return managers;
    }

    private static SceneClass CreateFirstScene(StartMode mode) => mode switch
    {
        StartMode.Game => new Node("FirstLoad").Add<SceneFirstLoad>(),
        StartMode.Editor => EditorTemplate.Create(),
        StartMode.LevelTest => LevelTestTemplate.Create(),
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };
}
