namespace Kestro.App;

public enum ResourceMode
{
    /// <summary>Only the resources that were installed with the app.</summary>
    Package,

    /// <summary>Downloaded resources take the place of the installed ones.</summary>
    Updatable,
}
