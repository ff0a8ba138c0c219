namespace Pirel.Game;

/// <summary>A picture and a caption at the start of a level that brings something new.</summary>
public sealed class PopupLiteTutorial : Popup
{
    private static readonly string[] tutorialDesc =
    [
        "Try to match 3 same Gems!",
        "Match the Gems within the Jail!",
        "Match the Gems around the Blocks.",
        "Match the Gems on the Tile.",
        "Match the Gems on the Gold to spread it.",
        "Bring the Crowns down to the bottom of the board.",
        "Find the Holy Grail behind the Tiles!",
        "Match the Gems & Find the Silvers!",
    ];

    /// <summary>The picture of each caption.</summary>
    public required IReadOnlyList<Node> ObjTutorailGroups { get; init; }
    public required Label TextTutorialDesc { get; init; }

    public void SetData(int tutorialIndex)
    {
        ObjTutorailGroups[tutorialIndex].IsActive = true;
        TextTutorialDesc.Text = tutorialDesc[tutorialIndex];
    }
}
