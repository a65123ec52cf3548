namespace Kestro;

/// <summary>Where two solid objects touch, in world space.</summary>
public sealed record Contact(SceneObject Other, Vector2 Point, Vector2 Normal);
