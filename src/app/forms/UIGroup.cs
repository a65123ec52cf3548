namespace Kestro.App;

/// <summary>A stack of open forms. The one opened last lies on top and covers the others.</summary>
public sealed class UIGroup
{
    internal UIGroup(UIGroupHelper helper)
    {
        Helper = helper;
        helper.SetDepth(helper.Depth);
    }

    public UIGroupHelper Helper { get; }
    public string Name => Helper.Owner.Name;
    public int Depth => Helper.Depth;
    public int UIFormCount => Forms.Count;

    /// <summary>The top one first.</summary>
    internal List<UIForm> Forms { get; } = [];

    public UIForm? GetUIForm(string assetName) => Forms.Find(form => form.UIFormAssetName == assetName);

    internal void PutOnTop(UIForm form)
    {
        Forms.Remove(form);
        Forms.Insert(0, form);
        form.Logic.Owner.SiblingIndex = int.MaxValue;
    }

    /// <summary>Tells the forms what has changed about their depth, cover and pause.</summary>
    internal void Settle()
    {
        while (StepAnyForm())
        {
        }
    }

    private bool StepAnyForm()
    {
        var paused = false;
        for (var i = 0; i < Forms.Count; i++)
        {
            if (Forms[i].StepTowards(Forms.Count - i, paused, covered: i > 0))
                return true;
            paused |= Forms[i].PauseCoveredUIForm;
        }

        return false;
    }
}
