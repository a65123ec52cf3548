namespace Kestro.Engine;

/// <summary>
/// Makes its object a root canvas: <see cref="Screen.CanvasSize"/> units that fill the UI camera's view.
/// </summary>
[Needs(typeof(Canvas))]
public sealed class CanvasScaler : Component
{
    protected override void OnCreate()
    {
        Owner.Size = Screen.CanvasSize;
        Owner.LocalScale = new Vector3(Camera.UIHeight / Screen.CanvasSize.Y);
    }
}
