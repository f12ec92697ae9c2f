using System.Numerics;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;
using static Yume.Game.State.SaveController.KeyItemStatus;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// Chapter 07, the road up to a school on a hill, shut by a crowd of monsters. The rabbit she carries could lure
/// them off, or Ryotaro, if she has met him; beyond them stand the school and its two letters. Every visit
/// rebuilds what was done before from the flags: the crowd gone, the school shown, the letters read.
/// </summary>
public sealed class EventController07 : ChapterEventController
{
    // The store the stage was set up with: a store keeps nothing of its own, and a step asking through it makes none.
    private SaveController? _progress;

    private SceneObject eventPanel1 = null!;
    private SceneObject eventPanel2 = null!;
    private SceneObject eventPanel3 = null!;
    private SceneObject eventPanel4 = null!;
    private SceneObject eventPanel5 = null!;
    private SceneObject eventPanel6 = null!;
    private SceneObject eventPanel7 = null!;
    private SceneObject eventPanel8 = null!;
    private SceneObject eventPanel9 = null!;
    private SceneObject eventPanel10 = null!;
    private SceneObject eventPanel11 = null!;
    private SceneObject entryPoint1 = null!;
    private SceneObject movePoint1 = null!;
    private SceneObject movePoint2 = null!;
    private SceneObject movePoint3 = null!;
    private SceneObject movePoint4 = null!;
    private SceneObject movePoint5 = null!;
    private SceneObject movePoint6 = null!;
    private SceneObject movePoint7 = null!;
    private SceneObject movePoint8 = null!;
    private SceneObject movePoint9 = null!;
    private SceneObject land9 = null!;
    private ParticleEffect smoke1 = null!;
    private Camera mainCamera = null!;
    private Camera eventCamera1 = null!;
    private Camera eventCamera2 = null!;
    private Charactor ryotaro1 = null!;
    private Charactor ryotaro2 = null!;
    private Charactor devil = null!;
    private SceneObject enemies1 = null!;
    private SceneObject enemies2 = null!;
    private Charactor rabbit = null!;
    private SceneObject mountains = null!;
    private SceneObject light1 = null!;
    private SceneObject light2 = null!;
    private SceneObject letter1 = null!;
    private SceneObject letter2 = null!;
    private SceneObject hideField = null!;
    private SceneObject poison1 = null!;
    private SceneObject poison2 = null!;

    public SceneObject EventPanel2 => eventPanel2;

    public SceneObject EventPanel3 => eventPanel3;

    public SceneObject EventPanel4 => eventPanel4;

    public SceneObject EventPanel6 => eventPanel6;

    public SceneObject EventPanel7 => eventPanel7;

    public SceneObject EventPanel8 => eventPanel8;

    public SceneObject EventPanel9 => eventPanel9;

    public SceneObject EventPanel10 => eventPanel10;

    public SceneObject EventPanel11 => eventPanel11;

    public SceneObject MovePoint1 => movePoint1;

    public SceneObject MovePoint2 => movePoint2;

    public SceneObject MovePoint3 => movePoint3;

    public SceneObject MovePoint4 => movePoint4;

    public SceneObject MovePoint5 => movePoint5;

    public SceneObject MovePoint6 => movePoint6;

    public SceneObject MovePoint7 => movePoint7;

    public SceneObject MovePoint8 => movePoint8;

    public SceneObject MovePoint9 => movePoint9;

    public SceneObject Land9 => land9;

    public ParticleEffect Smoke1 => smoke1;

    public Camera MainCamera => mainCamera;

    public Camera EventCamera1 => eventCamera1;

    public Camera EventCamera2 => eventCamera2;

    public Charactor Ryotaro1 => ryotaro1;

    public Charactor Ryotaro2 => ryotaro2;

    public Charactor Devil => devil;

    public SceneObject Enemies1 => enemies1;

    public SceneObject Enemies2 => enemies2;

    public Charactor Rabbit => rabbit;

    public SceneObject Mountains => mountains;

    public SceneObject Light1 => light1;

    public SceneObject Light2 => light2;

    public SceneObject Letter1 => letter1;

    public SceneObject Letter2 => letter2;

    public SceneObject HideField => hideField;

    public SceneObject Poison1 => poison1;

    public SceneObject Poison2 => poison2;

    /// <summary>The heroine's object, which the characters walk up to and turn to face.</summary>
    internal SceneObject HeroineObject => player!.Object;

