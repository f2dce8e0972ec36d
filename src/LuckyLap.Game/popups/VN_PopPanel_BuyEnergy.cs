using System.Collections;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// Offered when a roll finds no energy: one rewarded video refills 10 energy (up to the cap) and closes the pop-up;
/// the close button leaves with nothing. A video that grants nothing leaves it open for another try.
/// </summary>
public sealed partial class VN_PopPanel_BuyEnergy : VN_RewardPopBase
{
    public const int EnergyPerVideo = 10;

    public Button? btn_Buy;
    public Button? btn_Close;

    public override VN_PopPanelType PanelId => VN_PopPanelType.BuyDiceEnergy;

    public override void Awake()
    {
        base.Awake();
        btn_Close?.onClick.AddListener(OnCloseClick);
        btn_Buy?.onClick.AddListener(BuyClick);
    }

    public override IEnumerator OnEnter()
    {
        clickAdTime = 0;
        return StandardOpen();
    }

    public override IEnumerator OnExit() => StandardClose();

    /// <summary>Every press asks again; the ad controller shows its notices while none is ready.</summary>
    public void BuyClick()
    {
        VN_PopCalls.Click();
        RequestVideo(OnBuyRewarded, AdLocations.GetEnergy);
    }

    private void OnBuyRewarded()
    {
        if (Settle(VN_OfferEnd.Paid, () => Store(() => VN_PopCalls.Manager?.Add_Save_DiceLife(EnergyPerVideo)))) ClosePanel();
    }

    public void OnCloseClick()
    {
        VN_PopCalls.Click();
        GiveUpAndClose();
    }
}
