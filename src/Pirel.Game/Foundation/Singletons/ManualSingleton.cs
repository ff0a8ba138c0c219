namespace Pirel.Game;

/// <summary>A plain object of which each game has one, made on first use.</summary>
public abstract class ManualSingleton<T> where T : ManualSingleton<T>, new()
{
    private static readonly HostLocal<T> singleton = new(() => new T());

    public static T instance => singleton.Value;
}
