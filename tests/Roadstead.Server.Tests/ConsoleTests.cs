/*
 * Checks the development console: what its commands change, how it explains a faulty command, and
 * that it is refused when the Dev option is off. Several commands can be sent in one text,
 * separated by semicolons, and a single answer brings back the resulting state.
 */
namespace Roadstead.Server.Tests;

public class ConsoleTests : ServerTest
{
    [Fact]
    public void The_answer_carries_what_the_commands_changed()
    {
        var player = Rig.LogIn("build 207 11 13 0");
        // This puts queue 1 to work, so that the finish command below has a job to complete and
        // raises building 2 from level 0 to 1.
        player.Upgrade(2, 1, Player.Leg(2, (10, 12), (11, 12)));

        var block = player.Console("res all 7; item 1001 0; road 6 5 4 5; area all; queues 3; finish; chapter 1; tasks").Block;

        Assert.Equal(Enumerable.Repeat(7L, 9), block.CurrencyBaseInfo.Select(stock => stock.CurrencyCount));
        Assert.Equal((0, 1, 1), (block.Item(WoodItem).Count, block.Building(2).Level, block.ChapterBaseInfo.State));
        Assert.Equal([(4, 5), (6, 5)], block.RoadBaseInfos.Select(road => road.Coordinate).Tiles());
        Assert.Equal([1, 7], block.AreaBaseInfos.Select(area => area.TypeId));
        Assert.Equal(Enumerable.Repeat(BuildQueueOperationType.Idle, 3), block.BuildQueueBaseInfo.Select(queue => queue.OperationType));
    }

    [Theory]
    [InlineData("help", "try res")]
    [InlineData("res 10 5", "10 is not a number from 1 to 9")]
    [InlineData("level 1 4", "4 is not a number from 0 to 3")]
    [InlineData("item 5 1", "5 is not in the tables")]
    [InlineData("build 202 10 10", "Overlap")]
    public void A_faulty_command_is_explained(string command, string explanation)
    {
        Assert.Contains($"{command}: {explanation}", Rig.LogIn().Console(command).Error?.Clientparams);
    }

    [Fact]
    public void Without_the_dev_flag_the_console_is_refused_but_the_hosts_own_setup_still_applies()
    {
        Rig.Restart(Rig.Options with { Dev = false, NewCitySetup = "res 7 5" });
        var player = Rig.Connect();
        player.LogIn(Rig.Http.GuestToken("alice"));

        // NewCitySetup has set the gold to 5 although Dev is off; the refused command must leave
        // it there.
        Assert.Equal(1, player.Console("res 7 9999").Code);
        Assert.Equal(5, player.Sync()[ResourceType.Gold]);
    }
}
