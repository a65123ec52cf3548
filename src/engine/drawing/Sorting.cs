namespace Kestro.Engine;

public static class Sorting
{
    /// <summary>Draws the object and all below it at this order, whatever the order of the canvas above.</summary>
    public static void SortAt(this SceneObject node, int order)
    {
        var canvas = node.GetOrAdd<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, order);
    }
}
