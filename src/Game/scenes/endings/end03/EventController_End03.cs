/*
 * Supplies what ending 3 adds to the shared EndingEventController: the list of steps to play, the
 * list for a skip, and the scene and place given as stored at the start. Event_End03_01_Ending is
 * handed this controller and reads the devil, the camera, the cage and the points from it as its
 * steps run. The script's last step calls finish, which passes the base the action that records
 * completion.
 */
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;

namespace Yume.Game.Scenes.Endings;

/// <summary>Ending 3: in a dim hall the devil paces round the caged, voiceless heroine and leaves her to endless time.</summary>
public sealed class EventController_End03 : EndingEventController
{
    /// <summary>
    /// Nothing in this class assigns these fields, and null! only quiets the compiler, so one left
    /// unfilled fails with a null reference when a step first uses it.
    /// </summary>
    private SceneObject movePoint1 = null!;
    private SceneObject movePoint1_2 = null!;
    private SceneObject movePoint1_3 = null!;
    private SceneObject movePoint2 = null!;
    private SceneObject movePoint2_2 = null!;
    private SceneObject movePoint3 = null!;
    private SceneObject movePoint4 = null!;
    private SceneObject movePoint5 = null!;
    private Camera eventCamera1 = null!;
    private Charactor devil = null!;
    private SceneObject birdbox1 = null!;

    public SceneObject MovePoint1 => movePoint1;

    public SceneObject MovePoint1_2 => movePoint1_2;

    public SceneObject MovePoint1_3 => movePoint1_3;

    public SceneObject MovePoint2 => movePoint2;

    public SceneObject MovePoint2_2 => movePoint2_2;

    public SceneObject MovePoint3 => movePoint3;

    public SceneObject MovePoint4 => movePoint4;

    public SceneObject MovePoint5 => movePoint5;

    public Camera EventCamera1 => eventCamera1;

    public Charactor Devil => devil;

    public SceneObject Birdbox1 => birdbox1;

    protected override (SaveController.SceneNo Scene, SaveController.PlaceNo Place)? storedAtStart =>
        (SaveController.SceneNo.SceneEnd03, SaveController.PlaceNo.None);

    protected override List<eventProcess> newEndingList() => new Event_End03_01_Ending(this).GetEventList();

    protected override List<eventProcess> newSkipList() => new Event_End03_02_Skip(this).GetEventList();

    /// <summary>
    /// The save method is passed without being called, so endEnding decides when it runs; the bool
    /// it returns becomes the result of the script's last step.
    /// </summary>
    internal bool finish() => endEnding(new SaveController_End03(Runtime.Settings).complete_Event_End03_01_Ending);
}
