using System.Runtime.CompilerServices;
using Yume.Engine.Audio;
using Yume.Engine.Math;
using Yume.Engine.Scenes;
using Yume.Game.Core;
using Yume.Game.Dialogue;
using Yume.Game.Scenes.Title;
using Yume.Game.State;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// The controller of an ending scene (and of the end roll): no player control, one script that starts with the
/// scene and runs to its end. Reached through the story, the scene stores itself as current and its last step marks
/// the ending as seen before it returns to the title. Replayed from the title's gallery (the "PlayButton" mark is
/// set), it stores nothing and shows a skip button that fades out and returns to the title.
/// </summary>
public abstract class EndingEventController : EventController
{
    /// <summary>The one text of every ending's last bubble.</summary>
    public const string TheEndText = "THE END";

    public const string TitleScene = "stage00";

    private EndingSkipButton? skipButton;
    private AudioSource? soundEffect_Ok;

    /// <summary>Ending scenes bind no trigger zones: the map stays empty.</summary>
    protected readonly Dictionary<SceneObject, List<eventProcess>> eventDictionary = new(ReferenceEqualityComparer.Instance);

    public EndingSkipButton? SkipButton => skipButton;

    /// <summary>Whether this run is a replay from the gallery rather than the story reaching its ending.</summary>
    public bool IsReplay => new SaveController00(Runtime.Settings).completed_PlayButton();

    /// <summary>The scene and place a story run stores at scene start; null for a scene that stores none.</summary>
    protected abstract (SaveController.SceneNo Scene, SaveController.PlaceNo Place)? storedAtStart { get; }

    /// <summary>The ending's own script, made once at scene start.</summary>
    protected abstract List<eventProcess> newEndingList();

    /// <summary>The scene's skip script, made at each press of the skip button.</summary>
    protected abstract List<eventProcess> newSkipList();

    protected override void OnStart()
    {
        base.OnStart();
        skipButton?.SetEventController(this);
        if (IsReplay)
        {
            skipButton?.Object.SetActive(true);
        }
        else if (storedAtStart is var (scene, place))
        {
            new SaveController(Runtime.Settings).save_Scene(scene, place);
        }
        setEventList(newEndingList());
    }

    /// <summary>
    /// The skip button: a sound, the game unfrozen (an open bubble has stopped it) and the skip script in place of
    /// whatever ran. An open bubble stays open; the fade to black runs under it.
    /// </summary>
    public void skip_Click()
    {
        soundEffect_Ok?.Play();
        Runtime.Time.Scale = 1f;
        setEventList(newSkipList());
    }

    /// <summary>
    /// The last step of an ending. A story run marks the ending as seen (<paramref name="complete"/>), forgets that a
    /// game was started and that a replay runs, and stores chapter 01 as current, whose save makes the deletions
    /// durable. A replay stores nothing. Both go on to <paramref name="nextScene"/>.
    /// </summary>
    protected bool endEnding(Action complete, string nextScene = TitleScene)
    {
        if (!IsReplay)
        {
            complete();
            new SaveController00(Runtime.Settings).deleteAllKeys();
            new SaveController(Runtime.Settings).save_Scene(SaveController.SceneNo.Scene01, SaveController.PlaceNo.None);
        }
        return loadScene(nextScene);
    }

    /// <summary>Puts <paramref name="body"/> where <paramref name="point"/> stands, turned as it is turned.</summary>
    public static void placeAt(SceneObject body, SceneObject point)
    {
        body.Transform.Position = point.Transform.Position;
        body.Transform.Rotation = point.Transform.Rotation;
    }

    /// <summary>Gives the fade overlay another colour (its opacity included); the next fade goes to that colour.</summary>
    public void recolourOverlay(Color color)
    {
        if (blackout is not null)
        {
            blackout.Color = color;
        }
    }

    /// <summary>The closing bubble: "THE END" alone, without portraits.</summary>
    public bool theEnd(object script, [CallerMemberName] string stepName = "") => caption(script, TheEndText, stepName);

    /// <summary>A bubble of one page, <paramref name="text"/>, without portraits: the words of the game itself.</summary>
    public bool caption(object script, string text, [CallerMemberName] string stepName = "") =>
        showFukidashi(script, Caption.Of(text), stepName);
}
