namespace Yume.Game.Core;

/// <summary>What one fixed step did with the running list.</summary>
public enum EventStep
{
    /// <summary>No list is running.</summary>
    Idle,

    /// <summary>The current step has not finished; it is called again next time.</summary>
    Stayed,

    /// <summary>The current step finished; the next one is called next time.</summary>
    Advanced,
}
