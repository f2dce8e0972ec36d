namespace LuckyLap.Game.Core;

/// <summary>Kept for the asset's shape; the game does not read it.</summary>
public sealed class VN_Cash_Config
{
    public int value;
}
