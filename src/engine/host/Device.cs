namespace Kestro.Engine;

/// <summary>The machine that the game runs on, as its host describes it.</summary>
public static class Device
{
    public const string AppName = "补一笔";

    /// <summary>Where saves and logs live.</summary>
    public static string DataFolder { get; set; } = "";

    public static string PicturesFolder { get; set; } = "";

    /// <summary>An identifier that stays the same from run to run.</summary>
    public static string Id { get; set; } = "";

    /// <summary>The calendar clock and time zone. Nothing in the game reads <see cref="DateTime.Now"/>.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static bool IsOnline { get; set; } = true;
    public static int TargetFrameRate { get; set; } = 60;
    public static bool MultiTouch { get; set; } = true;
    public static bool QuitRequested { get; private set; }

    public static Action<string> OpenUrl { get; set; } = _ => { };
    public static Action<string> CopyToClipboard { get; set; } = _ => { };

    public static string Name => Environment.MachineName;
    public static string Model => $"{Environment.OSVersion.Platform} desktop";
    public static string AppId => AppSettings.Text("appId");
    public static string AppVersion => AppSettings.Text("version");

    /// <summary>Whether the developers' short cuts are on.</summary>
    public static bool IsEditor => AppSettings.Flag("editor");

    /// <summary>Asks the host to shut down in an orderly way after this frame.</summary>
    public static void Quit() => QuitRequested = true;
}
