using LuckyLap.Engine.Art;

namespace LuckyLap.Game.Ui;

/// <summary>Sprites made once by name and kept; each art source keeps its own cache so names never collide.</summary>
public sealed class NamedSpriteCache
{
    private readonly Dictionary<string, Sprite> _made = new(StringComparer.Ordinal);

    public Sprite Get(string name, Func<SpriteArt> make)
    {
        if (!_made.TryGetValue(name, out var s))
        {
            s = new Sprite(name, make());
            _made[name] = s;
        }
        return s;
    }
}
