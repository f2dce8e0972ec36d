using System.Security.Cryptography;
using System.Text;

namespace LuckyLap.Engine.Platform;

public static class Md5Text
{
    /// <summary>MD5 of the text's UTF-8 bytes as 32 lower-case hex digits.</summary>
    public static string Of(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text ?? "")));
}
