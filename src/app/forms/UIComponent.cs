namespace Kestro.App;

/// <summary>
/// Opens and closes forms in groups: the objects below it that carry a <see cref="UIGroupHelper"/>. A form opens in
/// a later frame than it is asked for, and a closed instance is kept for the next opening of its template.
/// </summary>
public sealed class UIComponent : AppComponent
{
    private readonly Dictionary<int, string> loading = [];
    private readonly InstancePool<UIForm> closed = new(form => form.Logic.Owner);
    private readonly List<UIForm> updating = [];
    private int lastSerialId;

    private List<UIGroup> Groups =>
        field ??= Owner.GetAllBelow<UIGroupHelper>(includeInactive: true).ConvertAll(helper => new UIGroup(helper));

    private IEnumerable<UIForm> OpenForms => Groups.SelectMany(group => group.Forms);

    public UIGroup? GetUIGroup(string name) => Groups.Find(group => group.Name == name);

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public bool HasUIForm(string assetName) => GetUIForm(assetName) is not null;

    public UIForm? GetUIForm(int serialId) => OpenForms.FirstOrDefault(form => form.SerialId == serialId);

    public UIForm? GetUIForm(string assetName) => GetUIForms(assetName).FirstOrDefault();

    public UIForm[] GetUIForms(string assetName) => [.. OpenForms.Where(form => form.UIFormAssetName == assetName)];

    public UIForm[] GetAllLoadedUIForms() => [.. OpenForms];

    public bool IsLoadingUIForm(int serialId) => loading.ContainsKey(serialId);

    public bool IsLoadingUIForm(string assetName) => loading.ContainsValue(assetName);

    /// <summary>Asks for a form and returns its serial id. The outcome is reported as an event.</summary>
    public int OpenUIForm(string assetName, string groupName, bool pauseCoveredUIForm = false, object? userData = null)
    {
        var group = GetUIGroup(groupName) ?? throw new ArgumentException($"There is no UI group '{groupName}'.");
        var request = new Request(++lastSerialId, assetName, group, pauseCoveredUIForm, userData);
        loading.Add(request.SerialId, assetName);
        // A tap that asked for the form has done its work; a quick second one on its spot would ask again.
        Pointer.ClickAwaits(() => loading.ContainsKey(request.SerialId));
        Require<ResourceComponent>().LoadAsset<Template>(
            assetName, template => Show(request, template), error => Fail(request, error));
        return request.SerialId;
    }

    /// <summary>
    /// Closes the form, or withdraws the request while it is loading. Does nothing when it is closed.
    /// </summary>
    public void CloseUIForm(int serialId, object? userData = null)
    {
        if (!loading.Remove(serialId) && GetUIForm(serialId) is { } form)
            CloseUIForm(form, userData);
    }

    public void CloseUIForm(UIForm form, object? userData = null)
    {
        if (!form.UIGroup.Forms.Remove(form))
            return;
        form.Close(isShutdown: false, userData);
        form.UIGroup.Settle();
        // Not at once: whoever closed the form may still be running inside it.
        MainThread.Post(() =>
        {
            closed.Keep(form.UIFormAssetName, form);
            form.Logic.OnRecycle();
        });
    }

    /// <summary>Brings an open form back to the top of its group.</summary>
    public void RefocusUIForm(UIForm form, object? userData = null)
    {
        if (!form.IsOpen)
            return;
        form.UIGroup.PutOnTop(form);
        form.UIGroup.Settle();
        Log.Guard(userData, form.Logic.OnRefocus);
    }

    protected override void OnFrame()
    {
        // Over a copy, because an update may close forms.
        updating.Clear();
        foreach (var group in Groups)
            updating.AddRange(group.Forms);
        foreach (var form in updating)
        {
            if (form is { IsOpen: true, IsPaused: false })
                Log.Guard(form.Logic, static logic => logic.OnUpdate(Time.Delta, Time.RealDelta));
        }
    }

    protected override void OnAppQuit()
    {
        while (OpenForms.FirstOrDefault() is { } form)
        {
            form.UIGroup.Forms.Remove(form);
            form.Close(isShutdown: true, null);
        }
    }

    private void Show(Request request, Template template)
    {
        if (!loading.ContainsKey(request.SerialId))
            return;
        var form = closed.Take(request.AssetName);
        var isNew = form is null;
        form ??= Create(request, template);
        if (form is null)
            return;

        (form.SerialId, form.UIGroup, form.PauseCoveredUIForm) = (request.SerialId, request.Group, request.Pauses);
        form.Logic.Owner.SetParent(request.Group.Helper.Owner);
        if (isNew)
            Log.Guard(request.UserData, form.Logic.OnInit);
        loading.Remove(request.SerialId);
        request.Group.PutOnTop(form);
        form.Open(request.UserData);
        request.Group.Settle();
        Raise(new OpenUIFormSuccessEventArgs { UIForm = form, UserData = request.UserData });
    }

    private UIForm? Create(Request request, Template template) =>
        template.TryInstantiate(request.Group.Helper.Owner, error => Fail(request, error)) is { } root
            ? new UIForm(request.AssetName, root.GetOrAdd<UIFormLogic>())
            : null;

    private void Fail(Request request, string error)
    {
        if (!loading.Remove(request.SerialId))
            return;
        Log.Error(error);
        Raise(new OpenUIFormFailureEventArgs
        {
            SerialId = request.SerialId,
            UIFormAssetName = request.AssetName,
            ErrorMessage = error,
            UserData = request.UserData,
        });
    }

    private sealed record Request(int SerialId, string AssetName, UIGroup Group, bool Pauses, object? UserData);
}
