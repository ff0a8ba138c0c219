namespace Pirel.Game;

/// <summary>Hands the player's state to the cloud save, and settles which side wins when a cloud record arrives.</summary>
public sealed class PirelDataController : BaseDataController
{
    /// <summary>The stars and scores of the running game.</summary>
    public static VEKPirelGlintData Record => ((PirelDataController)SaveLoadDataManager.Instance.DataController!).pirelGlintData;

    public VEKPirelGlintData pirelGlintData { get; private set; } = new();

    public override void Init() => pirelGlintData.Init();

    public override string GetData()
    {
        pirelGlintData.GetDataBeforeSave();
        return DataJson.Write(pirelGlintData);
    }

    /// <summary>
    /// Adopts a record that is further along than the player, overwrites one that is not, and leaves an unsound one.
    /// </summary>
    public override bool LoadData(string? contentData)
    {
        if (string.IsNullOrEmpty(contentData)
            || !DataJson.TryRead<VEKPirelGlintData>(contentData, "The cloud save", out var cloud) || !cloud.IsSound)
            return false;

        if (cloud.CurrentLevelNo > PlayerDataManager.Instance.CurrentLevelNo)
        {
            pirelGlintData = cloud;
            cloud.LoadDataFromServer();
        }
        else
        {
            SaveLoadDataManager.Instance.SaveData(VEKGameConst.NameDatabaseGame, isAuth: true);
        }

        return true;
    }
}
