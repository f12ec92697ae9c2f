/*
 * Runs the title for 120 steps after loading; a log line of any level but Info fails the test.
 */
using Yume.Engine.Platform;

namespace Yume.Game.Tests.Title;

public sealed class TitleSceneTests
{
    [Fact]
    public void The_title_loads_and_runs_without_a_complaint()
    {
        using var host = TitleStage.Start();
        host.Step(120);
        Assert.Equal("stage00", host.Scene.Name);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
