namespace Pirel.Game;

/// <summary>A base for a named holder of one saved record. Nothing in the game uses it.</summary>
public class VEKBaseDataInfo<T> where T : class, new()
{
    public string NameData
    {
        get => string.IsNullOrEmpty(field) ? field = $"{DataInfo}" : field;
        init;
    } = "";

    public T DataInfo { get; private set; } = new();

    public virtual object GetData() => DataInfo;

    /// <summary>An empty text starts the record afresh; one that cannot be read leaves it as it is.</summary>
    public virtual void SetData(string? text) =>
        DataInfo = string.IsNullOrEmpty(text) ? new T() : ServiceJson.Read<T>(text) ?? DataInfo;
}
