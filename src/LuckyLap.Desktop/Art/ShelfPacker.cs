namespace LuckyLap.Desktop.Art;

/// <summary>
/// Places rectangles on a square page row by row ("shelves"): each goes on the first shelf tall enough with room
/// left, or opens a new shelf below the last. Space is never given back (what is packed stays).
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<(int y, int height, int used)> _shelves = new();
    private int _bottom;

    public ShelfPacker(int size) => Size = size;

    public int Size { get; }

    /// <summary>Where a w x h rectangle goes; false when the page has no room for it.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Size || h > Size) return false;
        int best = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            // The lowest shelf that fits wastes the least height.
            if (s.height >= h && Size - s.used >= w && (best < 0 || s.height < _shelves[best].height)) best = i;
        }
        if (best < 0)
        {
            if (_bottom + h > Size) return false;
            _shelves.Add((_bottom, h, 0));
            _bottom += h;
            best = _shelves.Count - 1;
        }
        var shelf = _shelves[best];
        x = shelf.used;
        y = shelf.y;
        _shelves[best] = (shelf.y, shelf.height, shelf.used + w);
        return true;
    }
}
