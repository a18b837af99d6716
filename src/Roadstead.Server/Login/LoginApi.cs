/*
 * Answers the login server's HTTP requests with small JSON objects, chosen by the request's path.
 * A login finds or creates an account, and Admit records it and issues a token. The binding
 * requests bring that token back: AsPlayer turns it into a user id and checks the platform before
 * a handler sees either. A receipt needs no token and depends on where the caller connects from.
 * Replies are built by Success or Refusal, which supply the state and errorCode fields.
 */
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Roadstead.Server;

/// <summary>The login server's requests: version, login, account binding and store receipts.</summary>
internal sealed class LoginApi(Accounts accounts, Tokens tokens, Receipts receipts, int gamePort, ServerOptions options)
{
    /// <summary>
    /// Compared as text, so "01" is no guest login.
    /// </summary>
    private const string GuestLogin = "1";
    private const string PlatformLogin = "2";
    private const int ServerOpen = 1;
    /// <summary>
    /// Counted in characters; Parameter treats a longer value as if it were missing.
    /// </summary>
    private const int MaxIdLength = 256;

    /// <summary>The JSON reply, or null for an unknown path.</summary>
    public JsonObject? Answer(HttpRequest request) => request.Path.Value switch
    {
        "/version" => Success(new() { ["version"] = typeof(LoginApi).Assembly.GetName().Version!.ToString(3), ["cdnUrl"] = "" }),
        "/login" => LogIn(request),
        "/bind" => AsPlayer(request, Bind),
        "/unbind" => AsPlayer(request, Unbind),
        "/gain" => AsPlayer(request, Describe),
        "/receipt" => SellReceipt(request),
        _ => null,
    };

    private JsonObject LogIn(HttpRequest request)
    {
        switch (Parameter(request, "loginType"))
        {
            // Without a usable clientUuid the guard fails and the request ends in the default
            // case, as BadLoginType.
            case GuestLogin when Parameter(request, "clientUuid") is { } guestId:
                return Admit(request, accounts.FindOrCreateGuest(guestId));
            case PlatformLogin:
                if (Platform(request) is not { } platform)
                    return Refusal(LoginError.BadPlatform);

                // Unlike a guest login this creates no account: the platform account has to be
                // bound to one already.
                var owner = accounts.FindBound(platform, Parameter(request, "platformAccount") ?? "");
                return owner is null ? Refusal(LoginError.NoSuchAccount) : Admit(request, owner.Id);
            default:
                return Refusal(LoginError.BadLoginType);
        }
    }

    private JsonObject Admit(HttpRequest request, long userId)
    {
        // One reading of the clock, in Unix milliseconds, serves both the recorded login and
        // tokenCreateTime, so the two agree.
        var now = options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        accounts.RecordLogin(userId, now);

        // A server that listens on all addresses names the one by which this client has reached it.
        var host = request.HttpContext.Connection.LocalIpAddress!.ToString();
        // Each login issues a further token; those issued to the user before stay valid until they
        // expire.
        return Success(new()
        {
            ["token"] = tokens.Issue(userId),
            ["tokenCreateTime"] = now,
            ["serverState"] = ServerOpen,
            ["hostInfo"] = new JsonObject { ["host"] = host, ["port"] = gamePort },
            ["bindedPlatforms"] = new JsonArray([.. accounts.PlatformsOf(userId).Select(platform => (JsonNode)platform)]),
        });
    }

    /// <summary>
    /// Checks the token first and the platform second, so a handler can rely on a known user and a
    /// platform within range. The platform account is not checked here and may be empty. A missing
    /// token is refused just as an expired one is.
    /// </summary>
    private JsonObject AsPlayer(HttpRequest request, Func<BindingRequest, JsonObject> answer)
    {
        if (tokens.UserOf(Parameter(request, "token") ?? "") is not { } userId)
            return Refusal(LoginError.BadToken);

        return Platform(request) is { } platform
            ? answer(new BindingRequest(userId, platform, Parameter(request, "platformAccount") ?? ""))
            : Refusal(LoginError.BadPlatform);
    }

