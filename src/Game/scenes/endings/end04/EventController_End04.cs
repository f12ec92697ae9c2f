using Yume.Engine.Audio;
using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// Ending 4: Meiko owns up to the world she may have made, the heroine rests in Ryotaro's old house and sees
/// through her too late; Meiko counts the day out, the sunset goes, and the heroine wakes into someone else's dream.
/// </summary>
public sealed class EventController_End04 : EndingEventController
{
    private AudioSource? bgmDefault;
    private AudioSource? bgmEvent3;
    private SceneObject movePoint1 = null!;
    private SceneObject movePoint2 = null!;
    private SceneObject movePoint3 = null!;
    private SceneObject movePoint4 = null!;
    private SceneObject movePoint5 = null!;
    private SceneObject movePoint6 = null!;
    private SceneObject movePoint7 = null!;
    private SceneObject movePoint8 = null!;
    private SceneObject movePoint9 = null!;
    private SceneObject movePoint10 = null!;
    private Camera mainCamera = null!;
    private Camera mainCamera2 = null!;
    private Camera eventCamera1 = null!;
    private Camera eventCamera2 = null!;
    private Charactor_End04 yucco = null!;
    private Charactor meiko = null!;
    private Charactor meiko2 = null!;
    private Charactor ryotaro = null!;
    private SceneObject enemy1 = null!;
    private Sky skybox = Sky.Dusk;

    /// <summary>The scene's tracks, held for it; the script switches music through the music controller alone.</summary>
    public AudioSource? BgmDefault => bgmDefault;

    public AudioSource? BgmEvent3 => bgmEvent3;

    public SceneObject MovePoint1 => movePoint1;

    public SceneObject MovePoint2 => movePoint2;

    public SceneObject MovePoint3 => movePoint3;

    public SceneObject MovePoint4 => movePoint4;

    public SceneObject MovePoint5 => movePoint5;

    public SceneObject MovePoint6 => movePoint6;

    public SceneObject MovePoint7 => movePoint7;

    public SceneObject MovePoint8 => movePoint8;

    public SceneObject MovePoint9 => movePoint9;

    public SceneObject MovePoint10 => movePoint10;

    public Camera MainCamera => mainCamera;

    public Camera MainCamera2 => mainCamera2;

    public Camera EventCamera1 => eventCamera1;

    public Camera EventCamera2 => eventCamera2;

    public Charactor_End04 Yucco => yucco;

    public Charactor Meiko => meiko;

    public Charactor Meiko2 => meiko2;

    public Charactor Ryotaro => ryotaro;

    public SceneObject Enemy1 => enemy1;

    public Sky Skybox => skybox;

    protected override (SaveController.SceneNo Scene, SaveController.PlaceNo Place)? storedAtStart =>
        (SaveController.SceneNo.SceneEnd04, SaveController.PlaceNo.Place01);

    protected override List<eventProcess> newEndingList() => new Event_End04_01_Ending(this).GetEventList();

    protected override List<eventProcess> newSkipList() => new Event_End04_02_Skip(this).GetEventList();

    internal bool finish() => endEnding(new SaveController_End04(Runtime.Settings).complete_Event_End04_01_Ending);
}
