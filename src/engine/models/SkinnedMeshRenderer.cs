namespace Kestro.Engine;

/// <summary>A part of a model that hangs on bones.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public SceneObject[] Bones { get; set; } = [];
}
