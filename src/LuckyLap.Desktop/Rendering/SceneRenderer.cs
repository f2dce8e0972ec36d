using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using Image = LuckyLap.Engine.Ui.Image;

namespace LuckyLap.Desktop.Rendering;

/// <summary>
/// Draws the scene tree each frame: roots then children in sibling order, active objects only, each object's
/// image then its text, with world transforms composed from the engine's y-up space into window pixels and
/// alpha multiplied through nested canvas groups.
/// </summary>
public sealed class SceneRenderer
{
    private const float PressedScale = 0.94f;
    private readonly ImageDrawer _images;
    private readonly TextDrawer _texts;
    private readonly ViewMapping _view;

    public SceneRenderer(ViewMapping view, ImageDrawer images, TextDrawer texts)
    {
        _view = view;
        _images = images;
        _texts = texts;
    }

    public void Draw(IReadOnlyList<GameObject> roots)
    {
        var rootToWindow = Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.height / 2f) * _view.Matrix;
        for (int i = 0; i < roots.Count; i++) DrawNode(roots[i], rootToWindow, 1f);
        _texts.EndFrame();
    }

    private void DrawNode(GameObject go, Matrix3x2 parentToWindow, float parentAlpha)
    {
        if (!go.IsAlive || !go.activeSelf) return;
        var t = go.transform;
        float alpha = parentAlpha;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null) alpha = group.ignoreParentGroups ? group.alpha : alpha * group.alpha;
        if (alpha <= 0.002f) return;

        var m = t.LocalMatrix * parentToWindow;
        var button = go.GetComponent<Button>();
        if (button != null && button.IsPressed)
            m = Matrix3x2.CreateScale(PressedScale, t.rect.Center) * m;

        var image = go.GetComponent<Image>();
        if (image != null && image.enabled) _images.Draw(image, t.rect, m, alpha);
        var text = go.GetComponent<Text>();
        if (text != null && text.enabled) _texts.Draw(text, t.rect, m, alpha, _view.Scale);

        var children = t.Children;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i].gameObject, m, alpha);
    }

    /// <summary>The sprites of every active image, shown or faded out (a panel fading in needs its sprites a moment later).</summary>
    public static void CollectVisible(IReadOnlyList<GameObject> roots, List<Sprite> into)
    {
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], into);
    }

    private static void Collect(GameObject go, List<Sprite> into)
    {
        if (!go.IsAlive || !go.activeSelf) return;
        var image = go.GetComponent<Image>();
        if (image != null && image.enabled && image.sprite is { } s) into.Add(s);
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject, into);
    }
}
