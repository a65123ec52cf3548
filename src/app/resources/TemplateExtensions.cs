namespace Kestro.App;

internal static class TemplateExtensions
{
    /// <summary>Builds an instance. A template that cannot be built is logged, reported and gives null.</summary>
    public static SceneObject? TryInstantiate(this Template template, SceneObject? parent, Action<string> failed)
    {
        try
        {
            return template.Instantiate(parent);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            failed(error.Message);
            return null;
        }
    }
}
