/*
 * Keeps sprites in a dictionary under their own names, compared ordinally, so case matters; Add
 * returns the atlas to allow chained calls.
 */
namespace LuckyLap.Engine.Art;

/// <summary>Sprites fetched by name; a missing name returns null.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    public string name { get; }

    public SpriteAtlas(string name) => this.name = name;

    public SpriteAtlas Add(Sprite sprite)
    {
        // Assigning through the indexer means a later sprite with the same name replaces the
        // earlier one.
        _sprites[sprite.name] = sprite;
        return this;
    }

    public Sprite? GetSprite(string spriteName) => _sprites.TryGetValue(spriteName, out var s) ? s : null;
    public int spriteCount => _sprites.Count;
    public IEnumerable<Sprite> All => _sprites.Values;
}
