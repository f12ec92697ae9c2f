namespace Yume.Game.Scenes.Chapters;

/// <summary>The way that opens when both letters are found but not every keepsake is whole: ending 5.</summary>
public sealed class Event09_02_Ending(EventController09 eventController) : Event09_Ending(eventController, "stage_end05");
