namespace LuckyLap.Game.Core;

/// <summary>
/// Whether the debugging keys (J card game, K wheel, L dice slots, H gift on the dice board) work. Off in the
/// player's game: in a reward game L would be a free spin at will. The host turns them on with --dev-keys; tests
/// turn them on by default.
/// </summary>
public static class DeveloperKeys
{
    public static bool On { get; set; }
}
