/*
 * Checks that PreferenceStoreCopy.Of takes over a store's keys and values, and that later writes,
 * deletes and saves on the copy leave the source as it was.
 */
using LuckyLap.Engine.Platform;

namespace LuckyLap.Tests.Engine;

public class PreferenceStoreCopyTests
{
    [Fact]
    public void A_copy_holds_every_int_and_text_and_its_writes_stay_in_it()
    {
        var source = new MemoryPreferenceStore();
        source.SetInt("VN_Gold", 300);
        // Zero and the empty text are stored on purpose: a copy that took them for missing values
        // would lose their keys.
        source.SetInt("zero", 0);
        source.SetString("VN_APP_ID", "abc");
        source.SetString("empty", "");

        var copy = PreferenceStoreCopy.Of(source);
        Assert.Equal(300, copy.Raw("VN_Gold"));
        Assert.Equal(0, copy.Raw("zero"));
        Assert.Equal("abc", copy.Raw("VN_APP_ID"));
        Assert.Equal("", copy.Raw("empty"));
        Assert.Equal(source.Keys.OrderBy(k => k), copy.Keys.OrderBy(k => k));

        copy.SetInt("VN_Gold", 900);
        copy.DeleteKey("VN_APP_ID");
        copy.Save();
        Assert.Equal(300, source.GetInt("VN_Gold"));
        Assert.Equal("abc", source.GetString("VN_APP_ID"));
        Assert.Equal(0, source.SaveCount);
    }
}
