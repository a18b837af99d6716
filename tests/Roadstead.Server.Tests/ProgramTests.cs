using System.Diagnostics;
using System.Net;

namespace Roadstead.Server.Tests;

/// <summary>The server as a process of its own, with the shipped tables.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("roadstead-server-");
    private readonly List<Process> _processes = [];

    [Fact]
    public async Task A_kill_under_load_loses_no_answered_action()
    {
        const int Items = 100_000;
        const int WantedAnswers = 300;
        var server = Launch();
        using var player = LogIn(server);
        var tables = GameData.Load(new ServerOptions { DataFolder = "" }.ContentFolder);
        var kind = tables.Items.Values.First(item => Stocks.IsGoods((ResourceType)item.ItemType)).Id;
        var stack = player.Console($"item {kind} {Items}").Block.Item(kind).ItemId;

        var flooding = Task.Run(() => Assert.ThrowsAny<Exception>(void () =>
        {
            while (true)
                player.Send(11001, new UseItemUp { ItemId = stack, Count = 1 });
        }));
        var answers = 0;
        while (player.Receive() is not null)
        {
            if (++answers == WantedAnswers)
                server.Kill();
        }

        await Task.WhenAll(flooding, server.WaitForExitAsync());
        using var returned = LogIn(Launch());
        Assert.InRange(Items - returned.State.Item(kind).Count, Math.Max(answers, WantedAnswers), Items);
    }

    [Fact]
    public void A_second_process_on_the_same_folder_says_why_it_stops()
    {
        using var player = LogIn(Launch());

        var second = Launch();

        Assert.Contains("in use", second.StandardError.ReadToEnd());
        second.WaitForExit();
        Assert.Equal(1, second.ExitCode);
        Assert.Equal([16002], player.Sync().Commands);
    }

    [Fact]
    public void A_folder_on_a_disk_that_cannot_be_written_is_not_taken_for_one_in_use()
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "server.lock"), "");

        var server = Launch(onReadOnlyDisk: true);

        Assert.Contains($"'{_folder.FullName}' cannot be written", server.StandardError.ReadToEnd());
        server.WaitForExit();
        Assert.Equal(1, server.ExitCode);
    }

    public void Dispose()
    {
        foreach (var process in _processes)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        _folder.Delete(recursive: true);
    }

    private static Player LogIn(Process server)
    {
        IPEndPoint NextAddress() => IPEndPoint.Parse(server.StandardOutput.ReadLine()!.Split(' ', '/')[^1]);
        var http = new LoginClient(NextAddress());
        var player = new Player(NextAddress(), TimeProvider.System);
        player.LogIn(http.GuestToken("alice"));
        return player;
    }

    /// <param name="onReadOnlyDisk">Whether the data folder is to be seen as on a read-only disk, where even root cannot write.</param>
    private Process Launch(bool onReadOnlyDisk = false)
    {
        string[] server = ["dotnet", typeof(LocalServer).Assembly.Location, "--data", _folder.FullName, "--port", "0", "--dev"];
        const string MountReadOnly = "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\" \"$0\" && exec \"$@\"";
        string[] command = onReadOnlyDisk
            ? ["unshare", "--mount", "--map-root-user", "sh", "-c", MountReadOnly, _folder.FullName, .. server]
            : server;
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _processes.Add(Process.Start(start)!);
        return _processes[^1];
    }
}
