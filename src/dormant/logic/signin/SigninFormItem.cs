namespace Kestro.Hotfix;

/// <summary>One day of a sign-in calendar. Its toggle only shows the state; the player cannot tap it.</summary>
public sealed class SigninFormItem
{
    private readonly Toggle toggle;

    public SigninFormItem(SceneObject transform, int index)
    {
        toggle = transform.Require<Toggle>();
        (toggle.Interactable, toggle.IsOn) = (false, false);
        transform.Require<Text>("Time/Text").Value = $"{index}";
    }

    public bool IsSign
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }
}
