/*
 * Checks that Hide switches off the object its component sits on, without destroying it or
 * changing the active flags of its parent and child.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Behaviours;

public class VnAniamtionTests
{
    [Fact]
    public void Hide_deactivates_its_own_object_and_only_that()
    {
        using var stage = new BehaviourStage();
        var parent = BehaviourStage.Object("parent");
        var effect = new GameObject("effect", parent.transform);
        var child = new GameObject("spark", effect.transform);
        var hider = effect.AddComponent<VN_Aniamtion>();
        stage.Step();

        hider.Hide();
        Assert.False(effect.activeSelf);
        Assert.False(child.activeInHierarchy);
        // The child's own flag stays set, so it reappears as soon as the effect is shown.
        Assert.True(child.activeSelf);
        Assert.True(parent.activeSelf);
        Assert.True(effect.IsAlive);

        // Shown again by whoever shows it; a second hide while hidden changes nothing.
        hider.Hide();
        effect.SetActive(true);
        Assert.True(child.activeInHierarchy);
    }
}
