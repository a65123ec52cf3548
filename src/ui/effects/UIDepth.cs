/// <summary>Fixes the drawing order of its object, or else of the lines, particles and models in its tree.</summary>
public class UIDepth : Component
{
    public int order;
    public bool isUI;

    protected override void OnStart()
    {
        foreach (var node in isUI ? [Owner] : Owner.Tree().Where(HasRenderer))
            node.SortAt(order);
    }

    private static bool HasRenderer(SceneObject node) =>
        node.Components.Any(component => component is LineRenderer or Particles or MeshRenderer);
}
