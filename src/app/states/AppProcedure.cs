namespace Kestro.App;

/// <summary>A phase of the program's life, such as launch or preload: a state of the procedure machine.</summary>
public abstract class AppProcedure : FsmState;
