namespace Yume.Game.Scenes.Chapters;

/// <summary>The way that opens when the letters are not both found: ending 4.</summary>
public sealed class Event09_01_Ending(EventController09 eventController) : Event09_Ending(eventController, "stage_end04");
