using Roadstead.Client.Foundation;
using Roadstead.Client.Startup;

namespace Roadstead.Client.Tests.Downloads;

public sealed class StreamedTransferTests() : TransferTests(new HttpDownloadAgentHelper());

public sealed class PolledTransferTests() : TransferTests(new WebRequestDownloadAgentHelper());

/// <summary>The cases that every kind of helper must pass.</summary>
public abstract class TransferTests : DownloadTest
{
    private readonly byte[] _content = RandomBytes(300_000);
    private readonly List<DownloadEventArgs> _ends = [];
    private int _progress;

    protected TransferTests(DownloadAgentHelper helper)
    {
        StartHost(helper);
        Server.Files["/file"] = _content;
        var main = Environment.CurrentManagedThreadId;
        Game.Event.RegisterHandler(EventId.DownloadUpdate, (_, e) => _progress = ((DownloadUpdateEventArgs)e).CurrentLength);
        Game.Event.RegisterHandler(EventId.DownloadSuccess, Ended);
        Game.Event.RegisterHandler(EventId.DownloadFailure, Ended);

        void Ended(object? sender, GameEventArgs e)
        {
            Assert.Equal(main, Environment.CurrentManagedThreadId);
            _ends.Add((DownloadEventArgs)e);
        }
    }

    private string Target => Rig.Profile["folder/file"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cut_download_resumes_and_is_identical_even_if_the_server_ignores_the_range(bool ignoresRange)
    {
        Server.Faults.Enqueue(new(StopsAfter: 100_000));
        Server.Faults.Enqueue(new(IgnoresRange: ignoresRange));
        Assert.IsType<DownloadFailureEventArgs>(Download());
        Assert.False(File.Exists(Target));

        Assert.Equal(300_000, Assert.IsType<DownloadSuccessEventArgs>(Download()).CurrentLength);

        Assert.Equal([null, "bytes=100000-"], Server.Requests.Select(request => request.Range));
        Assert.Equal(_content, File.ReadAllBytes(Target));
        Assert.False(File.Exists(Target + ".download"));
    }

    [Fact]
    public void Neither_a_refused_range_nor_an_error_page_spoils_the_next_attempt()
    {
        Utility.WriteAllBytes(Target + ".download", new byte[400_000]);
        Assert.Contains("416", Assert.IsType<DownloadFailureEventArgs>(Download()).ErrorMessage);
        Server.Faults.Enqueue(new(Status: 500));
        Assert.Contains("500", Assert.IsType<DownloadFailureEventArgs>(Download()).ErrorMessage);

        Download();

        Assert.Equal(_content, File.ReadAllBytes(Target));
    }

    [Fact]
    public void A_stalled_transfer_times_out_and_frees_its_agent()
    {
        StartStalled();

        Rig.Advance(TimeOut - 1, frameSeconds: 1);
        Assert.Empty(_ends);
        Rig.Advance(2, frameSeconds: 1);

        Assert.Equal("Timeout", Assert.IsType<DownloadFailureEventArgs>(Assert.Single(_ends)).ErrorMessage);
        Download();
        Assert.Equal(_content, File.ReadAllBytes(Target));
    }

    [Fact]
    public void A_removed_download_is_cancelled_without_an_event_or_a_trace_in_the_next_file()
    {
        Server.Files["/empty"] = [];
        Game.Download.RemoveDownload(StartStalled());

        Download(Rig.Profile["other"], "/empty");
        Rig.WaitUntil(() => !Rig.Host.HasBackgroundWork);

        Assert.IsType<DownloadSuccessEventArgs>(Assert.Single(_ends));
        Assert.Empty(File.ReadAllBytes(Rig.Profile["other"]));
    }

    [Theory]
    [InlineData("file/below")]
    [InlineData("folder")]
    public void A_target_that_cannot_be_written_fails_the_download(string target)
    {
        File.WriteAllText(Rig.Profile["file"], "");
        Directory.CreateDirectory(Rig.Profile["folder"]);

        Assert.IsType<DownloadFailureEventArgs>(Download(Rig.Profile[target]));
    }

    private int StartStalled()
    {
        Server.Faults.Enqueue(new(StopsAfter: 1000, Stalls: true));
        var serialId = Game.Download.AddDownload(Target, Server.Url + "/file");
        Rig.WaitUntil(() => _progress == 1000);
        return serialId;
    }

    private DownloadEventArgs Download(string? target = null, string path = "/file")
    {
        var serialId = Game.Download.AddDownload(target ?? Target, Server.Url + path);
        Rig.WaitUntil(() => _ends.Exists(end => end.SerialId == serialId));
        return _ends[^1];
    }
}
