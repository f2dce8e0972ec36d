namespace LuckyLap.Engine.Platform;

/// <summary>The one source of game randomness, injectable so tests can fix it.</summary>
public interface IRandomSource
{
    /// <summary>Integer from min (included) to max (excluded); min when max &lt;= min.</summary>
    int Range(int min, int max);
    /// <summary>Fraction from min to max, both ends included.</summary>
    float Range(float min, float max);
}
