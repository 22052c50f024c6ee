/*
 * Checks the textures and sounds that the game registers by name: that each loads under its own
 * name, is built only when asked for, and looks as the race screen needs. Tests that only read
 * share the registry of the class fixture, while those that drop pixels or ask what has been made
 * fill a registry of their own, since loading changes that state. The three name lists at the top
 * drive most of the checks, and the livery test measures colour distance over the atlas regions it
 * names.
 */
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Assets;

namespace MotoBrawl.Game.Tests.Assets;

public class GameAssetsTests(RegisteredAssets assets) : IClassFixture<RegisteredAssets>
{
    private static readonly string[] Paints = ["bike_t1", "bike_t2", "bike_t3", "bike_t4", "bike_t5", "crb97-t1", "crb97-t2", "hcbr-3", "hcbr-4", "hcbr-5"];
    private static readonly string[] Outfits = ["biker_t01", "biker_t02", "biker_t03", "biker_t04", "biker_t05", "biker_t06", "biker_t07", "biker_t08", "biker_t09"];
    /// <summary>
    /// A name added here must also be among those GameAssets.RaceArt returns, measure 128 to 256
    /// pixels each way and have a see-through top left corner.
    /// </summary>
    private static readonly string[] RaceArt =
    [
        "punch", "kick", "stunt", "fire", "skip", "pause", "punch_pressed", "kick_pressed", "stunt_pressed", "fire_pressed",
        "skip_pressed", "pause_pressed", "count3", "count2", "count1", "countgo", "icon_score", "icon_distance", "icon_time",
        "icon_checkpoint", "lamp_on", "lamp_off", "panel",
    ];

    [Fact]
    public void EveryRegisteredPictureAndSoundIsMadeUnderTheNameItIsRegisteredBy()
    {
        var registry = assets.Registry;
        foreach (var name in registry.Names)
        {
            // The untyped Load gives an object, so the type decides where the name is read from.
            // The last arm also takes null, which then fails with an empty type name.
            string made = registry.Load(name) switch
            {
                Texture texture => texture.Name,
                AudioClip clip => clip.Name,
                var other => throw new InvalidOperationException($"{name} is a {other?.GetType().Name}"),
            };
            Assert.Equal(name, made);
        }
    }

    [Fact]
    public void EveryTextureTheGameLoadsIsRegisteredUnderItsName()
    {
        var registry = assets.Registry;
        foreach (var name in Paints.Concat(Outfits).Concat(RaceArt))
        {
            var texture = registry.Load<Texture>(name);
            Assert.True(texture != null, $"missing texture {name}");
            Assert.Equal(name, texture.Name);
            // The fixture's textures are shared across the class, so this also needs every other
            // test to leave them at version 1.
            Assert.Equal(1, texture.Version);
        }
    }

    [Theory]
    [InlineData("bike_t3")]
    [InlineData("pill_play")]
    [InlineData("healthBar1")]
    public void ARegisteredPictureOnTheCardLetsItsPixelsGoAndMakesTheSameOnesAgain(string name)
    {
        var registry = new Engine.Platform.AssetRegistry();
        GameAssets.RegisterAll(registry);
        var texture = registry.Load<Texture>(name)!;
        // A copy, so that the later comparison cannot be between one array and itself.
        var painted = (Color[])texture.Pixels.Clone();

        texture.ReleasePixels();

        // Asked before Pixels is read again, because that read is expected to bring the pixels
        // back.
        Assert.False(texture.HasPixels);
        Assert.Equal(painted, texture.Pixels);
    }

    [Fact]
    public void RegisteringBuildsNothingUntilANameIsLoaded()
    {
        var registry = new Engine.Platform.AssetRegistry();
        GameAssets.RegisterAll(registry);

        // Must come before the first Load, which makes bike_t2 and has to leave its neighbour
        // bike_t1 unmade.
        Assert.All(Paints.Concat(Outfits).Concat(RaceArt), name => Assert.False(registry.IsMade(name), name));
        Assert.NotNull(registry.Load<Texture>("bike_t2"));
        Assert.True(registry.IsMade("bike_t2"));
        Assert.False(registry.IsMade("bike_t1"));
    }

