namespace Pirel.Game;

/// <summary>The widgets that every layout of the panel has.</summary>
public sealed record PanelWidgets(
    Label Level,
    Label Score,
    Label Moves,
    Node MovesDial,
    IReadOnlyList<StarGauge> Stars,
    ItemRow Goals,
    ItemRow Boosters,
    Node Options);
