/*
 * Runs chapter 02 by giving each event panel a list of steps and by rebuilding the street from
 * stored progress. setEventDictionary makes the bindings; initializeStage picks the entry point
 * from the saved scene and place, then lets four load methods read the completion flags, which
 * close finished panels, wake the monsters or put the opening in eventList. The event scripts hold
 * this controller and reach characters, cameras and move points through its properties.
 */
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
/// Chapter 02, a dusk street in a dream peopled by monsters. The first visit opens with the heroine's deaths; later
/// visits start quietly. Meiko's meeting, the monsters' awakening and the victim's talk happen once; the
/// gossip, the children and the house happen once per visit.
/// </summary>
public sealed class EventController02 : ChapterEventController
{
    /// <summary>
    /// The null! initialisers only quiet the compiler: these references have to be assigned before
    /// the stage is set up, since the load methods use them without a null check.
    /// </summary>
    private Charactor enemy1 = null!;
    private Charactor enemy4 = null!;
    private Charactor enemy5 = null!;
    private Charactor enemyGirl1 = null!;
    private Charactor mother = null!;
    private Charactor meiko = null!;
    private Charactor child4 = null!;
    private SceneObject eventPanel1 = null!;
    private SceneObject eventPanel2 = null!;
    private SceneObject eventPanel3 = null!;
    private SceneObject eventPanel4 = null!;
    private SceneObject eventPanel5 = null!;
    private SceneObject eventPanel6 = null!;
    private SceneObject eventPanel7 = null!;
    private SceneObject eventPanel8 = null!;
    private SceneObject entryPoint1 = null!;
    private SceneObject entryPoint2 = null!;
    private SceneObject movePoint1 = null!;
    private SceneObject movePoint2 = null!;
    private Camera mainCamera1 = null!;
    private Camera eventCamera1 = null!;
    private Camera eventCamera2 = null!;
    private AudioSource voiceEnemy = null!;

    public Charactor Enemy1 { get => enemy1; set => enemy1 = value; }

    public Charactor Enemy4 { get => enemy4; set => enemy4 = value; }

    public Charactor Enemy5 { get => enemy5; set => enemy5 = value; }

    public Charactor EnemyGirl1 { get => enemyGirl1; set => enemyGirl1 = value; }

    public Charactor Mother { get => mother; set => mother = value; }

    public Charactor Meiko { get => meiko; set => meiko = value; }

    public Charactor Child4 { get => child4; set => child4 = value; }

    public SceneObject MovePoint1 => movePoint1;

    public SceneObject MovePoint2 => movePoint2;

    public Camera MainCamera1 => mainCamera1;

    public Camera EventCamera1 => eventCamera1;

    public Camera EventCamera2 => eventCamera2;

    public AudioSource VoiceEnemy => voiceEnemy;

    protected override void setEventDictionary()
    {
        // Panel and event numbers do not run in step: panel 1 has Event02_03, panel 2 has
        // Event02_02, and from panel 3 on the event number is one higher. The load methods switch
        // panels off by this pairing, so a change here needs the same change there.
        bindEvent(eventPanel1, new Event02_03_SmallTalk(this).GetEventList());
        bindEvent(eventPanel2, new Event02_02_EnterFriendHouse(this).GetEventList());
        bindEvent(eventPanel3, new Event02_04_SmallTalk2(this).GetEventList());
        bindEvent(eventPanel4, new Event02_05_MeetMeiko(this).GetEventList());
        bindEvent(eventPanel5, new Event02_06_SmallTalk3(this).GetEventList());
        bindEvent(eventPanel6, new Event02_07_FindEnemies(this).GetEventList());
        bindEvent(eventPanel7, new Event02_08_FindCorpses(this).GetEventList());
        bindEvent(eventPanel8, new Event02_09_MoveScene(this).GetEventList());
    }

    protected override void initializeStage()
    {
        var store = new SaveController02(Runtime.Settings);
        // Scene and place are read before enterStage is given the store and the new place. After
        // chapter 01, which saves Scene01 and None, both halves of the test below fail and she
        // enters at entryPoint1.
        SaveController.SceneNo scene = store.get_Scene()[0];
        SaveController.PlaceNo place = store.get_Place();
        // Back from chapter 03, or starting again after a death there, she stands at the northern end.
        if ((scene == Scene02 && place == Place02) || scene == Scene03)
        {
            enterStage(store, entryPoint2, Scene02, Place02);
        }
        else
        {
            enterStage(store, entryPoint1, Scene02, Place01);
        }
        load_Event02_01_Prologue(store);
        load_Event02_05_MeetMeiko(store);
        load_Event02_07_FindEnemies(store);
        load_Event02_08_FindCorpses(store);
    }

    protected override List<eventProcess> newGameOverList() => new Event02_99_GameOver(this).GetEventList();

    /// <summary>
    /// With the flag stored, enemy1 is left as it is and no opening is queued. Otherwise the two
    /// zeros hold until event19 of the prologue sets the range to 100 and the distance to 20.
    /// </summary>
    public void load_Event02_01_Prologue(SaveController02 store)
    {
        if (store.completed_Event02_01_Prologue())
        {
            return;
        }
        // Until the opening is over the figure only stands and waits, and is not thrown back by her touch.
        enemy1.SetWalkRange(0f);
        enemy1.SetReactDistance(0f);
        enemy1.Object.Tag = Player.EnemyTag;
        // The prologue's constructor copies the main camera's size to put it back later, so the
        // camera must already have its normal size here.
        eventList = new Event02_01_Prologue(this).GetEventList();
    }

    /// <summary>
    /// The flag may come from this street or from Event03_00_MeetMeiko in chapter 03, which writes
    /// the same key; either one closes the panel.
    /// </summary>
    public void load_Event02_05_MeetMeiko(SaveController02 store)
    {
        if (store.completed_Event02_05_MeetMeiko())
        {
            eventPanel4.SetActive(false);
        }
    }

    /// <summary>
    /// The event stores only its flag, not the chase settings, so they have to be applied again at
    /// each visit.
    /// </summary>
    public void load_Event02_07_FindEnemies(SaveController02 store)
    {
        if (store.completed_Event02_07_FindEnemies())
        {
            wakeEnemies();
            eventPanel6.SetActive(false);
        }
    }

    public void load_Event02_08_FindCorpses(SaveController02 store)
    {
        if (store.completed_Event02_08_FindCorpses())
        {
            eventPanel7.SetActive(false);
        }
    }

    /// <summary>The three red-handed monsters hunt her from now on.</summary>
    internal void wakeEnemies()
    {
        Chase(enemy4, 90f);
        Chase(enemy5, 90f);
        Chase(enemyGirl1, 60f);
    }

    /// <summary>
    /// Speed and acceleration are the same for all three monsters and only the range differs, 90 or
    /// 60.
    /// </summary>
    private static void Chase(Charactor enemy, float walkRange)
    {
        enemy.SetSpeed(0.7f);
        enemy.SetAccelSpeed(1.1f);
        enemy.SetWalkRange(walkRange);
    }

    /// <summary>The heroine's object, which the characters turn to face.</summary>
    internal SceneObject HeroineObject => player!.Object;
}
