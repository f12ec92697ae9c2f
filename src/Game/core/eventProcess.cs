namespace Yume.Game.Core;

/// <summary>One step of an event: called once per fixed step until it returns true.</summary>
public delegate bool eventProcess();
