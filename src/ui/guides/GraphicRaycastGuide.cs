namespace GameCore;

/// <summary>Marks an object that takes the pointer during a guide.</summary>
public class GraphicRaycastGuide : Component;
