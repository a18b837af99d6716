namespace Roadstead.Server.Tests;

/// <summary>Gives each test a server of its own.</summary>
public abstract class ServerTest : IDisposable
{
    private protected ServerRig Rig { get; } = new();

    public void Dispose()
    {
        Rig.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Checks the code of the rejection, that it comes ahead of true records, and that the saved city is what it was.</summary>
    private protected Answer AssertRejected(int code, Func<Player, Answer> request)
    {
        var player = Rig.LogIn();
        var answer = request(player);

        Assert.Equal(code, answer.Code);
        Assert.Equal(90001, answer.Commands[0]);
        Assert.Equal(player.State.CurrencyBaseInfo, answer.Block.CurrencyBaseInfo);
        Assert.Equal(player.State, Rig.LogIn().State);
        return answer;
    }
}
