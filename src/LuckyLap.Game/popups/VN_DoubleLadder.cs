namespace LuckyLap.Game.Popups;

/// <summary>
/// The double pop-up's count ladder for fruits, lucky sevens and gift cards: what a claim shows and pays by how many
/// times that family was claimed before.
/// </summary>
public readonly record struct VN_DoubleLadder(bool NeedAd, string Caption, float CaptionX, int Shown, int Pays)
{
    public const string RandomCaption = "Random x1~2";
    public const float AdCaptionX = 31.512f;

    public static VN_DoubleLadder For(int timesBefore, int handedAmount) => timesBefore switch
    {
        <= 0 => new(false, "Get", 0f, 3, 3),
        1 => new(false, "Get", 0f, 2, 2),
        2 => new(true, "Get", AdCaptionX, 2, 2),
        _ => new(true, RandomCaption, 43f, handedAmount, 1),
    };
}
