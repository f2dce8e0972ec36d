using System.Globalization;

namespace LuckyLap.Tests.Play;

/// <summary>
/// What makes one play run: the seed of the game's random source, the seed of the player (its actions, the ad
/// scripts, clock moves and restarts) and how many actions it takes. The same seeds replay the same run.
/// </summary>
public readonly record struct PlaySeeds(int Game, int Player, int Actions)
{
    /// <summary>"game:player:actions", the form the replay variable takes.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Game}:{Player}:{Actions}");

    public static PlaySeeds Parse(string text)
    {
        var parts = text.Trim().Split(':', ',');
        if (parts.Length != 3) throw new FormatException("Expected game:player:actions, got \"" + text + "\".");
        return new PlaySeeds(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture),
            int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    /// <summary>The player's own streams, apart so that a change in one does not shift the others.</summary>
    public Random ActionRandom() => new(Player);
    public Random AdRandom() => new(unchecked(Player * 31 + 17));

    /// <summary>Half the game seeds play as the player's build does, without the developer keys; the other half with
    /// them. Taken from the seed's second bit, so that both halves play online and offline (that takes the first).</summary>
    public bool DevKeys => (Game & 2) == 0;

    /// <summary>The game's source for its n-th start in the run.</summary>
    public int GameSeedForStart(int start) => unchecked(Game * 1_000_003 + start);
}
