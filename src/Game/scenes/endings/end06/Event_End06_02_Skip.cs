namespace Yume.Game.Scenes.Endings;

/// <summary>The skip of ending 6: fade to black, back to the title.</summary>
public sealed class Event_End06_02_Skip(EndingEventController eventController) : Event_EndingSkip(eventController);
