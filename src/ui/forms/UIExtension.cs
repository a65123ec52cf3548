namespace Kestro;

/// <summary>Forms by their id in the shell's own table. Those of the group "Third" show one after another.</summary>
public static partial class UIExtension
{
    private const string OneAtATimeGroup = "Third";

    // The asset name of the form that was last taken from the waiting list and opened.
    private static string? s_Showing;
    private static int? s_UIFormSerialId;
    private static TaskCompletionSource<UIForm>? s_UIFormTcs;

    /// <summary>The form of group "Third" that shows and those that wait, by asset name.</summary>
    public static OrderedDictionary<string, (int FormId, object? UserData)> FormDictionary { get; } = [];

    /// <summary>Whether a form of group "Third" shows or is being opened.</summary>
    public static bool IsShowForm => s_Showing is not null;

    public static void Init()
    {
        FormDictionary.Clear();
        (s_Showing, s_UIFormSerialId) = (null, null);
    }

    extension(UIComponent ui)
    {
        public int? OpenUIForm(UIFormId formId, object? userData = null) => ui.OpenUIForm((int)formId, userData);

        /// <summary>Returns the serial id, or null when the form is unknown, is refused or has to wait.</summary>
        public int? OpenUIForm(int formId, object? userData = null)
        {
            var row = RowOf(formId);
            if (row?.UIGroupName != OneAtATimeGroup)
                return ui.OpenUIForm(row, userData);
            var isNew = FormDictionary.TryAdd(row.AssetName, (formId, userData));
            if (IsShowForm)
            {
                GMDebug.Log(isNew ? "Next time display" : "当前界面已显示");
                return null;
            }

            var serialId = ui.OpenUIForm(row, userData);
            if (serialId is null)
                ui.ShowNextForm(row.AssetName);
            else
                s_Showing = row.AssetName;
            return serialId;
        }

        public void CloseUIForm(GuiForm form)
        {
            ui.CloseUIForm(form.UIForm);
            ui.ShowNextForm(form.UIForm.UIFormAssetName);
        }

        public void CloseUIForm(UIFormId formId) => CloseUIForm(ui, (int)formId);

        /// <remarks>Call it as a static method: on the component, a plain number is taken for a serial id.</remarks>
        public void CloseUIForm(int formId)
        {
            if (ui.GetUIForm(formId, groupName: null) is { } form)
                ui.CloseUIForm(form);
        }

        /// <summary>Takes a form, named by its asset's name or path, off the waiting list and opens the next.</summary>
        public void ShowNextForm(string name)
        {
            var keys = FormDictionary.Keys;
            FormDictionary.Remove(keys.FirstOrDefault(key => AssetUtility.GetUIFormAsset(key) == name, name));
            // Another form's closing does not end the turn of the one that shows.
            if (IsStillShowing(ui))
                return;
            s_Showing = null;
            if (FormDictionary.Count > 0 && FormDictionary.GetAt(0).Value is var (formId, userData))
                ui.OpenUIForm(formId, userData);
        }

        public bool HasUIForm(UIFormId formId, string? groupName = null) => ui.HasUIForm((int)formId, groupName);

        public bool HasUIForm(int formId, string? groupName) => ui.GetUIForm(formId, groupName) is not null;

        public bool IsLoadingUIForm(UIFormId formId) => IsLoadingUIForm(ui, (int)formId);

        /// <remarks>Call it as a static method: on the component, a plain number is taken for a serial id.</remarks>
        public bool IsLoadingUIForm(int formId) => ui.IsLoadingUIForm(RowOf(formId));

        public GuiForm? GetUIForm(UIFormId formId, string? groupName = null) => ui.GetUIForm((int)formId, groupName);

        public GuiForm? GetUIForm(int formId, string? groupName) => ui.GetUIForm(RowOf(formId), groupName);

        public UIForm[] GetUIForms(UIFormId formId) => ui.GetUIForms((int)formId);

        public UIForm[] GetUIForms(int formId) => ui.GetUIForms(RowOf(formId));

        /// <summary>How many forms are open in the groups "Second" and "Third".</summary>
        public int GetIUIGroup() => ui.GetIUICount("Second") + ui.GetIUICount(OneAtATimeGroup);

        public int GetIUIGroup(string? groupName) => ui.GetIUICount(groupName ?? "");

        public int GetIUICount(string groupName) => ui.GetUIGroup(groupName)?.UIFormCount ?? 0;

        /// <summary>Lets the tasks of AwaitOpenUIForm end.</summary>
        public void InitEvent()
        {
            GMNotification.AddNotification(OpenUIFormSuccessEventArgs.EventId, OnOpenUIFormSuccess);
            GMNotification.AddNotification(OpenUIFormFailureEventArgs.EventId, OnOpenUIFormFailure);
        }

        public Task<UIForm> AwaitOpenUIForm(UIFormId formId, object? userData = null) =>
            ui.AwaitOpenUIForm((int)formId, userData);

        /// <summary>Opens a form and waits for it. Only the latest such wait is kept.</summary>
        public Task<UIForm> AwaitOpenUIForm(int formId, object? userData = null)
        {
            s_UIFormTcs = new TaskCompletionSource<UIForm>();
            s_UIFormSerialId = ui.OpenUIForm(formId, userData);
            return s_UIFormTcs.Task;
        }
    }

    private static GMUIFormInfo? RowOf(int formId) =>
        GameEntryBase.DataTable.Tables.GetDataTable<GMUIFormInfo>()?[formId];

    private static bool IsStillShowing(UIComponent ui) =>
        s_Showing is not null
        && FormDictionary.TryGetValue(s_Showing, out var shown)
        && (IsLoadingUIForm(ui, shown.FormId) || ui.HasUIForm(shown.FormId, OneAtATimeGroup));

    private static void OnOpenUIFormSuccess(object? sender, GameEventArgs e)
    {
        var form = ((OpenUIFormSuccessEventArgs)e).UIForm;
        TakeWait(form.SerialId)?.SetResult(form);
    }

    private static void OnOpenUIFormFailure(object? sender, GameEventArgs e)
    {
        var failure = (OpenUIFormFailureEventArgs)e;
        TakeWait(failure.SerialId)?.SetException(new AppException(failure.ErrorMessage));
    }

    private static TaskCompletionSource<UIForm>? TakeWait(int serialId) =>
        serialId == s_UIFormSerialId ? Interlocked.Exchange(ref s_UIFormTcs, null) : null;
}
