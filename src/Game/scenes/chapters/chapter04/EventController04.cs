using System.Numerics;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;
using static Yume.Game.State.SaveController.PlaceNo;
using static Yume.Game.State.SaveController.SceneNo;

namespace Yume.Game.Scenes.Chapters;

/// <summary>
/// Chapter 04, a school ground in a dream at dusk: an empty rabbit hutch, a gymnasium that shakes and is gone, two
/// bus stops on the road outside, a ceremony ground where a girl in black looks for her rabbit, a teacher, two
/// frogs and the back of the school where someone falls. The halves of a rabbit plush lie about the ground;
/// together they bring the rabbit back at the ceremony.
/// </summary>
public sealed class EventController04 : ChapterEventController
{
    // The height the smoke of the figures' coming rises from.
    private const float RevealHeight = 10f;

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
    private SceneObject eventPanel11_1 = null!;
    private SceneObject eventPanel11_2_1 = null!;
    private SceneObject eventPanel11_2_2 = null!;
    private SceneObject eventPanel11_2_3 = null!;
    private SceneObject eventPanel11_2_4 = null!;
    private SceneObject eventPanel12 = null!;
    private SceneObject eventPanel13 = null!;
    private SceneObject eventPanel14 = null!;
    private SceneObject eventPanel15 = null!;
    private SceneObject eventPanel16 = null!;
    private SceneObject eventPanel17 = null!;
    private SceneObject eventPanel18 = null!;
    private SceneObject eventPanel19 = null!;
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
    private SceneObject ceremony = null!;
    private Charactor enemy1 = null!;
    private Charactor enemy2 = null!;
    private Charactor teacher = null!;
    private Charactor yuko = null!;
    private Charactor yuko_Black = null!;
    private Charactor rabbit = null!;
    private SceneObject rabbit_Corpse = null!;
    private Charactor frog1 = null!;
    private Charactor frog2 = null!;
    private SceneObject suicide1 = null!;
    private SceneObject suicide2 = null!;
    private SceneObject bloodStain1 = null!;
    private SceneObject bloodStain2 = null!;
    private SceneObject gymnasium = null!;
    private ParticleEffect effect1 = null!;
    private ParticleEffect effect2 = null!;
    private ParticleEffect effect3 = null!;
    private ParticleEffect shockwave1 = null!;
    private Camera mainCamera = null!;
    private Camera eventCamera1 = null!;
    private Camera eventCamera2 = null!;
    private Camera eventCamera3 = null!;
    private Camera eventCamera4 = null!;

    // The view the heroine walks in and steers by: the main camera, or the back-of-school camera between the two
    // camera panels. Event views cut back to it, so that only one camera is ever live.
    private Camera? steeringCamera;

    public SceneObject EventPanel6 => eventPanel6;

    public SceneObject EventPanel7 { get => eventPanel7; set => eventPanel7 = value; }

    public SceneObject EventPanel11_1 => eventPanel11_1;

    public SceneObject EventPanel11_2_1 => eventPanel11_2_1;

    public SceneObject EventPanel11_2_2 => eventPanel11_2_2;

    public SceneObject EventPanel11_2_3 => eventPanel11_2_3;

    public SceneObject EventPanel11_2_4 => eventPanel11_2_4;

    public SceneObject MovePoint1 => movePoint1;

    public SceneObject MovePoint2 => movePoint2;

    public SceneObject MovePoint3 => movePoint3;

    public SceneObject MovePoint4 => movePoint4;

    public SceneObject MovePoint5 => movePoint5;

    public SceneObject MovePoint6 => movePoint6;

    public SceneObject Ceremony => ceremony;

    public Charactor Enemy1 => enemy1;

    public Charactor Enemy2 => enemy2;

    public Charactor Teacher => teacher;

    public Charactor Yuko { get => yuko; set => yuko = value; }

    public Charactor Yuko_Black => yuko_Black;

    public Charactor Rabbit => rabbit;

    public SceneObject Rabbit_Corpse => rabbit_Corpse;

    public Charactor Frog1 => frog1;

    public Charactor Frog2 => frog2;

    public SceneObject Suicide1 => suicide1;

    public SceneObject Suicide2 => suicide2;

    public SceneObject BloodStain1 => bloodStain1;

