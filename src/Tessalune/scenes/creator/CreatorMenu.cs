/*
 * Builds the slot menu once, inactive, and returns it for the caller to open. The card holds two
 * toggle buttons, two number fields and a Done button, all placed through Option. The buttons call
 * the menu's own methods, while each number field gets an element component from Number.
 */
using Varnel.Tessalune.MapCreator;
using Varnel.Tessalune.UI.View;
using Varnel.Tessalune.Utilities;
using static Varnel.Tessalune.Stage.CreatorWidgets;

namespace Varnel.Tessalune.Stage;

/// <summary>The menu that the right button opens beside a slot.</summary>
internal static class CreatorMenu
{
    private const float Width = 244;
    private const float Height = 186;
    private const float ColumnWidth = 102;
    /// <summary>
    /// Columns 102 wide centred at 55 to either side of the middle span 4 to 106, which leaves a
    /// gap of 8 between them and stays within the half width of 122.
    /// </summary>
    private const float ColumnX = 55;

    public static CreatorContextMenu Build(SceneObject sheet, CreatorView view, Camera gridCamera)
    {
        var root = sheet.Child("SlotMenu", Width, Height).With(out CreatorContextMenu menu);
        // The card starts at scale 0 and is handed over as m_Backdrop, apart from the root, which
        // keeps its size.
        var card = root.Fill("Card").Card().Scaled(0);
        menu.m_Backdrop = card.Transform;
        menu.m_GridCamera = gridCamera;
        // Half the menu's width plus 48, which makes 170.
        menu.m_SideOffset = (Width / 2) + 48;
        menu.m_OpenMenuDuration = 0.18f;
        menu.m_CloseMenuDuration = 0.1f;

        var lockButton = Option(card, "LockOption", -ColumnX, 58).TextButton("Lock", menu.ChangeIsLockButtonValue);
        var hideButton = Option(card, "HideOption", ColumnX, 58).TextButton("Hide", menu.ChangeIsHiddenButtonValue);
        menu.m_LockLabel = lockButton.GetComponentInChildren<Label>()!;
        menu.m_HideLabel = hideButton.GetComponentInChildren<Label>()!;
        var answer = Number<LockFieldValueElement>(Option(card, "AnswerOption", ColumnX, -6), "Answer", view);
        Number<DependentIdElement>(Option(card, "GroupOption", -ColumnX, -6), "Group", view);
        Option(card, "Done", 0, -58, Width - (2 * Padding)).TextButton("Done", menu.Hide, isMain: true);
        // A second handler beside the menu's own. It is attached down here because the answer
        // element doesn't exist yet when the lock button is made.
        lockButton.Clicked += answer.ChangeVisibleValue;

        // Deactivated last, because the label lookups above don't ask for inactive objects.
        root.Inactive();
        return menu;
    }

    /// <summary>
    /// The position isn't applied here: the option is created without an offset, and x and y go to
    /// ContextMenuOption as its target.
    /// </summary>
    private static SceneObject Option(SceneObject card, string name, float x, float y, float width = ColumnWidth) =>
        card.Child(name, width, ControlHeight).With<ContextMenuOption>(option => option.TargetPosition = new Vector3(x, y, 0));

    /// <summary>
    /// The caption sits 18 above the option's own area, so a row of number fields needs free space
    /// over it. The input takes at most two characters.
    /// </summary>
    private static T Number<T>(SceneObject option, string caption, CreatorView view)
        where T : SlotNumberElement, new()
    {
        var element = option.Fill(caption);
        element.Box("Caption", 2, -18, ColumnWidth, 16).Caption(caption);
        var input = element.Fill(caption + "Input").TextField("", maxLength: 2, view);
        return element.AddComponent<T>(number => number.m_InputField = input);
    }
}
