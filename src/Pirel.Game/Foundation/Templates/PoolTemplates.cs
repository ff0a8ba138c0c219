namespace Pirel.Game;

/// <summary>The holders of the <see cref="GamePools"/>.</summary>
public static class PoolTemplates
{
    /// <summary>The scene "GamePool", which is loaded once and serves every level.</summary>
    public static Node Shared() => Holder("GamePool", GamePools.Blocks, GamePools.GameEffect);

    public static Node Playing() => Holder("GamePlayingPool", GamePools.GamePlaying);

    private static Node Holder(string name, params ReadOnlySpan<string> pools)
    {
        var holder = new Node(name);
        foreach (string poolName in pools)
        {
            var pool = holder.Child(poolName).Add(new Pool(poolName));
            foreach (var (item, template) in TemplateCatalogue.All.ItemsOf(poolName))
                pool.Register(item, template);
        }

        return holder;
    }
}
