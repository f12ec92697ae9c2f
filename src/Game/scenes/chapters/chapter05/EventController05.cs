using System.Numerics;
using Yume.Engine.Audio;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// Chapter 05, a small country station at dusk with a level crossing. The classmates gossip until a monster chases
/// them off and one stays to confess; at the crossing the train pulls in (with the devil, if she met him in chapter
/// 03); at the train she chooses between boarding it and walking away, after which Ryotaro finds her; two children
/// playing baseball tell her the rule of devil pacts.
/// </summary>
public sealed class EventController05 : ChapterEventController
{
    private AudioSource seTrain = null!;
    private SceneObject eventPanel1 = null!;
    private SceneObject eventPanel2 = null!;
    private SceneObject eventPanel3 = null!;
    private SceneObject eventPanel4 = null!;
    private SceneObject eventPanel5 = null!;
    private SceneObject eventPanel6 = null!;
    private SceneObject eventPanel7_1 = null!;
    private SceneObject eventPanel7_2 = null!;
    private SceneObject eventPanel8 = null!;
    private SceneObject eventPanel9 = null!;
    private SceneObject eventPanel10 = null!;
    private SceneObject eventPanel11 = null!;
    private SceneObject eventPanel12 = null!;
    private SceneObject entryPoint1 = null!;
    private SceneObject entryPoint2 = null!;
    private SceneObject entryPoint3 = null!;
    private SceneObject movePoint1_1 = null!;
    private SceneObject movePoint1_2 = null!;
    private SceneObject movePoint2 = null!;
    private SceneObject movePoint3_1 = null!;
    private SceneObject movePoint3_2 = null!;
    private SceneObject movePoint4_1 = null!;
    private SceneObject movePoint4_2 = null!;
    private SceneObject movePoint5 = null!;
    private SceneObject movePoint6_1 = null!;
    private SceneObject movePoint6_2 = null!;
    private SceneObject movePoint7_1 = null!;
    private SceneObject movePoint7_2 = null!;
    private SceneObject movePoint8_1 = null!;
    private SceneObject movePoint8_2 = null!;
    private SceneObject movePoint8_3 = null!;
    private Camera mainCamera = null!;
    private Camera eventCamera1 = null!;
    private Camera eventCamera2 = null!;
    private Camera eventCamera3 = null!;
    private Camera eventCamera4 = null!;
    private Charactor devil = null!;
    private Charactor ryotaro = null!;
    private Charactor enemy1 = null!;
    private Charactor classmate1 = null!;
    private Charactor classmate2 = null!;
    private Charactor classmate3 = null!;
    private Charactor child1 = null!;
    private Charactor child2 = null!;
    private RailroadCrossing05 railroadCrossing1 = null!;
    private RailroadCrossing05 railroadCrossing2 = null!;
    private SceneObject train1 = null!;

    public AudioSource SeTrain => seTrain;

    public SceneObject EventPanel6 => eventPanel6;

    public SceneObject EventPanel7_2 => eventPanel7_2;

    public SceneObject EventPanel9 => eventPanel9;

    public SceneObject EventPanel10 => eventPanel10;

    public SceneObject EventPanel11 => eventPanel11;

    public SceneObject MovePoint1_1 => movePoint1_1;

    public SceneObject MovePoint1_2 => movePoint1_2;

    public SceneObject MovePoint2 => movePoint2;

    public SceneObject MovePoint3_1 => movePoint3_1;

    public SceneObject MovePoint3_2 => movePoint3_2;

    public SceneObject MovePoint4_1 => movePoint4_1;

    public SceneObject MovePoint4_2 => movePoint4_2;

    public SceneObject MovePoint5 => movePoint5;

    public SceneObject MovePoint6_1 => movePoint6_1;

    public SceneObject MovePoint6_2 => movePoint6_2;

    public SceneObject MovePoint7_1 => movePoint7_1;

    public SceneObject MovePoint7_2 => movePoint7_2;

    public SceneObject MovePoint8_1 => movePoint8_1;

    public SceneObject MovePoint8_2 => movePoint8_2;

    public SceneObject MovePoint8_3 => movePoint8_3;

    public Camera MainCamera => mainCamera;

    public Camera EventCamera1 => eventCamera1;

    public Camera EventCamera2 => eventCamera2;

    public Camera EventCamera3 => eventCamera3;

    public Camera EventCamera4 => eventCamera4;

    public Charactor Devil => devil;

    public Charactor Ryotaro => ryotaro;

    public Charactor Enemy1 => enemy1;

    public Charactor Classmate1 => classmate1;

    public Charactor Classmate2 => classmate2;

    public Charactor Classmate3 => classmate3;

    public Charactor Child1 => child1;

    public Charactor Child2 => child2;

    public RailroadCrossing05 RailroadCrossing1 => railroadCrossing1;

    public RailroadCrossing05 RailroadCrossing2 => railroadCrossing2;

    public SceneObject Train1 => train1;

    /// <summary>The heroine's object, which the characters turn to face and the scripts hide and show.</summary>
    internal SceneObject HeroineObject => player!.Object;

