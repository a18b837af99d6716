using System.Text.Json;
using System.Text.Json.Nodes;

namespace Roadstead.Client.Networking;

/// <summary>Reads the JSON bodies of the login and version servers.</summary>
public static class JsonReply
{
    private const string TokenKey = "token";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The reply, or null when the body is not a JSON object of that form.</summary>
    public static T? Parse<T>(string? body)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body ?? "", Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The body as it may be logged: without the value of its token.</summary>
    public static string WithoutToken(string body)
    {
        try
        {
            if (JsonNode.Parse(body) is JsonObject reply)
            {
                if (reply.ContainsKey(TokenKey))
                    reply[TokenKey] = "";

                return reply.ToJsonString();
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // Not JSON, or a key is repeated.
        }

        // There is no telling where a token ends in a broken body, so everything after its key goes.
        var key = body.IndexOf(TokenKey, StringComparison.OrdinalIgnoreCase);
        return key < 0 ? body : body[..(key + TokenKey.Length)];
    }
}
