/*
 * Presses reward pop-ups at awkward moments and checks that each opening settles once. Most tests
 * build a Play, which opens one OfferCase on a fresh rig with no video available, make their
 * presses, and end in AssertAtRest, which lets the late video arrive and then checks balance,
 * queue, ads and music. HoldQueue and ReleaseQueue work as a pair around presses that must land
 * before a queued close runs. The tests after those cover sequences that only one pop-up has, such
 * as the marquee or the gift chain.
 */
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

/// <summary>
/// Each opening of a reward pop-up is one offer: whatever a quick player or a slow video does, it pays at most once,
/// nothing after a give-up, no video shows for an opening that is over, and the queue comes to rest.
/// </summary>
public class OfferSettlesOnceTests
{
    /// <summary>
    /// MemberData looks the name up on the test class itself, so the lists are passed on from here.
    /// </summary>
    public static TheoryData<string> Popups => OfferCases.Names;
    public static TheoryData<string> PaidByVideo => OfferCases.PaidByVideo;

    /// <summary>
    /// A missing manager or source counts as silence, so the comparison before and after still
    /// works without audio.
    /// </summary>
    private static bool MusicPlaying => VN_AudioManager.Instance?.bgmSource?.isPlaying ?? false;

    /// <summary>Holds the queue busy (an opening waiting for a guide step), so closes asked for now wait behind it.</summary>
    private static void HoldQueue(PopRig rig)
    {
        // The guide flag has to be up before the opening is asked for, or the settings would
        // simply open and leave the queue free.
        rig.M.isGuid = true;
        rig.Game.Ui.ShowPopPanelAsync(VN_PopPanelType.SettingPanel);
        // One step lets the queue take up the settings opening, so that it is in progress when
        // later closes line up.
        rig.Game.Step();
    }

    private static void ReleaseQueue(PopRig rig)
    {
        // Dropping the flag frees the waiting opening, and the closes queued behind it follow.
        rig.M.isGuid = false;
        Assert.True(rig.Game.SettleQueue());
        // The settings opened above the reward pop-up; a close of the pop-up took it along, else close it now.
        if (rig.IsShown(VN_PopPanelType.SettingPanel)) rig.Game.Close(VN_PopPanelType.SettingPanel);
    }

    /// <summary>One played sequence: the pop-up opened with no video filling, its late buttons shown.</summary>
    private sealed class Play : IDisposable
    {
        public readonly PopRig Rig;
        public readonly OfferCase Case;
        public readonly VN_UIBase Panel;
        public readonly VN_RewardOffers.Watcher Seen;
        private readonly int heldBefore;
        private readonly bool musicBefore;

        public Play(string name, Action<PopRig>? before = null, bool videoFills = false)
        {
            Rig = new PopRig();
            Case = OfferCases.Named(name);
            // The network is emptied before the panel opens, so no video is at hand when the
            // player asks for one.
            if (!videoFills) OfferCases.NoVideoFill(Rig);
            before?.Invoke(Rig);
            // Watching starts after the preparation and before the opening, so the opening under
            // test is recorded and panels opened by the preparation are not.
            Seen = VN_RewardOffers.Watch();
            Panel = OfferCases.Open(Rig, Case);
            Rig.WaitLateButtons();
            // The balance is read after the case's own setup, which may change it: buy energy sets
            // the dice life to 0, and that must not count as a loss.
            heldBefore = Case.Held();
            musicBefore = MusicPlaying;
        }

        public void PressAd() => OfferCases.PressAd(Rig, Case, Panel);
        /// <summary>
        /// Looked up at each use and null when the panel has no such control, so tests can ask
        /// again after a press.
        /// </summary>
        public Button? Close => Case.CloseButton(Panel);

        public int Gained => Case.Held() - heldBefore;

