namespace LuckyLap.Game.Games;

/// <summary>What the menu's special token box can show.</summary>
public enum VN_SpecialTokenType { ScratchToken = 0, SlotsToken = 1, DiceToken = 2, PlaycardToken = 3, IphoneDebris = 4, Null = 5 }
