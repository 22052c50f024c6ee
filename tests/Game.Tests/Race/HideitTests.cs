/*
 * Pins down when an overtaken car pays its bonus and when it is removed. TrafficFixture loads a
 * scene and places cars and rider at chosen distances; stepping its harness then lets the car
 * compare its position with the rider's. Results are read from the score, the static
 * hideit.carCount, the live pop-ups and the sounds played.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.Tests.Race;

public class HideitTests
{
    /// <summary>
    /// An instantiated copy carries the "(Clone)" suffix, which tells it from its template.
    /// </summary>
    private const string PopCopy = "ScorePop(Clone)";

    [Theory]
    [InlineData(RaceNames.EndlessMode, false)]
    [InlineData(RaceNames.Knockout, false)]
    [InlineData(RaceNames.HeavyBikeGame, false)]
    [InlineData(RaceNames.HeavyBikeGameNew, true)]
    public void PassingACarPaysFiftyOnceWithAPopUpAndTheCarSound(string scene, bool muted)
    {
        var f = new TrafficFixture(scene);
        StoredKeys.SoundOff.Write(muted ? 1 : 0);
        var car = f.Place(f.Car, 2f, 30f);
        f.Harness.Step(3);
        Assert.Equal((0, 0, 0), (f.Score, hideit.carCount, f.Live(PopCopy)));
        // From 29.6 the car at 30 is 0.4 ahead, close enough to count. Moving on to 33 leaves it 3
        // behind, not yet removed, so the extra steps show that it pays no second time.
        f.PlaceRider(29.6f);
        f.Harness.Step();
        f.PlaceRider(33f);
        f.Harness.Step(3);
        Assert.Equal((50, 1), (f.Score, hideit.carCount));
        var pop = GameObject.Find(PopCopy)!;
        Assert.Equal("+50", pop.GetComponent<TextMesh>()!.Text);
        // Above and ahead of where the rider drew level (the pop-up has been rising since).
        var at = pop.Transform.Position;
        // The pop-up appears 8 ahead of the rider: 29.6 + 8 = 37.6.
        Assert.Equal((TrafficFixture.Lane, 37.6f), (at.X, at.Z));
        Assert.InRange(at.Y, 2f, 2.2f);
        Assert.Equal(muted ? 0 : 1, f.SoundsPlayed(f.CarSound));
        Assert.False(car.IsDestroyed);
    }

    [Fact]
    public void TheOtherRiderFamilysScoreIsLeftAlone()
    {
        var f = new TrafficFixture(RaceNames.HeavyBikeGame);
        f.Place(f.Car, 2f, 0f);
        f.Harness.Step();
        Assert.Equal((50, 0), (endlessTallguyControl.score, endlessmodeControl.score));
    }

    /// <summary>
    /// A car counts from 0.5 ahead to 5 behind, both ends included, and goes at 5 behind or more.
    /// At exactly -5 it is counted and removed; at -6 it goes uncounted.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false, 0)]
    [InlineData(0.5f, false, 1)]
    [InlineData(-4.9f, false, 1)]
    [InlineData(-5f, true, 1)]
    [InlineData(-6f, true, 0)]
    public void ACarIsPassedAlongsideAndRemovedFiveBehind(float ahead, bool removed, int counted)
    {
        var f = new TrafficFixture();
        f.PlaceRider(100f);
        var car = f.Place(f.Car, 2f, 100f + ahead);
        f.Harness.Step(2);
        Assert.Equal(removed, car.IsDestroyed);
        Assert.Equal(counted, hideit.carCount);
    }

    [Fact]
    public void ACarRemovedBeforeTheRiderReachesItIsNotCounted()
    {
        var f = new TrafficFixture();
        var car = f.Place(f.Car, 2f, 30f);
        f.Harness.Step();
        GameObject.Destroy(car);
        // This step lets the removal take effect before the rider arrives at the car's old place.
        f.Harness.Step();
        f.PlaceRider(30f);
        f.Harness.Step(3);
        Assert.Equal((0, 0), (hideit.carCount, f.Score));
        Assert.Equal(0, f.SoundsPlayed(f.CarSound));
    }
}
