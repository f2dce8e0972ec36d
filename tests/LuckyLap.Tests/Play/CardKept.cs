namespace LuckyLap.Tests.Play;

/// <summary>
/// A scratch card with a prize that a start finds stored is the card the player gets: it is dealt anew only after
/// the player has rubbed it (its reveal deals the next). A start that redraws it is rewriting a stored value. A card
/// without a prize slot may be replaced as it is.
/// </summary>
public sealed class CardKept
{
    private readonly Func<int> _rubs;
    private readonly ProblemList<string> _problems = new();
    private string? _storedAtStart;
    private int _rubsAtStart;

    /// <param name="rubs">How many drags the player has made in the run.</param>
    public CardKept(Func<int> rubs) => _rubs = rubs;

    public List<string> TakeProblems() => _problems.Take();

    public void GameStarted(object? storedCard)
    {
        _storedAtStart = storedCard is string card && HasPrize(card) ? card : null;
        _rubsAtStart = _rubs();
    }

    public void OnWrite(string key, object? after)
    {
        if (key != "VN_ScratchCardIndexs" || _storedAtStart == null) return;
        if (_rubs() == _rubsAtStart && !Equals(after, _storedAtStart))
            _problems.Add($"the scratch card stored at the start (\"{_storedAtStart}\") was dealt anew as \"{after}\" before the player rubbed it");
        _storedAtStart = null;
    }

    // Nine slot codes; a prize slot has a code below 0.
    private static bool HasPrize(string card)
    {
        var codes = card.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return codes.Length == 9 && codes.Any(c => int.TryParse(c, out var v) && v < 0);
    }
}
