namespace Pirel.Game;

/// <summary>
/// One thing drawn in an editor's cell: a tool's picture by its key, a sprite by its name, or a short text. It is placed in
/// the units of the game's art, in which a cell is as wide as in play.
/// </summary>
internal sealed record CellPicture(string Key, float X = 0, float Y = 0, float Scale = 1)
{
    public float Alpha { get; init; } = 1;

    public float Angle { get; init; }

    /// <summary>Makes the key a text, written in this colour.</summary>
    public Color? Ink { get; init; }

    /// <summary>Colours a picture over, whatever its own colours.</summary>
    public Color? Tint { get; init; }

    public void Draw(Node cell)
    {
        const float TextSize = 14;
        var drawn = Ink is { } ink
            ? cell.Text(Key, TextStyles.Outlined(TextSize, Palette.Night, ink), X, Y, BoardManager.slotoffset).Node
            : ToolCatalogue.Find(Key)?.Draw(cell, X, Y, Scale)
                ?? (Sprite.Find(Key) is null ? null : cell.Picture(Key, X, Y, Scale).Node);
        drawn?.Alpha = Alpha;
        drawn?.LocalRotation = Angle;
        if (drawn is not null && Tint is { } tint)
            drawn.FindAll<SpriteRenderer>().ForEach(renderer => renderer.Color = tint);
    }
}
