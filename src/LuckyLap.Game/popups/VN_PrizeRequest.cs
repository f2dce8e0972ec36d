using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>Where a request for a reward pop-up stands.</summary>
public enum VN_PrizeRequestState
{
    /// <summary>In the UI manager's queue.</summary>
    Queued,
    /// <summary>Its pop-up was showing or coming when the queue reached it: held until the pop-up is free.</summary>
    Waiting,
    /// <summary>Its opening began (<see cref="VN_PrizeRequest.Offer"/>).</summary>
    Opened,
}

/// <summary>
/// One request to show a reward pop-up, with the prize it was asked with: the manager's hand-over fields as they
/// stood at the request (or the prize a hand-on passes on). Its opening reads this, never the fields, so a prize
/// drawn meanwhile for another request cannot change it.
/// </summary>
public sealed class VN_PrizeRequest
{
    private static int lastId;

    private VN_PrizeRequest(VN_PopPanelType panel, string source)
    {
        Id = ++lastId;
        Panel = panel;
        Source = source;
    }

    /// <summary>Unique over the run, rising with each request.</summary>
    public int Id { get; }
    public VN_PopPanelType Panel { get; }
    /// <summary>Who asked: the launcher, draw or hand-on that made the request.</summary>
    public string Source { get; }

    public VN_PopRewardType Type { get; private set; }
    public int Num { get; private set; }
    public float Mutiple { get; private set; } = 1f;
    public VN_DoubleRewardType DoubleType { get; private set; }
    public int DoubleNum { get; private set; }
    public int SignNum { get; private set; }
    public float SignMutiple { get; private set; } = 1f;

    public VN_PrizeRequestState State { get; internal set; } = VN_PrizeRequestState.Queued;
    /// <summary>The opening this request became; null until it opens.</summary>
    public VN_RewardOffer? Offer { get; internal set; }

    /// <summary>Whether the request carries a prize (the dice slots draw theirs only when they spin; the other panels
    /// built on the reward pop-up base have none).</summary>
    public bool HasPrize => IsRewardPop(Panel) && Panel != VN_PopPanelType.DiceSlotsPanel;

    /// <summary>The reward pop-ups, whose requests carry a prize and wait for a busy pop-up instead of being refused.</summary>
    public static bool IsRewardPop(VN_PopPanelType id) => id is VN_PopPanelType.DiceRewardPanel or VN_PopPanelType.DiceSlotsPanel
        or VN_PopPanelType.ExtraRewardPanel or VN_PopPanelType.DoublePanel or VN_PopPanelType.NewCash;

    /// <summary>A request with the hand-over fields as they are now (all zero without a manager).</summary>
    public static VN_PrizeRequest Capture(VN_PopPanelType panel, VN_Manager? m, string source)
    {
        var r = new VN_PrizeRequest(panel, source);
        if (m != null)
        {
            r.Type = m.VN_PopDiceReward_Type;
            r.Num = m.VN_PopDiceReward_Num;
            r.Mutiple = m.VN_PopDiceReward_Mutiple;
            r.DoubleType = m.VN_PopDoublePanel_Type;
            r.DoubleNum = m.VN_PopDoublePanel_Num;
            r.SignNum = m.VN_SignRewardNum;
            r.SignMutiple = m.VN_SignRewardMutiple;
        }
        VN_PrizeRequests.Raise(r);
        return r;
    }

    /// <summary>A win or gift one pop-up passes on to another, with the prize its own opening held.</summary>
    public static VN_PrizeRequest HandedOn(VN_PopPanelType panel, VN_PopRewardType type, int num, float multiple, string source)
    {
        var r = new VN_PrizeRequest(panel, source) { Type = type, Num = num, Mutiple = multiple };
        VN_PrizeRequests.Raise(r);
        return r;
    }

    /// <summary>The kind and amount the pop-up shows: the double pop-up's own fields, else the pending reward's.</summary>
    public override string ToString() => Panel == VN_PopPanelType.DoublePanel
        ? $"request {Id} ({Panel} from {Source}): {DoubleType} {DoubleNum}, {State}"
        : $"request {Id} ({Panel} from {Source}): {Type} {Num} x{Mutiple}, {State}";
}
