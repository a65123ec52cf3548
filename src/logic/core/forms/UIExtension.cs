using Kestro.UI;

namespace Kestro.Hotfix;

/// <summary>Opens, finds and closes screens by their id. The fades are in <see cref="Kestro.UIExtension"/>.</summary>
public static class UIExtension
{
    extension(UIComponent ui)
    {
        /// <summary>
        /// Returns the serial id. Null, with the user data dropped, when the id is unknown or when the screen allows
        /// one instance and that one is open or loading.
        /// </summary>
        public int? OpenUIForm(UIFormId formId, object? userData = null) => ui.OpenUIForm(RowOf(formId), userData);

        public int? OpenUIForm(int formId, object? userData = null) => ui.OpenUIForm((UIFormId)formId, userData);

        /// <summary>Closes the screen if it is open, without the close sound.</summary>
        public void CloseUIForm(UIFormId formId)
        {
            if (ui.GetUIForm(formId) is { } form)
                ui.CloseUIForm(form.UIForm);
        }

        public void CloseUIForm(GuiForm form) => ui.CloseUIForm(form.UIForm);

        public GuiForm? GetUIForm(UIFormId formId, string? groupName = null) => ui.GetUIForm(RowOf(formId), groupName);

        public GuiForm? GetUIForm(int formId, string? groupName) => ui.GetUIForm((UIFormId)formId, groupName);

        public UIForm[] GetUIForms(UIFormId formId) => ui.GetUIForms(RowOf(formId));

        public bool HasUIForm(UIFormId formId, string? groupName = null) => ui.GetUIForm(formId, groupName) is not null;

        public bool IsLoadingUIForm(UIFormId formId) => ui.IsLoadingUIForm(RowOf(formId));

        /// <summary>Whether the form with that serial id is open or about to be.</summary>
        public bool IsOpenOrLoading(int? serialId) =>
            serialId is { } id && (ui.HasUIForm(id) || ui.IsLoadingUIForm(id));
    }

    /// <summary>Scrolls the list so that the item is in view.</summary>
    public static void SetPosition(this ScrollList list, int index)
    {
        var margins = new Vector2(list.marginLeft + list.marginRight, list.marginTop + list.marginBottom);
        var step = new Vector2(list.rowSpace, list.columuSpace) + list.ItemSize;
        var offset = Vector2.Max(Vector2.Min(margins + step * index, list.ContentSize - list.ViewPort), Vector2.Zero);
        var isVertical = list.arrangement == ScrollList.Arrangement.Vertical;
        // Content moves up, or to the left, to show later items.
        list.SetCutContentPosition(offset * (isVertical ? Vector2.UnitY : -Vector2.UnitX));
    }

    private static GMUIFormInfo? RowOf(UIFormId formId) =>
        HotfixGameEntry.DataTable.GetDataTable<GMUIFormInfo>()?[(int)formId];
}
