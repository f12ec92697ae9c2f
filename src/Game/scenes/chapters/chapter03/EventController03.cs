/*
 * Runs the chapter's stage: it binds trigger panels to event lists, chooses where the heroine
 * enters, and adjusts the scene to the saved progress. The event classes hold a reference to this
 * controller and reach the characters, cameras, points and panels through its properties, so both
 * sides act on the same scene objects. Progress passes between visits through the save
 * controllers: events write completion flags, and the load methods read them in initializeStage.
 * Those methods only change what a flag calls for, so with no flags set the scene's own starting
 * state stands.
 */
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// Chapter 03, the overgrown neighbourhood at the heart of the dream: its lanes lead back toward chapter 02, on to
/// chapters 04 and 06, and hide the children's secret base behind the ivy. What the heroine has done here and
/// elsewhere decides at each arrival who is still about and what the base holds.
/// </summary>
public sealed class EventController03 : ChapterEventController
{
    /// <summary>
    /// These fields are not assigned in the constructor; null! merely quiets the compiler, so
    /// reading one before it has been filled yields null.
    /// </summary>
    private Charactor meiko = null!;
    private Charactor ryotaro = null!;
    private Charactor father = null!;
    private Charactor meikoAunt = null!;
    private Charactor devil = null!;
    private Charactor stranger = null!;
    private Charactor stranger2 = null!;
    private SceneObject eventPanel1 = null!;
    private SceneObject eventPanel2 = null!;
    private SceneObject eventPanel3 = null!;
    /// <summary>
    /// Three panels for the one secret base, each bound to a different event;
    /// load_Event03_04_FindHole decides which is active.
    /// </summary>
    private SceneObject eventPanel4_1 = null!;
    private SceneObject eventPanel4_2 = null!;
    private SceneObject eventPanel4_3 = null!;
    private SceneObject eventPanel5 = null!;
    private SceneObject eventPanel6_1 = null!;
    private SceneObject eventPanel6_2 = null!;
    private SceneObject eventPanel7 = null!;
    private SceneObject eventPanel8 = null!;
    private SceneObject eventPanel9 = null!;
    private SceneObject eventPanel9_2 = null!;
    private SceneObject eventPanel10 = null!;
    private SceneObject eventPanel11 = null!;
    private SceneObject eventPanel11_2 = null!;
    private SceneObject eventPanel12 = null!;
    private SceneObject eventPanel13 = null!;
    private SceneObject eventPanel14 = null!;
    private SceneObject eventPanel15 = null!;
    private SceneObject entryPoint1 = null!;
    private SceneObject entryPoint2 = null!;
    private SceneObject entryPoint3 = null!;
    private SceneObject entryPoint4 = null!;
    private SceneObject movePoint1 = null!;
    private SceneObject movePoint2 = null!;
    private SceneObject movePoint3 = null!;
    private SceneObject movePoint4 = null!;
    private SceneObject movePoint5 = null!;
    private SceneObject movePoint6 = null!;
    private SceneObject movePoint7 = null!;
    private SceneObject movePoint8 = null!;
    private Camera mainCamera = null!;
    private Camera eventCamera1 = null!;
    private Camera eventCamera2 = null!;
    private Camera eventCamera3 = null!;
    private SceneObject blood_ryotaro = null!;
    private ParticleEffect smoke1 = null!;
    private SceneObject ivyWall1 = null!;
    private SceneObject ivyWall2 = null!;
    private SceneObject ivyWall3 = null!;
    private SceneObject schoolBug = null!;
    private SceneObject treasureChest = null!;

    public Charactor Meiko => meiko;

    public Charactor Ryotaro => ryotaro;

    public Charactor Father => father;

    public Charactor MeikoAunt => meikoAunt;

    public Charactor Devil => devil;

    public Charactor Stranger => stranger;

    public Charactor Stranger2 => stranger2;

    public SceneObject EventPanel5 => eventPanel5;

    public SceneObject EventPanel6_1 => eventPanel6_1;

    public SceneObject EventPanel6_2 => eventPanel6_2;

    public SceneObject EventPanel7 => eventPanel7;

    public SceneObject EventPanel11_2 => eventPanel11_2;

    public SceneObject MovePoint1 => movePoint1;

    public SceneObject MovePoint2 => movePoint2;

    public SceneObject MovePoint3 => movePoint3;

    public SceneObject MovePoint4 => movePoint4;

    public SceneObject MovePoint5 => movePoint5;

    public SceneObject MovePoint6 => movePoint6;

    public SceneObject MovePoint7 => movePoint7;

    public SceneObject MovePoint8 => movePoint8;

    public Camera MainCamera => mainCamera;

