/*
 * Lays out the bar at the top of the level editor, from left to right at fixed positions. The
 * lists and buttons read their state from the editor's top menu or its level through lambdas and
 * pass each choice to a handler of the menu, so the bar keeps no state. StarScores and Goals build
 * the two parts that change: a panel that can be hidden, and a summary of the goals that is
 * rebuilt from the level.
 */
using static Pirel.Game.EditorKit;

namespace Pirel.Game;

/// <summary>The editor's top bar: a row of controls, each under its name.</summary>
internal static class TopBarTemplate
{
    private const float NameY = 6, Y = 34;

    public static void Fill(RectNode bar, MapToolManager editor)
    {
        var menu = editor.topMenu;
        bar.Heading("Episode", 16, NameY);
        bar.List("Episode", 16, Y, 170, () => menu.Episodes, () => menu.EpisodeIndex, menu.OnSelectDropDownEpisode);

        bar.Heading("Level", 200, NameY);
        bar.IconButton("Previous level", "icons/arrow-left", 200, Y).Calls(menu.OnPressButtonPrevLevel)
            .Explained("Open the previous level. Unsaved edits are asked about first.");
        bar.List("Level", 244, Y, 160, () => menu.Levels, () => menu.LevelIndex, menu.OnSelectDropDownLevel)
            .Explained("An X marks a level that has no mode yet. Unsaved edits are asked about first.");
        bar.IconButton("Next level", "icons/arrow-right", 408, Y).Calls(menu.OnPressButtonNextLevel)
            .Explained("Open the next level. Unsaved edits are asked about first.");

        bar.Heading("Mode", 462, NameY);
        // Subtracting the enum values gives a list index in which NotAssign is 0. GameModes must
        // therefore list the modes in the order of the enum, starting there.
        bar.List("Game mode", 462, Y, 208, () => menu.GameModes, () => editor.Level.target - GoalTarget.NotAssign,
            menu.OnSelectDropDownGameMode).Explained("The Mode tab says what this mode needs.");

        bar.Heading("Moves", 684, NameY);
        bar.List("Moves", 684, Y, 136, () => menu.MoveCounts, () => menu.MoveCountIndex, menu.OnSelectDropDownMoveCount);

        StarScores(bar, 834, editor);
        Goals(bar, 1166, editor);

        bar.TextButton("New episode", 1480, Y, 140).Calls(menu.OnPressButtonNewEpisode)
            .Explained($"Add {MapData.LEVEL_NORMAL_COUNT_PER_EPISODE} blank levels after the last episode.");
        bar.TextButton("Save", 1628, Y, 116, "icons/save", "button-on").Calls(menu.OnPressButtonSaveMobile)
            .UsableWhen(() => menu.CanSaveAndPlay).Explained("Store this level on the level server.");
        bar.TextButton("Play", 1752, Y, 116, "icons/play", "button-green").Calls(menu.OnPressButtonGamePlay)
            .UsableWhen(() => menu.CanSaveAndPlay).Explained("Play the level as it stands. Any end of the play leads back here.");
    }

    private static void StarScores(RectNode bar, float x, MapToolManager editor)
    {
        const float Pitch = 92;
        var menu = editor.topMenu;
        bar.Heading("Star scores", x, NameY);
        // The panel starts after the star button and is 3 * 92 = 276 wide. It ends at 834 +
        // RowHeight + 4 + 276, which stays clear of the goals at 1166 while RowHeight is at most
        // 52.
        var panel = bar.At("Scores", x + RowHeight + 4, Y, 3 * Pitch, RowHeight).ShownWhen(() => menu.IsScorePanelShown);
        // A foreach gives each round its own star, which the lambdas below keep. With a for loop
        // they would share one variable and read past the third score. Stars count from 0 in
        // scorePoint and from 1 in the names.
        foreach (int star in Enumerable.Range(0, 3))
        {
            panel.Number($"Star {star + 1}", star * Pitch, 0, Pitch - 4, () => editor.Level.scorePoint[star],
                text => menu.OnValueChangedInputScore(star, text)).Explained($"The score that earns star {star + 1}.");
        }

        bar.IconButton("Star scores", "ui/star", x, Y).Calls(() => menu.ToggleScoreDetailPanel(!menu.IsScorePanelShown))
            .Explained("Show or hide the star scores.");
    }

    private static void Goals(RectNode bar, float x, MapToolManager editor)
    {
        const float Pitch = 74;
        bar.Heading("Goals", x, NameY);
        // Four goals make the well 4 * 74 + 4 = 300 wide, so it ends at 1466, just before New
        // episode at 1480. A fifth would run under that button.
        var well = bar.Sheet("well", x, Y, MapData.MaxCollect * Pitch + 4, RowHeight);
        // Goals with a count of 0 or without a picture are left out. The empty with copies each
        // goal, so a goal already read does not change when the level's own is edited.
        well.Rebuilds(
            () => from goal in editor.Level.collectBlocks
                  where goal.count != 0 && Sprite.Find($"goals/{goal.blockType}") is not null
                  select goal with { },
            goals =>
            {
                // The index counts the goals that were kept, so they close up: if just the first
                // and third goals count something, their icons stand at 4 and 78.
                foreach (var (index, goal) in goals.Index())
                {
                    well.At("Goal", 4 + index * Pitch, 3, 34, 34).Icon($"goals/{goal.blockType}", 0, 0, 34);
                    well.Write($"{goal.count}", Reading, 40 + index * Pitch, 0, Pitch - 38);
                }
            });
    }
}
