using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Core;

public sealed partial class VnManagerDrawTests
{
    // The pop-up a draw asked for is the one the queue opens; none when the draw queues nothing.
    private void AssertQueued(VN_PopPanelType? id)
    {
        Assert.True(Game.SettleQueue());
        if (id == null)
        {
            Assert.Empty(Game.Stack);
            return;
        }
        var top = Game.TopPopPanel;
        Assert.NotNull(top);
        Assert.Single(Game.Stack);
        Assert.Same(Game.Ui.loadedDic[(int)id.Value], top);
    }
}
