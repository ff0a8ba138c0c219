using static Pirel.Desktop.ChangedBlocks;

namespace Pirel.Desktop;

/// <summary>How many blocks of columns the strips drew each way, which shows what a run of frames made them do.</summary>
internal record struct Paths
{
    /// <summary>In strips drawn whole, as when the window may not show the last frame or more is kept under a change.</summary>
    public long Afresh;

    /// <summary>Drawn under the layer from the pixels kept under the first quad that changed.</summary>
    public long Kept;

    /// <summary>Drawn under the layer from the background, as where the first quad changed.</summary>
    public long Background;

    /// <summary>Where only the layer changed, drawn under it too, as the pixels under it were not kept there.</summary>
    public long Unkept;

    /// <summary>Where only the layer changed, laid over the pixels kept under it.</summary>
    public long Laid;

    /// <summary>Drawn, in strips drawn whole or not, under a layer that is opaque throughout them.</summary>
    public long Covered;

    /// <summary>Where what changed lies under a layer opaque throughout them, which was laid alone.</summary>
    public long Hidden;

    public static Paths operator +(Paths some, Paths others) => new()
    {
        Afresh = some.Afresh + others.Afresh,
        Kept = some.Kept + others.Kept,
        Background = some.Background + others.Background,
        Unkept = some.Unkept + others.Unkept,
        Laid = some.Laid + others.Laid,
        Covered = some.Covered + others.Covered,
        Hidden = some.Hidden + others.Hidden,
    };

    public void Add(Change change, int blocks, bool isWhole, bool isFromKept)
    {
        if (isWhole)
            Afresh += blocks;
        else if (change == Change.Over)
            Laid += blocks;
        else if (change == Change.Hidden)
            Hidden += blocks;
        else if (isFromKept)
            Kept += blocks;
        else
            Background += blocks;
    }
}
