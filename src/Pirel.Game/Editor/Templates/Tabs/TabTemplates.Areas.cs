/*
 * Fills the two lists that open under the area tools of the Cells page, one for moving areas and
 * one for rotating ones. Cells makes the node for each list and hands it over with the editor.
 * Every control reads its value from a slot menu of the editor and sends changes to a handler of
 * that same menu, so no setting is kept here.
 */
using static Pirel.Game.EditorKit;

namespace Pirel.Game;

// The settings of the next moving or rotating area.
internal static partial class TabTemplates
{
    private const float SettingPitch = RowHeight + 12, SettingLeft = 132;

    private static void MovingAreas(RectNode list, MapToolManager editor)
    {
        var menu = editor.slotMovingMenu;
        list.Heading("The next moving area", 0, 0);
        list.Write("Direction", Reading, 2, SettingRow(0), SettingLeft);
        // The names must stay in the order of the direction enum, because its numeric value is the
        // index of the chosen name: a value of 2 picks Left.
        list.Choices(["Right", "Up", "Left", "Down"], SettingLeft, SettingRow(0), 106, () => (int)menu.direction,
            menu.OnChangedDirection);
        list.Dial("Distance", 2, SettingRow(1), 1, MapData.MaxWidth - 1, () => menu.movingCount, menu.OnSliderMovingCount);
        list.Dial("Width", 2, SettingRow(2), 1, MapData.MaxWidth, () => menu.sizeWidth, menu.OnSliderSizeWidth);
        list.Dial("Height", 2, SettingRow(3), 1, MapData.MaxHeight, () => menu.sizeHeight, menu.OnSliderSizeHeight);
        list.Write(
            "Press a plus on the board to put the area's top left cell there, or a minus to remove an area. "
            + "It moves after each turn that crushes something inside it.", note, 2, SettingRow(4) + 8, PageWidth, 80);
    }

    private static void RotatingAreas(RectNode list, MapToolManager editor)
    {
        var menu = editor.slotRotationMenu;
        list.Heading("The next rotating area", 0, 0);
        list.Write("Direction", Reading, 2, SettingRow(0), SettingLeft);
        // Index 0 means clockwise both in the getter and in the handler, so a change in the order
        // of the names has to change both.
        list.Choices(["Clockwise", "Anticlockwise"], SettingLeft, SettingRow(0), 180, () => menu.isClockwise ? 0 : 1,
            index => menu.OnChangedDirection(clockwise: index == 0));
        list.Dial("Size", 2, SettingRow(1), MapToolMainMenuSlotSubMenuRotation.MinSize, MapData.MaxWidth, () => menu.size,
            menu.OnSliderSizeWidth);
        list.Write(
            "Press a plus on the board to put the area's centre there, or a minus to remove an area. "
            + "It turns after each turn that crushes something inside it.", note, 2, SettingRow(2) + 8, PageWidth, 80);
    }

    /// <summary>
    /// Counts rows from 0, so row 2 starts at HeadingHeight + 6 + 2 * SettingPitch.
    /// </summary>
    private static float SettingRow(int row) => HeadingHeight + 6 + row * SettingPitch;
}
