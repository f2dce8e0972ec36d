using System.Collections;
using System.Globalization;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Tweens;

namespace LuckyLap.Game.Games;

/// <summary>The face a card shows.</summary>
public enum VN_CardSide { Front = 0, Back = 1 }

public sealed partial class VN_PopPanel_PlayCard
{
    /// <summary>
    /// One card of the row: its two faces turned about y by the tweening library (edge-on hides a face), its choice
    /// marker, and the half-circle move of a swap worked out frame by frame from the frame's time step.
    /// </summary>
    public sealed class Card
    {
        public GameObject? front;
        public GameObject? back;
        public VN_CardSide side;
        public GameObject? choose;
        public GameObject? chooseMask;
        public bool isDollar;
        public bool swapDone;
        public RectTransform? root;
        public float flipTime = 0.3f;
        public float swapSpeed;
        public bool isFlipping;
        public Vector2 pos;
        public bool isSwapping;
        public Vector2 targetPos;
        public float arcDegrees;
        public float arcCos, arcSin;
        public float arcAngle;
        public Vector2 arcPos;

        private static readonly Vector3 EdgeOn = new(0, 90, 0);

        public void ResetToBack()
        {
            side = VN_CardSide.Back;
            if (back != null) back.transform.localEulerAngles = Vector3.Zero;
            if (front != null) front.transform.localEulerAngles = EdgeOn;
            choose?.SetActive(false);
            chooseMask?.SetActive(false);
        }

        public void SetStartPos(Vector2 p)
        {
            if (root != null) root.anchoredPosition = p;
            pos = p;
            Debug.Log("初始位置:" + Format(p));
        }

        public IEnumerator FlipToFront() => Flip(back, front, VN_CardSide.Front);
        public IEnumerator FlipToBack() => Flip(front, back, VN_CardSide.Back);

        // The routine ends when the card stands edge-on; the second half of the turn finishes by itself.
        private IEnumerator Flip(GameObject? from, GameObject? to, VN_CardSide result)
        {
            isFlipping = true;
            from?.transform.DOLocalRotate(EdgeOn, flipTime);
            float i = flipTime;
            while (!(i < 0))
            {
                yield return null;
                i -= Time.deltaTime;
            }
            to?.transform.DOLocalRotate(Vector3.Zero, flipTime);
            isFlipping = false;
            side = result;
        }

        public void BeginSwap(Vector2 target)
        {
            swapDone = false;
            arcDegrees = arcCos = arcSin = arcAngle = 0;
            arcPos = Vector2.Zero;
            isSwapping = true;
            targetPos = target;
        }

        /// <summary>
        /// A card moving right rides the upper half circle about the midpoint, one moving left the lower one, so the
        /// two cards of a swap turn together and arrive after pi / swapSpeed seconds.
        /// </summary>
        public void UpdateSwap()
        {
            if (!isSwapping) return;
            arcAngle += Time.deltaTime * swapSpeed;
            var h = (targetPos - pos) / 2f;
            float r = MathF.Abs(h.X);
            arcDegrees = arcAngle * 57.29578f;
            arcSin = r * MathF.Sin(arcAngle);
            arcCos = r * MathF.Cos(arcAngle);
            if (arcDegrees > 180f)
            {
                Debug.Log("旋转结束了..");
                if (root != null) root.anchoredPosition = targetPos;
                isSwapping = false;
                swapDone = true;
                pos = targetPos;
                return;
            }
            var c = pos + h;
            arcPos = h.X > 0 ? new Vector2(c.X - arcCos, c.Y + arcSin) : new Vector2(c.X + arcCos, c.Y - arcSin);
            if (root != null) root.anchoredPosition = arcPos;
        }

        private static string Format(Vector2 p) =>
            "(" + p.X.ToString("0.0", CultureInfo.InvariantCulture) + ", " + p.Y.ToString("0.0", CultureInfo.InvariantCulture) + ")";
    }
}
