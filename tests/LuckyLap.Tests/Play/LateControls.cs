/*
 * Pairs the close or give-up controls that a pop-up shows late with the name of the routine that
 * shows each and its delay in seconds. The pop-up's concrete type picks the case, and a type
 * without one gives an empty sequence. The sequence is lazy, so the fields are read and
 * null-checked only while the caller enumerates it.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>A close or give-up control a pop-up shows only some time after its opening began, and the routine that shows it.</summary>
public readonly record struct LateControl(GameObject Control, string Routine, float Delay);

public static class LateControls
{
    private const float Late = VN_RewardPopBase.LateButtonSeconds;
    private const float DiceSlotsLate = 3f;

    /// <summary>The pop-up's late controls; none for a pop-up without them.</summary>
    public static IEnumerable<LateControl> Of(VN_UIBase panel)
    {
        switch (panel)
        {
            case VN_PopPanel_DiceReward d when d.img_Close != null:
                yield return new(d.img_Close.gameObject, VN_RewardPopBase.ShowButtonRoutine, Late);
                break;
            case VN_PopPanel_Double d when d.btn_Close != null:
                yield return new(d.btn_Close.gameObject, VN_RewardPopBase.ShowButtonRoutine, Late);
                break;
            case VN_PopPanel_ExtraReward e when e.btn_Giveup != null:
                yield return new(e.btn_Giveup.gameObject, VN_RewardPopBase.ShowButtonRoutine, Late);
                break;
            // Each control is tested on its own, so this pop-up yields two entries, one or none,
            // each under its own routine.
            case VN_PopPanels_NewCash c:
                if (c.close_btn != null) yield return new(c.close_btn.gameObject, "ShowCloseDelay", Late);
                if (c.old_cash_giveupbtn != null) yield return new(c.old_cash_giveupbtn.gameObject, "ShowGiveupDelay", Late);
                break;
            // Text and image share one routine and delay, so a caller can meet the same routine
            // twice.
            case VN_PopPanel_DiceSlots s:
                if (s.text_nothanks != null) yield return new(s.text_nothanks.gameObject, "ShowNothanksDelay", DiceSlotsLate);
                if (s.image_nothanks != null) yield return new(s.image_nothanks.gameObject, "ShowNothanksDelay", DiceSlotsLate);
                break;
        }
    }
}
