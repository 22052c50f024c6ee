/*
 * Measures how far the rivals' carriers and the player's target travel in one frame of a small
 * hand-built endless scene. `Movers` registers `Build` as that scene, loads it and steps once, so
 * the objects have started before a test touches them. A test then sets the flags the movers read,
 * some static and some on a rider or fighter, and calls `StepAndMeasure`. That call steps the
 * whole scene, so measurements in a row belong to successive frames.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Hud;
using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Race;

public class MoverTests
{
    private sealed class Movers
    {
        public Movers()
        {
            Harness = new Harness();
            Harness.Context.Scenes.Register(RaceNames.EndlessMode, Build);
            Harness.Load(RaceNames.EndlessMode).Step();
        }

        public Harness Harness { get; }
        public GameObject Rider { get; private set; } = null!;
        public fatguyTranslate Fatguy { get; private set; } = null!;
        public endlessTranslate Tallguy { get; private set; } = null!;
        public targetMove Target { get; private set; } = null!;

        private void Build(GameContext context)
        {
            endlessmodeGraphics.gameMode = RaceMode.Idle;
            Rider = new GameObject(context, RaceNames.CruiserRider);
            // The component is present but disabled, so it does not run its own frame logic and
            // its flags change only when a test writes them.
            Rider.AddComponent<endlessmodeControl>().Enabled = false;
            Fatguy = Carrier<fatguyTranslate>(context, "fat", out var fat);
            // The fighting itself is not under test: only the flags the movers read.
            fat.AddComponent<controls>().Enabled = false;
            Fatguy.childplayer = fat;
            Tallguy = Carrier<endlessTranslate>(context, "tall", out var tall);
            tall.AddComponent<Opponentendless>().Enabled = false;
            Tallguy.childplayer = tall;
            Tallguy.player = Rider;
            Target = new GameObject(context, "playerTarget").AddComponent<targetMove>();
            Target.player = Rider;
        }

        /// <summary>
        /// The mover sits on the carrier and the fighter hangs beneath it as a child. The fighter
        /// comes back through `fighter` so that `Build` can add its controls and hand it to the
        /// mover as `childplayer`.
        /// </summary>
        private static T Carrier<T>(GameContext context, string name, out GameObject fighter) where T : Behaviour, new()
        {
            var carrier = new GameObject(context, name + "Carrier");
            fighter = new GameObject(context, name);
            fighter.Transform.SetParent(carrier.Transform, false);
            return carrier.AddComponent<T>();
        }

        /// <summary>
        /// Takes the position before the step, so the result is one frame's displacement and not a
        /// speed per second.
        /// </summary>
        public Vector3 StepAndMeasure(Behaviour mover)
        {
            var before = mover.Transform.Position;
            Harness.Step();
            return mover.Transform.Position - before;
        }
    }

    [Fact]
    public void NothingMovesBeforeTheRunStarts()
    {
        var m = new Movers();
        Assert.Equal(Vector3.Zero, m.StepAndMeasure(m.Fatguy));
        Assert.Equal(Vector3.Zero, m.StepAndMeasure(m.Tallguy));
        Assert.Equal(Vector3.Zero, m.StepAndMeasure(m.Target));
    }

    [Fact]
    public void RivalsAndTheTargetKeepThePlayersBaseSpeed()
    {
        var m = new Movers();
        endlessmodeControl.startGame = true;
        Assert.Equal(0.9f, m.StepAndMeasure(m.Fatguy).Z, 0.001f);
        // The tall rival's carrier advances along negative X, while the other two movers advance
        // along positive Z at the same 0.9 a frame.
        Assert.Equal(-0.9f, m.StepAndMeasure(m.Tallguy).X, 0.001f);
        Assert.Equal(0.9f, m.StepAndMeasure(m.Target).Z, 0.001f);
    }

    [Fact]
    public void AKnockedDownHeavyRivalSlidesOnEvenWhilePaused()
    {
        var m = new Movers();
        // `startGame` is left unset here, so the slide depends on neither a started run nor an
        // unpaused game. Its 0.8 is slower than the riding speed of 0.9.
        m.Fatguy.childplayer.GetComponent<controls>()!.crashed = true;
        endlessmodeGraphics.gameMode = RaceMode.Pause;
        Assert.Equal(0.8f, m.StepAndMeasure(m.Fatguy).Z, 0.001f);
    }

    [Fact]
    public void ADownedTallRivalAndADownedPlayerStopTheirMovers()
    {
        var m = new Movers();
        endlessmodeControl.startGame = true;
        // Each mover stops for a different flag: the tall rival for its own fighter's `crashed`,
        // the target for the player's `crash`. The run is started first, as standing still would
        // otherwise prove nothing.
        m.Tallguy.childplayer.GetComponent<Opponentendless>()!.crashed = true;
        Assert.Equal(Vector3.Zero, m.StepAndMeasure(m.Tallguy));
        m.Rider.GetComponent<endlessmodeControl>()!.crash = true;
        Assert.Equal(Vector3.Zero, m.StepAndMeasure(m.Target));
    }
}