    [Fact]
    public void TheArtMadeAheadForARaceIsAllRegisteredAndCoversTheRacePictures()
    {
        var names = GameAssets.RaceArt("bike_t2", "biker_t05");

        Assert.All(names, name => Assert.True(assets.Registry.Contains(name), name));
        // The first argument is the smaller set: names beyond RaceArt, such as the bike and
        // countBeep, are allowed.
        Assert.Superset(RaceArt.ToHashSet(), names.ToHashSet());
        Assert.Contains("bike_t2", names);
        Assert.Contains("countBeep", names);
    }

    [Fact]
    public void RaceArtIsIconSizedAndHasASeeThroughSurround()
    {
        var registry = assets.Registry;
        foreach (var name in RaceArt)
        {
            var t = registry.Load<Texture>(name)!;
            Assert.InRange(t.Width, 128, 256);
            Assert.InRange(t.Height, 128, 256);
            // Together with the next check this rejects both a fully opaque picture and an empty
            // one.
            Assert.True(t[0, 0].A < 40, $"{name} has an opaque corner");
            Assert.Contains(t.Pixels, c => c.A > 200);
        }
    }

    [Fact]
    public void PressedButtonsAreALittleBrighterThanTheirNormalLook()
    {
        var registry = assets.Registry;
        foreach (var name in IconFactory.ButtonNames)
        {
            var normal = registry.Load<Texture>(name)!;
            var pressed = registry.Load<Texture>(name + IconFactory.PressedSuffix)!;
            // Just inside the rim the disc shows with nothing drawn over it.
            int x = IconFactory.ButtonSize / 2, y = 14;
            // The difference is signed, so red has to rise: 100 to 120 passes, while 100 to 100 or
            // to 150 fails. Alpha may move by 2 either way.
            Assert.InRange(pressed[x, y].R - normal[x, y].R, 5, 40);
            Assert.InRange(pressed[x, y].A - normal[x, y].A, -2, 2);
        }
    }

    /// <summary>
    /// Each row holds a label for the failure message, the textures to compare and the names of the
    /// regions to compare them over, which Region turns into rectangles.
    /// </summary>
    public static TheoryData<string, string[], string[]> Liveries => new()
    {
        { "paints", Paints, ["tank", "panel", "fairing"] },
        { "outfits", Outfits, ["jacket", "sleeve", "helmet"] },
    };

    [Theory]
    [MemberData(nameof(Liveries))]
    public void LiveriesArePairwiseVisiblyDifferent(string kind, string[] names, string[] regionNames)
    {
        var registry = assets.Registry;
        var regions = regionNames.Select(Region).ToArray();
        var textures = names.Select(n => registry.Load<Texture>(n)!).ToArray();
        for (int i = 0; i < textures.Length; i++)
        {
            // Starting after i compares each pair once and no texture with itself: ten paints give
            // 45 comparisons.
            for (int j = i + 1; j < textures.Length; j++)
            {
                double d = MeanDistance(textures[i], textures[j], regions);
                // A difference of 40 in all three channels gives about 69.3 and fails; 41 in each
                // gives about 71.0 and passes.
                Assert.True(d > 70, $"{kind}: {names[i]} and {names[j]} differ by only {d:F0}");
            }
        }
    }

    /// <summary>
    /// A name without its own arm is read as the helmet, so a new region needs an arm before
    /// Liveries lists it.
    /// </summary>
    private static PixelRect Region(string name) => name switch
    {
        "tank" => AtlasLayout.PaintTank,
        "panel" => AtlasLayout.PaintPanel,
        "fairing" => AtlasLayout.PaintFairing,
        "jacket" => AtlasLayout.OutfitJacket,
        "sleeve" => AtlasLayout.OutfitSleeve,
        _ => AtlasLayout.OutfitHelmet,
    };

    // Mean RGB distance of the two pictures pixel by pixel over the painted regions (0..441).
    private static double MeanDistance(Texture a, Texture b, PixelRect[] regions)
    {
        double sum = 0;
        int count = 0;
        foreach (var r in regions)
        {
            for (int y = r.Y; y < r.Bottom; y++)
            {
                for (int x = r.X; x < r.Right; x++)
                {
                    Color p = a[x, y], q = b[x, y];
                    sum += Math.Sqrt(Sq(p.R - q.R) + Sq(p.G - q.G) + Sq(p.B - q.B));
                    count++;
                }
            }
        }
        // The regions are pooled, so a large one weighs more than a small one. With no pixels at
        // all this is NaN, which fails the caller's threshold.
        return sum / count;
    }

    private static double Sq(int v) => v * (double)v;
}
