/*
 * Turns the table in ShortcutSheetRows into a hidden card with one row per entry, in table order.
 * Build makes the screen and its heading, then loops over the table, and returns only the screen
 * and its close button, since the rows need no handling afterwards. A new shortcut is listed by
 * adding it to the table, not here.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The shortcut sheet: a card over the view with a row per key, the key in a chip at the left. Hidden at start.</summary>
internal static class ShortcutSheetBuilder
{
    public const string SheetName = "ShortcutSheet";

    private const float RowHeight = 28;
    /// <summary>
    /// Used for the chip and for the inset of the text beside it, so the two stay aligned.
    /// </summary>
    private const float ChipWidth = 170;

    public static ShortcutSheetRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, SheetName, 500, 6, new UiPadding(28, 22, 28, 24));
        screen.Hidden();
        var (heading, close) = kit.HeaderRow(card, "");
        labels.Bind(LabelKeys.ShortcutsTitle, heading);
        kit.Gap(card, 4);
        for (var i = 0; i < ShortcutSheetRows.All.Count; i++)
        {
            // Both values are label keys, not words to show, hence the two bindings below.
            var (keys, does) = ShortcutSheetRows.All[i];
            var row = kit.Row($"Shortcut{i}", card, RowHeight);
            var chip = kit.Node("Keys", row);
            chip.Rect().StretchVertically(0, ChipWidth);
            kit.Image(chip, InterfaceStyle.Surface, 6).OutlineColor = UiTheme.PanelBorder;
            labels.Bind(keys, kit.Text(chip, "Text", "", UiTheme.SmallSize, UiTheme.Text, bold: true, TextAlignment.MiddleCenter));
            var text = labels.Bind(does, kit.Text(row, "Does", "", UiTheme.SmallSize, UiTheme.Text, alignment: TextAlignment.MiddleLeft));
            // Starts the description at 170 + 16 = 186, a gap of 16 after the chip.
            text.Owner.Rect().Stretch(left: ChipWidth + 16);
        }
        return new ShortcutSheetRefs { ShortcutSheet = screen, ShortcutSheetCloseButton = close };
    }
}
