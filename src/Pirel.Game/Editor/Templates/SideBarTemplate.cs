/*
 * Fills the editor's left column from top to bottom with the card of the tool in hand, the layer
 * check boxes and the sliding options. Fill is the entry point and passes the editor on to
 * ToolInHand and Options. The card is built anew when its state changes, while the check boxes and
 * the paste button only refresh themselves after each editor change.
 */
using static Pirel.Game.EditorKit;

namespace Pirel.Game;

/// <summary>The editor's left column: the tool in hand, the layers, and the options that slide away.</summary>
internal static class SideBarTemplate
{
    private const float Width = 212;

    private static readonly (MapToolLayer Layer, string Name)[] layers =
    [
        (MapToolLayer.Direction, "Fall arrows"), (MapToolLayer.RescueBear, "Grails"),
        (MapToolLayer.Moving, "Moving areas"), (MapToolLayer.Rotation, "Rotating areas"),
    ];

    public static void Fill(RectNode bar, MapToolManager editor)
    {
        // The options panel leaves by sliding, not by being hidden, so whatever passes the bar's
        // edge has to be cut off.
        bar.Clips = true;
        bar.Heading("Tool in hand", Margin, 10, Width);
        var card = bar.Sheet("well", Margin, 40, Width, 264);
        card.Name = "Tool in hand";
        ToolInHand(card, editor);

        bar.Heading("Layers", Margin, 316, Width);
        // Four rows end at 454 + 34 = 488, just above the options at 502. A fifth would reach 524
        // and overlap them.
        foreach (var (index, (layer, name)) in layers.Index())
        {
            bar.CheckBox(name, Margin, 346 + index * 36, Width, () => editor.IsShown(layer),
                on => editor.ToggleShowLayer(layer, on));
        }

        Options(bar, 502, editor);
    }

    private static void ToolInHand(RectNode card, MapToolManager editor)
    {
        var help = Quiet with { Wraps = true, Align = Anchors.Top };
        (string Key, BoardPosition? Rail, string? Area) State() =>
            (editor.SelectedSpriteKey, editor.selectedRailPosition, AreaInHand(editor));
        // The card is rebuilt only when this tuple differs from the last one, so anything new that
        // the card shows must be added to State, or it would go stale.
        card.RebuildsFor(State, state =>
        {
            // The selected tool comes first, then the open list of areas, and the prompt only when
            // neither is there.
            var art = ToolCatalogue.Find(state.Key)
                ?? (state.Area is { } area ? ToolCatalogue.Of(area) : null)
                ?? new("No tool", "Pick one from a tab on the right.",
                    new ToolArt.Layer("icons/edit", Tint: Color.White.Faded(Unused)));
            // Matches once the link tool has its first cell and waits for the second. With no cell
            // chosen, the tool's usual art stays.
            if (state is ("Rail", { } waiting, _))
            {
                art = new("Link to…", $"Press the cell that ({waiting.x},{waiting.y}) leads to.",
                    art.Layers[0] with { Tint = Alert });
            }

            art.Draw(card, 0, 66, 1.5f);
            card.Write(art.Caption, Strong with { Size = 22 }, 8, 128, Width - 16, 34);
            card.Write(art.Help, help, 12, 166, Width - 24, 92);
        });
    }

    /// <summary>An open list of areas leaves the hand empty, but a press on the board then lays or lifts an area of it.</summary>
    private static string? AreaInHand(MapToolManager editor) => editor.mainMenu.Slots.ShownAreaMenu?.Layer switch
    {
        MapToolLayer.Moving => MapToolSelectObjectTabSlot.Moving,
        MapToolLayer.Rotation => MapToolSelectObjectTabSlot.Rotation,
        _ => null,
    };

    private static void Options(RectNode bar, float y, MapToolManager editor)
    {
        const float Pitch = RowHeight + 8, SlideTime = 0.5f;
        var menu = editor.optionMenu;
        bar.Heading("Options", Margin, y + 6, Width);
        var panel = bar.At("Options", Margin, y + Pitch, Width, 4 * Pitch);
        panel.TextButton("Copy level", 0, 0, Width, "icons/copy").Calls(menu.OnPressLevelCopy)
            .Explained("Remember this level, as it was last saved, for pasting.");
        // Level 0 stands for nothing copied and keeps the button off. The description is a
        // function, so it names the level copied last.
        panel.TextButton("Paste level", 0, Pitch, Width, "icons/download").Calls(menu.OnPressLevelPaste)
            .UsableWhen(() => menu.clipBoardCopyLevel != 0)
            .Explained(() => $"Replace this level with level {menu.clipBoardCopyLevel}. Nothing is stored until you save.");
        panel.TextButton("Tile every cell", 0, 2 * Pitch, Width, "obstacles/tile-2").Calls(editor.OnPressOptionAllBackTile)
            .Explained("Lay a two-layer tile in every cell of this board.");
        panel.Write(BuildNumber.GetSVNRevision(), Quiet, 0, 3 * Pitch, Width);

        // Read before any slide, as the place to come back to; its negative is where the panel
        // hides.
        float restX = panel.LocalX;
        bar.IconButton("Show options", "icons/gear", Margin + Width - RowHeight, y).Explained("Show or hide the options.")
            .Calls(() =>
            {
                // IsPanelShown is read again below to choose the direction, so the menu must be
                // switched first. Ending a slide that is still under way lets a quick second press
                // turn the panel round from where it is.
                menu.OnPressShowButton(!menu.IsPanelShown);
                panel.KillTweens();
                panel.MoveLocalXTo(menu.IsPanelShown ? restX : -restX, SlideTime);
            });
    }
}
