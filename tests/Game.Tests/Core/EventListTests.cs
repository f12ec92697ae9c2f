/*
 * Checks how an event controller works through a list of steps: a fixed step calls the current
 * entry once, and EventNo moves on when that entry returns true. The tests run the host for one
 * step, hand a StepController its list through Run or Bind, advance a counted number of fixed
 * steps and compare EventNo with the calls that Counted recorded. Later tests let a touched panel
 * or the game-over flag supply the list instead. The last one needs no host and checks the
 * identifiers that bubble steps are known by.
 */
using Yume.Game.Core;

namespace Yume.Game.Tests.Core;

/// <summary>
/// The exact call counts matter here, because one fixed step too many or too few shows that the
/// controller advanced at the wrong moment.
/// </summary>
public sealed class EventListTests
{
    /// <summary>A step that counts its calls and finishes at the call numbered <paramref name="finishAt"/>.</summary>
    private sealed class Counted(int finishAt = 1)
    {
        public int Calls { get; private set; }

        /// <summary>
        /// The count rises before the comparison, so finishAt 1 finishes at the first call and
        /// finishAt 4 returns false three times and then true. Calls after that return true as
        /// well, which lets one instance stand twice in a list or run again.
        /// </summary>
        public bool Step() => ++Calls >= finishAt;
    }

    [Fact]
    public void Three_instant_steps_take_three_fixed_steps_and_the_list_then_stays_exhausted()
    {
        using var host = CoreStage.Create(CoreStage.Controller());
        var a = new Counted();
        var b = new Counted();
        var c = new Counted();
        host.Step();
        host.ControllerOf().Run(new List<eventProcess> { a.Step, b.Step, c.Step });

        host.StepFixed(2);
        // Even an instant step uses up a whole fixed step, so after two of them the third entry is
        // still untouched.
        Assert.Equal((1, 1, 0), (a.Calls, b.Calls, c.Calls));
        host.StepFixed(1);
        Assert.Equal(3, host.ControllerOf().EventNo);
        host.StepFixed(5);
        // Five more fixed steps call nothing again, and EventNo rests at 3, the length of the
        // list.
        Assert.Equal((1, 1, 1, 3), (a.Calls, b.Calls, c.Calls, host.ControllerOf().EventNo));
        Assert.False(host.ControllerOf().IsRunning);
    }

    [Fact]
    public void An_unfinished_step_is_called_again_at_each_fixed_step_and_the_same_method_may_stand_twice()
    {
        using var host = CoreStage.Create(CoreStage.Controller());
        var slow = new Counted(finishAt: 4);
        var twice = new Counted();
        host.Step();
        host.ControllerOf().Run(new List<eventProcess> { slow.Step, twice.Step, twice.Step });

        host.StepFixed(3);
        Assert.Equal(0, host.ControllerOf().EventNo);
        // The first of these four is the fourth call of slow, which finishes it; two more run the
        // doubled entry, and the last finds the list exhausted.
        host.StepFixed(4);
        Assert.Equal((4, 2, 3), (slow.Calls, twice.Calls, host.ControllerOf().EventNo));
    }

    [Fact]
    public void A_touched_panel_replaces_the_running_list_and_starts_from_its_first_step()
    {
        using var host = CoreStage.Create(CoreStage.Controller(), CoreStage.Panel("Panel"), CoreStage.Panel("Wall"));
        // This step cannot finish within the test, so closing could be called only if the old list
        // were wrongly moved on.
        var endless = new Counted(finishAt: int.MaxValue);
        var closing = new Counted();
        var first = new Counted();
        var second = new Counted();
        host.Step();
        StepController controller = host.ControllerOf();
        controller.Bind(host.Object("Panel"), new List<eventProcess> { first.Step, second.Step });
        controller.Run(new List<eventProcess> { endless.Step, closing.Step });
        host.StepFixed(2);

        // Wall has no list bound to it, so touching it neither hides it nor disturbs the running
        // list, and endless gets its third call.
        controller.executeEvent(host.Object("Wall"));
        Assert.True(host.Object("Wall").ActiveSelf);
        host.StepFixed(1);
        Assert.Equal(3, endless.Calls);

        controller.executeEvent(host.Object("Panel"));
        Assert.False(host.Object("Panel").ActiveSelf);
        // The new list is in place as soon as executeEvent returns, before another fixed step has
        // run.
        Assert.Equal(0, controller.EventNo);
        // Two of these fixed steps run the panel's list and three find it exhausted; endless stays
        // at its three earlier calls.
        host.StepFixed(5);
        Assert.Equal((3, 0, 1, 1), (endless.Calls, closing.Calls, first.Calls, second.Calls));
    }

