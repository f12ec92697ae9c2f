namespace Yume.Game.Scenes.Endings;

/// <summary>The skip of ending 4: fade to black, back to the title.</summary>
public sealed class Event_End04_02_Skip(EndingEventController eventController) : Event_EndingSkip(eventController);
