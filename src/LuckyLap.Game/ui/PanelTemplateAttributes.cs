namespace LuckyLap.Game.Ui;

// Each panel file declares its own resources; PanelTemplates.RegisterAll finds them by these attributes,
// so no shared list has to be edited when a panel is added.

/// <summary>
/// Marks <c>public static GameObject Build(RectTransform? parent)</c> as the object template at this resource path
/// ("VN_Prefabs/..."). May be given more than once on one method (the card game has two templates).
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class PanelTemplateAttribute : Attribute
{
    public string Path { get; }
    public PanelTemplateAttribute(string path) => Path = path;
}

/// <summary>Marks <c>public static SpriteAtlas Build()</c> as the atlas at this resource path ("VN_SpriteAltas/..."); built on first load.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SpriteAtlasSourceAttribute : Attribute
{
    public string Path { get; }
    public SpriteAtlasSourceAttribute(string path) => Path = path;
}

/// <summary>
/// Marks <c>public static void Register()</c> that registers other resources itself (sprites, clips, data) through
/// Resources.Register; run once by RegisterAll.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResourceRegistrationAttribute : Attribute
{
}
