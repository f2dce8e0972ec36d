/*
 * Covers the pop-up that asks for a rating: when its flag is stored, which addresses its yes
 * button opens, and that the board offers it only while the flag is unset. The simpler tests open
 * it directly through Boot and Open. The board tests use Lap, or the same steps written out, to
 * finish a lap with no budget left, which is when the board offers it.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Dice;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Popups;

public class RateusPanelTests
{
    // Gold all round: one roll from the last brick ends the lap.
    private const string Board = "5" + "111111111111111111111111" + "1";

    private static TestGame Boot(string? storeUrl = null) =>
        new(settings: storeUrl == null ? null : new GameSettings { StorePageUrl = storeUrl },
            beforeBoot: g => g.Store.SetInt("VN_FirstCome", 0));

    private static VN_PopPanel_Rateus Open(TestGame g) =>
        (VN_PopPanel_Rateus)g.Open(VN_PopPanelType.Rateus)!;

    [Fact]
    public void Opening_marks_the_player_as_asked_and_flushes_it_before_any_answer()
    {
        using var g = Boot();
        // The queue is deliberately not settled, so the checks below see the state while the
        // pop-up is still coming in.
        g.Ui.ShowPopPanelAsync(VN_PopPanelType.Rateus);
        // Still animating in: a quit now must find the flag on disk.
        Assert.False(g.Ui.QueueIdle);
        Assert.True(VN_Save.GetRateus());
        // Reads the flushed value, because the check above would also pass for a flag held only in
        // memory.
        Assert.Equal(1, ((FlushedDiskStore)g.Store).OnDisk("VN_Rateus"));
    }

    [Theory]
    [InlineData("yes", "https://play.example/store/apps/luckylap", "https://play.example/store/apps/luckylap")]
    [InlineData("yes", "http://store.example/luckylap?id=a b", "http://store.example/luckylap?id=a%20b")]
    [InlineData("yes", "javascript:alert(1)", null)]
    [InlineData("yes", "mailto:someone@example.com", null)]
    [InlineData("yes", "file:///etc/passwd", null)]
    [InlineData("yes", "", null)]
    [InlineData("no", "https://play.example/store/apps/luckylap", null)]
    public void Yes_opens_only_a_web_store_page_and_both_answers_close(string answer, string url, string? opened)
    {
        using var g = Boot(url);
        var p = Open(g);

        (answer == "yes" ? p.btn_yes : p.btn_no)!.Press();
        Assert.True(g.SettleQueue());

        Assert.Empty(g.Stack);
        // A null expectation means no link at all; in the address with a space, the space is
        // opened as %20.
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, g.Links.Opened);
        // An address that is not a web page is dropped before the link opener is asked, so it does
        // not appear as refused either.
        Assert.Empty(g.Links.Refused);
        Assert.True(VN_Save.GetRateus());
        Assert.Equal(0f, p.canvasGroup!.alpha);
    }

    [Theory]
    [InlineData("yes")]
    [InlineData("no")]
    [InlineData("quit")]
    public void Once_shown_the_board_never_offers_it_again_whatever_the_answer(string answer)
    {
        var store = new FlushedDiskStore();
        using (var first = Lap(store))
        {
            Assert.Equal((int)VN_PopPanelType.Rateus, first.TopId);
            var p = (VN_PopPanel_Rateus)first.Game.TopPopPanel!;
            if (answer != "quit")
            {
                (answer == "yes" ? p.btn_yes : p.btn_no)!.Press();
                first.Game.SettleQueue();
                Assert.Null(first.TopId);
            }
            // Reopened while the first game is still alive, so in the quit case the pop-up has had
            // no answer when the second session's store is taken.
            store = first.Store.Reopen();
        }
        using var again = Lap(store);
        // Step 0 proves the lap was finished, so the missing pop-up is not just a roll that fell
        // short.
        Assert.Equal(0, VN_Save.GetDiceStep());
        Assert.Null(again.TopId);
        Assert.False(again.Manager.willRateus);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_flag_restored_from_the_server_save_decides_whether_the_board_offers_it(bool hasRateus)
    {
        using var d = new DiceGame(Board, piece: 25, seed: s => s.SetInt("VN_PackB", 1));
        // The record is built from the current save and only the flag is changed, so the two cases
        // differ in nothing else.
        var record = VN_ServerSync.BuildRecord("device");
        record.HasRateus = hasRateus;
        VN_ServerSync.ApplyRecord(record);
        // Set after the record is applied, so that restoring the save cannot undo it before the
        // roll.
        DiceGame.SetNoBudgetToday(d.Store, d.Clock);
        d.Roll(0, 0);

        Assert.Equal(0, VN_Save.GetDiceStep());
        Assert.Equal(hasRateus ? null : (int)VN_PopPanelType.Rateus, d.TopId);
    }

    /// <summary>A B player with no budget left laps the board once.</summary>
    private static DiceGame Lap(FlushedDiskStore store)
    {
        // The board string has 1 + 24 + 1 = 26 bricks, numbered from 0, so piece 25 stands on the
        // last one and the roll brings it round to step 0.
        var d = new DiceGame(Board, piece: 25, store: store, seed: s => s.SetInt("VN_PackB", 1));
        DiceGame.SetNoBudgetToday(d.Store, d.Clock);
        d.Roll(0, 0);
        return d;
    }
}
