/*
 * Names the sounds; ClipPath builds resource paths from the member names.
 */
namespace LuckyLap.Game.Ui;

public enum VN_AudioType { BGM = 0, Button = 1, SpinDice = 2, SpinSlots = 3, Fly = 4 }
