namespace MotoBrawl.Engine.Platform;

/// <summary>Why progress cannot be saved this run, and where it would have gone.</summary>
public sealed record SaveProblem(string Where, string Reason)
{
    /// <summary>The full account, for the terminal and the log.</summary>
    public string Message => $"Progress can't be saved to '{Where}' ({Reason}); what is won this run is lost when the game quits";

    /// <summary>The short line shown over the game.</summary>
    public string Notice => $"Progress can't be saved: {Where}";
}
