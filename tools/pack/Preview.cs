/*
 * Saves one PNG for each stack of forms, where A+B puts B over A and is saved as B.png. Every form
 * is read and checked before the first is drawn, so a mistake ends the run with 1 and no pictures.
 */
namespace Kestro.Pack;

/// <summary>Pictures of forms as their templates describe them, without their logic.</summary>
internal static class Preview
{
    /// <summary>
    /// At 1/40 s a frame, this gives a stack 2 seconds to settle before its capture.
    /// </summary>
    private const int SettlingFrames = 80;

    public static int Save(ContentBuild content, string folder, int width, string[] stacks)
    {
        Log.Faulted += Console.Error.WriteLine;
        foreach (var form in stacks.SelectMany(stack => stack.Split('+')))
        {
            if (content.Read(PathOf(form)) is null)
                content.Errors.Add(new ContentError(form, 0, "there is no such form"));
        }

        if (!content.Check())
            return 1;
        // Portrait, 9 to 16: a width of 720 gives a height of 1280.
        Screen.Resize(width, width * 16 / 9);
        Directory.CreateDirectory(folder);
        foreach (var stack in stacks)
            File.WriteAllBytes(
                Path.Combine(folder, Path.GetFileName(stack.Split('+')[^1]) + ".png"), Draw(stack).ToPng());
        return 0;
    }

    private static Texture Draw(string stack)
    {
        var canvas = new SceneObject("Canvas").Add<CanvasScaler>().Owner;
        foreach (var form in stack.Split('+'))
            Assets.Load<Template>(PathOf(form)).Instantiate(canvas);
        for (var i = 0; i < SettlingFrames; i++)
            Stage.RunFrame(1 / 40.0);
        var picture = Renderer.Capture();
        // The stage is shared, so this stack must go before the next one is drawn.
        canvas.DestroyNow();
        return picture;
    }

    private static string PathOf(string form) => $"{Assets.Root}UI/Prefabs/{form}.prefab";
}
