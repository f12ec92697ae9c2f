namespace Yume.Game.Scenes.Chapters;

/// <summary>The way that opens when every keepsake is whole: ending 6.</summary>
public sealed class Event09_03_Ending(EventController09 eventController) : Event09_Ending(eventController, "stage_end06");
