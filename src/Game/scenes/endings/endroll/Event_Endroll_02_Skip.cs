namespace Yume.Game.Scenes.Endings;

/// <summary>The skip of the end roll: fade to black, back to the title.</summary>
public sealed class Event_Endroll_02_Skip(EndingEventController eventController) : Event_EndingSkip(eventController);
