namespace Kestro;

public class ShaderHelper : Component
{
    public Material? SpriteDefaultMat { get; set; }

    /// <summary>Gives the renderers the one sprite material, which ends up with the last one's texture.</summary>
    public void ConvertGradientMat(IEnumerable<SceneObject> objects)
    {
        var shared = SpriteDefaultMat ?? throw new InvalidOperationException($"'{Owner}' has no sprite material.");
        foreach (var target in objects)
        {
            if (target.Get<MeshRenderer>() is not { } renderer)
            {
                Log.Error($"{target.Name}身上没有挂在MeshRenderer组件");
                continue;
            }

            shared.MainTexture = renderer.Materials.FirstOrDefault()?.MainTexture;
            renderer.Materials = [shared, .. renderer.Materials.Skip(1)];
        }
    }
}
