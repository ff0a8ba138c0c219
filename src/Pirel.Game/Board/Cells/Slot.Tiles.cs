namespace Pirel.Game;

public sealed partial class Slot
{
    private static readonly HostLocal<int> emptyLayerLook = new();

    private Node? EmptyLayer;

    /// <summary>
    /// Which of <see cref="FloorTemplates.EmptyLayers"/> lies under forges and idols, counted from 1; 0 for none.
    /// </summary>
    public static int jellyModeTileTestLogicIndex
    {
        get => emptyLayerLook.Value;
        set => emptyLayerLook.Value = value;
    }

    /// <summary>Null in a cell that started without a tile.</summary>
    public RockCandy? rockCandy { get; private set; }

    public void GenerateRockCandy(int level)
    {
        if (level <= 0)
            return;

        rockCandy = Attach("RockCandy").Require<RockCandy>();
        rockCandy.Level = level;
    }

    public bool IsExistRockCandy() => rockCandy is { Level: > 0 };

    public void RockCandyCrush()
    {
        if (rockCandy?.Crush() == true)
            GameMain.main.CheckRescueGingerMan(x, y);
    }

    public void RockCandyRemove() => rockCandy?.Remove();

    public void GenerateEmptyLayer() => EmptyLayer = AddHiddenLayer(FloorTemplates.EmptyLayers[jellyModeTileTestLogicIndex - 1]);

    public void EnableEmptyLayer() => EmptyLayer?.IsActive = true;

    public void DisableEmptyLayer() => EmptyLayer?.IsActive = false;

    /// <summary>Makes a copy of a named template and sets it in the middle of the cell.</summary>
    public Node Attach(string template) => ContentAssistant.main.Attach(template, Node);

    private Node AddHiddenLayer(string template)
    {
        var layer = Attach(template);
        layer.IsActive = false;
        return layer;
    }
}
