namespace LuckyLap.Game.Ui;

/// <summary>Pop-up panels; shares one number space with the game panels.</summary>
public enum VN_PopPanelType
{
    WheelPanel = 3, SignPanel = 4, SettingPanel = 5, ExchangePanel = 6, DiceRewardPanel = 7, DiceSlotsPanel = 8,
    ExtraRewardPanel = 9, ShopPanel = 10, Random = 11, BuyDiceEnergy = 12, DoublePanel = 13, CashoutPanel = 14,
    Tips = 15, Rateus = 16, PlayCard = 18, ADtips = 19, CrystalBall = 20, NewCash = 21,
}
