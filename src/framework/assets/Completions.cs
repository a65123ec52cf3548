namespace Kestro;

/// <summary>The operations of one kind that are awaited. The ends of any others are ignored.</summary>
internal sealed class Completions<TKey, TResult> where TKey : notnull
{
    private readonly Dictionary<TKey, TaskCompletionSource<TResult>> pending = [];

    public Task<TResult> Await(TKey key)
    {
        pending.TryAdd(key, new TaskCompletionSource<TResult>());
        return pending[key].Task;
    }

    public void Succeed(TKey key, TResult result)
    {
        if (pending.Remove(key, out var completion))
            completion.SetResult(result);
    }

    public void Fail(TKey key, string error)
    {
        if (pending.Remove(key, out var completion))
            completion.SetException(new AppException(error));
    }
}
