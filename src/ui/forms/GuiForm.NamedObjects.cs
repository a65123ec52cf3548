using System.Collections;

namespace Kestro;

// Short cuts to the objects that the template lists by name. An unknown name is a KeyNotFoundException.
public partial class GuiForm
{
    public MyDictionary namedObjects { get; set; } = [];

    public SceneObject GetObject(string name) => namedObjects[name];

    public void HideObject(string name) => GetObject(name).Active = false;

    public void ShowObject(string name) => GetObject(name).Active = true;

    public void UpdataText(string name, params object?[] args) => UpdataText(GetObject(name), args);

    public static void UpdataText(SceneObject target, params object?[] args) =>
        UpdataText(target.Require<Text>(), args);

    /// <summary>Shows the localised text whose key is the object's tag, a dot and its name.</summary>
    public static void UpdataText(Text text, params object?[] args) =>
        text.Value = GameEntryBase.Localization.GetString($"{text.Owner.Tag}.{text.Owner.Name}", args);

    public static void UpdataImage(SceneObject target, string imagePath) =>
        UIUtils.ReplaceUIImage(target, imagePath, setNativeSize: true);

    /// <summary>Steps that count the named text from one number to another.</summary>
    public IEnumerator JumpNumber(string name, int start, int end, float time)
    {
        var step = time > 0 ? (int)(Time.Delta * (end - start) / time) : 0;
        for (var (value, left) = (start, time); left > 0; left -= Time.Delta)
        {
            UpdataText(name, value += step);
            yield return Wait.EndOfFrame;
        }

        UpdataText(name, end);
    }

    public void PlayAnimator(string name, string stateName) => PlayAnimator(GetObject(name), stateName);

    /// <summary>Shows the object and plays the state from its start, unless that state is looping already.</summary>
    public static void PlayAnimator(SceneObject target, string stateName)
    {
        target.Active = true;
        var animator = target.Require<Animator>();
        if (!animator.Loops || animator.State != stateName)
            animator.Play(stateName);
    }

    public void PlayParticleSystem(string name) => PlayParticleSystem(GetObject(name));

    public static void PlayParticleSystem(SceneObject target) => target.Require<Particles>().Play();

    public static void StopParticleSystem(SceneObject target) => target.Require<Particles>().Stop();

    public void PlayParticleSystemChilds(string name) =>
        GetObject(name).GetAllBelow<Particles>().FindAll(system => !system.IsPlaying).ForEach(system => system.Play());

    public void StopParticleSystemChilds(string name) =>
        GetObject(name).GetAllBelow<Particles>().ForEach(system => system.Stop());

    public void UpdateFillAmount(string name, float value) => GetObject(name).Require<Image>().Fill = value;

    public void UpdateColor(string name, Color color) => GetObject(name).Require<Image>().Color = color;

    public void UpdateButtonInteractable(string name, bool interactable) =>
        GetObject(name).Require<Button>().Interactable = GetObject(name).Require<Image>().Hittable = interactable;

    public static void OpenUIForm(int formId) => GameEntryBase.UI.OpenUIForm(formId);

    public static void CloseUIForm(SceneObject formObject) => formObject.Get<GuiForm>()?.CloseNow();

    public T SwapUI<T>(string name, SceneObject? parent = null) where T : class => (parent ?? Owner).Require<T>(name);

    /// <summary>Narrows the cells of a grid by how far the screen's width is from the canvas's.</summary>
    public static void SetScrollViewH(SceneObject content)
    {
        var (canvas, screen) = (Screen.CanvasSize.X, Screen.Width);
        content.Require<GridLayout>().CellSize *= new Vector2(Math.Min(canvas, screen) / Math.Max(canvas, screen), 1);
    }

    /// <summary>Without a wait this closes the form. After one it only runs the action, which may close it.</summary>
    public void WaitClose(float waitTime, Action? action = null)
    {
        StopRoutines();
        if (waitTime <= 0)
            CloseNow();
        else
            StartRoutine(OpenWait(waitTime, action));
    }

    /// <summary>Steps that wait and then run the action.</summary>
    public static IEnumerator OpenWait(float waitTime, Action? action)
    {
        yield return Wait.Seconds(waitTime);
        action?.Invoke();
    }

    /// <summary>Does nothing: the sounds of the screens belong to the logic module.</summary>
    public void PlayUISound(int uiSoundId) { }

    public sealed class MyDictionary : SerializableDictionary<string, SceneObject>;
}
