namespace Kestro;

/// <summary>
/// Dresses a character in parts of other models. A part's bones are matched to the character's by name.
/// When a load or the dressing fails, the callback is not called.
/// </summary>
public static class MeshRendererUtils
{
    public static void LoadModelTexture(string textureName, Action<Texture>? callback) =>
        Load(AssetUtility.GetTextureAsset(textureName), callback);

    /// <summary>Takes the part's shape, paints it with the texture and shows it.</summary>
    public static void UpdateSkeleton(
        IReadOnlyList<SceneObject> allBones, SkinnedMeshRenderer meshRenderer, string modelName, string targetPartName,
        Texture texture, Action? callback = null) => WithModel(modelName, model =>
    {
        UpdateSkeleton(model, allBones, changeMaterial: false, meshRenderer, targetPartName);
        Paint(meshRenderer, texture);
        meshRenderer.Owner.Active = true;
        callback?.Invoke();
    });

    /// <summary>Takes the shape, and if asked the materials, of a part of an object that is at hand.</summary>
    public static void UpdateSkeleton(
        SceneObject obj, IReadOnlyList<SceneObject> allBones, bool changeMaterial, SkinnedMeshRenderer meshRenderer,
        string targetPartName)
    {
        var source = obj.Require<SkinnedMeshRenderer>(targetPartName);
        meshRenderer.Bones = [.. source.Bones.SelectMany(bone => allBones.Where(own => own.Name == bone.Name))];
        meshRenderer.Mesh = source.Mesh;
        if (changeMaterial)
            meshRenderer.Materials = Array.ConvertAll(source.Materials, material => material.Copy());
    }

    public static void UpdateSkeleton(
        IReadOnlyList<SceneObject> allBones, bool changeMaterial, SkinnedMeshRenderer meshRenderer, string modelName,
        string targetPartName, Action? callback = null) => WithModel(modelName, model =>
    {
        UpdateSkeleton(model, allBones, changeMaterial, meshRenderer, targetPartName);
        callback?.Invoke();
    });

    /// <summary>Puts a copy of the part, painted with the texture, at the parent's origin.</summary>
    public static void CreateSkeleton(
        IReadOnlyList<SceneObject> allBones, SceneObject parent, string modelName, string targetPartName,
        Texture texture, Action<SceneObject>? callback = null) => WithModel(modelName, model =>
    {
        // Dressed inside the model, so that a failure leaves nothing half made on the character.
        var part = model.Require<SkinnedMeshRenderer>(targetPartName);
        UpdateSkeleton(model, allBones, changeMaterial: false, part, targetPartName);
        Paint(part, texture);
        var copy = part.Owner.Clone(parent);
        (copy.LocalPosition, copy.LocalAngles) = (Vector3.Zero, Vector3.Zero);
        callback?.Invoke(copy);
    });

    // The material is copied first, because other characters may wear it too.
    private static void Paint(MeshRenderer part, Texture texture)
    {
        part.Materials = [part.Materials[0].Copy(), .. part.Materials[1..]];
        part.Materials[0].MainTexture = texture;
    }

    private static void WithModel(string modelName, Action<SceneObject> use) =>
        Load<Template>(AssetUtility.GetModelAsset(modelName), template =>
        {
            var model = template.Instantiate(active: false);
            model.Destroy();
            use(model);
        });

    private static void Load<T>(string path, Action<T>? use) => GameEntryBase.Resource.LoadAsset<T>(path, asset =>
    {
        try
        {
            use?.Invoke(asset);
        }
        catch (Exception error)
        {
            Log.Warning($"Cannot use '{path}': {error.Message}");
        }
    });
}