    protected override void setEventDictionary()
    {
        bindEvent(eventPanel1, new Event05_01_MoveScene(this).GetEventList());
        bindEvent(eventPanel2, new Event05_02_MoveScene(this).GetEventList());
        bindEvent(eventPanel3, new Event05_03_MoveScene(this).GetEventList());
        bindEvent(eventPanel4, new Event05_04_TakeEnemy(this).GetEventList());
        bindEvent(eventPanel5, new Event05_05_SmallTalk(this).GetEventList());
        bindEvent(eventPanel6, new Event05_06_TalkClassmate(this).GetEventList());
        bindEvent(eventPanel7_1, new Event05_07_01_MeetDevil(this).GetEventList());
        bindEvent(eventPanel7_2, new Event05_07_02_MeetDevil(this).GetEventList());
        bindEvent(eventPanel8, new Event05_08_ArriveTrain(this).GetEventList());
        bindEvent(eventPanel9, new Event05_09_GetOnTrain(this).GetEventList());
        bindEvent(eventPanel10, new Event05_10_GetOffTrain(this).GetEventList());
        bindEvent(eventPanel11, new Event05_11_MeetRyotaro(this).GetEventList());
        bindEvent(eventPanel12, new Event05_12_PlayBaseball(this).GetEventList());
    }

    protected override void initializeStage()
    {
        var saveController = new SaveController05(Runtime.Settings);
        SaveController.SceneNo scene = saveController.get_Scene()[0];
        SaveController.PlaceNo place = saveController.get_Place();
        (SceneObject entry, SaveController.PlaceNo placeSaved) = (scene, place) switch
        {
            (Scene04, Place03) => (entryPoint1, Place01),
            (Scene04, Place04) => (entryPoint2, Place02),
            (Scene07, Place01) => (entryPoint3, Place03),
            (Scene05, Place02) => (entryPoint2, Place02),
            (Scene05, Place03) => (entryPoint3, Place03),
            _ => (entryPoint1, Place01),
        };
        enterStage(saveController, entry, Scene05, placeSaved);
        load_Event05_04_TakeEnemy(saveController);
        load_Event05_07_01_MeetDevil(saveController);
        load_Event05_10_GetOffTrain(saveController);
        load_Event05_11_MeetRyotaro(saveController);
        load_Event05_12_PlayBaseball(saveController);
    }

    protected override List<eventProcess> newGameOverList() => new Event05_99_GameOver(this).GetEventList();

    /// <summary>Once the monster has chased the girls off, only the one who stayed is left, where she stood.</summary>
    public void load_Event05_04_TakeEnemy(SaveController05 saveController)
    {
        if (!saveController.completed_Event05_04_TakeEnemy())
        {
            return;
        }
        eventPanel4.SetActive(false);
        eventPanel5.SetActive(false);
        classmate1.Object.SetActive(false);
        classmate3.Object.SetActive(false);
        enemy1.Object.SetActive(false);
        classmate2.Transform.Position = movePoint2.Transform.Position;
        classmate2.Transform.Rotation = movePoint2.Transform.Rotation;
    }

    /// <summary>Once the train has come it waits at the platform; the devil is here only if she met him in chapter 03.</summary>
    public void load_Event05_07_01_MeetDevil(SaveController05 saveController)
    {
        if (saveController.completed_Event05_07_01_MeetDevil())
        {
            eventPanel7_1.SetActive(false);
            eventPanel7_2.SetActive(true);
            train1.SetActive(true);
            train1.Transform.Position = movePoint6_1.Transform.Position;
            eventCamera1.Transform.Position = movePoint5.Transform.Position;
        }
        if (!new SaveController03(Runtime.Settings).completed_Event03_09_MeetDevil())
        {
            devil.Object.SetActive(false);
            eventPanel7_2.SetActive(false);
        }
    }

    /// <summary>Once she has let the train go it is gone for good, and Ryotaro waits for her until they have met.</summary>
    public void load_Event05_10_GetOffTrain(SaveController05 saveController)
    {
        if (!saveController.completed_Event05_10_GetOffTrain())
        {
            return;
        }
        eventPanel8.SetActive(false);
        train1.SetActive(false);
        train1.Transform.Position = movePoint6_2.Transform.Position;
        if (!saveController.completed_Event05_11_MeetRyotaro())
        {
            eventPanel11.SetActive(true);
        }
    }

    public void load_Event05_11_MeetRyotaro(SaveController05 saveController)
    {
        if (saveController.completed_Event05_11_MeetRyotaro())
        {
            eventPanel11.SetActive(false);
        }
    }

    /// <summary>After the game of catch the boy who came over stays near the mound.</summary>
    public void load_Event05_12_PlayBaseball(SaveController05 saveController)
    {
        if (saveController.completed_Event05_12_PlayBaseball())
        {
            eventPanel12.SetActive(false);
            child2.Transform.Position = movePoint8_3.Transform.Position;
        }
    }

    /// <summary>
    /// One step of <paramref name="body"/> gliding at <paramref name="moveSpeed"/> toward <paramref name="point"/> in
    /// the ground plane, its own height kept; finished within 5 on every axis.
    /// </summary>
    internal static bool glide(SceneObject body, SceneObject point, float moveSpeed)
    {
        Vector3 to = point.Transform.Position;
        return Extensions.Move(body, new Vector3(to.X, body.Transform.Position.Y, to.Z), 5f, moveSpeed);
    }
}
