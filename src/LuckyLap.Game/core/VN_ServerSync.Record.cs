using LuckyLap.Engine;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Core;

// The save record from the store (upload) and back into it (restore).
public static partial class VN_ServerSync
{
    /// <summary>
    /// A snapshot of the store in one step. Reads run the getters with their side effects (daily resets, stored
    /// default dates); the debris count is read right after the cash count.
    /// </summary>
    public static SaverObject BuildRecord(string deviceId)
    {
        var r = new SaverObject { DeviceId = deviceId };
        r.AppId = VN_Save.GetAppId();
        r.Cash = VN_Save.GetCash();
        r.CashTimes = VN_Save.GetCashTimes();
        r.IphoneDebris = VN_Save.GetDebris();
        r.Current_GamePanel = VN_Save.GetGamePanel();
        r.CurrentBgIndex = VN_Save.GetCurrentBgIndex();
        r.Diamond = VN_Save.GetSlotsToken();
        r.DiceCurrentStep = VN_Save.GetDiceStep();
        r.DiceLife = VN_Save.GetDiceLife();
        r.DiceNextGiftTime = VN_Save.GetDiceNextGiftTime();
        r.DiceRewardEveryBrick = VN_Save.IntArrayToDigits(VN_Save.GetDiceRewardEveryBrick());
        r.DiceToken = VN_Save.GetDiceToken();
        r.DiceTotalPlayTimes = VN_Save.GetDiceTotalPlayTimes();
        r.FirstCome = VN_Save.GetFirstCome();
        r.Get777Times = VN_Save.GetGet777Times();
        r.GetAmazonTimes = VN_Save.GetGetAmazonTimes();
        r.GetFruitsTimes = VN_Save.GetGetFruitsTimes();
        r.Gold = VN_Save.GetGold();
        r.GuidDice = VN_Save.GetGuidDice();
        r.GuidScratch = VN_Save.GetGuidScratch();
        r.GuidSlots = VN_Save.GetGuidSlots();
        r.HasRateus = VN_Save.GetRateus();
        r.LastRevertEnergyDate = SaveDates.Format(VN_Save.GetDiceLastRevertEnergyDate());
        r.LastSignDate = SaveDates.Format(VN_Save.GetLastSignDate());
        r.MusicOn = VN_Save.GetMusicOn();
        r.PackB = VN_Save.GetPackB();
        r.PackLoading = VN_Save.GetPackLoading();
        r.ScratchBigPrizeNum = VN_Save.GetScratchBigPrizeNum();
        r.ScratchCardIndexs = VN_Save.JoinIntArray(VN_Save.GetScratchCardIndexs());
        r.ScratchCardRewardNum = VN_Save.GetScratchCardRewardNum();
        r.ScratchCardRewardType = VN_Save.GetScratchCardRewardIsGold();
        r.ScratchedTimes = VN_Save.GetScratchTimes();
        r.ScratchLockDate = SaveDates.Format(VN_Save.GetScratchLockDate());
        r.ScratchLockPlayTimesIndex = VN_Save.GetScratchUnlockPlayTimes();
        r.ScratchPlayed = VN_Save.GetScratchPlayed();
        r.ScratchRewardCashAsTimeIndex = VN_Save.GetScratchRewardCashNeedTime();
        r.ScratchTargetCardIndex = VN_Save.GetScratchTargetCardIndex();
        r.ScratchTickets = VN_Save.GetScratchToken();
        r.ScratchTotalPlayTimes = VN_Save.GetScratchTotalPlayTimes();
        r.SignState = VN_Save.GetSignState();
        r.SlotsLockDate = SaveDates.Format(VN_Save.GetSlotsLockDate());
        r.SlotsLockPlayTimeIndex = VN_Save.GetSlotsUnlockPlayTimes();
        r.SlotsTotalPlayTimes = VN_Save.GetSlotsTotalPlayTimes();
        r.SoundOn = VN_Save.GetSoundOn();
        r.SpecialToken_777 = VN_Save.GetSpecialToken777();
        r.SpecialToken_Fruits = VN_Save.GetSpecialTokenFruits();
        r.TodayExtraRewardTimes = VN_Save.GetTodayExtraTimes();
        r.WheelLastLockDate = SaveDates.Format(VN_Save.GetWheelLockDate());
        r.WheelLockTimeIndex = VN_Save.GetWheelLastLockTimeIndex();
        r.WheelTickets = VN_Save.GetWheelTicket();
        r.WheelTotalPlayTimes = VN_Save.GetWheelTotalPlayTimes();
        return r;
    }

