/*
 * Settles a roll once the piece has finished hopping. Land either stores the new position and pays
 * for the brick, or hands over to Lap when the step reaches the start. Both ways end by setting
 * canChangeGame, which OnRollClick cleared and checks before it accepts another roll.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

public partial class VN_GamePanel_Dice
{
    /// <summary>Acts on the brick the roll aimed at, or runs the lap; the board opens again at once.</summary>
    private void Land()
    {
        var m = VN_Manager.Instance;
        var c = VN_Save.GetDiceStep();
        // From position 22 a step of 3 stores 25, the last brick, while a step of 4 makes 26 and
        // runs the lap.
        if (c + stepNum >= VN_DiceBoardRules.BrickCount) Lap();
        else
        {
            VN_Save.SetDiceStep(c + stepNum);
            // The buff overrides the brick's type; gold replaces cash once the balance is at its
            // maximum.
            if (isBuff)
                m.Random_DiceOrExtraReward(m.Get_Save_Cash() >= VN_Save.MaxCash ? VN_PopRewardType.Gold : VN_PopRewardType.Cash);
            else
                LandOn(targetBrickType);
        }
        m.canChangeGame = true;
    }

    /// <summary>
    /// The type is the one chosen with the step, not read from the board again. Buff has no case,
    /// so it pays nothing; PlainStep relies on that for bricks that cannot pay.
    /// </summary>
    private void LandOn(VN_BrickType type)
    {
        var m = VN_Manager.Instance;
        var ui = VN_UIManager.Instance;
        switch (type)
        {
            case VN_BrickType.Cash:
                m.Random_DiceOrExtraReward(m.Get_Save_Cash() > VN_DiceBoardRules.CashTakeLimit ? VN_PopRewardType.Gold : VN_PopRewardType.Cash);
                break;
            case VN_BrickType.Gold:
                m.Random_DiceOrExtraReward(VN_PopRewardType.Gold);
                break;
            case VN_BrickType.Slots:
                ui.ShowPopPanelAsync(VN_PopPanelType.DiceSlotsPanel);
                break;
            case VN_BrickType.Scratch:
                m.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Scratch, 1);
                break;
            case VN_BrickType.Amazon:
                m.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Amazon, 1);
                break;
            case VN_BrickType.PlayCard:
                ui.OpenState = VN_OpenState.Passive;
                ui.ShowPopPanelAsync(VN_PopPanelType.PlayCard);
                break;
            case VN_BrickType.CrystalBall:
                ui.ShowPopPanelAsync(VN_PopPanelType.CrystalBall);
                break;
            case VN_BrickType.Empty:
                // Clearing hasGift limits this to one gift per countdown;
                // UpdateDiceLifeAndGiftStepText sets it again when the step count is at 0.
                if (VN_Save.GetTodayExtraTimes() >= 1 && m.hasGift)
                {
                    m.hasGift = false;
                    m.Random_DiceOrExtraReward(VN_PopRewardType.Extra);
                }
                else
                {
                    if (VN_Save.GetDiceTotalPlayTimes() == 3) m.next_GuidType = VN_GuidType.DiceGuid;
                    (ui.MenuPanel as VN_MenuPanel)?.CheckGuid();
                }
                break;
        }
    }

    /// <summary>Back on the start: a new board, the next background, then the gift or the rate-us prompt.</summary>
    private void Lap()
    {
        var m = VN_Manager.Instance;
        // Must come before RefreshBricks, which takes the piece's position from the save here; at
        // 0, bricks 1 to 25 all count as ahead.
        VN_Save.SetDiceStep(0);
        VN_Save.SetCurrentBgIndex(VN_Save.GetCurrentBgIndex() + 1);
        if (img_BG != null) img_BG.sprite = m.Get_GamePanelBg();
        var bg = VN_Save.GetCurrentBgIndex();
        if (!emptyBrickSprites.TryGetValue(bg, out var empty))
        {
            empty = AtlasSprite("VN_Sprite_DiceEmpty" + bg);
            emptyBrickSprites[bg] = empty;
        }
        // Swapped before RefreshBricks so that empty bricks match the new background.
        brickSprites[(int)VN_BrickType.Empty] = empty;
        Random_BrickRewards();
        RefreshBricks();
        // Goes last, as RefreshBricks has just drawn the real prizes.
        if (isBuff) ShowAllBricksCash();
        var rateusDue = !VN_Save.GetRateus() && m.Get_Save_PackB();
        if (VN_Save.GetTodayExtraTimes() >= 1)
        {
            m.Random_DiceOrExtraReward(VN_PopRewardType.Extra);
            // The gift goes first, so the prompt is only flagged here instead of being opened
            // along with it.
            if (rateusDue) m.willRateus = true;
        }
        else if (rateusDue) VN_UIManager.Instance.ShowPopPanelAsync(VN_PopPanelType.Rateus);
    }
}