    public SceneObject BloodStain2 => bloodStain2;

    public SceneObject Gymnasium => gymnasium;

    public ParticleEffect Effect1 => effect1;

    public ParticleEffect Effect2 => effect2;

    public ParticleEffect Effect3 => effect3;

    public ParticleEffect Shockwave1 => shockwave1;

    public Camera MainCamera => mainCamera;

    public Camera EventCamera1 => eventCamera1;

    public Camera EventCamera2 => eventCamera2;

    public Camera EventCamera3 => eventCamera3;

    public Camera EventCamera4 => eventCamera4;

    /// <summary>The camera the heroine walks in and steers by.</summary>
    public Camera SteeringCamera => steeringCamera ?? mainCamera;

    /// <summary>The heroine's object, which the characters turn to face.</summary>
    internal SceneObject HeroineObject => player!.Object;

    protected override void setEventDictionary()
    {
        bindEvent(eventPanel1, new Event04_01_FindMud(this).GetEventList());
        bindEvent(eventPanel2, new Event04_02_FindRabbitHouse(this).GetEventList());
        bindEvent(eventPanel3, new Event04_03_FindRabbit1(this).GetEventList());
        bindEvent(eventPanel4, new Event04_04_FindRabbit2(this).GetEventList());
        bindEvent(eventPanel5, new Event04_05_FindEnemies(this).GetEventList());
        bindEvent(eventPanel6, new Event04_06_ChangeCamera(this).GetEventList());
        bindEvent(eventPanel7, new Event04_07_ChangeCamera(this).GetEventList());
        bindEvent(eventPanel8, new Event04_08_EnterGymnasium(this).GetEventList());
        bindEvent(eventPanel9, new Event04_09_FindBusstop(this).GetEventList());
        bindEvent(eventPanel10, new Event04_10_FindBusstop2(this).GetEventList());
        bindEvent(eventPanel11_1, new Event04_11_01_EnterCeremony(this).GetEventList());
        bindEvent(eventPanel11_2_1, new Event04_11_02_EnterCeremony(this).GetEventList());
        bindEvent(eventPanel11_2_2, new Event04_11_02_EnterCeremony(this).GetEventList());
        bindEvent(eventPanel11_2_3, new Event04_11_02_EnterCeremony(this).GetEventList());
        bindEvent(eventPanel11_2_4, new Event04_11_02_EnterCeremony(this).GetEventList());
        bindEvent(eventPanel12, new Event04_12_MoveScene(this).GetEventList());
        bindEvent(eventPanel13, new Event04_13_MoveScene(this).GetEventList());
        bindEvent(eventPanel14, new Event04_14_MoveScene(this).GetEventList());
        bindEvent(eventPanel15, new Event04_15_MoveScene(this).GetEventList());
        bindEvent(eventPanel16, new Event04_16_MeetTeacher(this).GetEventList());
        bindEvent(eventPanel17, new Event04_17_FindFrog1(this).GetEventList());
        bindEvent(eventPanel18, new Event04_18_FindFrog2(this).GetEventList());
        bindEvent(eventPanel19, new Event04_19_Suicide(this).GetEventList());
    }

    protected override void initializeStage()
    {
        var saveController = new SaveController04(Runtime.Settings);
        SaveController.SceneNo scene = saveController.get_Scene()[0];
        SaveController.PlaceNo place = saveController.get_Place();
        switch ((scene, place))
        {
            case (Scene04, Place02):
            case (Scene06, _):
                enterStage(saveController, entryPoint2, Scene04, Place02);
                break;
            case (Scene04, Place03):
            case (Scene05, Place01):
                enterStage(saveController, entryPoint3, Scene04, Place03);
                break;
            case (Scene04, Place04):
            case (Scene05, Place02):
                enterStage(saveController, entryPoint4, Scene04, Place04);
                break;
            default:
                // From chapter 03, or starting again at the school gate: she keeps the way she was facing.
                if (player is not null)
                {
                    player.Transform.Position = entryPoint1.Transform.Position;
                }
                saveController.save_Scene(Scene04, Place01);
                break;
        }
        load_Event04_02_FindRabbitHouse(saveController);
        load_Event04_03_FindRabbit1(saveController);
        load_Event04_04_FindRabbit2(saveController);
        load_Event04_11_EnterCeremony(saveController);
        load_Event04_08_EnterGymnasium(saveController);
        load_Event04_19_Suicide(saveController);
    }

