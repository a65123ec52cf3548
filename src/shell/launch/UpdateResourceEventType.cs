namespace Kestro;

/// <summary>The stages of the start that the loading screen shows.</summary>
public enum UpdateResourceEventType
{
    UpdateBuildInfo,
    UpdateResourceFile,
    CheckResourceFile,
    UpdateResource,
    LoadResource,

    /// <summary>Shows the loading screen when the user data is true, and hides it when false.</summary>
    CloseForm,

    /// <summary>Loading is over: the bar runs to its end.</summary>
    ShowVideo,

    BackLogin,
}
