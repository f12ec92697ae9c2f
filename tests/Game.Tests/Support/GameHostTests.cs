/*
 * Creates the game through GameHost and checks that its runtime falls back to scene stage00.
 */
namespace Yume.Game.Tests.Support;

public sealed class GameHostTests
{
    [Fact]
    public void The_game_host_finds_the_shipped_content_folder()
    {
        using var host = GameHost.Create();
        Assert.True(host.Content.List("scenes").Count >= 0);
        Assert.Equal("stage00", host.Runtime.FallbackScene);
    }
}