    protected override void setEventDictionary()
    {
        bindEvent(eventPanel1, new Event07_01_MoveScene(this).GetEventList());
        bindEvent(eventPanel2, new Event07_02_FindEnemies(this).GetEventList());
        bindEvent(eventPanel3, new Event07_03_StopSacrifice(this).GetEventList());
        bindEvent(eventPanel4, new Event07_04_SacrificeRabbit(this).GetEventList());
        bindEvent(eventPanel5, new Event07_05_FindSchool(this).GetEventList());
        bindEvent(eventPanel6, new Event07_06_FindLetter1(this).GetEventList());
        bindEvent(eventPanel7, new Event07_07_FindLetter2(this).GetEventList());
        bindEvent(eventPanel8, new Event07_08_MoveMeiko(this).GetEventList());
        bindEvent(eventPanel9, new Event07_09_MeetDevil(this).GetEventList());
        bindEvent(eventPanel10, new Event07_10_StopAsk(this).GetEventList());
        bindEvent(eventPanel11, new Event07_11_AskRyotaro(this).GetEventList());
    }

    protected override void initializeStage()
    {
        var store = new SaveController07(Runtime.Settings);
        _progress = store;
        // Whichever way she came, there is only one way in.
        enterStage(store, entryPoint1, Scene07, Place01);
        load_Event07_04_SacrificeRabbit(store);
        load_Event07_05_FindSchool(store);
        load_Event07_06_FindLetter1(store);
        load_Event07_11_AskRyotaro(store);
        load_Event07_07_FindLetter2(store);
    }

    protected override List<eventProcess> newGameOverList() => new Event07_99_GameOver(this).GetEventList();

    /// <summary>The rabbit was given up: the crowd is at its meal, and the devil waits further up the road.</summary>
    public void load_Event07_04_SacrificeRabbit(SaveController07 store)
    {
        if (store.completed_Event07_04_SacrificeRabbit())
        {
            eventPanel2.SetActive(false);
            eventPanel9.SetActive(true);
            enemies1.SetActive(false);
            enemies2.SetActive(true);
        }
    }

    /// <summary>The school stands on the hill under its column of light, its letters waiting.</summary>
    public void load_Event07_05_FindSchool(SaveController07 store)
    {
        if (store.completed_Event07_05_FindSchool())
        {
            eventPanel5.SetActive(false);
            eventPanel6.SetActive(true);
            eventPanel7.SetActive(true);
            hideField.SetActive(true);
            light1.SetActive(true);
            light2.SetActive(true);
            Vector3 p = light1.Transform.Position;
            light1.Transform.Position = new Vector3(p.X, movePoint6.Transform.Position.Y + 5f, p.Z);
        }
    }

    /// <summary>The note was read: Ryotaro waits by the place where it lay, ready to go to Mei.</summary>
    public void load_Event07_06_FindLetter1(SaveController07 store)
    {
        if (store.completed_Event07_06_FindLetter1())
        {
            eventPanel6.SetActive(false);
            eventPanel8.SetActive(true);
            letter1.SetActive(false);
            ryotaro2.Transform.Position = movePoint8.Transform.Position;
            ryotaro2.Object.SetActive(true);
        }
    }

    /// <summary>Ryotaro drew the crowd away: the road is open.</summary>
    public void load_Event07_11_AskRyotaro(SaveController07 store)
    {
        if (store.completed_Event07_11_AskRyotaro())
        {
            eventPanel2.SetActive(false);
            enemies1.SetActive(false);
        }
    }

    /// <summary>The red diary was read.</summary>
    public void load_Event07_07_FindLetter2(SaveController07 store)
    {
        if (store.completed_Event07_07_FindLetter2())
        {
            eventPanel7.SetActive(false);
            letter2.SetActive(false);
        }
    }

    /// <summary>Looks through <paramref name="shown"/> instead of <paramref name="hidden"/>: cameras switch with their objects.</summary>
    internal static void switchCamera(Camera shown, Camera hidden)
    {
        hidden.Object.SetActive(false);
        shown.Object.SetActive(true);
    }

    /// <summary>A letter read: key item 1 goes to three quarters, or, with the other letter read before, to whole.</summary>
    internal void raiseKeyItem1()
    {
        var store = new SaveController(Runtime.Settings);
        store.save_KeyItem1Status(store.get_KeyItem1Status() == Level_75 ? Level_100 : Level_75);
        Update_KeyItem1();
    }

    /// <summary>Whether she carries the rabbit.</summary>
    internal bool carriesRabbit() => (_progress ??= new SaveController(Runtime.Settings)).get_KeyItem3Status() == Level_100;

    /// <summary>Puts the heroine at <paramref name="point"/>'s place on the ground plane, at her own height, facing as it does.</summary>
    internal void placeHeroine(SceneObject point)
    {
        Vector3 at = point.Transform.Position;
        Transform heroine = player!.Transform;
        heroine.Position = new Vector3(at.X, heroine.Position.Y, at.Z);
        heroine.Rotation = point.Transform.Rotation;
    }
}
