using System.Net;
using System.Text.Json.Nodes;

namespace Roadstead.Server.Tests;

/// <summary>Talks to a login server.</summary>
internal sealed class LoginClient(IPEndPoint server)
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false });

    public JsonNode Get(string request)
    {
        using var response = Client.Send(new HttpRequestMessage(HttpMethod.Get, $"http://{server}{request}"));
        return JsonNode.Parse(response.EnsureSuccessStatusCode().Content.ReadAsStream())!;
    }

    /// <summary>The error code of the reply; 0 for a success.</summary>
    public int Code(string request)
    {
        var reply = Get(request);
        Assert.Equal((int)reply["errorCode"]! == 0 ? 1 : 0, (int)reply["state"]!);
        return (int)reply["errorCode"]!;
    }

    public JsonNode GuestLogin(string guestId) => Get($"/login?loginType=1&clientUuid={guestId}&deviceId=same");

    public string GuestToken(string guestId) => (string)GuestLogin(guestId)["token"]!;

    public PaymentUp Buy(string productId)
    {
        var reply = Get($"/receipt?productId={productId}");
        return new PaymentUp { SignData = (string)reply["signData"]!, Sign = (string)reply["sign"]! };
    }
}
