using static ResourceType;

namespace Roadstead.Server.Tests;

public class RewardTests : ServerTest
{
    private const int ChapterAward = 1, TaskAward = 2;

    [Fact]
    public void Items_turn_into_their_resource_and_the_empty_stack_is_reported()
    {
        var state = Rig.LogIn().State;
        var (wood, minutes) = (state.Item(WoodItem).ItemId, state.Item(MinuteItem).ItemId);
        AssertRejected(301, player => player.UseItem(wood, -1));
        AssertRejected(302, player => player.UseItem(5, 1));
        AssertRejected(303, player => player.UseItem(minutes, 1));
        Assert.Equal(3, AssertRejected(305, player => player.UseItem(wood, 4)).Block.Item(WoodItem).Count);

        var answer = Rig.LogIn().UseItem(wood, 3);

        Assert.Equal([16002], answer.Commands);
        Assert.Equal((1500, 0), (answer[Wood], answer.Block.Item(WoodItem).Count));
    }

    [Fact]
    public void Progress_is_pushed_when_a_task_is_achieved_and_not_otherwise()
    {
        var player = Rig.LogIn();

        var placed = player.Place(2, Granary, (30, 30)).Get(18003, FinishChapterTaskDown.Parser).ChapterBaseInfo;
        Assert.Equal([(11, 1), (12, 0)], placed.Tasks());
        Assert.Equal(0, placed.State);
        Assert.Equal([15006], player.Place(3, Granary, (31, 30)).Commands);
        Assert.Equal(1, player.UpgradeAtOnce(2).Get(18003, FinishChapterTaskDown.Parser).ChapterBaseInfo.State);
    }

    [Fact]
    public void A_task_pays_once_and_only_when_it_is_done()
    {
        var answer = Rig.LogIn("build 202 30 30 0").Claim(TaskAward, 1, 11, 11);

        Assert.Equal(70, answer[Iron]);
        Assert.Equal([(11, 2), (12, 0)], answer.Block.ChapterBaseInfo.Tasks());
        AssertRejected(405, player => player.Claim(TaskAward, 1, 11));
        AssertRejected(405, player => player.Claim(TaskAward, 1, 12));
        AssertRejected(404, player => player.Claim(TaskAward, 1, 21));
        AssertRejected(401, player => player.Claim(TaskAward, 2, 21));
        AssertRejected(402, player => player.Claim(ChapterAward, 1));
        AssertRejected(406, player => player.Claim(3, 1));
    }

    [Fact]
    public void A_chapter_pays_once_with_its_uncollected_tasks_and_opens_the_next()
    {
        var owner = Rig.LogIn("build 202 30 30");
        owner.Claim(TaskAward, 1, 11);

        var award = owner.Claim(ChapterAward, 1).Get(18002, AwardChapterTaskDown.Parser);

        var block = award.SynchDataInfo;
        Assert.Equal((ChapterAward, 1), (award.AwardType, award.ChapterTypeId));
        Assert.Equal((140, 5), (block.Stock(Iron), block.Item(WoodItem).Count));
        Assert.Equal((2, 1), (block.ChapterBaseInfo.TypeId, block.ChapterBaseInfo.State));
        AssertRejected(401, player => player.Claim(ChapterAward, 1));

        var last = Rig.LogIn().Claim(ChapterAward, 2).Block.ChapterBaseInfo;
        Assert.Equal((2, 2), (last.TypeId, last.State));
        AssertRejected(402, player => player.Claim(ChapterAward, 2));
    }

    [Fact]
    public void A_receipt_pays_once_whoever_shows_it_and_also_after_a_restart()
    {
        var receipt = Rig.Http.Buy(Product);
        Rig.Restart();

        var first = Rig.LogIn().Ask(11000, receipt);
        Assert.Equal([16002, 11001], first.Commands);
        Assert.Equal((70, PaymentResultEnum.Valid, Product), (first[Diamond], Verdict(first).Status, Verdict(first).StoreSkuId));

        Rig.Restart();
        foreach (var (guest, diamonds) in new[] { ("alice", 70), ("bob", 10) })
        {
            var player = Rig.LogIn(guestId: guest);
            var again = Verdict(player.Ask(11000, receipt));
            Assert.Equal((PaymentResultEnum.Processed, Product, diamonds), (again.Status, again.StoreSkuId, player.Sync()[Diamond]));
        }
    }

    [Fact]
    public void An_altered_receipt_or_another_servers_is_a_cheat()
    {
        using var elsewhere = new ServerRig();
        var altered = Rig.Http.Buy(Product);
        altered.SignData = "0" + altered.SignData;
        var player = Rig.LogIn();

        Assert.Equal(PaymentResultEnum.Cheat, Verdict(player.Ask(11000, altered)).Status);
        Assert.Equal(PaymentResultEnum.Cheat, Verdict(player.Ask(11000, elsewhere.Http.Buy(Product))).Status);
        Assert.Equal(10, player.Sync()[Diamond]);
    }

    private static PaymentDown Verdict(Answer answer) => answer.Get(11001, PaymentDown.Parser);
}
