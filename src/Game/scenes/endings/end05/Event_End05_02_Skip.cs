namespace Yume.Game.Scenes.Endings;

/// <summary>The skip of ending 5: fade to black, back to the title.</summary>
public sealed class Event_End05_02_Skip(EndingEventController eventController) : Event_EndingSkip(eventController);
