namespace MotoBrawl.Game.Assets;

/// <summary>How long each rider clip runs at speed 1, in seconds; the game paces its delayed calls by them.</summary>
public static class ClipLengths
{
    /// <summary>Sitting at rest, breathing, glancing about (loops).</summary>
    public const float Idle = 2f;
    /// <summary>Leaning into the ride, elbows out, a slight bob (loops).</summary>
    public const float Race = 1.2f;
    /// <summary>Two kicks of the starter and a settle into the seat.</summary>
    public const float StartBike = 2.5f;
    /// <summary>Up on the back wheel at 30°, held, and down again.</summary>
    public const float OneWheeling = 2f;
    /// <summary>Thrown off backwards onto the road, left lying.</summary>
    public const float Death = 3f;
    /// <summary>A fall to the side and back up into the seat.</summary>
    public const float Survive = 4f;
    /// <summary>The left arm thrown out sideways and back (the game plays it at speed 2).</summary>
    public const float Punch = 2f;
    /// <summary>The right leg swung out in a kick and back (the game plays it at speed 2).</summary>
    public const float Attack = 1.8f;
    /// <summary>A tight tuck behind the bars (loops).</summary>
    public const float Boost = 1f;
    /// <summary>Standing up on the pegs, held, and sitting back down.</summary>
    public const float Stunt1 = 4f;
    /// <summary>Both hands off the bars and up, then back.</summary>
    public const float Stunt2 = 3f;
    /// <summary>Both legs swung over to ride side-saddle, then back.</summary>
    public const float Stunt3 = 3.5f;
    /// <summary>A side-to-side wobble (loops).</summary>
    public const float Unstable = 1.5f;
    /// <summary>Bracing against a hard stop, held.</summary>
    public const float Brake = 0.8f;
    /// <summary>Looking back and paddling backwards, one foot then the other (loops).</summary>
    public const float Reverse = 1.2f;

    /// <summary>The lengths by clip name.</summary>
    public static readonly IReadOnlyDictionary<string, float> ByName = new Dictionary<string, float>
    {
        ["idle"] = Idle, ["race"] = Race, ["startBike"] = StartBike, ["oneWheeling"] = OneWheeling, ["death"] = Death,
        ["survive"] = Survive, ["punch"] = Punch, ["attack"] = Attack, ["kick"] = Attack, ["boost1"] = Boost, ["stunt1"] = Stunt1,
        ["stunt2"] = Stunt2, ["stunt3"] = Stunt3, ["unstable"] = Unstable, ["brake"] = Brake, ["reverse"] = Reverse,
    };
}
