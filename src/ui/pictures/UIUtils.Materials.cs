/*
 * Swaps materials and textures by asset name. Methods that take a name go through OutputMaterial
 * or OutputTexture, which build the asset path and give Load a callback that makes the assignment,
 * so the change need not be there when the call returns. Nothing is cached here, and two loads for
 * the same place are not put in order: the last to end wins.
 */
namespace Kestro;

// A load that fails, or that ends after its renderer has lost the material's place, changes nothing.
public static partial class UIUtils
{
    private const string EmissionTexture = "_EmissionMap";

    public static void OutputTexture(string name, Action<Texture>? callBack) =>
        Load<Texture>(AssetUtility.GetTextureAsset(name), texture => callBack?.Invoke(texture));

    /// <param name="isOther">Whether the name counts from the resources' root, not from the materials'.</param>
    public static void OutputMaterial(string name, Action<Material>? callBack, bool isOther = false) =>
        Load<Material>(AssetUtility.GetMaterialAsset(name, isOther), material => callBack?.Invoke(material));

    public static void ReplaceMaterial(string name, Action<Material>? onSucceed) => OutputMaterial(name, onSucceed);

    /// <summary>
    /// The list is rebuilt from what the renderer holds when the load ends, so changes made
    /// meanwhile to its other places survive.
    /// </summary>
    public static void ReplaceMaterial(MeshRenderer renderer, int index, string name) => OutputMaterial(name, loaded =>
        renderer.Materials = [.. renderer.Materials.Select((old, place) => place == index ? loaded : old)]);

    public static void ReplaceMaterialTexture(MeshRenderer renderer, int index, string name) => OutputTexture(
        name, texture => renderer.Materials.ElementAtOrDefault(index)?.MainTexture = texture);

    public static void ReplaceMaterialTexture(Material material, string name) =>
        OutputTexture(name, texture => material.MainTexture = texture);

    public static void ReplaceMaterialEmissionTexture(Material material, string name) =>
        OutputTexture(name, texture => material.Textures[EmissionTexture] = texture);

    public static void ReplaceMaterialEmissionTexture(Material material, Texture main, Texture? emission)
    {
        material.MainTexture = main;
        // Null leaves the emission texture that the material already has.
        if (emission is not null)
            material.Textures[EmissionTexture] = emission;
    }
}
