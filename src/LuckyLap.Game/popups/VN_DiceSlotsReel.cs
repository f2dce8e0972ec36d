using LuckyLap.Engine;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The dice slots pop-up's reel maths: the symbol strip offsets, the end offsets of a result, and one reel's run,
/// overshoot and return. Offsets are the y part of the reel's texture offset.
/// </summary>
public static class VN_DiceSlotsReel
{
    public const int SymbolCount = 10;
    public const string FallbackKey = "Cash5";

    /// <summary>Strip order matters: a no-win draws positions in this order.</summary>
    public static readonly (string key, float offset)[] symbolOffsets =
    {
        ("Cash5", 0.85f), ("Gold5000", 0.75f), ("Cash100", 0.65f), ("Gold10000", 0.55f), ("Cash50", 0.45f),
        ("Gold1000", 0.35f), ("Cash10", 0.25f), ("Gold500", 0.15f), ("Cash25", 0.05f), ("7", 0.95f),
    };

    public static float OffsetOf(string key)
    {
        foreach (var (k, o) in symbolOffsets)
            if (k == key) return o;
        return -1f;
    }

    public static string WinKey(int amount, bool isGold) =>
        (isGold ? "Gold" : "Cash") + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Fills the left, middle and right end offsets; a no-win never shows three alike.</summary>
    public static void EndOffsets(int rewardNum, bool isGold, float[] ends)
    {
        if (rewardNum == 0)
        {
            int i = Rand.Range(0, SymbolCount);
            int n = Rand.Range(0, SymbolCount);
            int j;
            // Same odds as drawing until it differs, in one draw over the nine other symbols.
            if (i == n)
            {
                j = Rand.Range(0, SymbolCount - 1);
                if (j >= i) j++;
            }
            else j = Rand.Range(0, SymbolCount);
            ends[0] = symbolOffsets[i].offset;
            ends[1] = symbolOffsets[n].offset;
            ends[2] = symbolOffsets[j].offset;
            return;
        }
        float o = OffsetOf(WinKey(rewardNum, isGold));
        if (o < 0f) o = OffsetOf(FallbackKey);
        ends[0] = ends[1] = ends[2] = o;
    }

    /// <summary>One reel's motion state; Step returns the y offset to show this frame.</summary>
    public struct Reel
    {
        public const float StartBounceSpeed = 0.005f;
        public float stopTime, endOffset, bounceSpeed, bouncePos;
        public bool stopped, returning;

        public Reel(float stopTime, float endOffset)
        {
            this.stopTime = stopTime;
            this.endOffset = endOffset;
            bounceSpeed = StartBounceSpeed;
            bouncePos = 0f;
            stopped = false;
            returning = false;
        }

        public float Step(float timer, float runningOffset)
        {
            if (stopped) return endOffset;
            if (timer < stopTime) return runningOffset;
            if (!returning)
            {
                bounceSpeed -= 0.0005f;
                bouncePos += bounceSpeed;
                if (bounceSpeed <= 0f) returning = true;
                return endOffset + bouncePos;
            }
            bounceSpeed -= 0.002f;
            bouncePos += bounceSpeed;
            if (bouncePos <= 0f)
            {
                stopped = true;
                return endOffset;
            }
            return endOffset + bouncePos;
        }
    }
}
