namespace Pirel.Game;

/// <summary>Switches between scenes behind a curtain, with input off and no pop-up left open.</summary>
public sealed class SceneControlManager : ManagerSingleton<SceneControlManager>
{
    private readonly Dictionary<SceneType, SceneClass> dicAllSceneClass = [];
    private UISceneLoading sceneChangeLoading = null!;
    private Still afterimage = null!;
    private bool isLoadGamePool;

    public SceneClass? CurrentScene { get; set; }

    /// <summary>Keeps the old type during a switch, until the new scene is there.</summary>
    public SceneType CurrentSceneType { get; set; } = SceneType.None;

    public SceneClass? OldScene { get; private set; }

    /// <summary>The type that the latest switch came from.</summary>
    public SceneType OldSceneType { get; private set; } = SceneType.None;

    /// <summary>A level that is entered this way is the editor's test play.</summary>
    public bool CameFromEditor => OldSceneType == SceneType.MapTool;

    public bool IsLoadingScene { get; private set; }

    /// <summary>Ignored for the current type, and during another switch.</summary>
    /// <param name="fadeColor">The clear colour stands for black.</param>
    public void LoadScene(
        SceneType newSceneType, SceneChangeEffect sceneChangeEffect = SceneChangeEffect.Color, Color fadeColor = default)
    {
        if (newSceneType == CurrentSceneType || IsLoadingScene)
            return;

        (OldScene, OldSceneType) = (CurrentScene, CurrentSceneType);
        bool fades = sceneChangeEffect != SceneChangeEffect.None;
        StartRoutine(Switch(newSceneType, fades, fadeColor == Color.Clear ? Color.Black : fadeColor));
    }

    /// <summary>
    /// Tears the scene down at once and makes the previous type current, so that the same type can be loaded afresh. Its
    /// picture stays on the screen until the next scene is shown. Ignored during a switch, as that load would be.
    /// </summary>
    public void RemoveCurrentScene()
    {
        if (IsLoadingScene)
            return;

        afterimage.Take();
        var scene = CurrentScene.OrNull();
        scene?.OnSceneHideStart();
        scene?.OnSceneHideEnd();
        KillLevelRoutines();
        PutAway(scene);
        (CurrentScene, CurrentSceneType) = (OldScene, OldSceneType);
    }

    /// <summary>Makes the editor current without a switch, as the first scene of a run.</summary>
    public void SetFirstMapToolSet(SceneClass mapToolSceneClass)
    {
        dicAllSceneClass.Add(SceneType.MapTool, mapToolSceneClass);
        (CurrentScene, CurrentSceneType) = (mapToolSceneClass, SceneType.MapTool);
    }

    protected override void Wake()
    {
        base.Wake();
        sceneChangeLoading = SceneTemplates.Curtain(Node);
        afterimage = SceneTemplates.Afterimage(Node);
    }

    private IEnumerator<Wait> Switch(SceneType type, bool fades, Color colour)
    {
        IsLoadingScene = true;
        EventSystem.Current.Enabled = false;
        if (CurrentSceneType != SceneType.FirstLoad)
        {
            PopupManager.Instance.CloseAllPopup();
            if (fades)
                sceneChangeLoading.FadeIn(colour);
            while (sceneChangeLoading.CurFadeState == FadeState.FadeIn)
                yield return Wait.Frame;

            yield return Wait.Frame;
            OldScene.OrNull()?.OnSceneHideStart();
        }

        KillLevelRoutines();
        OldScene.OrNull()?.OnSceneHideEnd();
        PutAway(OldScene);
        if (fades)
            yield return Wait.Frame;

        Bring(type);
        yield return Wait.Frame;
        if (CurrentScene.OrNull() is { } scene)
        {
            dicAllSceneClass.TryAdd(type, scene);
            CurrentSceneType = type;
            yield return StartRoutine(scene.OnSceneShow());
        }

        // What building a level made lives as long as the level. Behind the curtain, a frame apart, a whole collection takes
        // what the scenes before left and moves it a generation up, and a collection of generation 1 moves it into generation 2,
        // the oldest; it is then not copied in the pause of a collection while combinations go off. Where the host collects
        // nothing, the curtain stays as long, so that a game plays out alike in every host.
        for (int pass = 0; fades && type == SceneType.Game && pass < 2; pass++)
        {
            if (Host.Current.Options.CollectsBehindCurtain)
                GC.Collect(pass == 0 ? GC.MaxGeneration : 1);
            yield return Wait.Frame;
        }

        afterimage.Enabled = false;
        if (fades)
            sceneChangeLoading.FadeOut();
        while (sceneChangeLoading.CurFadeState == FadeState.FadeOut)
            yield return Wait.Frame;

        EventSystem.Current.Enabled = true;
        IsLoadingScene = false;
    }

    private void KillLevelRoutines()
    {
        if (CurrentSceneType == SceneType.Game)
            FreeRoutines.KillAll();
    }

    private void PutAway(SceneClass? scene)
    {
        if (scene.IsAlive() && scene.DontDestroyAtSceneChange)
        {
            scene.Node.IsActive = false;
            return;
        }

        dicAllSceneClass.Remove(CurrentSceneType);
        scene?.Node.DestroyNow();
    }

    private void Bring(SceneType type)
    {
        if (dicAllSceneClass.TryGetValue(type, out var kept))
        {
            (CurrentScene, CurrentSceneType) = (kept, type);
            kept.OrNull()?.Node.IsActive = true;
        }
        else if (type == SceneType.Game)
        {
            if (!isLoadGamePool)
                SceneTemplates.Load("GamePool");
            isLoadGamePool = true;
            SceneTemplates.Load("Game");
        }
        else if (type == SceneType.Lobby)
        {
            Sound.StopEffects();
            SceneTemplates.Load("Lobby");
        }
    }
}
