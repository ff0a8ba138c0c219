namespace Pirel.Game;

/// <summary>The scene in which a level is played.</summary>
public sealed class SceneGame : SceneClass
{
    /// <summary>A banner that was still loading when the lobby was left would turn up over the level.</summary>
    private static readonly float[] BannerHideDelays = [0.5f, 1, 1.5f];

    private Node? ObjPoolGamePlaying;

    public override IEnumerator<Wait> OnSceneShow()
    {
        App.TargetFrameRate = GlobalSetting.LOW_FPS;
        ObjPoolGamePlaying = Scene.Load(PoolTemplates.Playing);

        // Play writes into a level, so a second attempt builds it afresh. The editor restores its own.
        if (MapData.main.isPlayed && !GameMain.main.IsTestPlay)
            GameMain.main.StartProto(MapData.main.gid);
        else
            GameMain.main.StartProto(MapData.main);

        AdNetworkManager.Instance.DestoryBanner();
        yield return Wait.Frame;
    }

    public override void OnSceneHideStart() => BoardManager.main.RemoveBoard();

    public override void OnSceneHideEnd() => ObjPoolGamePlaying?.DestroyNow();

    protected override void Wake()
    {
        base.Wake();
        foreach (float delay in BannerHideDelays)
            Tween.Call(this, delay, AdNetworkManager.Instance.HideBanner).RealTime();
    }
}