    [Fact]
    public void A_panel_shown_again_runs_its_list_again_from_the_start()
    {
        using var host = CoreStage.Create(CoreStage.Controller(), CoreStage.Panel("Panel"));
        var step = new Counted();
        host.Step();
        StepController controller = host.ControllerOf();
        controller.Bind(host.Object("Panel"), new List<eventProcess> { step.Step });
        controller.executeEvent(host.Object("Panel"));
        host.StepFixed(2);
        // The first touch hid the panel, so it is shown again before the second touch; the binding
        // itself has survived the first run.
        host.Object("Panel").SetActive(true);
        controller.executeEvent(host.Object("Panel"));
        host.StepFixed(2);
        Assert.Equal(2, step.Calls);
    }

    [Fact]
    public void Game_over_waits_for_the_running_list_and_starts_again_while_the_flag_stays_set()
    {
        using var host = CoreStage.Create(CoreStage.Controller());
        var running = new Counted(finishAt: 3);
        int gameOverLists = 0;
        var gameOverStep = new Counted();
        host.Step();
        StepController controller = host.ControllerOf();
        // Counting the lists apart from the calls of their step tells a list that was merely
        // requested from one that has run.
        controller.GameOverList = () =>
        {
            gameOverLists++;
            return new List<eventProcess> { gameOverStep.Step };
        };
        controller.Run(new List<eventProcess> { running.Step });
        controller.GameOver = true;

        host.StepFixed(2);
        Assert.Equal(0, gameOverLists);
        // The third fixed step finishes the running list but does not yet ask for the game-over
        // list; that happens in the fourth, which finds the list exhausted.
        host.StepFixed(1);
        Assert.Equal(0, gameOverLists);
        host.StepFixed(1);
        Assert.Equal(1, gameOverLists);
        // The fifth fixed step runs gameOverStep and the sixth finds its list exhausted with the
        // flag still set, so a second list is requested whose step has not yet been called.
        host.StepFixed(2);
        Assert.Equal((1, 2), (gameOverStep.Calls, gameOverLists));
    }

    [Fact]
    public void A_scene_whose_heroine_cannot_die_ignores_the_game_over_flag()
    {
        using var host = CoreStage.Create(CoreStage.Controller());
        host.Step();
        // GameOverList is left null here, so newGameOverList returns null and the controller has
        // nothing to start.
        host.ControllerOf().GameOver = true;
        host.StepFixed(3);
        Assert.False(host.ControllerOf().IsRunning);
        Assert.Equal(0, host.ControllerOf().EventNo);
    }

    private sealed class Event02_03_SmallTalk
    {
        public string event2() => EventController.processIdOf(this, nameof(event2));
    }

    /// <summary>
    /// Inherits event2 so that the class declaring the step differs from the class of the object;
    /// the identifier has to use the latter, or scripts sharing a base would share one identifier.
    /// </summary>
    private sealed class Event04_99_GameOver : SharedGameOver;

    private class SharedGameOver
    {
        public string event2() => EventController.processIdOf(this, nameof(event2));
    }

    [Fact]
    public void A_bubble_step_is_named_after_the_run_time_class_of_its_script_and_the_step()
    {
        Assert.Equal("Event02_03_SmallTalkevent2", new Event02_03_SmallTalk().event2());
        Assert.Equal("Event04_99_GameOverevent2", new Event04_99_GameOver().event2());
    }
}
