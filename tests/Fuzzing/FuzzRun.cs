namespace MotoBrawl.Fuzzing;

/// <summary>
/// Feeds one parser mutated files, repeatably from a seed. Guided by what comes back: an input that meets
/// an outcome not seen before (another kind of refusal, a result after a new damage) joins the files that
/// later inputs are made from, so the run works its way into the parser's less travelled paths.
/// </summary>
public sealed class FuzzRun
{
    private const int MaxCorpus = 2000, MaxFindings = 10, MaxOutcomes = 100_000;

    private readonly ParserTarget _target;
    private readonly ByteMutator _mutator;
    private readonly List<byte[]> _corpus;
    private readonly HashSet<string> _outcomes = new(StringComparer.Ordinal);
    private int _pick;

    public FuzzRun(ParserTarget target, int seed)
    {
        _target = target;
        _mutator = new ByteMutator(seed);
        _corpus = [.. target.Seeds];
    }

    public long Cases { get; private set; }
    public int Outcomes => _outcomes.Count;
    public int CorpusSize => _corpus.Count;
    public List<FuzzFinding> Findings { get; } = new();

    /// <summary>Runs cases while <paramref name="more"/> says so (it is given the number run so far).</summary>
    public FuzzRun Run(Func<long, bool> more)
    {
        while (more(Cases)) Case(_mutator.Mutate(_corpus[_pick++ % _corpus.Count]));
        return this;
    }

    private void Case(byte[] input)
    {
        Cases++;
        string outcome;
        try
        {
            outcome = _target.Run(input);
        }
        catch (Exception e)
        {
            // Anything thrown is what the run is looking for.
            if (Findings.Count < MaxFindings) Findings.Add(new FuzzFinding(input, e));
            return;
        }
        if (_outcomes.Count < MaxOutcomes && _outcomes.Add(outcome) && _corpus.Count < MaxCorpus) _corpus.Add(input);
    }
}
