namespace Pirel.Game;

/// <summary>
/// A digging goal with an icon for each treasure, best grade first, which lights up when the treasure is found. No screen uses
/// it.
/// </summary>
public sealed class InGameUICollectBlockTreasure : InGameUICollectBlock
{
    private const int Grades = 3;

    private readonly List<Image> listImageTreasures = [];
    private int[] countByGrade = new int[Grades];

    public required ItemRow Treasures { get; init; }

    /// <summary>Gives an icon the looks of a treasure of a grade from 1 to 3, found or still hidden.</summary>
    public required Action<Image, int, bool> Dress { get; init; }

    public void SetData(int g1Count, int g2Count, int g3Count)
    {
        countByGrade = [g1Count, g2Count, g3Count];
        Treasures.Clear();
        listImageTreasures.Clear();
        for (int grade = Grades; grade >= 1; grade--)
        {
            for (int i = 0; i < countByGrade[grade - 1]; i++)
            {
                listImageTreasures.Add(Treasures.Append<Image>());
                Dress(listImageTreasures[^1], grade, false);
            }
        }
    }

    /// <param name="count">How many of that grade are left.</param>
    public override void UpdateTargetCount(int count, int grade = 0)
    {
        if (grade is < 1 or > Grades)
            return;

        int lastOfGrade = countByGrade[(grade - 1)..].Sum() - 1;
        if (listImageTreasures.ElementAtOrDefault(lastOfGrade - count) is not { } icon)
            return;

        Dress(icon, grade, true);
        icon.Node.Pulse();
    }

    /// <summary>What has been found stays found.</summary>
    public override void Reset()
    {
    }
}
