/*
 * Checks that a generator with another seed and history, once given a saved State, goes on with
 * the same draws as the generator it came from.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0, 100)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(5, 5)]
    public void ARandomPutBackWhereItStoodDrawsWhatItDrewFromThere(int min, int max)
    {
        var random = new GameRandom(42);
        for (int i = 0; i < 7; i++)
        {
            random.Range(min, max);
            random.Range(-1f, 1f);
            _ = random.Value;
        }
        // Read before Draws moves the generator on; the state is compared again after those draws,
        // so it must still describe this point.
        var kept = random.State;
        var ahead = Draws(random);

        var again = new GameRandom(9);
        again.Range(0, 10);
        again.Restore(kept);

        Assert.Equal(kept, again.State);
        Assert.Equal(ahead, Draws(again));
    }

    private static float[] Draws(GameRandom random) => [random.Range(0, 1000), random.Range(int.MinValue, int.MaxValue), random.Value, random.Range(2f, 3f)];
}
