/*
 * Dispatches requests by method and path segments to the game commands, the platform operations,
 * the avatar pictures or the update files. Serve is the entry point: it awaits Route and maps
 * exceptions to a status with a short plain-text reason. For commands and operations Route reads
 * the whole body, lets the service build its whole reply in memory and only then sends it, so a
 * failure in the service comes before any of the response is written and can still become a
 * refusal.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Kestro.Server;

/// <summary>Hands each request to its service, and turns what cannot be read at all into an HTTP refusal.</summary>
internal sealed class Router(GameCommands game, PlatformOperations platform, UpdateFiles updates, Action<string> log)
{
    private const string CommandSuffix = ".action";
    private const string PlainText = "text/plain; charset=utf-8";

    public async Task Serve(HttpContext context)
    {
        try
        {
            await Route(context.Request, context.Response);
        }
        catch (BadInputException error)
        {
            await Refuse(context.Response, StatusCodes.Status400BadRequest, error.Message);
        }
        catch (BadHttpRequestException error)
        {
            // Kestrel's own exception carries the fitting status, such as 413 for a body over the
            // limit.
            await Refuse(context.Response, error.StatusCode, error.Message);
        }
        catch (SqliteException error)
        {
            // The database's message goes to the log, and the caller gets a general one.
            log($"The database failed on {context.Request.Path}: {error.Message}");
            await Refuse(context.Response, StatusCodes.Status503ServiceUnavailable, "The database is not available.");
        }
        catch (Exception error) when (error is not (IOException or OperationCanceledException))
        {
            // IOException and OperationCanceledException pass by unlogged, as a client that hangs
            // up in mid-request commonly causes them. The rethrow leaves the answer to Kestrel,
            // which sends a 500 if the response has not started.
            log($"The server failed on {context.Request.Path}: {error}");
            throw;
        }
    }

    private async Task Route(HttpRequest request, HttpResponse response)
    {
        // Empty segments are dropped, so "/game//x.action/" matches just as "/game/x.action" does.
        switch (request.Method, (request.Path.Value ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            case ("POST", ["game", var action]) when action.EndsWith(CommandSuffix, StringComparison.Ordinal):
                // The range cuts the suffix off, so "x.action" asks for the command "x".
                var reply = game.Answer(action[..^CommandSuffix.Length], GameWire.Unpack(await Body(request)));
                await Send(response, PlainText, GameWire.Pack(reply));
                break;
            case ("POST", ["platform", var operation]):
                // Parse runs outside Answer, so a body that is not a JSON object gets a 400, while
                // a bad member inside one is answered as a record with status 0.
                var record = platform.Answer(operation, Fields.Parse(await Body(request)));
                await Send(response, "application/json", Encoding.UTF8.GetBytes(record.ToJsonString()));
                break;
            // An unknown name fails the guard and falls through to the 404, as does an update path
            // that finds no file.
            case ("GET", ["platform", "avatars", var name]) when Avatars.Find(name) is { } picture:
                await Send(response, "image/png", picture);
                break;
            case ("GET", ["updates", .. var path]) when updates.Find(path) is { } file:
                (response.ContentType, response.ContentLength) = ("application/octet-stream", file.Length);
                await response.SendFileAsync(file.FullName);
                break;
            default:
                await Refuse(response, StatusCodes.Status404NotFound, "There is nothing at this address.");
                break;
        }
    }

    private static async Task<byte[]> Body(HttpRequest request)
    {
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        return body.ToArray();
    }

    private static Task Refuse(HttpResponse response, int status, string reason)
    {
        response.StatusCode = status;
        return Send(response, PlainText, Encoding.UTF8.GetBytes(reason));
    }

    private static async Task Send(HttpResponse response, string type, byte[] body)
    {
        (response.ContentType, response.ContentLength) = (type, body.Length);
        await response.Body.WriteAsync(body);
    }
}
