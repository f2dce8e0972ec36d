/*
 * Tags which guide is armed next; the third roll sets DiceGuid.
 */
namespace LuckyLap.Game.Core;

public enum VN_GuidType { Null = 0, DiceGuid = 1, ScratchGuid = 2, SlotsGuid = 3 }
