/*
 * Checks that an end roll scrolls its credits toward their target while its event list waits and
 * after it is exhausted, but not in a fixed step that finishes an entry.
 */
using Yume.Game.Core;

namespace Yume.Game.Tests.Core;

public sealed class ScrollTests
{
    [Fact]
    public void The_credits_move_at_every_fixed_step_but_those_in_which_a_step_finishes()
    {
        using var host = CoreStage.Create(
            """{ "name": "Controller", "components": [ { "type": "ScrollController", "text": "Credits", "target": "End" } ] }""",
            """{ "name": "Credits", "position": [0, -100, 0] }""",
            """{ "name": "End", "position": [0, 0, 0] }""");
        host.Step();
        int waited = 0;
        host.Component<ScrollController>("Controller").Run(new List<eventProcess> { () => ++waited >= 3, () => true });

        // Three of the five fixed steps scroll, one unit each, from -100 to -97.
        host.StepFixed(5);
        // Steps 1 and 2 wait and scroll, step 3 finishes, step 4 finishes the second, step 5 finds the list exhausted.
        Assert.Equal(-97f, host.Scene.Get("Credits").Transform.Position.Y, 0.001f);
        // Far more steps than the remaining distance needs, so -4 is where the scroll comes to
        // rest, short of the target.
        host.StepFixed(200);
        Assert.Equal(-4f, host.Scene.Get("Credits").Transform.Position.Y, 0.001f);
    }
}
