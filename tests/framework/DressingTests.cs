/*
 * Checks how MeshRendererUtils takes a skinned part out of a model and fits it to a character's
 * bones. Hero replaces Assets.Read with a reader that knows one model and one material, and makes
 * the character the tests dress. The tests then compare bones, mesh, material and the objects left
 * on the stage, in success and in failure.
 */
using System.Text;

namespace Kestro.Tests.Framework;

public class DressingTests
{
    /// <summary>
    /// The coat lists Arm before Hip, against the order of the nodes, and sits at 5 5 so that a
    /// leftover offset would show.
    /// </summary>
    private const string Model = """
        <Node>
          <Node name="Hip" />
          <Node name="Arm" />
          <SkinnedMeshRenderer name="Coat" at="5 5" mesh="0 0 0; 1 0 0; 0 1 0" bones="/Arm; /Hip" materials="Silk" />
        </Node>
        """;

    [Fact]
    public void APartMovesOntoTheCharactersBonesWithoutRepaintingOthers() => Fresh.Run(() =>
    {
        var (hero, texture) = (Hero(), Texture.Draw(1, 1, _ => { }));
        // Leg is a bone the coat does not use. Matching by name has to give bones 2 and 0, in the
        // coat's order.
        SceneObject[] bones = [new("Hip", hero), new("Leg", hero), new("Arm", hero)];
        var worn = new SceneObject("Worn", hero, active: false).Add<SkinnedMeshRenderer>();
        SceneObject? made = null;

        // The first call takes over the model's material and the second puts the texture on it.
        // CreateSkeleton does both for a new part and reports through its callback, so frames must
        // run until made is set.
        MeshRendererUtils.UpdateSkeleton(bones, changeMaterial: true, worn, "Tailor", "Coat");
        MeshRendererUtils.UpdateSkeleton(bones, worn, "Tailor", "Coat", texture);
        MeshRendererUtils.CreateSkeleton(bones, hero, "Tailor", "Coat", texture, part => made = part);
        Frames.Until(() => made is not null);

        Assert.All([worn, hero.Require<SkinnedMeshRenderer>("Coat")], part =>
        {
            Assert.Equal([bones[2], bones[0]], part.Bones);
            Assert.Equal((3, texture), (part.Mesh.Length, part.Materials[0].MainTexture));
            // Worn began inactive and must now run, and the model's 5 5 must be gone from both
            // parts.
            Assert.Equal((true, Vector3.Zero), (part.IsRunning, part.Owner.LocalPosition));
        });
        // The texture belongs to the parts' own materials. Setting it on the shared one would
        // repaint whatever else uses Silk.
        Assert.Null(Material.Named("Silk").MainTexture);
        // No loaded model may stay behind beside the character.
        Assert.Equal([hero], Stage.Roots);
    });

    /// <summary>
    /// The model is missing, then the part, and last the part exists but has no
    /// SkinnedMeshRenderer.
    /// </summary>
    [Theory]
    [InlineData("Nobody", "Coat")]
    [InlineData("Tailor", "Hat")]
    [InlineData("Tailor", "Hip")]
    public void AMissingModelOrPartLeavesTheCharacterAsItWas(string model, string part) => Fresh.Run(() =>
    {
        var (hero, called) = (Hero(), false);
        MeshRendererUtils.CreateSkeleton([], hero, model, part, Texture.Draw(1, 1, _ => { }), _ => called = true);
        Frames.Step(3);

        Assert.False(called);
        Assert.Empty(hero.Children);
        Assert.Equal([hero], Stage.Roots);
    });

    private static SceneObject Hero()
    {
        // Matches the file name alone, so folders do not matter, and null stands for a file that
        // does not exist.
        Assets.Read = path => Path.GetFileName(path) switch
        {
            "Tailor.FBX" => Encoding.UTF8.GetBytes(Model),
            "Silk.mat" => [.. "half4 main(half4 color) { return color; }"u8],
            _ => null,
        };
        var hero = new SceneObject("Hero");
        GameEntryBase.Resource = hero.Add<ResourceComponent>();
        return hero;
    }
}
