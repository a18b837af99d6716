/*
 * Sends requests through HttpNet to a FakeWebServer and checks both what the caller hears and what
 * the server received. Results arrive while the rig runs, so the sending tests wait on the rig
 * before they assert.
 */
using Roadstead.Client.Networking;

namespace Roadstead.Client.Tests.Networking;

public sealed class HttpNetTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly FakeWebServer _web = new();

    public void Dispose()
    {
        _rig.Dispose();
        _web.Dispose();
    }

    [Theory]
    [InlineData(200, "body")]
    [InlineData(404, HttpNet.NetError)]
    [InlineData(null, HttpNet.NetError)]
    public void Only_a_successful_status_reaches_the_success_callback(int? status, string outcome)
    {
        _web.Answer("/list", "body", status ?? 0);
        // A null status means an unreachable server, which must be reported with the same NetError
        // as a 404.
        if (status is null)
            _web.Dispose();
        HttpNet.Instance.BaseUrl = _web.Url;
        List<string> heard = [];

        // Both callbacks write to one list, so the final comparison also shows that only one of
        // them ran.
        HttpNet.DownloadTxt("/list", heard.Add, (_, code) => heard.Add(code));
        _rig.WaitUntil(() => heard.Count > 0);

        Assert.Equal([outcome], heard);
    }

    [Fact]
    public void Forms_messages_and_texts_travel_in_the_body()
    {
        HttpNet.PostRequest(_web.Url + "/form", [new("a", "1 & 2")]);
        HttpNet.SendWebRequest(_web.Url + "/message", new FinishBuildQueueUp { Bqid = 5 }, _ => { });
        HttpNet.PutRequest(_web.Url + "/text", "plain");
        _rig.WaitUntil(() => !_rig.Host.HasBackgroundWork);

        // The ampersand must arrive as %26, or it would split the value into a second field.
        Assert.Equal(new("POST", "/form", "a=1+%26+2"), _web.CallsTo("/form").Single());
        Assert.Equal("""{ "bqid": "5" }""", Uri.UnescapeDataString(_web.CallsTo("/message").Single().Body));
        Assert.Equal(new("PUT", "/text", "plain"), _web.CallsTo("/text").Single());
    }

    [Fact]
    public void A_lookup_takes_only_the_host_of_an_address() =>
        Assert.Equal("127.0.0.1", HttpNet.ResolveIp("https://127.0.0.1/a/http://b"));
}
