/*
 * Sets the calls of an animation, which SimpleTweenAnimation implements as virtual methods.
 */
namespace Kestro;

public interface IAnimationConfig
{
    void Init();

    void Open(SceneObject target);

    void Close();
}
