using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Audio;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;

namespace LuckyLap.Game.Games;

// The reel run: stop positions for the drawn result, the scroll, overshoot and settle, the lights and the pay-out.
public sealed partial class VN_GamePanel_Slots
{
    public const string MainTexProperty = "_MainTex";
    public const float PayDelaySeconds = 0.5f;
    public const float BlinkSeconds = 0.1f;
    /// <summary>Strip lengths the reels scroll per second while they run.</summary>
    public const float ScrollSpeed = 2.6f;

    /// <summary>Strip order matters: the random stops pick positions in this order.</summary>
    public static readonly (VN_SlotsRewardType symbol, float offsetY)[] SymbolOffsetY =
    {
        (VN_SlotsRewardType.Gift, 0.065f), (VN_SlotsRewardType.Cash, 0.19f), (VN_SlotsRewardType.Orange, 0.31f),
        (VN_SlotsRewardType.Diamond, 0.44f), (VN_SlotsRewardType.Cherry, 0.56f), (VN_SlotsRewardType.Gold, 0.69f),
        (VN_SlotsRewardType.Watermalen, 0.82f), (VN_SlotsRewardType.SSS, 0.94f),
    };

    public const int SymbolCount = 8;
    private const int SssPosition = 7;

    private static readonly long[] ShockPattern = { 10, 10 };
    private const float LeverDownTimer = 0.6f;
    private static readonly System.Numerics.Vector3 LeverDown = new(1f, -0.6f, 1f);
    private static readonly System.Numerics.Vector3 LeverUp = new(1f, 1f, 1f);
    private readonly WaitForSeconds _payWait = new(PayDelaySeconds);
    private readonly WaitForSeconds _blinkWait = new(BlinkSeconds);
    private readonly float[] stops = new float[3];
    private readonly float[] scroll = new float[3];
    private readonly VN_DiceSlotsReel.Reel[] motion = new VN_DiceSlotsReel.Reel[3];

    /// <summary>The stop offsets of the current spin (left, middle, right).</summary>
    public IReadOnlyList<float> StopOffsets => stops;

    public static float SymbolOffset(VN_SlotsRewardType symbol)
    {
        foreach (var (s, y) in SymbolOffsetY)
            if (s == symbol) return y;
        return -1f;
    }

    private static float At(int position) => SymbolOffsetY[position].offsetY;

    /// <summary>Fills the left, middle and right stops for a result: a no-win never shows three alike, two sevens
    /// and another symbol for SS_Other, three of the symbol otherwise.</summary>
    public static void StopPositions(VN_SlotsRewardType result, float[] into)
    {
        switch (result)
        {
            case VN_SlotsRewardType.Null:
            {
                int i = Rand.Range(0, SymbolCount);
                int n = Rand.Range(0, SymbolCount);
                int j;
                // Same odds as drawing until it differs, in one draw over the other seven.
                if (i == n)
                {
                    j = Rand.Range(0, SymbolCount - 1);
                    if (j >= i) j++;
                }
                else j = Rand.Range(0, SymbolCount);
                into[0] = At(i);
                into[1] = At(n);
                into[2] = At(j);
                return;
            }
            case VN_SlotsRewardType.SS_Other:
            {
                // The seven is last on the strip, so one draw over the others never lands on it.
                int j = Rand.Range(0, SssPosition);
                into[0] = into[1] = At(SssPosition);
                into[2] = At(j);
                return;
            }
            default:
            {
                float y = SymbolOffset(result);
                into[0] = into[1] = into[2] = y;
                return;
            }
        }
    }

    private IEnumerator SpinReels()
    {
        M.canChangeGame = false;
        StopPositions(rewardType, stops);
        for (int r = 0; r < 3; r++)
        {
            scroll[r] = reels[r]?.uvOffset.Y ?? 0f;
            motion[r] = new VN_DiceSlotsReel.Reel(2 + r, stops[r]);
        }
        float timer = 0f;
        StartLastingCoroutine("BlinkLights", BlinkLights());
        AudioSource? sound = VN_Manager.Play_SpinSlots();
        M.StartShock(ShockPattern, 0);
        if (trans_Lever != null) trans_Lever.localScale = LeverDown;
        yield return null;

        while (!motion[2].stopped)
        {
            float dt = Time.deltaTime;
            timer += 2f * dt;
            if (trans_Lever != null) trans_Lever.localScale = timer < LeverDownTimer ? LeverDown : LeverUp;
            for (int r = 0; r < 3; r++)
            {
                scroll[r] += ScrollSpeed * dt;
                if (motion[r].stopped) continue;
                SetOffset(reels[r], motion[r].Step(timer, Wrap(scroll[r])));
            }
            if (motion[2].stopped) break;
            yield return null;
        }

        M.StopShock();
        sound?.Stop();
        if (trans_Lever != null) trans_Lever.localScale = LeverUp;
        yield return _payWait;
        StopCoroutine("BlinkLights");
        Pay();
        yield return null;
        RefreshLockState();
        UpdateSpinButtonState(M.Get_Save_Gold());
        isSpinning = false;
        M.canChangeGame = true;
    }

    // The texture wraps, so only the fraction matters; keeping it small keeps float steps fine.
    private static float Wrap(float y) => y - MathF.Floor(y);

    private void Pay()
    {
        switch (rewardType)
        {
            case VN_SlotsRewardType.Gold:
                rewardNum = rewardNum / 10 * 10;
                M.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Gold, rewardNum);
                break;
            case VN_SlotsRewardType.Diamond:
                rewardNum = rewardNum / 10 * 10;
                M.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Diamond, rewardNum);
                break;
            case VN_SlotsRewardType.Cash:
                M.Show_PopCashPanel_Reward(rewardNum);
                break;
            case VN_SlotsRewardType.Gift:
                M.Random_DiceOrExtraReward(VN_PopRewardType.Extra);
                break;
            case VN_SlotsRewardType.Cherry:
                M.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Cherry, rewardNum);
                break;
            case VN_SlotsRewardType.Orange:
                M.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Orange, rewardNum);
                break;
            case VN_SlotsRewardType.Watermalen:
                M.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Watermalen, rewardNum);
                break;
        }
    }

    private IEnumerator BlinkLights()
    {
        bool own = true;
        while (true)
        {
            yield return _blinkWait;
            if (img_LightDown != null) img_LightDown.sprite = own ? lightSpriteB : lightSpriteA;
            if (img_LightUp != null) img_LightUp.sprite = own ? lightSpriteA : lightSpriteB;
            own = !own;
        }
    }
}
