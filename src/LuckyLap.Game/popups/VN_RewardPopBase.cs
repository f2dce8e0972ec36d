using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// What the five reward pop-ups share: the open and close animations, the ad button's press count, the give-up,
/// the late buttons, the pay-out order, the gift chain and the light routines. Each pop-up keeps only its own rules.
/// </summary>
public abstract partial class VN_RewardPopBase : VN_UIBase
{
    public const float AnimFrom = StandardPopAnimation.From;
    public const float AnimRate = StandardPopAnimation.Rate;
    public const float LateButtonSeconds = 1.5f;

    /// <summary>Presses of the ad button since the opening (or since the last granted reward).</summary>
    protected int clickAdTime;
    public int ClickAdTime => clickAdTime;

    public abstract VN_PopPanelType PanelId { get; }

    /// <summary>The body the standard animation scales: the root's second child.</summary>
    protected RectTransform Body => StandardPopAnimation.Body(transform);

    public override void OnPause() { }
    public override void OnResume() { }

    // ---- open and close ----

    protected IEnumerator StandardOpen() => StandardPopAnimation.Open(canvasGroup!, Body);

    protected IEnumerator StandardClose() => StandardPopAnimation.Close(canvasGroup!, Body);

    /// <summary>The plain show's switches; the caller waits its one frame.</summary>
    protected void PlainShow()
    {
        canvasGroup!.alpha = 1f;
        canvasGroup.interactable = true;
        canvasGroup.blocksRaycasts = true;
    }

    protected void PlainHide()
    {
        canvasGroup!.alpha = 0f;
        canvasGroup.blocksRaycasts = false;
    }

    /// <summary>Queues this pop-up's own close; the close routine runs when the queue reaches it.</summary>
    protected void ClosePanel() => VN_PopCalls.QueueClose(PanelId);

    protected static void Fly(RectTransform? from, VN_FlyTarget target, int count)
    {
        if (from != null) VN_PopCalls.Fly(from.position, target, count);
    }

    /// <summary>A due gift opens the next extra reward; true when it did.</summary>
    public static bool RunGiftChain()
    {
        var m = VN_PopCalls.Manager;
        if (m == null || !m.hasGift) return false;
        m.hasGift = false;
        m.Random_DiceOrExtraReward(VN_PopRewardType.Extra);
        return true;
    }

    // ---- late buttons and lights ----

    public const string ShowButtonRoutine = "ShowButtonDelay";

    // The late controls shown so far: the close takes them down with the pop-up.
    private readonly List<GameObject> lateControls = new();

    /// <summary>Hidden now, shown after the delay: the delay belongs to this opening and ends with it.</summary>
    protected void ShowLater(GameObject? go, float seconds, string routineName = ShowButtonRoutine)
    {
        if (go == null) return;
        go.SetActive(false);
        HideAtClose(go);
        StartNamed(routineName, ShowAfter(go, seconds));
    }

    /// <summary>A control this pop-up shows late (by its own routine): hidden whenever the pop-up closes.</summary>
    protected void HideAtClose(GameObject? go)
    {
        if (go != null && !lateControls.Contains(go)) lateControls.Add(go);
    }

    private void HideLateControls()
    {
        foreach (var go in lateControls) go.SetActive(false);
    }

    private static IEnumerator ShowAfter(GameObject go, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        go.SetActive(true);
    }

    protected void StartNamed(string name, IEnumerator routine)
    {
        StopCoroutine(name);
        StartCoroutine(name, routine);
    }

    protected void StopNamed(params string[] names)
    {
        foreach (var n in names) StopCoroutine(n);
    }

    /// <summary>Turns about z by speed degrees per second (negative: clockwise), every frame.</summary>
    public static IEnumerator Turn(RectTransform? light, float degreesPerSecond)
    {
        while (light != null)
        {
            light.Rotate(0f, 0f, Time.deltaTime * degreesPerSecond);
            yield return null;
        }
    }

    /// <summary>Breathes the scale between 1 and 1.3 at 0.5 per second.</summary>
    public static IEnumerator Pulse(RectTransform? light)
    {
        if (light == null) yield break;
        light.localScale = Vector3.One;
        bool growing = true;
        while (true)
        {
            float d = 0.5f * Time.deltaTime * (growing ? 1f : -1f);
            var s = light.localScale;
            light.localScale = new Vector3(s.X + d, s.Y + d, s.Z);
            if (growing && light.localScale.X >= 1.3f) growing = false;
            else if (!growing && light.localScale.X <= 1f) growing = true;
            yield return null;
        }
    }

    /// <summary>White, then clear and white in turn every 0.1 s.</summary>
    public static IEnumerator Blink(Graphic? frame)
    {
        if (frame == null) yield break;
        var wait = new WaitForSeconds(0.1f);
        frame.color = Color.white;
        while (true)
        {
            yield return wait;
            frame.color = frame.color.a > 0f ? Color.clear : Color.white;
        }
    }
}
