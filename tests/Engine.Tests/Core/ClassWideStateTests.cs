/*
 * Checks that GameContext.State hands out one object per context and per requested type, that this
 * object outlives scene loads, and that the current context is kept apart between threads. Each
 * test builds its own contexts and writes small counters into the private state classes at the
 * bottom. A value that leaks between contexts or types, or gets lost, then shows up as a wrong
 * number.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public class ClassWideStateTests
{
    [Fact]
    public void EachContextHasItsOwnState()
    {
        var first = new GameContext();
        var second = new GameContext();
        first.State<RaceState>().Laps = 3;
        Assert.Same(first.State<RaceState>(), first.State<RaceState>());
        Assert.NotSame(first.State<RaceState>(), second.State<RaceState>());
        Assert.Equal(0, second.State<RaceState>().Laps);
        Assert.Equal(3, first.State<RaceState>().Laps);
    }

    [Fact]
    public void DifferentStateTypesDoNotShareASlot()
    {
        var context = new GameContext();
        context.State<RaceState>().Laps = 2;
        context.State<MenuState>().Started = true;
        Assert.Equal(2, context.State<RaceState>().Laps);
        Assert.True(context.State<MenuState>().Started);
    }

    [Fact]
    public void StateSurvivesSceneLoads()
    {
        var context = new GameContext();
        // The builder adds one per load, so state that was thrown away by a load would end at 1
        // instead of 2.
        context.Scenes.Register("Menu", c => c.State<RaceState>().Laps++);
        context.Scenes.LoadNow("Menu");
        context.Scenes.LoadNow("Menu");
        Frames.Run(context, 1);
        Assert.Equal(2, context.State<RaceState>().Laps);
    }

    [Fact]
    public void ContextsOnOtherThreadsStayApart()
    {
        var mine = new GameContext();
        mine.State<RaceState>().Laps = 5;
        int theirs = -1;
        var thread = new Thread(() =>
        {
            var other = new GameContext();
            other.State<RaceState>().Laps++;
            // The lookup goes through Current rather than the local variable: a fresh context
            // counts from 0 to 1, while a leak from the first thread would read 5 or 6.
            theirs = GameContext.Current.State<RaceState>().Laps;
        });
        thread.Start();
        thread.Join();
        Assert.Equal(1, theirs);
        // Creating a context makes it current on the creating thread alone, so the second one has
        // not displaced this one.
        Assert.Same(mine, GameContext.Current);
        Assert.Equal(5, GameContext.Current.State<RaceState>().Laps);
    }

    private sealed class RaceState
    {
        public int Laps;
    }

    private sealed class MenuState
    {
        public bool Started;
    }
}