    /// <summary>
    /// Writes a server record through the store's setters, whose clamps and guards apply. A text that cannot be
    /// read (absent, malformed date) is skipped; the id, device id and handshake value are never applied.
    /// </summary>
    public static void ApplyRecord(SaverObject r)
    {
        if (!string.IsNullOrEmpty(r.AppId)) VN_Save.SetAppId(r.AppId);
        VN_Save.SetCash(r.Cash);
        VN_Save.SetDebris(r.IphoneDebris);
        VN_Save.SetCashTimes(r.CashTimes);
        VN_Save.SetGamePanel(r.Current_GamePanel);
        VN_Save.SetCurrentBgIndex(r.CurrentBgIndex);
        VN_Save.SetSlotsToken(r.Diamond);
        VN_Save.SetDiceStep(r.DiceCurrentStep);
        VN_Save.SetDiceLife(r.DiceLife);
        VN_Save.SetDiceNextGiftTime(r.DiceNextGiftTime);
        VN_Save.SetDiceRewardEveryBrick(VN_Save.DigitsToIntArray(r.DiceRewardEveryBrick));
        VN_Save.SetDiceToken(r.DiceToken);
        VN_Save.SetDiceTotalPlayTimes(r.DiceTotalPlayTimes);
        VN_Save.SetFirstCome(r.FirstCome);
        VN_Save.SetGet777Times(r.Get777Times);
        VN_Save.SetGetAmazonTimes(r.GetAmazonTimes);
        VN_Save.SetGetFruitsTimes(r.GetFruitsTimes);
        VN_Save.SetGold(r.Gold);
        VN_Save.SetGuidDice(r.GuidDice);
        VN_Save.SetGuidScratch(r.GuidScratch);
        VN_Save.SetGuidSlots(r.GuidSlots);
        VN_Save.SetRateus(r.HasRateus);
        if (SaveDates.TryParse(r.LastRevertEnergyDate, out var energyDate)) VN_Save.SetDiceLastRevertEnergyDate(energyDate);
        if (SaveDates.TryParse(r.LastSignDate, out var signDate)) VN_Save.SetLastSignDate(signDate);
        VN_Save.SetMusicOn(r.MusicOn);
        // The B flag is only ever turned on.
        VN_Save.SetPackB(r.PackB || VN_Save.GetPackB());
        Debug.Log("最终的packb:" + Flag(VN_Save.GetPackB()));
        VN_Save.SetScratchBigPrizeNum(r.ScratchBigPrizeNum);
        VN_Save.SetScratchCardIndexs(VN_Save.SplitIntArray(r.ScratchCardIndexs));
        VN_Save.SetScratchCardRewardNum(r.ScratchCardRewardNum);
        VN_Save.SetScratchCardRewardIsGold(r.ScratchCardRewardType);
        VN_Save.SetScratchTimes(r.ScratchedTimes);
        if (SaveDates.TryParse(r.ScratchLockDate, out var scratchLock)) VN_Save.SetScratchLockDate(scratchLock);
        VN_Save.SetScratchUnlockPlayTimes(r.ScratchLockPlayTimesIndex);
        VN_Save.SetScratchPlayed(r.ScratchPlayed);
        VN_Save.SetScratchRewardCashNeedTime(r.ScratchRewardCashAsTimeIndex);
        VN_Save.SetScratchTargetCardIndex(r.ScratchTargetCardIndex);
        VN_Save.SetScratchToken(r.ScratchTickets);
        VN_Save.SetScratchTotalPlayTimes(r.ScratchTotalPlayTimes);
        if (r.SignState != null) VN_Save.SetSignState(r.SignState);
        if (SaveDates.TryParse(r.SlotsLockDate, out var slotsLock)) VN_Save.SetSlotsLockDate(slotsLock);
        VN_Save.SetSlotsUnlockPlayTimes(r.SlotsLockPlayTimeIndex);
        VN_Save.SetSlotsTotalPlayTimes(r.SlotsTotalPlayTimes);
        VN_Save.SetSoundOn(r.SoundOn);
        VN_Save.SetSpecialToken777(r.SpecialToken_777);
        VN_Save.SetSpecialTokenFruits(r.SpecialToken_Fruits);
        VN_Save.SetTodayExtraTimes(r.TodayExtraRewardTimes);
        if (SaveDates.TryParse(r.WheelLastLockDate, out var wheelLock)) VN_Save.SetWheelLockDate(wheelLock);
        VN_Save.SetWheelLastLockTimeIndex(r.WheelLockTimeIndex);
        VN_Save.SetWheelTicket(r.WheelTickets);
        VN_Save.SetWheelTotalPlayTimes(r.WheelTotalPlayTimes);
        // Two setters ride on the next flush; the restored record is made durable here.
        PlayerPrefs.Save();
        ApplyAudioSwitches();
    }

    /// <summary>The audio manager read the switches before the restore; it takes the restored ones now.</summary>
    private static void ApplyAudioSwitches()
    {
        var audio = VN_AudioManager.Instance;
        if (!audio) return;
        // Both take a mute flag.
        audio.SetMusicState(!VN_Save.GetMusicOn());
        audio.SetSoundState(!VN_Save.GetSoundOn());
    }
}
