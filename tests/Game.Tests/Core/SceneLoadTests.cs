/*
 * Checks that loading a scene leaves its name in PendingScene, and that loadLastScene takes that
 * name from the "Scene" setting.
 */
namespace Yume.Game.Tests.Core;

public sealed class SceneLoadTests
{
    /// <summary>
    /// The last two rows differ only in the case of one letter: names are matched exactly, and one
    /// that does not match falls back to stage01.
    /// </summary>
    [Theory]
    [InlineData(null, "stage01")]
    [InlineData("stage04", "stage04")]
    [InlineData("stage_End03", "stage_End03")]
    [InlineData("stage_end03", "stage01")]
    public void Loading_the_last_scene_loads_the_stored_current_scene_or_chapter_one(string? stored, string loaded)
    {
        using var host = CoreStage.Create(CoreStage.Controller());
        if (stored is not null)
        {
            host.Settings.SetString("Scene", stored);
        }
        host.Step();
        Assert.True(host.ControllerOf().loadLastScene());
        Assert.Equal(loaded, host.Runtime.PendingScene);
    }

    [Fact]
    public void A_scene_load_waits_for_the_end_of_the_frame()
    {
        using var host = CoreStage.Create(CoreStage.Controller());
        host.Step();
        Assert.True(host.ControllerOf().loadScene("stage03"));
        // No frame has been run since the call, so the old scene is still the current one.
        Assert.Equal("core", host.Scene.Name);
        Assert.Equal("stage03", host.Runtime.PendingScene);
    }
}
