using Yume.Engine;
using Yume.Game.Actors;
using Yume.Game.Art.Figures;
using Yume.Game.Art.Hud;
using Yume.Game.Art.Portraits;
using Yume.Game.Art.Title;
using Yume.Game.Audio;
using Yume.Game.Scenes.Chapters;

namespace Yume.Game;

/// <summary>
/// Installs what the game brings into a runtime before its first scene: painted textures, synthesised
/// sounds and anything else that outlives scenes. Hosts call it once, headless or windowed.
/// </summary>
public static class GameContent
{
    public static void Install(Runtime runtime)
    {
        runtime.FallbackScene = "stage00";
        TitleArt.Install(runtime.Textures);
        Portraits.Install(runtime);
        GameAudio.Install(runtime);
        HudArt.Install(runtime);
        BubbleRecords.Install(runtime);
        Figure.Install(runtime);
        // The state every scene shares is made with the game, not by whatever first needs it in the middle of play.
        PauseManager.Of(runtime);
        ChaseManager.Of(runtime);
    }
}
