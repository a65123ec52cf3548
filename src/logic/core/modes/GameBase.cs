namespace Kestro.Hotfix;

/// <summary>A game mode that the main procedure can run. The puzzle is none: it runs on screens.</summary>
public abstract class GameBase
{
    public abstract GameMode GameMode { get; }

    public virtual void Initialize() { }

    public virtual void Shutdown() { }

    public virtual void Update(float elapseSeconds, float realElapseSeconds) { }

    protected virtual void OnShowEntitySuccess(object? sender, GameEventArgs e) { }

    protected virtual void OnShowEntityFailure(object? sender, GameEventArgs e) { }

    protected virtual void OnGameOver(object? sender, GameEventArgs e) { }
}
