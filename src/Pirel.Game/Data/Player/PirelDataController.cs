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
        var cloud = FirebaseManager.Instance;
        string node = cloud.UserId is { } user ? $"{VEKGameConst.NameDatabaseGame}/{user}" : VEKGameConst.NameDatabaseGame;
        string source = $"{cloud.DatabaseName}, {node}";
        if (string.IsNullOrEmpty(contentData)
            || !DataJson.TryRead<VEKPirelGlintData>(contentData, source, out var record) || !record.IsSound(source))
            return false;

        if (record.CurrentLevelNo > PlayerDataManager.Instance.CurrentLevelNo)
        {
            pirelGlintData = record;
            record.LoadDataFromServer();
        }
        else
        {
            SaveLoadDataManager.Instance.SaveData(VEKGameConst.NameDatabaseGame, isAuth: true);
        }

        return true;
    }
}
