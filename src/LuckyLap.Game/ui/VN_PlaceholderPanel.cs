/*
 * Builds simple substitute panels and runs their opening and closing. Build picks a layout by
 * kind, adds the component to the new root and fills its fields, and only pop-ups get a close
 * button. A click on that button looks the panel up in the UI manager and asks the manager to
 * close it. OnEnter and OnExit choose their animation by the same kind, so it must be set before
 * either runs.
 */
using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ui;

/// <summary>
/// Stands in for a panel whose real template is not built yet, so every id can be opened, seen and closed.
/// Pop-ups are a titled card with a close button and the standard animation; game panels a titled backdrop;
/// the menu a titled top bar.
/// </summary>
public sealed class VN_PlaceholderPanel : VN_UIBase
{
    /// <summary>
    /// The kind decides both the layout in Build and the animation pair in OnEnter and OnExit, so a
    /// new value needs a choice in all three.
    /// </summary>
    public enum Kind { PopUp, GamePanel, Menu }

    public Kind kind;
    public string title = "";
    public Text? text_Title;
    public Button? btn_Close;

    public static GameObject Build(RectTransform? parent, string path, Kind kind)
    {
        // Keeps what follows the last slash: "a/b/Shop" gives "Shop". Without a slash LastIndexOf
        // returns -1, the range starts at 0 and the whole path is the name.
        var name = path[(path.LastIndexOf('/') + 1)..];
        GameObject root;
        Text title;
        Button? close = null;
        switch (kind)
        {
            case Kind.PopUp:
                root = UiFactory.PopupShell(parent, name, new Vector2(820, 620), out var body);
                title = UiFactory.Title(body, name, 52f);
                UiFactory.Label(body, "text_Info", "Coming soon", 44f, new Vector2(700, 120), new Vector2(0, 20),
                    UiFactory.InkText, outlineWidth: 0f);
                close = UiFactory.CloseButton(body, null, new Vector2(-20, -20), UiFactory.TopRight);
                break;
            case Kind.GamePanel:
                root = UiFactory.PanelRoot(parent, name);
                UiFactory.AddImage(UiFactory.Stretched(root.transform, "img_Bg"),
                    UiFactory.BackgroundSprite(Palette.BackgroundTop, Palette.BackgroundBottom), raycast: true);
                title = UiFactory.Label(root.transform, "text_Title", name, 56f, new Vector2(1000, 120));
                break;
            default:
                // This branch serves Menu and also any kind not listed above. It is the one that
                // passes hidden: false to PanelRoot.
                root = UiFactory.PanelRoot(parent, name, hidden: false);
                var bar = UiFactory.TopStrip(root.transform, "TopBar", 160f);
                UiFactory.AddImage(bar, null, Palette.PurpleDark.WithAlpha(0.92f), raycast: true);
                title = UiFactory.Label(bar.transform, "text_Title", name, 48f, new Vector2(1000, 120));
                break;
        }
        var panel = root.AddComponent<VN_PlaceholderPanel>();
        panel.kind = kind;
        panel.title = name;
        panel.text_Title = title;
        panel.btn_Close = close;
        close?.onClick.AddListener(panel.OnCloseClick);
        return root;
    }

    private void OnCloseClick()
    {
        var ui = VN_UIManager.Instance;
        if (ui == null) return;
        // The panel does not store its own id, so it finds itself by reference and uses the key.
        // If it is not in loadedDic, the click does nothing. Returning right after the close
        // request also ends the walk before a changed dictionary could break it.
        foreach (var (id, p) in ui.loadedDic)
            if (p == this)
            {
                ui.ClosePopPanelAsync((VN_PopPanelType)id);
                return;
            }
    }

    public override IEnumerator OnEnter()
    {
        // The canvas group must exist by now, as the null check is only silenced. Pop-ups animate
        // the card body along with the group, while other kinds just show the group.
        var group = canvasGroup!;
        if (kind == Kind.PopUp) yield return StandardPopAnimation.Open(group, StandardPopAnimation.Body(transform));
        else yield return StandardPopAnimation.Show(group);
    }

    public override IEnumerator OnExit()
    {
        var group = canvasGroup!;
        if (kind == Kind.PopUp) yield return StandardPopAnimation.Close(group, StandardPopAnimation.Body(transform));
        else yield return StandardPopAnimation.Hide(group);
    }

    /// <summary>
    /// Being covered or uncovered changes nothing here, so there is no state to save or bring back.
    /// </summary>
    public override void OnPause() { }
    public override void OnResume() { }
}
