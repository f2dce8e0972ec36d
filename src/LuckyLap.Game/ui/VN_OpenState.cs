/*
 * Tells two open states apart; Active, being zero, is the default.
 */
namespace LuckyLap.Game.Ui;

public enum VN_OpenState { Active = 0, Passive = 1 }
