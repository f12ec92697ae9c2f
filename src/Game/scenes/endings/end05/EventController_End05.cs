using Yume.Engine.Audio;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// Ending 5: Yuko owns that a devil made this world for her and chooses to stay in it; a fog rises, the monsters
/// come, and the heroine wakes on the train. Years on, in sepia, she walks the town and never learns the rest.
/// </summary>
public sealed class EventController_End05 : EndingEventController
{
    private SceneObject? movePoint1;
    private SceneObject movePoint2 = null!;
    private SceneObject movePoint3 = null!;
    private SceneObject movePoint4 = null!;
    private Camera mainCamera = null!;
    private Camera eventCamera1 = null!;
    private Camera eventCamera2 = null!;
    private Camera eventCamera3 = null!;
    private Charactor yuko = null!;
    private Charactor meiko = null!;
    private Charactor ryotaro = null!;
    private Charactor devil = null!;
    private Charactor enemy1 = null!;
    private ParticleEffect smoke1 = null!;
    private ParticleEffect duststorm1 = null!;
    private Sky skybox = Sky.Dusk;
    private SceneObject sepiafilter = null!;
    private AudioSource? voiceEnemy;

    /// <summary>Where the four meet; the scene places them there itself.</summary>
    public SceneObject? MovePoint1 => movePoint1;

    public SceneObject MovePoint2 => movePoint2;

    public SceneObject MovePoint3 => movePoint3;

    public SceneObject MovePoint4 => movePoint4;

    public Camera MainCamera => mainCamera;

    public Camera EventCamera1 => eventCamera1;

    public Camera EventCamera2 => eventCamera2;

    public Camera EventCamera3 => eventCamera3;

    public Charactor Yuko => yuko;

    public Charactor Meiko => meiko;

    public Charactor Ryotaro => ryotaro;

    public Charactor Devil => devil;

    public Charactor Enemy1 => enemy1;

    public ParticleEffect Smoke1 => smoke1;

    public ParticleEffect DustStorm1 => duststorm1;

    public Sky Skybox => skybox;

    public SceneObject Sepiafilter => sepiafilter;

    public AudioSource? VoiceEnemy => voiceEnemy;

    protected override (SaveController.SceneNo Scene, SaveController.PlaceNo Place)? storedAtStart =>
        (SaveController.SceneNo.SceneEnd05, SaveController.PlaceNo.Place01);

    protected override List<eventProcess> newEndingList() => new Event_End05_01_Ending(this).GetEventList();

    protected override List<eventProcess> newSkipList() => new Event_End05_02_Skip(this).GetEventList();

    internal bool finish() => endEnding(new SaveController_End05(Runtime.Settings).complete_Event_End05_01_Ending);
}
