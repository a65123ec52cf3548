/// <summary>Gives its object a fixed drawing order, or else the lines, particles and models on it and below it.</summary>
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