    public Camera EventCamera1 => eventCamera1;

    public Camera EventCamera2 => eventCamera2;

    public Camera EventCamera3 => eventCamera3;

    public ParticleEffect Smoke1 => smoke1;

    public SceneObject IvyWall1 => ivyWall1;

    public SceneObject IvyWall2 => ivyWall2;

    public SceneObject IvyWall3 => ivyWall3;

    public SceneObject SchoolBug => schoolBug;

    public SceneObject TreasureChest => treasureChest;

    /// <summary>The heroine's object, which the characters walk up to and turn to face.</summary>
    internal SceneObject HeroineObject => player!.Object;

    /// <summary>
    /// This event list is handed over directly, without a panel to touch, unlike those bound in
    /// setEventDictionary. The condition comes from chapter 02's save, so the scene plays on
    /// arrival for as long as that flag is unset.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        // Until she has met Meiko, Meiko comes running the moment she arrives.
        if (!new SaveController02(Runtime.Settings).completed_Event02_05_MeetMeiko())
        {
            setEventList(new Event03_00_MeetMeiko(this).GetEventList());
        }
    }

    /// <summary>
    /// Binds every panel regardless of progress, including ones that become active later, such as
    /// eventPanel4_3 and eventPanel11_2. Progress is expressed by switching panels on and off, not
    /// by changing these bindings, so a new event needs its panel bound here and, if it depends on
    /// a flag, a load method too.
    /// </summary>
    protected override void setEventDictionary()
    {
        bindEvent(eventPanel1, new Event03_01_FindHole(this).GetEventList());
        bindEvent(eventPanel2, new Event03_02_FindHole(this).GetEventList());
        bindEvent(eventPanel3, new Event03_03_FindHole(this).GetEventList());
        bindEvent(eventPanel4_1, new Event03_04_01_FindHole(this).GetEventList());
        bindEvent(eventPanel4_2, new Event03_04_02_FindHole(this).GetEventList());
        bindEvent(eventPanel4_3, new Event03_04_03_FindHole(this).GetEventList());
        // The three ivy panels get separate instances of one event; whichever runs first hides all
        // three panels, so the remark is not repeated at the other walls.
        bindEvent(eventPanel5, new Event03_05_TouchIvyWall(this).GetEventList());
        bindEvent(eventPanel6_1, new Event03_05_TouchIvyWall(this).GetEventList());
        bindEvent(eventPanel6_2, new Event03_05_TouchIvyWall(this).GetEventList());
        bindEvent(eventPanel7, new Event03_06_MeetFather(this).GetEventList());
        bindEvent(eventPanel8, new Event03_07_FindSchoolBug(this).GetEventList());
        bindEvent(eventPanel9, new Event03_08_01_MeetAunt(this).GetEventList());
        bindEvent(eventPanel9_2, new Event03_08_02_MeetAunt(this).GetEventList());
        bindEvent(eventPanel10, new Event03_09_MeetDevil(this).GetEventList());
        bindEvent(eventPanel11, new Event03_10_01_MeetStranger(this).GetEventList());
        bindEvent(eventPanel11_2, new Event03_10_02_ChaseStranger(this).GetEventList());
        bindEvent(eventPanel12, new Event03_11_FindGrave(this).GetEventList());
        bindEvent(eventPanel13, new Event03_12_MoveScene(this).GetEventList());
        bindEvent(eventPanel14, new Event03_13_MoveScene(this).GetEventList());
        bindEvent(eventPanel15, new Event03_14_MoveScene(this).GetEventList());
    }

    protected override void initializeStage()
    {
        // The stored scene and place are read before enterStage receives the new pair. For
        // example, Scene04 with Place01 gives entryPoint2 and Place02, so enterStage is called
        // with Scene03 and Place02; a stored pair of Scene03 and Place02 leads to entryPoint2
        // again.
        var saveController = new SaveController03(Runtime.Settings);
        (SceneObject entryPoint, SaveController.PlaceNo place) = entryFor(saveController.get_Scene()[0], saveController.get_Place());
        enterStage(saveController, entryPoint, Scene03, place);
        load_Event03_04_FindHole(saveController);
        load_Event03_07_FindSchoolBug(saveController);
        load_Event03_09_MeetDevil(saveController);
        load_Event03_10_MeetStranger(saveController);
    }

    /// <summary>
    /// Where she comes in, from the scene stored before this one and the place she left it by: back from the
    /// overturned world at the far end; back from chapter 04 or 06 at the exit toward it; otherwise at the lane
    /// from chapter 02. A reload or a continuation here starts at the way she last came in.
    /// </summary>
    private (SceneObject EntryPoint, SaveController.PlaceNo Place) entryFor(SaveController.SceneNo scene, SaveController.PlaceNo place) => (scene, place) switch
    {
        (Scene08, _) => (entryPoint4, Place04),
        (Scene03, Place02) => (entryPoint2, Place02),
        (Scene03, Place03) => (entryPoint3, Place03),
        (Scene03, Place04) => (entryPoint4, Place04),
        (Scene04, Place01) => (entryPoint2, Place02),
        (Scene06, _) => (entryPoint3, Place03),
        _ => (entryPoint1, Place01),
    };

    protected override List<eventProcess> newGameOverList() => new Event03_99_GameOver(this).GetEventList();

    /// <summary>The secret base as the story has left it: the boy hiding, gone, his blood, or the old treasure box.</summary>
    public void load_Event03_04_FindHole(SaveController03 saveController)
    {
        // The order of these tests is the rule: the overturned world outranks the kept promise,
        // which outranks the bus stop. With both of the first two flags set, the first branch runs
        // and the promise only decides whether the chest appears.
        if (new SaveController08(Runtime.Settings).completed_Event08_01_MoveWorld())
        {
            boyAndFatherGone();
            // Once the base has been found again, neither the panel nor the chest is switched on.
            if (!saveController.completed_Event03_04_03_FindHole())
            {
                eventPanel4_3.SetActive(true);
                if (saveController.completed_Event03_04_01_FindHole())
                {
                    // Event03_04_03_FindHole tests the same flag before walking her to the chest,
                    // so the two conditions must stay in step.
                    treasureChest.SetActive(true);
                }
            }
        }
        else if (saveController.completed_Event03_04_01_FindHole())
        {
            boyAndFatherGone();
        }
        else if (new SaveController04(Runtime.Settings).completed_Event04_09_FindBusstop())
        {
            // Reached when the promise was never made but the bus stop in chapter 04 has been
            // found. Panel 4_2 replaces 4_1, so touching the base now starts the event that loads
            // stage_end02.
            blood_ryotaro.SetActive(true);
            eventPanel4_1.SetActive(false);
            eventPanel4_2.SetActive(true);
        }
    }

    /// <summary>
    /// The satchel and its panel go together; leaving the panel active would let the event start
    /// with nothing on the bench.
    /// </summary>
    public void load_Event03_07_FindSchoolBug(SaveController03 saveController)
    {
        if (saveController.completed_Event03_07_FindSchoolBug())
        {
            schoolBug.SetActive(false);
            eventPanel8.SetActive(false);
        }
    }

    public void load_Event03_09_MeetDevil(SaveController03 saveController)
    {
        if (saveController.completed_Event03_09_MeetDevil())
        {
            eventPanel10.SetActive(false);
        }
    }

    /// <summary>
    /// Swaps the first meeting for the chase. Event03_10_01_MeetStranger switches the second panel
    /// on itself during play, and this restores that state on a later arrival.
    /// </summary>
    public void load_Event03_10_MeetStranger(SaveController03 saveController)
    {
        if (saveController.completed_Event03_10_MeetStranger())
        {
            eventPanel11.SetActive(false);
            eventPanel11_2.SetActive(true);
        }
    }

    /// <summary>
    /// Shared by the two branches in which the boy is no longer hiding. Both panels are switched
    /// off along with the characters, so neither the boy's talk nor the father's can start without
    /// them.
    /// </summary>
    private void boyAndFatherGone()
    {
        eventPanel4_1.SetActive(false);
        ryotaro.Object.SetActive(false);
        eventPanel7.SetActive(false);
        father.Object.SetActive(false);
    }

    /// <summary>Shows or hides <paramref name="chara"/>.</summary>
    internal static bool show(Charactor chara, bool shown)
    {
        // The constant true lets an event step return this call directly as its own result.
        chara.Object.SetActive(shown);
        return true;
    }

    /// <summary>Looks through <paramref name="shown"/> instead of <paramref name="hidden"/>: cameras switch with their objects.</summary>
    internal static void switchCamera(Camera shown, Camera hidden)
    {
        // The new camera is switched on before the old one goes off, so there is no moment between
        // the two calls with both inactive.
        shown.Object.SetActive(true);
        hidden.Object.SetActive(false);
    }

    /// <summary>Stands the heroine where <paramref name="point"/> stands, facing as it faces.</summary>
    internal void placeHeroine(SceneObject point)
    {
        // Copies position and rotation at once, with no walking, and needs the player to exist
        // already. The stranger events call it while the light is off, so the jump falls between
        // lightOff and lightOn.
        player!.Transform.Position = point.Transform.Position;
        player.Transform.Rotation = point.Transform.Rotation;
    }
}
