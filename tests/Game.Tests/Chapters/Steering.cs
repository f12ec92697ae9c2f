using System.Numerics;
using Yume.Engine.Scenes;

namespace Yume.Game.Tests.Chapters;

/// <summary>
/// Steers the heroine with the stick, as a player with the keys would: straight at a place, running, turned by
/// the camera's heading. No path search: it is for open roads and for showing what a straight run meets.
/// </summary>
internal static class Steering
{
    private const float RunStick = 150f;

    /// <summary>Runs at <paramref name="place"/> until an event starts, she is within 4 of it, or the scene is left.</summary>
    public static StoryBot RunToward(this StoryBot bot, string place, double maxSeconds = 60) =>
        bot.RunToward(bot.Scene.Get(place).Transform.Position, maxSeconds);

    /// <summary>Runs at <paramref name="goal"/> until an event starts, she is within 4 of it, or the scene is left.</summary>
    public static StoryBot RunToward(this StoryBot bot, Vector3 goal, double maxSeconds = 60)
    {
        Scene scene = bot.Scene;
        SceneObject heroine = scene.Get("Heroine");
        float cameraYaw = bot.Scene.Get("MainCamera").Transform.LocalEulerAngles.Y;
        for (int frame = 0; frame < maxSeconds * 60 && bot.Scene == scene && !bot.Controller.IsRunning; frame++)
        {
            Vector3 to = goal - heroine.Transform.Position;
            if (new Vector2(to.X, to.Z).Length() < 4f)
            {
                break;
            }
            // The player turns the stick's angle back by the camera's heading; add it here.
            float alpha = MathF.Atan2(to.Z, to.X) + cameraYaw * MathF.PI / 180f;
            bot.Host.SetStick(new Vector2(MathF.Cos(alpha), MathF.Sin(alpha)) * RunStick).Step();
        }
        bot.Host.SetStick(Vector2.Zero).Step();
        return bot;
    }
}
