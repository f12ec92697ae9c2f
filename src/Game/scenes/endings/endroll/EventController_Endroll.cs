using Yume.Engine.Rendering;
using Yume.Engine.Scenes;
using Yume.Game.Actors;
using Yume.Game.Core;
using Yume.Game.State;

namespace Yume.Game.Scenes.Endings;

/// <summary>
/// The end roll: while the credits rise, the heroine and Ryotaro walk home side by side through the town at dusk,
/// stop twice to face each other, and walk on; the screen fades, a last word of thanks, and the title. It stores
/// nothing: the story run was already closed by the ending that led here.
/// </summary>
public sealed class EventController_Endroll : EndingEventController
{
    public const string ThanksText = "Thank you for playing";

    private SceneObject? endroll_text;
    private SceneObject? movePoint_text;
    private SceneObject movePoint1_1 = null!;
    private SceneObject movePoint2_1 = null!;
    private SceneObject movePoint3_1 = null!;
    private SceneObject movePoint4_1 = null!;
    private SceneObject movePoint5_1 = null!;
    private SceneObject movePoint6_1 = null!;
    private SceneObject? movePoint7_1;
    private SceneObject movePoint8_1 = null!;
    private SceneObject movePoint9_1 = null!;
    private SceneObject movePoint10_1 = null!;
    private SceneObject movePoint11_1 = null!;
    private SceneObject movePoint1_2 = null!;
    private SceneObject movePoint2_2 = null!;
    private SceneObject movePoint3_2 = null!;
    private SceneObject movePoint4_2 = null!;
    private SceneObject movePoint5_2 = null!;
    private SceneObject movePoint6_2 = null!;
    private SceneObject movePoint7_2 = null!;
    private SceneObject movePoint8_2 = null!;
    private SceneObject movePoint9_2 = null!;
    private SceneObject movePoint10_2 = null!;
    private SceneObject movePoint11_2 = null!;
    private Camera? mainCamera;
    private Charactor ryotaro = null!;

    public SceneObject MovePoint1_1 => movePoint1_1;
    public SceneObject MovePoint2_1 => movePoint2_1;
    public SceneObject MovePoint3_1 => movePoint3_1;
    public SceneObject MovePoint4_1 => movePoint4_1;
    public SceneObject MovePoint5_1 => movePoint5_1;
    public SceneObject MovePoint6_1 => movePoint6_1;

    /// <summary>Ryotaro's seventh leg is a run to her, not to a point: the point is the scene's, unused.</summary>
    public SceneObject? MovePoint7_1 => movePoint7_1;
    public SceneObject MovePoint8_1 => movePoint8_1;
    public SceneObject MovePoint9_1 => movePoint9_1;
    public SceneObject MovePoint10_1 => movePoint10_1;
    public SceneObject MovePoint11_1 => movePoint11_1;
    public SceneObject MovePoint1_2 => movePoint1_2;
    public SceneObject MovePoint2_2 => movePoint2_2;
    public SceneObject MovePoint3_2 => movePoint3_2;
    public SceneObject MovePoint4_2 => movePoint4_2;
    public SceneObject MovePoint5_2 => movePoint5_2;
    public SceneObject MovePoint6_2 => movePoint6_2;
    public SceneObject MovePoint7_2 => movePoint7_2;
    public SceneObject MovePoint8_2 => movePoint8_2;
    public SceneObject MovePoint9_2 => movePoint9_2;
    public SceneObject MovePoint10_2 => movePoint10_2;
    public SceneObject MovePoint11_2 => movePoint11_2;

    public Camera? MainCamera => mainCamera;

    public Charactor Ryotaro => ryotaro;

    /// <summary>The end roll stores no scene: a continue from the title must not land in it.</summary>
    protected override (SaveController.SceneNo Scene, SaveController.PlaceNo Place)? storedAtStart => null;

    protected override List<eventProcess> newEndingList() => new Event_Endroll_01_Ending(this).GetEventList();

    protected override List<eventProcess> newSkipList() => new Event_Endroll_02_Skip(this).GetEventList();

    /// <summary>The credits rise whenever no step finished: while steps wait, after the list is done, never under a bubble.</summary>
    protected override void FixedStep() => stepEventOrScroll(endroll_text, movePoint_text);
}
