namespace Kestro;

/// <summary>Hands out the components that a template lists, by their place in the list.</summary>
public class ComponentAutoBindTool : Component
{
    public List<Component?> BindComs { get; set; } = [];

    public T? GetBindComponent<T>(int index) where T : Component
    {
        var inRange = index >= 0 && index < BindComs.Count;
        if (inRange && BindComs[index] is T component)
            return component;
        Log.Error(inRange ? "类型无效" : "索引无效");
        return null;
    }
}