        /// <summary>A late video gets its chance, then the game is at rest with exactly what the opening owed paid.</summary>
        public void AssertAtRest(int paid, int videos = 0)
        {
            // The video is made available even though the pop-up may be gone: a request that
            // outlived its opening would now show it or pay, and the checks below would catch
            // that.
            OfferCases.LateFill(Rig);
            Rig.Game.Advance(8f);
            Assert.True(Rig.Game.SettleQueue());
            // The sign's cash goes on to the cash pop-up; take it so the queue can rest.
            if (Rig.Game.TopPopPanel is VN_PopPanels_NewCash cash && Case.Panel != VN_PopPanelType.NewCash)
            {
                // The cash panel is closed only when it came from another pop-up; for the cash
                // cases themselves it is the panel under test.
                cash.CloseBtnClick();
                Rig.Game.SettleQueue();
            }

            Assert.Equal(heldBefore + paid, Case.Held());
            Assert.Equal(videos, OfferCases.VideosShown(Rig));
            Assert.Empty(Rig.Game.Stack);
            Assert.True(Rig.Game.Ui.QueueIdle);
            Assert.False(Rig.Ads.IsWaitingForAd);
            Assert.False(Rig.Ads.notice!.activeSelf);
            Assert.Equal(musicBefore, MusicPlaying);
            // Exactly one offer for this panel also proves that nothing opened it a second time.
            var opening = Assert.Single(Seen.Offers, o => o.Panel == Case.Panel);
            Assert.True(opening.PanelClosed);
            // This covers pop-ups that followed too, such as the sign's cash: at most one payment
            // per offer, and none after its end.
            Assert.All(Seen.Offers, o =>
            {
                Assert.InRange(o.PayOuts, 0, 1);
                Assert.Equal(0, o.LatePayOuts);
            });
        }

