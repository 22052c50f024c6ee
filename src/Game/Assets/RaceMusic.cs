namespace MotoBrawl.Game.Assets;

/// <summary>
/// Writes a race's music from its <see cref="MusicStyle"/>: thirty-two bars of bass, drums, an arpeggio and a
/// lead in four sections (groove, lead, lead an octave up, breakdown with a fill back into the groove), about a
/// minute long. Every note is mixed round the loop, so tails past the end ring on at its start and the loop
/// joins up like any bar line inside it. Each distinct note is synthesised once and mixed in wherever it falls.
/// </summary>
public sealed class RaceMusic
{
    public const int Bars = 32;
    public const int StepsPerBar = 16;
    private const int SectionBars = 8;
    /// <summary>The loudest sample of a track; the race plays it well below the engine.</summary>
    public const float Peak = 0.6f;

    private readonly MusicStyle _style;
    private readonly float _stepSamples;
    private readonly float[] _mix;
    private readonly Dictionary<(char Voice, int Semitone, int Steps), float[]> _notes = new();
    private readonly float[] _kick, _snare, _hat, _openHat;
    private readonly int[] _motif;

    private RaceMusic(MusicStyle style)
    {
        _style = style;
        _stepSamples = 60f / style.Bpm / 4f * Synth.Rate;
        _mix = new float[(int)MathF.Round(Bars * StepsPerBar * _stepSamples)];
        _kick = SoundFactory.Kick();
        _snare = Snare(style.Seed);
        _hat = Hat(style.Seed + 1, 70f);
        _openHat = Hat(style.Seed + 2, 14f);
        _motif = Motif(new DetailRandom(style.Seed));
    }

    /// <summary>The track's samples: a whole number of bars, peaking at <see cref="Peak"/>.</summary>
    public static float[] Build(MusicStyle style)
    {
        var music = new RaceMusic(style);
        for (int bar = 0; bar < Bars; bar++) music.AddBar(bar);
        Synth.HighPass(music._mix, 25f, circular: true);
        return Synth.Normalize(music._mix, Peak);
    }

    private void AddBar(int bar)
    {
        int section = bar / SectionBars, inSection = bar % SectionBars;
        int chord = _style.Chords[inSection];
        bool breakdown = section == 3 && inSection < 6;
        AddDrums(bar, section, inSection, breakdown);
        AddBass(bar, chord, breakdown);
        if (section != 1 && (section != 0 || inSection >= 4)) AddArpeggio(bar, chord, section == 3 ? 0.13f : 0.09f);
        if (section is 1 or 2) AddLead(bar, inSection, chord, section == 2 ? 7 : 0);
    }

    private void AddDrums(int bar, int section, int inSection, bool breakdown)
    {
        bool fill = section == 3 && inSection == SectionBars - 1;
        for (int step = 0; step < StepsPerBar; step++)
        {
            int at = bar * StepsPerBar + step;
            if (breakdown ? step == 0 : _style.Kick[step] == 'x') Mix(_kick, at, 0.85f);
            if (fill && step >= 8) Mix(_snare, at, 0.2f + 0.04f * step);
            else if (section > 0 && !breakdown && _style.Snare[step] == 'x') Mix(_snare, at, 0.5f);
            char hat = _style.Hats[step];
            // The opening bars thin the hats to every other hit.
            if (hat == '.' || (section == 0 && inSection < 4 && step % 2 == 1)) continue;
            Mix(hat == 'o' ? _openHat : _hat, at, hat == 'o' ? 0.16f : 0.2f);
        }
    }

    /// <summary>The bass line on the chord's root, jumping the octave on the off-beats; held whole bars in the breakdown.</summary>
    private void AddBass(int bar, int chord, bool breakdown)
    {
        int root = Pitch(chord) - 12;
        if (breakdown)
        {
            Mix(Note('b', root, StepsPerBar), bar * StepsPerBar, 0.5f);
            return;
        }
        for (int step = 0; step < StepsPerBar; step++)
        {
            if (_style.BassLine[step] != 'x') continue;
            int length = 1;
            while (step + length < StepsPerBar && _style.BassLine[step + length] == '.') length++;
            Mix(Note('b', root + (step % 4 == 2 ? 12 : 0), Math.Min(length, 2)), bar * StepsPerBar + step, 0.5f);
        }
    }

    private void AddArpeggio(int bar, int chord, float gain)
    {
        ReadOnlySpan<int> shape = [0, 2, 4, 7, 4, 2];
        for (int step = 0; step < StepsPerBar; step++)
            Mix(Note('a', Pitch(chord + shape[(bar * StepsPerBar + step) % shape.Length]) + 24, 1), bar * StepsPerBar + step, gain);
    }

