namespace LuckyLap.Game.Core;

/// <summary>
/// The tuning asset of rewards and board ("VN_ConfigAssets/VN_Dice_Config"). Loaded once, never written.
/// Field order is the asset's member order.
/// </summary>
public sealed class VN_Config
{
    /// <summary>Ascending cash thresholds in cents; entry i (from 1) closes band i - 1. Entry 0 is never compared.</summary>
    public List<int> VN_Dice_CashRange = new();
    /// <summary>One row per cash band, in band order.</summary>
    public List<VN_Dice_ExtraBonusConfig> VN_Dice_ExtraBonusConfigs = new();
    /// <summary>One row per cash band, in band order; the band-0 row also holds the cash amount list.</summary>
    public List<VN_Dice_SpecialPropsConfig> VN_Dice_SpecialPropsConfigs = new();
    /// <summary>One row per cash band, in band order.</summary>
    public List<VN_Dice_JackpotConfig> VN_Dice_JackpotConfigs = new();
    /// <summary>One row per brick type.</summary>
    public List<VN_Dice_BrickConfig> VN_Dice_BricksConfigs = new();
    /// <summary>Rows in ascending order of both range starts.</summary>
    public List<VN_Scratch_Config> VN_Scratch_Configs = new();
    /// <summary>One row per slot-machine result.</summary>
    public List<VN_Slots_Config> VN_Slots_Configs = new();
    /// <summary>One row per wheel segment, in the wheel's segment order.</summary>
    public List<VN_Wheel_Config> VN_Wheel_Configs = new();
    /// <summary>Not read by the game.</summary>
    public List<VN_Cash_Config> VN_Cash_Configs = new();
}