    protected override List<eventProcess> newGameOverList() => new Event04_99_GameOver(this).GetEventList();

    public void load_Event04_02_FindRabbitHouse(SaveController04 saveController)
    {
        if (saveController.completed_Event04_02_FindRabbitHouse())
        {
            bloodStain1.SetActive(true);
            bloodStain2.SetActive(true);
            eventPanel2.SetActive(false);
        }
    }

    public void load_Event04_03_FindRabbit1(SaveController04 saveController)
    {
        if (saveController.completed_Event04_03_FindRabbit1())
        {
            eventPanel3.SetActive(false);
        }
    }

    public void load_Event04_04_FindRabbit2(SaveController04 saveController)
    {
        bool found = saveController.completed_Event04_04_FindRabbit2();
        if (found)
        {
            eventPanel4.SetActive(false);
        }
        eventPanel5.SetActive(found);
    }

    public void load_Event04_11_EnterCeremony(SaveController04 saveController)
    {
        if (saveController.completed_Event04_11_EnterCeremony1())
        {
            eventPanel11_1.SetActive(false);
            gymnasium.SetActive(false);
            ceremony.SetActive(false);
        }
        bool rabbitBack = saveController.completed_Event04_11_EnterCeremony2();
        setCeremonyRing(!rabbitBack);
        if (rabbitBack)
        {
            yuko_Black.Object.SetActive(false);
        }
    }

    /// <summary>
    /// Once the gymnasium is gone (its own event, or the ceremony that took it) its panel goes too: a hidden
    /// building must not shake nor count as entered.
    /// </summary>
    public void load_Event04_08_EnterGymnasium(SaveController04 saveController)
    {
        if (saveController.completed_Event04_08_EnterGymnasium())
        {
            gymnasium.SetActive(false);
        }
        if (!gymnasium.ActiveSelf)
        {
            eventPanel8.SetActive(false);
        }
    }

    public void load_Event04_19_Suicide(SaveController04 saveController)
    {
        if (saveController.completed_Event04_19_Suicide())
        {
            suicide1.SetActive(false);
            suicide2.SetActive(true);
            eventPanel19.SetActive(false);
        }
    }

    /// <summary>Arms or disarms the four panels round the ceremony ground, which bring the ceremony back.</summary>
    internal void setCeremonyRing(bool armed)
    {
        eventPanel11_2_1.SetActive(armed);
        eventPanel11_2_2.SetActive(armed);
        eventPanel11_2_3.SetActive(armed);
        eventPanel11_2_4.SetActive(armed);
    }

    /// <summary>Smoke rises high above where each of the two figures will stand; finished at once.</summary>
    internal bool playRevealEffects()
    {
        playEffect(effect1, Above(enemy1));
        return playEffect(effect2, Above(enemy2));
    }

    /// <summary>The two figures stand where the smoke rose; finished at once.</summary>
    internal bool showEnemies()
    {
        enemy1.Object.SetActive(true);
        enemy2.Object.SetActive(true);
        return true;
    }

    private static Vector3 Above(Charactor chara) => new(chara.Transform.Position.X, RevealHeight, chara.Transform.Position.Z);

    /// <summary>Cuts to <paramref name="eventCamera"/>: whichever view she walked in goes dark.</summary>
    internal bool cutTo(Camera eventCamera)
    {
        eventCamera.Object.SetActive(true);
        mainCamera.Object.SetActive(false);
        eventCamera2.Object.SetActive(false);
        return true;
    }

    /// <summary>Cuts from <paramref name="eventCamera"/> back to the view she walks in and steers by.</summary>
    internal bool cutBack(Camera eventCamera)
    {
        eventCamera.Object.SetActive(false);
        SteeringCamera.Object.SetActive(true);
        return true;
    }

    /// <summary>Makes <paramref name="camera"/> the one view she walks in, and steers her by it.</summary>
    internal void walkIn(Camera camera)
    {
        Camera other = camera == mainCamera ? eventCamera2 : mainCamera;
        other.Object.SetActive(false);
        camera.Object.SetActive(true);
        steeringCamera = camera;
        steerBy(camera);
    }
}