    /// <summary>The two-bar motif over the chord, an octave up (<paramref name="lift"/> mode steps) in the third section.</summary>
    private void AddLead(int bar, int inSection, int chord, int lift)
    {
        int half = inSection % 2 * StepsPerBar;
        for (int step = 0; step < StepsPerBar; step++)
        {
            int degree = _motif[half + step];
            if (degree < 0) continue;
            int length = 1;
            while (half + step + length < _motif.Length && _motif[half + step + length] == Hold) length++;
            // Every fourth phrase answers the motif a step higher at its close.
            int answer = inSection >= 6 && step >= 8 ? 1 : 0;
            Mix(Note('l', Pitch(chord + degree + lift + answer) + 24, length), bar * StepsPerBar + step, 0.3f);
        }
    }

    private const int Rest = -1, Hold = -2;

    /// <summary>Thirty-two steps of chord-tone-leaning notes, holds and rests, the same for the same seed.</summary>
    private static int[] Motif(DetailRandom random)
    {
        var motif = new int[2 * StepsPerBar];
        for (int i = 0; i < motif.Length; i++)
        {
            bool strong = i % 4 == 0;
            if (i > 0 && motif[i - 1] != Rest && random.Chance(strong ? 0.2f : 0.45f)) motif[i] = Hold;
            else if (random.Chance(strong ? 0.1f : 0.35f)) motif[i] = Rest;
            else motif[i] = strong ? random.Range(0, 3) * 2 : random.Range(0, 6);
        }
        return motif;
    }

    /// <summary>Semitones from A1 of a step of the style's mode in its key (steps past seven climb octaves).</summary>
    private int Pitch(int modeStep)
    {
        var mode = _style.Mode;
        int octave = (int)MathF.Floor(modeStep / (float)mode.Length);
        return _style.Key + mode[modeStep - octave * mode.Length] + 12 * octave;
    }

    private void Mix(float[] sound, int step, float gain) => Synth.MixInto(_mix, sound, (int)MathF.Round(step * _stepSamples), gain, wrap: true);

    private float[] Note(char voice, int semitone, int steps)
    {
        var key = (voice, semitone, steps);
        if (!_notes.TryGetValue(key, out var note))
        {
            float seconds = steps * _stepSamples / Synth.Rate;
            float pitch = 55f * MathF.Pow(2f, semitone / 12f);
            note = voice switch
            {
                'b' => Bass(pitch, seconds),
                'a' => Arp(pitch),
                _ => Lead(pitch, seconds, _style.LeadBrightness),
            };
            _notes.Add(key, note);
        }
        return note;
    }

    private static float[] Bass(float pitch, float seconds)
    {
        var s = new float[Synth.Samples(seconds + 0.06f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float env = Synth.Gate(t, seconds + 0.06f, 0.004f, 0.06f) * (0.45f + 0.55f * Synth.Pluck(t, 0.004f, 5f));
            s[i] = env * (0.65f * Synth.Saw(t * pitch) + 0.35f * Synth.Square(t * pitch * 0.5f));
        }
        Synth.LowPass(s, 520f);
        Synth.LowPass(s, 900f);
        return s;
    }

    private static float[] Arp(float pitch)
    {
        var s = new float[Synth.Samples(0.22f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            s[i] = Synth.Pluck(t, 0.002f, 16f) * Synth.Gate(t, 0.22f, 0f, 0.04f) * (0.7f * Synth.Triangle(t * pitch) + 0.3f * Synth.Square(t * pitch));
        }
        Synth.LowPass(s, 3200f);
        return s;
    }

    /// <summary>Square and a slightly sharp saw, with a vibrato that comes in as the note is held.</summary>
    private static float[] Lead(float pitch, float seconds, float brightness)
    {
        var s = new float[Synth.Samples(seconds + 0.12f)];
        float phase = 0f, detuned = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float vibrato = 1f + 0.006f * MathF.Min(1f, t / 0.3f) * Synth.Sine(t * 5.5f);
            phase += pitch * vibrato / Synth.Rate;
            detuned += pitch * 1.004f * vibrato / Synth.Rate;
            s[i] = Synth.Gate(t, seconds + 0.12f, 0.008f, 0.12f) * (0.5f * Synth.Square(phase) + 0.5f * Synth.Saw(detuned));
        }
        Synth.LowPass(s, 1000f + 2600f * brightness);
        return s;
    }

    private static float[] Snare(int seed)
    {
        var s = Synth.Noise(Synth.Samples(0.22f), seed);
        Synth.LowPass(s, 5000f);
        Synth.HighPass(s, 700f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            s[i] = Synth.Gate(t, 0.22f, 0f, 0.04f) * (s[i] * Synth.Pluck(t, 0.001f, 18f) + 0.5f * Synth.Sine(t * 185f) * Synth.Pluck(t, 0.001f, 30f));
        }
        return s;
    }

    private static float[] Hat(int seed, float decay)
    {
        float seconds = MathF.Min(0.4f, 5f / decay);
        var s = Synth.Noise(Synth.Samples(seconds), seed);
        Synth.HighPass(s, 6500f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            s[i] *= Synth.Pluck(t, 0.0005f, decay) * Synth.Gate(t, seconds, 0f, seconds * 0.3f);
        }
        return s;
    }
}
