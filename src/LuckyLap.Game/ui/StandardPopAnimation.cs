using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ui;

/// <summary>
/// The usual pop-up opening and closing: the body (child 1 of the panel) scales 0.8 -> 1 and the canvas alpha
/// follows, both at 2 per second of frame time. Yield these from a panel's OnEnter / OnExit.
/// </summary>
public static class StandardPopAnimation
{
    public const float Rate = 2f;
    public const float From = 0.8f;

    /// <summary>The body the animation scales: the root's second child, else the root itself.</summary>
    public static RectTransform Body(RectTransform root) => root.childCount > 1 ? root.GetChild(1) : root;

    public static IEnumerator Open(CanvasGroup group, RectTransform body)
    {
        body.localScale = new Vector3(From, From, 1f);
        group.alpha = From;
        group.blocksRaycasts = true;
        while (body.localScale.X < 1f)
        {
            yield return null;
            var step = Rate * Time.deltaTime;
            body.localScale = new Vector3(body.localScale.X + step, body.localScale.Y + step, body.localScale.Z);
            group.alpha += step;
        }
        body.localScale = Vector3.One;
        group.alpha = 1f;
        group.interactable = true;
    }

    public static IEnumerator Close(CanvasGroup group, RectTransform body)
    {
        group.interactable = false;
        while (body.localScale.X > From)
        {
            yield return null;
            var step = Rate * Time.deltaTime;
            body.localScale = new Vector3(body.localScale.X - step, body.localScale.Y - step, body.localScale.Z);
            group.alpha -= step;
        }
        body.localScale = new Vector3(From, From, 1f);
        group.alpha = 0f;
        group.blocksRaycasts = false;
    }

    /// <summary>The plain show: switch the group on and wait one frame.</summary>
    public static IEnumerator Show(CanvasGroup group)
    {
        group.alpha = 1f;
        group.blocksRaycasts = true;
        group.interactable = true;
        yield return null;
    }

    /// <summary>The plain hide: switch the group off and wait one frame.</summary>
    public static IEnumerator Hide(CanvasGroup group)
    {
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
        yield return null;
    }
}
