using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// Ending 6: the world Yuko made ends well. The stranger's soul pays the devil in Yuko's place; Meiko, Ryotaro,
/// Yuko and at last the heroine vanish in bursts of light, and she wakes on the train. The only ending that goes
/// on to the end roll, in a story run and in a replay alike.
/// </summary>
public sealed class EventController_End06 : EndingEventController
{
    public const string EndrollScene = "stage_endroll";

    private SceneObject? movePoint1;
    private SceneObject? movePoint2;
    private SceneObject movePoint3 = null!;
    private SceneObject? movePoint4;
    private SceneObject movePoint5 = null!;
    private SceneObject movePoint6 = null!;
    private SceneObject? movePoint7;
    private SceneObject movePoint8 = null!;
    private SceneObject movePoint9 = null!;
    private SceneObject movePoint10 = null!;
    private SceneObject movePoint11 = null!;
    private SceneObject movePoint12 = null!;
    private Camera? mainCamera;
    private Camera eventCamera1 = null!;
    private Camera eventCamera2 = null!;
    private Camera eventCamera3 = null!;
    private Charactor yuko = null!;
    private Charactor meiko = null!;
    private Charactor ryotaro = null!;
    private Charactor devil = null!;
    private Charactor stranger = null!;
    private ParticleEffect smoke1 = null!;
    private ParticleEffect smoke2 = null!;
    private ParticleEffect smoke3 = null!;
    private ParticleEffect shockWave1 = null!;
    private ParticleEffect shockWave2 = null!;
    private ParticleEffect shockWave3 = null!;
    private ParticleEffect shockWave4 = null!;
    private Sky skybox = Sky.Dusk;

    public SceneObject? MovePoint1 => movePoint1;

    public SceneObject? MovePoint2 => movePoint2;

    /// <summary>Her seat on the train.</summary>
    public SceneObject MovePoint3 => movePoint3;

    public SceneObject? MovePoint4 => movePoint4;

    /// <summary>Where Meiko waits for the stranger.</summary>
    public SceneObject MovePoint5 => movePoint5;

    /// <summary>Where the devil comes back in his smoke.</summary>
    public SceneObject MovePoint6 => movePoint6;

    public SceneObject? MovePoint7 => movePoint7;

    /// <summary>Yuko's, the heroine's and Ryotaro's places for the farewells.</summary>
    public SceneObject MovePoint8 => movePoint8;

    public SceneObject MovePoint9 => movePoint9;

    public SceneObject MovePoint10 => movePoint10;

    /// <summary>The two places the farewells' camera moves to.</summary>
    public SceneObject MovePoint11 => movePoint11;

    public SceneObject MovePoint12 => movePoint12;

    public Camera? MainCamera => mainCamera;

    public Camera EventCamera1 => eventCamera1;

    public Camera EventCamera2 => eventCamera2;

    public Camera EventCamera3 => eventCamera3;

    public Charactor Yuko => yuko;

    public Charactor Meiko => meiko;

    public Charactor Ryotaro => ryotaro;

    public Charactor Devil => devil;

    /// <summary>The deranged stranger.</summary>
    public Charactor Pervent => stranger;

    public ParticleEffect Smoke1 => smoke1;

    public ParticleEffect Smoke2 => smoke2;

    public ParticleEffect Smoke3 => smoke3;

    public ParticleEffect ShockWave1 => shockWave1;

    public ParticleEffect ShockWave2 => shockWave2;

    public ParticleEffect ShockWave3 => shockWave3;

    public ParticleEffect ShockWave4 => shockWave4;

    /// <summary>The morning sky outside the train.</summary>
    public Sky Skybox => skybox;

    protected override (SaveController.SceneNo Scene, SaveController.PlaceNo Place)? storedAtStart =>
        (SaveController.SceneNo.SceneEnd06, SaveController.PlaceNo.Place01);

    protected override List<eventProcess> newEndingList() => new Event_End06_01_Ending(this).GetEventList();

    protected override List<eventProcess> newSkipList() => new Event_End06_02_Skip(this).GetEventList();

    internal bool finish() => endEnding(new SaveController_End06(Runtime.Settings).complete_Event_End06_01_Ending, EndrollScene);
}
