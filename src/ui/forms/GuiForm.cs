namespace Kestro;

/// <summary>
/// What every form carries: a layer of its own at the form's depth, the main font and a place under the notch.
/// </summary>
public partial class GuiForm : UIFormLogic
{
    public const int DepthFactor = 100;

    private const float NotchHeight = 64;

    private static Font? s_MainFont;

    private Canvas m_CachedCanvas = null!;
    private SceneObject? m_contentTran;

    public SimpleTweenAnimation? openAnimation { get; set; }
    public bool IsIphoneXDevice { get; private set; }

    /// <summary>The sorting order that the template gave the form's canvas.</summary>
    public int OriginalDepth { get; private set; }

    public int Depth => m_CachedCanvas.SortingOrder;

    /// <summary>Sets the font of the forms that are initialised from now on.</summary>
    public static void SetMainFont(Font? font) => s_MainFont = font ?? s_MainFont;

    /// <summary>Closes the form, at once or after its animator has played the state "FormOut".</summary>
    public virtual void Close(bool ignoreFade = false)
    {
        var animator = ignoreFade ? null : Owner.Get<Animator>();
        animator?.Play("FormOut");
        WaitClose(animator?.Length ?? 0, CloseNow);
    }

    public virtual void PlayOpenAnimation()
    {
        if (m_contentTran is not null)
            openAnimation?.Open(m_contentTran);
    }

    /// <summary>Lowers the object's top edge out from under the notch.</summary>
    public static void SetLiuhai(SceneObject rect) => rect.OffsetMax -= new Vector2(0, NotchHeight);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CachedCanvas = Owner.GetOrAdd<Canvas>();
        m_CachedCanvas.OverrideSorting = true;
        OriginalDepth = m_CachedCanvas.SortingOrder;
        Owner.GetOrAdd<CanvasGroup>();
        Owner.Stretch();
        AvoidNotch();
        m_contentTran = Owner.Find("content");
        if (s_MainFont is not null && GameEntryBase.Localization.Language == Language.ChineseSimplified)
            Owner.GetAllBelow<Text>(includeInactive: true).ForEach(text => text.Font = s_MainFont);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Owner.LocalZ = 0;
        Owner.Parent?.LocalZ = 0;
        PlayOpenAnimation();
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        var shift = OriginalDepth + uiGroupDepth * GuiGroupHelper.DepthFactor + depthInUIGroup * DepthFactor - Depth;
        // Sprites and particles sort by the canvas that they are under, so this moves them too.
        foreach (var canvas in Owner.GetAllBelow<Canvas>(includeInactive: true))
            canvas.SortingOrder += shift;
    }

    private void AvoidNotch()
    {
        IsIphoneXDevice = GameEntryBase.Platform?.IsIphoneX() == true;
        if (!IsIphoneXDevice)
            return;
        SetLiuhai(Owner);
        Owner.Find("bgImage")?.OffsetMax += new Vector2(0, NotchHeight);
    }

    private void CloseNow() => GameEntryBase.UI.CloseUIForm(this);
}
