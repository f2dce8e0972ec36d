using LuckyLap.Engine.Platform;

namespace LuckyLap.Game.Popups;

/// <summary>The feedback mail link: "mailto:{0}?subject={1}", the subject naming the product, version, device and install.</summary>
public static class VN_FeedbackMail
{
    public const string Format = "mailto:{0}?subject={1}";

    public static string Subject(DeviceInfo device, string appId) =>
        device.ProductName + "-" + device.Version + "-" + device.DeviceUniqueIdentifier + "-" + appId;

    /// <summary>
    /// The link with its subject percent-encoded, so no character of a name or id can end the subject or add a header
    /// (an "&amp;cc=" or "&amp;body="). Null when the support address is not one plain address.
    /// </summary>
    public static string? Link(string? supportMail, DeviceInfo device, string appId)
    {
        if (!IsPlainAddress(supportMail)) return null;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, supportMail,
            Uri.EscapeDataString(Subject(device, appId)));
    }

    public static bool IsPlainAddress(string? mail)
    {
        if (string.IsNullOrEmpty(mail)) return false;
        int at = mail.IndexOf('@');
        if (at <= 0 || at != mail.LastIndexOf('@') || at == mail.Length - 1) return false;
        foreach (var c in mail)
            if (char.IsWhiteSpace(c) || char.IsControl(c) || c is '?' or '&' or '#' or '/' or ':' or '%' or ',' or ';' or '<' or '>' or '"') return false;
        return true;
    }
}
