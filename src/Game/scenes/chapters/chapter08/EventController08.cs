using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// Chapter 08, a hillside path above the dream town at sunset: a scene without control. The camera sweeps over
/// the town the heroine has crossed, then Ryotaro rests with her at the spot he remembers from childhood before he
/// runs on ahead; the world turns over and chapter 03 follows.
/// </summary>
public sealed class EventController08 : EventController
{
    private SceneObject movePoint1 = null!;
    private SceneObject movePoint2 = null!;
    private SceneObject movePoint3 = null!;
    private SceneObject movePoint4 = null!;
    private SceneObject movePoint5 = null!;
    private SceneObject movePoint6 = null!;
    private SceneObject movePoint7 = null!;
    private SceneObject movePoint8 = null!;
    private SceneObject movePoint9 = null!;
    private SceneObject? mainCamera;
    private Camera eventCamera1 = null!;
    private Charactor ryotaro = null!;

    public SceneObject MovePoint1 => movePoint1;

    public SceneObject MovePoint2 => movePoint2;

    public SceneObject MovePoint3 => movePoint3;

    public SceneObject MovePoint4 => movePoint4;

    public SceneObject MovePoint5 => movePoint5;

    public SceneObject MovePoint6 => movePoint6;

    public SceneObject MovePoint7 => movePoint7;

    public SceneObject MovePoint8 => movePoint8;

    public SceneObject MovePoint9 => movePoint9;

    public SceneObject? MainCamera => mainCamera;

    public Camera EventCamera1 => eventCamera1;

    public Charactor Ryotaro => ryotaro;

    /// <summary>The heroine's object, which Ryotaro turns to face.</summary>
    internal SceneObject HeroineObject => player!.Object;

    protected override void OnStart()
    {
        base.OnStart();
        // Saved before the walk plays, so that continuing from the title replays it from the start.
        new SaveController(Runtime.Settings).save_Scene(SaveController.SceneNo.Scene08, SaveController.PlaceNo.None);
        setEventList(new Event08_01_MoveWorld(this).GetEventList());
    }
}
