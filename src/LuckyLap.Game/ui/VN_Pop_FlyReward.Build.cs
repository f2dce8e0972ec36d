using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ui;

public partial class VN_Pop_FlyReward
{
    /// <summary>
    /// The effect's layer: a full-screen object with its canvas group and a clear image that swallows touches while
    /// icons fly, and the first icon. Put it after the pop-up root so it is drawn and hit above every pop-up.
    /// </summary>
    public static VN_Pop_FlyReward Build(RectTransform? parent)
    {
        var layer = new GameObject("VN_FlyReward", parent);
        layer.transform.Stretch();
        layer.AddComponent<CanvasGroup>();
        layer.AddComponent<Image>().color = Color.clear;
        var icon = new GameObject("go_FlyOne", layer.transform);
        icon.transform.sizeDelta = new Vector2(110, 110);
        var image = icon.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.color = Color.clear;
        var fly = layer.AddComponent(new VN_Pop_FlyReward { go_FlyOne = icon });
        layer.transform.SetAsLastSibling();
        return fly;
    }
}
