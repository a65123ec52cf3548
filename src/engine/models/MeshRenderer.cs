namespace Kestro.Engine;

/// <summary>The shape and materials of a part of a model. It is data only: the painter draws no models.</summary>
public class MeshRenderer : Component
{
    /// <summary>The corners of the triangles, three after three.</summary>
    public Vector3[] Mesh { get; set; } = [];

    public Material[] Materials { get; set; } = [];
}