    private JsonObject Bind(BindingRequest request)
    {
        if (request.PlatformAccount.Length == 0)
            return Refusal(LoginError.BadPlatform);

        return accounts.Bind(request.UserId, request.Platform, request.PlatformAccount)
            ? Success(new() { ["platformType"] = request.Platform })
            : Refusal(LoginError.BoundElsewhere);
    }

    /// <summary>
    /// Goes by user and platform alone; a platformAccount in the request has no influence.
    /// </summary>
    private JsonObject Unbind(BindingRequest request) => accounts.Unbind(request.UserId, request.Platform)
        ? Success(new() { ["platformType"] = request.Platform })
        : Refusal(LoginError.NotBound);

    /// <summary>
    /// An account that nobody has bound is still a success: isBind is false, the names are blank,
    /// and level and login time are 0.
    /// </summary>
    private JsonObject Describe(BindingRequest request)
    {
        var owner = accounts.FindBound(request.Platform, request.PlatformAccount);
        return Success(new()
        {
            ["platformType"] = request.Platform,
            ["platformAccount"] = request.PlatformAccount,
            ["isBind"] = owner is not null,
            ["server_name"] = owner is null ? "" : "Roadstead",
            ["player_name"] = owner is null ? "" : string.Create(CultureInfo.InvariantCulture, $"Mayor {owner.Id}"),
            ["player_level"] = owner?.CastleLevel ?? 0,
            ["last_login_time"] = owner?.LastLogin ?? 0,
        });
    }

    /// <summary>The store charges nothing, so a receipt is free diamonds: they are for players at the server's own machine.</summary>
    private JsonObject SellReceipt(HttpRequest request)
    {
        var connection = request.HttpContext.Connection;
        // A machine that connects to its own network address shows the same address at both ends
        // without being loopback, hence the second comparison. An unknown caller address counts as
        // remote.
        var isLocal = connection.RemoteIpAddress is { } caller
            && (IPAddress.IsLoopback(caller) || caller.Equals(connection.LocalIpAddress));
        if (!isLocal && !options.Dev)
            return Refusal(LoginError.StoreClosed);

        // A missing product id and one that is not on sale get the same refusal, since Issue
        // returns null for both.
        return receipts.Issue(Parameter(request, "productId") ?? "") is { } receipt
            ? Success(new() { ["signData"] = receipt.Data, ["sign"] = receipt.Signature })
            : Refusal(LoginError.NoSuchProduct);
    }

    /// <summary>Null when missing, empty, repeated or absurdly long.</summary>
    private static string? Parameter(HttpRequest request, string name) =>
        request.Query[name] is [{ Length: > 0 and <= MaxIdLength } value] ? value : null;

    /// <summary>
    /// Null when the parameter is missing, is not a whole number or lies outside the two bounds,
    /// which are themselves allowed. The name of a platform is not understood, only its number.
    /// </summary>
    private static int? Platform(HttpRequest request) =>
        int.TryParse(Parameter(request, "platformType"), CultureInfo.InvariantCulture, out var platform)
        && platform is >= (int)PlatformEnum.SocialNetwork and <= (int)PlatformEnum.GamesService
            ? platform
            : null;

    /// <summary>
    /// Adds to the object it is given and returns that same object, so callers pass a fresh one.
    /// The inserts put state and errorCode ahead of the other fields, and would throw if either
    /// name were there already.
    /// </summary>
    private static JsonObject Success(JsonObject fields)
    {
        fields.Insert(0, "state", 1);
        fields.Insert(1, "errorCode", 0);
        return fields;
    }

    /// <summary>
    /// The client gets the number of the error, so BadPlatform arrives as errorCode 10002.
    /// </summary>
    private static JsonObject Refusal(LoginError error) => new() { ["state"] = 0, ["errorCode"] = (int)error };

    private sealed record BindingRequest(long UserId, int Platform, string PlatformAccount);
}
