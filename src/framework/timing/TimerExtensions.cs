public static class TimerExtensions
{
    /// <summary>Registers a timer that ends by itself when its owner is destroyed.</summary>
    public static Timer AttachTimer(
        this Component owner,
        float duration,
        Action? onComplete,
        Action<float>? onUpdate = null,
        bool isLooped = false,
        bool useRealTime = false) => Timer.Register(duration, onComplete, onUpdate, isLooped, useRealTime, owner);
}
