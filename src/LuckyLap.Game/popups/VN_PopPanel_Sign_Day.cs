using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>One day of the sign-in week: finds its parts by child order when created, then shows what SetDay gives it.</summary>
public sealed class VN_PopPanel_Sign_Day : Behaviour
{
    public Image? img_BG;
    public Text? text_Day;
    public Image? img_Icon;
    public Text? text_Num;
    public GameObject? go_Signed;
    public GameObject? go_Lock;

    public override void Awake()
    {
        var t = transform;
        img_BG = GetComponent<Image>();
        text_Day = Part(0)?.GetComponent<Text>();
        img_Icon = Part(1)?.GetComponent<Image>();
        text_Num = Part(2)?.GetComponent<Text>();
        go_Signed = Part(4);
        go_Lock = Part(5);

        GameObject? Part(int i) => i < t.childCount ? t.GetChild(i).gameObject : null;
    }

    /// <summary>The text is accepted for the template's sake and not shown: the day's amount is only drawn when it is signed.</summary>
    public void SetDay(int day, int signedDays, Sprite? bg, Sprite? icon, string text, bool canSign)
    {
        if (text_Day != null) text_Day.text = "Day" + day;
        if (img_BG != null) img_BG.sprite = bg;
        if (img_Icon != null) img_Icon.sprite = icon;
        if (text_Num != null) text_Num.text = "";
        if (day - 1 < signedDays)
        {
            go_Signed?.SetActive(true);
            go_Lock?.SetActive(false);
            return;
        }
        go_Signed?.SetActive(false);
        go_Lock?.SetActive(!(day == signedDays + 1 && canSign));
    }
}
