namespace Kestro.Sdk;

/// <summary>The simulated social sign-in. A nickname is all that it asks for, and all that an identity is.</summary>
public sealed class SocialSignInDialog : SdkScreen
{
    private const string NicknameKey = "Sdk.Nickname";
    private const string CodePrefix = "simulated:";

    private string? code;

    public InputField Nickname { get; set; } = null!;

    /// <summary>Shown after an attempt without a nickname.</summary>
    public SceneObject Reminder { get; set; } = null!;

    // The same on every start, so that a player who always accepts it always gets the same account.
    private static string Suggestion =>
        $"墨客{1000 + Device.Id.Aggregate(0, (hash, character) => (hash * 31 + character) % 9000)}";

    /// <param name="done">Gets the authorisation code for the platform, or null when the player backs out.</param>
    internal static void Ask(Action<string?> done)
    {
        var dialog = Open<SocialSignInDialog>(nameof(SocialSignInDialog));
        dialog.Nickname.Value = Preferences.GetString(NicknameKey, Suggestion);
        dialog.OnTap("Panel/Confirm", dialog.Confirm);
        dialog.Closed += () => done(dialog.code);
    }

    private void Confirm()
    {
        var nickname = Nickname.Value.Trim();
        Reminder.Active = nickname == "";
        if (Reminder.Active)
            return;
        Preferences.SetString(NicknameKey, nickname);
        code = CodePrefix + nickname;
        Close();
    }
}
