namespace LuckyLap.Tests.Play;

/// <summary>
/// The promises that know the game's rules: prizes as the asset and the draws allow, spends at the price shown, time
/// rules, and ads only for a request still wanted (the flush promise runs at each restart). The session feeds them
/// every store write, frame and touch.
/// </summary>
public sealed class RulePromises : IDisposable
{
    public PrizeWatch Prizes { get; }
    public PriceWatch Prices { get; }
    public TimeWatch Times { get; }
    public AdWatch Ads { get; } = new();
    public FlushPromise Flush { get; } = new();
    public CardKept Card { get; }

    public RulePromises(PlaySession s)
    {
        Prizes = new PrizeWatch(() => s.RunTime, () => s.Frame);
        Prices = new PriceWatch(s.Dispatch);
        Card = new CardKept(() => s.Rubs);
        Times = new TimeWatch(() => s.Clock, () => s.Frame, () => s.Store);
    }

    public void Dispose() => Prizes.Detach();

    public void GameStarted(PlaySession s)
    {
        Prizes.GameStarted(StoreDefaults.Int("VN_Cash", s.Store.Raw("VN_Cash")), StoreDefaults.Int("VN_CashTimes", s.Store.Raw("VN_CashTimes")));
        Times.GameStarted();
        Flush.GameStarted();
        Card.GameStarted(s.Store.Raw("VN_ScratchCardIndexs"));
        s.Ads.Showing = Ads.Showing;
    }

    public void GameStopped() => Prices.GameStopped();

    public void OnWrite(string key, object? before, object after)
    {
        Prizes.OnWrite(key, before, after);
        Prices.OnWrite(key, before, after);
        Times.OnWrite(key, before, after);
        Card.OnWrite(key, after);
    }

    public void Observe()
    {
        Prizes.Observe();
        Times.Observe();
    }

    public void Check(List<PlayViolation> into)
    {
        foreach (var p in Prizes.TakeProblems()) into.Add(new(PlayViolation.RightPrize, p.Text, p));
        foreach (var p in Prices.TakeProblems()) into.Add(new(PlayViolation.RightPrice, p));
        foreach (var p in Times.TakeProblems()) into.Add(new(PlayViolation.OnTime, p));
        foreach (var p in Ads.TakeProblems()) into.Add(new(PlayViolation.AdAnswers, p));
        foreach (var p in Flush.TakeProblems()) into.Add(new(PlayViolation.Flushed, p));
        foreach (var p in Card.TakeProblems()) into.Add(new(PlayViolation.Flushed, p));
    }
}
