/*
 * Checks that VN_AudioManager.MakeClip builds equal but separate clips on each call, and null for
 * a kind it cannot make.
 */
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Perf;

public class SynthesisedClipTests
{
    [Theory]
    [InlineData(VN_AudioType.BGM)]
    [InlineData(VN_AudioType.SpinSlots)]
    public void Every_clip_made_has_its_own_copy_of_the_same_sound(VN_AudioType kind)
    {
        var first = VN_AudioManager.MakeClip(kind)!;
        var second = VN_AudioManager.MakeClip(kind)!;
        Assert.NotSame(first, second);
        Assert.NotSame(first.Samples, second.Samples);
        Assert.Equal(first.Samples, second.Samples);
        Assert.Equal((first.name, first.SampleRate), (second.name, second.SampleRate));

        // Done after the comparisons because it changes the first clip; a sample buffer shared
        // between calls would carry the 2 into the next clip.
        first.Samples[0] = 2f;
        Assert.NotEqual(2f, VN_AudioManager.MakeClip(kind)!.Samples[0]);
    }

    [Fact]
    public void A_kind_without_a_recipe_still_gives_nothing()
    {
        Assert.Null(VN_AudioManager.MakeClip((VN_AudioType)99));
        Assert.Null(VN_AudioManager.MakeClip((VN_AudioType)99));
    }
}
