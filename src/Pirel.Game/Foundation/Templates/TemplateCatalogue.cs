namespace Pirel.Game;

/// <summary>Every template of a level, pooled or named, gathered from the families that make them.</summary>
public sealed class TemplateCatalogue
{
    private readonly Dictionary<string, Func<Node>> named = [], blocks = [], effects = [], playing = [];

    private TemplateCatalogue(params ReadOnlySpan<Action<TemplateCatalogue>> families)
    {
        foreach (var register in families)
            register(this);
    }

    public static TemplateCatalogue All { get; } = new(
        BoardTemplates.Register,
        PieceTemplates.Register,
        CombinationTemplates.Register,
        ObstacleTemplates.Register,
        ControllerTemplates.Register,
        PanelTemplates.Register);

    /// <summary>The templates of the <see cref="ContentAssistant"/>.</summary>
    public IReadOnlyDictionary<string, Func<Node>> Named => named;

    public IReadOnlyDictionary<string, Func<Node>> ItemsOf(string pool) => pool switch
    {
        GamePools.Blocks => blocks,
        GamePools.GameEffect => effects,
        _ => playing,
    };

    internal void Add(string name, Func<Node> template) => named.Add(name, template);

    internal void Add(SpawnStringBlockType kind, Func<Node> template) => blocks.Add(SpawnStringBlock.Get(kind), template);

    internal void Add(SpawnStringEffectType kind, Func<Node> template) => effects.Add(SpawnStringEffect.Get(kind), template);

    internal void Add(SpawnStringGamePlayingType kind, Func<Node> template) =>
        playing.Add(SpawnStringGamePlaying.Get(kind), template);

    /// <summary>Adds an item of the "Blocks" pool that has a name but no kind.</summary>
    internal void AddBlock(string name, Func<Node> template) => blocks.Add(name, template);

    /// <summary>Adds an item of the "GamePlaying" pool that has a name but no kind.</summary>
    internal void AddPlaying(string name, Func<Node> template) => playing.Add(name, template);

    /// <summary>Adds the six kinds that follow from a group's red one.</summary>
    internal void AddColours(SpawnStringBlockType red, Func<GemColour, Node> template)
    {
        foreach (var colour in Palette.Gems)
            Add(red + colour.Id, () => template(colour));
    }

    /// <inheritdoc cref="AddColours(SpawnStringBlockType, Func{GemColour, Node})"/>
    internal void AddColours(SpawnStringEffectType red, Func<GemColour, Node> template)
    {
        foreach (var colour in Palette.Gems)
            Add(red + colour.Id, () => template(colour));
    }
}
