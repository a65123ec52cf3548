namespace Kestro.Hotfix;

/// <summary>The shell's <see cref="LoadingChangeEvent"/>, for the logic module's own event bus.</summary>
public sealed class LoadingChangeEventArgs(LoadingChangeEvent change) : HotfixGameEventArgs<LoadingChangeEventArgs>
{
    public readonly LoadingChangeEvent loadingChangeEvent = change;
}
