namespace Kestro;

/// <summary>Opens and finds the forms that table rows describe. A missing row opens and finds nothing.</summary>
public static class FormRowExtension
{
    extension(UIComponent ui)
    {
        /// <summary>
        /// Returns the serial id, or null when the only instance allowed is already there or on its way.
        /// </summary>
        public int? OpenUIForm(IFormRow? row, object? userData)
        {
            if (row is null || (!row.AllowMultiInstance && (ui.IsLoadingUIForm(row) || ui.HasUIForm(PathOf(row)))))
                return null;
            return ui.OpenUIForm(PathOf(row), row.UIGroupName, row.PauseCoveredUIForm, userData);
        }

        public bool IsLoadingUIForm(IFormRow? row) => row is not null && ui.IsLoadingUIForm(PathOf(row));

        public UIForm[] GetUIForms(IFormRow? row) => row is null ? [] : ui.GetUIForms(PathOf(row));

        /// <summary>The first open form of the row in that group, or in any when the name is empty.</summary>
        public GuiForm? GetUIForm(IFormRow? row, string? groupName) => ui.GetUIForms(row)
            .FirstOrDefault(form => groupName.IsNullOrEmpty() || form.UIGroup.Name == groupName)?.Logic as GuiForm;
    }

    private static string PathOf(IFormRow row) => AssetUtility.GetUIFormAsset(row.AssetName);
}