        public void Dispose()
        {
            // The watcher ends before the rig, so taking the game down is not recorded as part of
            // the play.
            Seen.Dispose();
            Rig.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void Given_up_while_its_video_loads_nothing_more_is_paid_or_shown_when_the_video_comes_late(string name)
    {
        using var play = new Play(name);
        var rig = play.Rig;

        play.PressAd();
        rig.Game.Advance(1f);
        // Makes sure a request is really pending; without one, the give-up below would have
        // nothing to cancel.
        Assert.True(rig.Ads.IsWaitingForAd);
        rig.Press(play.Close);
        rig.Game.SettleQueue();

        Assert.False(rig.Ads.IsWaitingForAd);
        // The double pop-up, for example, ends with 100 from its close and not the 200 of its
        // video.
        play.AssertAtRest(play.Case.ClosePays);
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void Two_presses_of_the_close_before_the_queue_runs_it_settle_once(string name)
    {
        using var play = new Play(name);
        var rig = play.Rig;

        // With the queue held, the first close cannot run, so the second press meets a pop-up that
        // is still open.
        HoldQueue(rig);
        rig.Press(play.Close);
        // A control that hides at the first press cannot be pressed again.
        if (play.Close is { } again && again.gameObject.activeInHierarchy) again.Press();
        ReleaseQueue(rig);

        // A range, because not each of these pop-ups has to count its close as a give-up; two
        // would mean that both presses counted.
        Assert.InRange(VN_Save.GetGiveUpRewardTimes(), 0, 1);
        play.AssertAtRest(play.Case.ClosePays);
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_give_up_behind_an_interstitial_settles_once_and_no_late_video_follows(string name)
    {
        using var play = new Play(name, rig =>
        {
            // Two give-ups are already saved, so this one is the third, the one that brings up an
            // interstitial when one is due.
            VN_Save.SetGiveUpRewardTimes(2);
            rig.MakeInterstitialDue();
        });
        var rig = play.Rig;

        play.PressAd();
        rig.Game.Advance(0.5f);
        rig.Press(play.Close);
        rig.Game.Advance(1f);
        Assert.True(rig.Game.SettleQueue());

        play.AssertAtRest(play.Case.ClosePays);
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void Closed_from_below_while_its_video_loads_the_request_ends_and_the_opening_pays_what_its_close_pays(string name)
    {
        // The settings go in first so that the pop-up lies above them; closing the settings then
        // takes it along without a press on its own controls.
        using var play = new Play(name, rig => rig.Game.Open(VN_PopPanelType.SettingPanel));
        var rig = play.Rig;

        play.PressAd();
        rig.Game.Advance(1f);
        Assert.True(rig.Ads.IsWaitingForAd);
        rig.Game.Close(VN_PopPanelType.SettingPanel);

        Assert.False(rig.Ads.IsWaitingForAd);
        Assert.False(rig.Ads.notice!.activeSelf);
        // A prize its close pays is the player's whichever way the pop-up goes; the video's extra is not.
        Assert.Equal(play.Case.ClosePays > 0 ? VN_OfferEnd.Paid : VN_OfferEnd.Closed, play.Seen.Offers.Single(o => o.Panel == play.Case.Panel).End);
        play.AssertAtRest(play.Case.ClosePays);
    }

    [Theory]
    [MemberData(nameof(PaidByVideo))]
    public void Presses_after_the_video_paid_but_before_the_close_ran_pay_nothing_more(string name)
    {
        using var play = new Play(name, videoFills: true);
        var rig = play.Rig;

        // Held before the video is asked for, so the video can pay while the close that follows
        // has to wait.
        HoldQueue(rig);
        play.PressAd();
        // Waits for the balance to move, which marks the moment between payment and close that
        // this test needs.
        Assert.True(rig.Game.RunUntil(() => play.Gained != 0, 6f));
        // Controls may already be hidden after the payment, and a hidden one cannot be pressed by
        // a player.
        if (play.Close is { } close && close.gameObject.activeInHierarchy) close.Press();
        if (play.Case.AdButton(play.Panel) is { } ad && ad.gameObject.activeInHierarchy) ad.Press();
        ReleaseQueue(rig);

        // A close pressed after the payment is no give-up, so the count stays at 0.
        Assert.Equal(0, VN_Save.GetGiveUpRewardTimes());
        play.AssertAtRest(play.Case.VideoPays!.Value, videos: 1);
    }

    [Fact]
    public void The_third_give_up_pressed_during_the_marquee_waits_its_interstitial_and_pays_nothing_after_the_marquee()
    {
        using var rig = new PopRig();
        VN_Save.SetGiveUpRewardTimes(2);
        rig.MakeInterstitialDue();
        rig.Hand(VN_PopRewardType.Gold, 100, 2f);
        var p = rig.Open<VN_PopPanel_DiceReward>(VN_PopPanelType.DiceRewardPanel);
        rig.WaitLateButtons();
        rig.Press(p.btn_Spin);
        // This rig keeps its videos, so the press on btn_Spin leads through one to the marquee.
        Assert.True(rig.Game.RunUntil(() => p.IsSpinning, 5f));

        rig.Press(p.img_Close!.gameObject.GetComponent<Button>());
        // The give-up is counted at the press, while the marquee is still running and before the
        // interstitial is done.
        Assert.Equal(3, VN_Save.GetGiveUpRewardTimes());
        Assert.True(rig.Game.RunUntil(() => !p.IsSpinning, 5f));
        rig.Game.Advance(1f);
        Assert.True(rig.Game.SettleQueue());

        // The video's 100 x 2 is the whole payment; the give-up's own 100 on top would make 300.
        Assert.Equal(200, VN_Save.GetGold());
        Assert.Empty(rig.Game.Stack);
    }

    [Fact]
    public void A_give_up_pressed_after_the_marquee_paid_but_before_its_close_ran_pays_nothing()
    {
        using var rig = new PopRig();
        rig.Hand(VN_PopRewardType.Gold, 100, 2f);
        var p = rig.Open<VN_PopPanel_DiceReward>(VN_PopPanelType.DiceRewardPanel);
        rig.WaitLateButtons();
        rig.Press(p.btn_Spin);
        Assert.True(rig.Game.RunUntil(() => p.IsSpinning, 5f));
        // Held only once the marquee runs, so the marquee can still pay but the close after it
        // gets stuck.
        HoldQueue(rig);
        Assert.True(rig.Game.RunUntil(() => VN_Save.GetGold() > 0, 5f));

        rig.Press(p.img_Close!.gameObject.GetComponent<Button>());
        ReleaseQueue(rig);

        // 200 is the marquee's payment alone, with nothing added by the press on the close.
        Assert.Equal(200, VN_Save.GetGold());
        Assert.Equal(0, VN_Save.GetGiveUpRewardTimes());
        Assert.Empty(rig.Game.Stack);
    }

    [Fact]
    public void A_revealed_gold_gift_taken_twice_before_its_close_ran_pays_once()
    {
        using var rig = new PopRig(firstGift: true);
        rig.Hand(VN_PopRewardType.ExtraGold, 100);
        var p = rig.Open<VN_PopPanel_ExtraReward>(VN_PopPanelType.ExtraRewardPanel);
        rig.Press(p.btn_Open);
        rig.Game.Advance(2.5f);
        // Read after the reveal and before the first press, so the difference below comes from
        // taking the gift.
        int budget = VN_Save.GetTodayExtraTimes();

        HoldQueue(rig);
        rig.Press(p.btn_Get);
        rig.Press(p.btn_Get);
        ReleaseQueue(rig);

        Assert.Equal(100, VN_Save.GetGold());
        // The second press must not use up the daily budget either, so it falls by one and not by
        // two.
        Assert.Equal(budget - 1, VN_Save.GetTodayExtraTimes());
        Assert.Empty(rig.Game.Stack);
    }

    [Fact]
    public void A_late_video_for_a_given_up_gift_never_opens_the_next_gift_the_chain_put_in_the_same_panel()
    {
        using var rig = new PopRig();
        OfferCases.NoVideoFill(rig);
        rig.Hand(VN_PopRewardType.ExtraGold, 100);
        var p = rig.Open<VN_PopPanel_ExtraReward>(VN_PopPanelType.ExtraRewardPanel);
        rig.WaitLateButtons();
        rig.Press(p.btn_Open);
        rig.Game.Advance(1f);
        // Set while the first gift is still waiting for its video, so that giving it up chains a
        // new gift into the same panel object.
        rig.M.hasGift = true;

        rig.Press(p.btn_Giveup);
        Assert.True(rig.Game.SettleQueue());
        Assert.True(rig.IsShown(VN_PopPanelType.ExtraRewardPanel), "the gift chain put a new gift in the panel");

        OfferCases.LateFill(rig);
        rig.Game.Advance(4f);

        // The old request ended with the gift it was made for; had it survived, the late video
        // would play here and open the new gift unasked.
        Assert.Equal(0, OfferCases.VideosShown(rig));
        Assert.False(p.IsOpening);
        Assert.True(p.btn_Open!.gameObject.activeInHierarchy, "the new gift is still closed");
        // The new gift asks for its own video.
        rig.Press(p.btn_Open);
        // The video that came late is ready by now, so the new gift's own press gets it, and the
        // count goes from 0 to 1.
        Assert.True(rig.Game.RunUntil(() => p.IsOpening, 3f));
        Assert.Equal(1, OfferCases.VideosShown(rig));
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void Two_taps_on_the_close_in_one_frame_settle_once(string name)
    {
        using var play = new Play(name);
        // The object is kept so that the second tap aims at the same control even if the first has
        // hidden it.
        var close = play.Close!.gameObject;

        Assert.True(play.Rig.Game.Tap(close));
        // The result is ignored because the control may be gone by now; only the first tap has to
        // land.
        play.Rig.Game.Tap(close);
        play.Rig.Game.SettleQueue();

        Assert.InRange(VN_Save.GetGiveUpRewardTimes(), 0, 1);
        play.AssertAtRest(play.Case.ClosePays);
    }

    [Fact]
    public void A_sign_video_still_loading_when_the_clock_is_turned_back_and_the_day_is_signed_without_it_signs_once()
    {
        using var play = new Play("sign-in video");
        var rig = play.Rig;
        var p = (VN_PopPanel_Sign)play.Panel;

        play.PressAd();
        rig.Game.Advance(1f);
        // The clock moves while the video request is still open, so the request and the signing
        // below see different times.
        rig.Game.Clock.Now -= TimeSpan.FromHours(1);
        rig.Press(p.btn_Nothanks);
        // Signing without the video pays the one day, so 1 is expected instead of the case's
        // ClosePays of 0; the late video offered in here must not sign a second.
        play.AssertAtRest(1);
        Assert.Equal("0000000", VN_Save.GetSignState());

        // Turned back a day further, the day signed stays signed: the sign button only says so.
        rig.Game.Clock.Now -= TimeSpan.FromDays(1);
        // The same panel object is shown again, so p still refers to it.
        rig.Game.Open(VN_PopPanelType.SignPanel);
        rig.Press(p.btn_Sign);
        rig.Game.SettleQueue();
        // The earlier date does not open a new day to sign: the count stays at 1, and no video is
        // asked for.
        Assert.Equal(1, VN_Save.GetCurrentSignDay());
        Assert.Equal(0, OfferCases.VideosShown(rig));
        Assert.False(rig.IsShown(VN_PopPanelType.SignPanel));
    }
}
