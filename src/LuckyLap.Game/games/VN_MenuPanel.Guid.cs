/*
 * Runs the first-play guide as coroutines over the menu. CheckGuid picks the guide from
 * next_GuidType, lifts a counter above the mask, fills the bubble and starts a waiting routine.
 * The routine polls guidTapped, which the button handlers set once guidTapEnabled allows it, and
 * EndGuid then puts the mask away and clears the manager's guide state.
 */
using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Games;

// The first-play guide: a dark mask over the screen with one counter lifted above it and a speech bubble; it
// holds back the pop-up queue while it runs and ends with a tap. Taps in the first second of a step are ignored.
public partial class VN_MenuPanel
{
    /// <summary>
    /// Flips the bubble left to right, which moves its tail from x 220 to -220.
    /// </summary>
    private static readonly Vector3 Mirrored = new(-1, 1, 1);
    private readonly WaitForSeconds _guidDelay = new(1f);

    /// <summary>
    /// The tags need a rich-text label, which the template sets up.
    /// </summary>
    private static string GuidText(string title, string line1, string line2) =>
        "<size=70><color=#FFF408>" + title + "</color></size>\n" + line1 + "\n" + line2;

    public static readonly string GuidDice1Text = GuidText("You have won cash!", "Once you get up to specified amount", "you can cash out with PayPal.");
    public static readonly string GuidDice2Text = GuidText("Win the big prize", "Once you meet the requirements,", "you can get a huge bonus");
    public static readonly string GuidScratchText = GuidText("Lucky Seven Day", "Collect lucky 7 to redeem cash", "rewards");
    public static readonly string GuidSlotsText = GuidText("Redeem gifts", "You can use coins to redeem", "Gift Cards and more!");

    public void CheckGuid()
    {
        if (!Manager.isGuid) return;
        // A guide already on screen: a second start would run two tap routines over one mask.
        if (IsRoutineRunning(nameof(WaitGuidTwoSteps)) || IsRoutineRunning(nameof(WaitGuidTap))) return;
        // Players outside pack B get no guide; clearing isGuid ends the request.
        if (!Manager.Get_Save_PackB())
        {
            Manager.isGuid = false;
            return;
        }
        switch (Manager.next_GuidType)
        {
            case VN_GuidType.DiceGuid:
                LiftAboveMask(btn_Cash);
                SetBubbleScale(Mirrored);
                SetBubble("VN_Sprite_Menu_Guid_Paypal", "VN_Sprite_Menu_Guid_B", GuidDice1Text);
                // Saved as the guide starts, before any tap, so a guide left halfway is already
                // marked.
                VN_Save.SetGuidDice(true);
                StartCoroutine(WaitGuidTwoSteps());
                break;
            case VN_GuidType.ScratchGuid:
                LiftAboveMask(btn_SpecialToken);
                SetBubbleScale(Vector3.One);
                SetBubble("VN_Sprite_Menu_Guid_Cashout", "VN_Sprite_Menu_Guid_B", GuidScratchText);
                VN_Save.SetGuidScratch(true);
                StartCoroutine(WaitGuidTap());
                break;
            case VN_GuidType.SlotsGuid:
                LiftAboveMask(btn_SpecialToken);
                SetBubbleScale(Vector3.One);
                SetBubble("VN_Sprite_Menu_Guid_Cashout", "VN_Sprite_Menu_Guid_G", GuidSlotsText);
                VN_Save.SetGuidSlots(true);
                StartCoroutine(WaitGuidTap());
                break;
        }
    }

    /// <summary>Shows the mask inside the top bar, then puts the counter after it so it is drawn (and hit) above.</summary>
    private void LiftAboveMask(Button? counter)
    {
        if (trans_guidMask == null) return;
        trans_guidMask.gameObject.SetActive(true);
        // Sibling order counts only within one parent, so the mask must join the counters before
        // it can be placed among them.
        if (rect_Top != null) trans_guidMask.SetParent(rect_Top, true);
        trans_guidMask.SetAsLastSibling();
        counter?.transform.SetAsLastSibling();
    }

    /// <summary>
    /// The text and icon get the same scale as their parent, so the two flips cancel (-1 times -1)
    /// and both stay readable. Their positions are still mirrored: the icon moves from x -318 to
    /// 318.
    /// </summary>
    private void SetBubbleScale(Vector3 s)
    {
        if (trans_guidBase != null) trans_guidBase.localScale = s;
        if (text_guidDes != null) text_guidDes.transform.localScale = s;
        if (img_guidIcon != null) img_guidIcon.transform.localScale = s;
    }

    private void SetBubble(string icon, string background, string text)
    {
        if (img_guidIcon != null) img_guidIcon.sprite = MenuSprite(icon);
        if (img_guidBG != null) img_guidBG.sprite = MenuSprite(background);
        if (text_guidDes != null) text_guidDes.text = text;
    }

    /// <summary>
    /// Finishes when taps start to count, not when one arrives; the caller must then wait for
    /// guidTapped.
    /// </summary>
    private IEnumerator WaitForGuidTap()
    {
        guidTapped = false;
        guidTapEnabled = false;
        yield return _guidDelay;
        guidTapEnabled = true;
    }

    public IEnumerator WaitGuidTwoSteps()
    {
        yield return WaitForGuidTap();
        while (!guidTapped) yield return null;

        // The mask goes back over the cash counter before the token counter is raised, so only the
        // second step's counter stands out.
        if (trans_guidMask != null) trans_guidMask.SetAsLastSibling();
        btn_SpecialToken?.transform.SetAsLastSibling();
        SetBubbleScale(Vector3.One);
        SetBubble("VN_Sprite_Menu_Guid_Amazon", "VN_Sprite_Menu_Guid_O", GuidDice2Text);

        // Also clears the first step's tap, which would otherwise end this step at once.
        yield return WaitForGuidTap();
        yield return null;
        while (!guidTapped) yield return null;
        EndGuid();
    }

    /// <summary>
    /// Serves the scratch and slots guides, and records the tutorial's completion after the mask is
    /// gone.
    /// </summary>
    public IEnumerator WaitGuidTap()
    {
        yield return WaitForGuidTap();
        while (!guidTapped) yield return null;
        EndGuid();
        VN_Save.SetTutorialCompletion(1);
    }

    private void EndGuid()
    {
        guidTapEnabled = false;
        if (trans_guidMask != null)
        {
            // Takes the mask out of the top bar, back under the panel, ready for the next guide to
            // lift it.
            trans_guidMask.SetParent(transform, true);
            trans_guidMask.gameObject.SetActive(false);
        }
        // From here the counters can open the shop again.
        Manager.isGuid = false;
        Manager.next_GuidType = VN_GuidType.Null;
    }
}
