using Yume.Engine.Scenes;
using Yume.Game.State;

namespace Yume.Game.Core;

/// <summary>
/// A chapter's controller: its trigger zones start the events bound to them, and, where the heroine can die, its
/// game-over list runs once she has. Scene start binds the zones (<see cref="setEventDictionary"/>), then places
/// the heroine and arms or disarms events from the stored progress (<see cref="initializeStage"/>).
/// </summary>
public abstract class ChapterEventController : EventController
{
    /// <summary>The trigger table: each event panel and the list it starts. Panels compare by identity.</summary>
    protected readonly Dictionary<SceneObject, List<eventProcess>> eventDictionary = new(ReferenceEqualityComparer.Instance);

    protected override void OnStart()
    {
        base.OnStart();
        setEventDictionary();
        initializeStage();
    }

    // Made once: the method group passed as it is would make a new delegate at every fixed step.
    private readonly Action _gameOver;

    protected ChapterEventController() => _gameOver = execute_gameOver;

    protected override void FixedStep() => stepEventOrGameOver(_gameOver);

    /// <summary>Binds each event panel to the list of its script, in a fixed order.</summary>
    protected abstract void setEventDictionary();

    /// <summary>Puts the heroine at her entry point, stores this scene as current and reads the completion flags.</summary>
    protected abstract void initializeStage();

    /// <summary>The chapter's game-over list, made anew at each death; null where the heroine cannot die.</summary>
    protected virtual List<eventProcess>? newGameOverList() => null;

    /// <summary>Binds <paramref name="eventPanel"/> to <paramref name="list"/>; a panel the scene left empty binds nothing.</summary>
    protected void bindEvent(SceneObject? eventPanel, List<eventProcess> list)
    {
        if (eventPanel is not null)
        {
            eventDictionary[eventPanel] = list;
        }
    }

    /// <summary>
    /// Places the heroine at <paramref name="entryPoint"/> (where the scene has both) and stores this scene with the
    /// place that belongs to it.
    /// </summary>
    protected void enterStage(SaveController store, SceneObject? entryPoint, SaveController.SceneNo sceneNo, SaveController.PlaceNo placeNo)
    {
        if (player is not null && entryPoint is not null)
        {
            player.Transform.Position = entryPoint.Transform.Position;
            player.Transform.Rotation = entryPoint.Transform.Rotation;
        }
        store.save_Scene(sceneNo, placeNo);
    }

    /// <summary>
    /// The heroine walked into <paramref name="eventObject"/>: if it is an event panel, it disappears and its list
    /// starts from the first step at the next fixed step, replacing whatever list was running.
    /// </summary>
    public void executeEvent(SceneObject eventObject)
    {
        if (!eventDictionary.TryGetValue(eventObject, out List<eventProcess>? list))
        {
            return;
        }
        eventObject.SetActive(false);
        setEventList(list);
    }

    /// <summary>Starts a new game-over list of this chapter; does nothing where the heroine cannot die.</summary>
    public void execute_gameOver()
    {
        List<eventProcess>? list = newGameOverList();
        if (list is not null)
        {
            setEventList(list);
        }
    }
}
