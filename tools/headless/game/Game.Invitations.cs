/*
 * Posts each invited player's registration straight to the server, outside the game's own client,
 * then has the game fetch its sect info.
 */
using System.Net.Http.Json;

namespace Kestro.Headless;

public sealed partial class Game
{
    /// <summary>
    /// Has players of those names join on the logged-in player's invitation, and lets the game learn of them.
    /// </summary>
    public void InviteFriends(params string[] nicknames)
    {
        // Ignores any proxy set on the machine, so requests go directly to the server's address.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var player = Hotfix.PlayerService.Instance;
        foreach (var name in nicknames)
        {
            // The name serves as device id in both calls, which ties the binding to this
            // registration.
            Ask("registerWithWechat", new() { ["deviceId"] = name, ["code"] = $"simulated:{name}" });
            Ask("bindInviter", new() { ["deviceId"] = name, ["inviterUid"] = player.UserData.LoginId });
        }

        var isKnown = false;
        // A failed reply leaves the flag false, so the wait below ends in a TimeoutException.
        player.GetSectInfo((success, _) => isKnown = success);
        Frames.Until(() => isKnown, what: "the invited players to be known");

        void Ask(string operation, Dictionary<string, string?> arguments)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, $"{Server.Address}/platform/{operation}");
            request.Content = JsonContent.Create(arguments);
            // Blocks without running a frame, and throws on a non-success status.
            http.Send(request).EnsureSuccessStatusCode().Dispose();
        }
    }
}
