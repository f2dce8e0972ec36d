namespace LuckyLap.Game.Ui;

/// <summary>Game panels; shares one number space with the pop-ups.</summary>
public enum VN_GamePanelType { ScratchPanel = 0, DicePanel = 1, SlotsPanel = 2, PlayCard = 17 }
