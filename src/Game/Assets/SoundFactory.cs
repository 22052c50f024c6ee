namespace MotoBrawl.Game.Assets;

/// <summary>
/// The game's sounds, synthesised as mono samples at <see cref="Synth.Rate"/> Hz, each scaled to its own peak
/// so they sit together without clipping. The two loops ("raceLoop", "menuTune") are written round their own
/// length, so their end runs seamlessly into their start.
/// </summary>
public static class SoundFactory
{
    /// <summary>Every sound by the name the game loads it with.</summary>
    public static readonly IReadOnlyList<(string Name, Func<float[]> Make)> Sounds =
    [
        ("engineStart", EngineStart), ("raceLoop", RaceLoop), ("countBeep", CountBeep), ("countGo", CountGo),
        ("warningBeep", WarningBeep), ("checkpointChime", CheckpointChime), ("whoosh", Whoosh), ("thud", Thud),
        ("crash", Crash), ("pistol", Pistol), ("explosion", Explosion), ("click", Click), ("menuTune", MenuTune),
        ("nitroPickup", NitroPickup), ("healthPickup", HealthPickup),
    ];

    /// <summary>The starter cranking, the engine catching and one blip of the throttle before it settles to idle.</summary>
    public static float[] EngineStart()
    {
        var s = new float[Synth.Samples(2.3f)];
        var noise = Synth.Noise(s.Length, 11);
        Synth.LowPass(noise, 900f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float crank = t < 0.75f ? 0.5f + 0.5f * Synth.Sine(t * 11f) : 0f;
            float starter = crank * (0.35f * Synth.Square(t * 180f) * 0.3f + 0.6f * noise[i]);
            // After the catch the revs rise to a blip at 1.2 s and fall back to idle.
            float rev = t < 0.75f ? 0f : 38f + 70f * MathF.Exp(-MathF.Pow((t - 1.25f) / 0.3f, 2f)) + 10f * MathF.Min(1f, (t - 0.75f) * 4f);
            phase += rev / Synth.Rate;
            float engine = t < 0.75f ? 0f : Synth.Gate(t - 0.75f, 1.55f, 0.05f, 0.4f) * (0.6f * Synth.Saw(phase) + 0.3f * Synth.Saw(phase * 2f) + 0.4f * noise[i] * (0.5f + 0.5f * Synth.Square(phase * 0.5f)));
            s[i] = starter + engine;
        }
        Synth.LowPass(s, 1400f);
        return Synth.Normalize(s, 0.7f);
    }

    /// <summary>
    /// Two seconds of engine drone to loop: a sawtooth at 55 Hz with a v-twin's uneven firing at half that
    /// (whole numbers of cycles in the loop, so it joins up; the source's pitch follows the revs) and exhaust
    /// noise, through a low pass.
    /// </summary>
    public static float[] RaceLoop()
    {
        var s = new float[Synth.Samples(2f)];
        var noise = Synth.Noise(s.Length, 12);
        Synth.LowPass(noise, 600f, circular: true);
        const float fundamental = 55f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float firing = 0.6f + 0.4f * Synth.Sine(t * fundamental / 2f);
            s[i] = firing * (0.55f * Synth.Saw(t * fundamental) + 0.25f * Synth.Saw(t * fundamental * 2f) + 0.15f * Synth.Sine(t * fundamental * 0.5f)) + 0.5f * noise[i] * firing;
        }
        Synth.LowPass(s, 700f, circular: true);
        Synth.HighPass(s, 30f, circular: true);
        return Synth.Normalize(s, 0.45f);
    }

    public static float[] CountBeep() => Beep(0.2f, 880f, 0.5f);

    /// <summary>The start: a brighter, longer two-note chord.</summary>
    public static float[] CountGo()
    {
        var s = new float[Synth.Samples(0.6f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float env = Synth.Gate(t, 0.6f, 0.005f, 0.35f);
            s[i] = env * (Tone(t, 1318.5f) + Tone(t, 1760f));
        }
        return Synth.Normalize(s, 0.6f);
    }

    /// <summary>Two quick high beeps: time is running out.</summary>
    public static float[] WarningBeep()
    {
        var s = new float[Synth.Samples(0.36f)];
        var one = Beep(0.12f, 1046.5f, 1f);
        Synth.MixInto(s, one, 0, 1f);
        Synth.MixInto(s, one, Synth.Samples(0.2f), 1f);
        return Synth.Normalize(s, 0.5f);
    }

    /// <summary>A rising three-note bell arpeggio.</summary>
    public static float[] CheckpointChime()
    {
        var s = new float[Synth.Samples(1.1f)];
        float[] notes = [1046.5f, 1318.5f, 1568f];
        for (int n = 0; n < notes.Length; n++) Synth.MixInto(s, Bell(notes[n], 0.8f), Synth.Samples(n * 0.09f), 1f);
        return Synth.Normalize(s, 0.55f);
    }

    /// <summary>A nitro canister taken: a bright tone sweeping up an octave over a hiss of gas.</summary>
    public static float[] NitroPickup()
    {
        var s = new float[Synth.Samples(0.55f)];
        var hiss = Synth.Noise(s.Length, 17);
        Synth.HighPass(hiss, 2500f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            phase += (520f * MathF.Pow(2f, t / 0.35f)) / Synth.Rate;
            float body = Synth.Gate(t, 0.5f, 0.01f, 0.2f);
            s[i] = body * (0.6f * Synth.Triangle(phase) + 0.25f * hiss[i] * (1f - t / 0.55f));
        }
        return Synth.Normalize(s, 0.5f);
    }

    /// <summary>A first-aid box taken: two soft rising bell notes.</summary>
    public static float[] HealthPickup()
    {
        var s = new float[Synth.Samples(0.7f)];
        Synth.MixInto(s, Bell(784f, 0.5f), 0, 0.8f);
        Synth.MixInto(s, Bell(1175f, 0.55f), Synth.Samples(0.12f), 1f);
        return Synth.Normalize(s, 0.45f);
    }

    /// <summary>Air parted by a swing: noise swept up and down through a band.</summary>
    public static float[] Whoosh()
    {
        var s = Synth.Noise(Synth.Samples(0.38f), 13);
        float low = 0f, band = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)s.Length;
            float cutoff = 300f + 2600f * MathF.Sin(MathF.PI * t);
            float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Synth.Rate);
            low += a * (s[i] - low);
            band += a * (low - band);
            s[i] = (low - band) * MathF.Sin(MathF.PI * t);
        }
        return Synth.Normalize(s, 0.55f);
    }

    /// <summary>A landed blow: a low knock with a dull slap.</summary>
    public static float[] Thud()
    {
        var s = new float[Synth.Samples(0.3f)];
        var noise = Synth.Noise(s.Length, 14);
        Synth.LowPass(noise, 500f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            phase += (55f + 90f * MathF.Exp(-t * 30f)) / Synth.Rate;
            s[i] = Synth.Pluck(t, 0.002f, 18f) * Synth.Sine(phase) + 1.6f * Synth.Pluck(t, 0.001f, 45f) * noise[i];
        }
        return Synth.Normalize(s, 0.75f);
    }

    /// <summary>Metal crunching, then glass breaking into bright fragments.</summary>
    public static float[] Crash()
    {
        var s = new float[Synth.Samples(1.4f)];
        var crunch = Synth.Noise(s.Length, 15);
        Synth.LowPass(crunch, 1200f);
        var crackle = Synth.Noise(s.Length, 16);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float grit = crackle[(i / 220) * 220] > 0.2f ? 1f : 0.45f;
            s[i] = 1.3f * crunch[i] * grit * Synth.Pluck(t, 0.003f, 4.5f);
        }
        var glass = Synth.Noise(s.Length, 17);
        Synth.HighPass(glass, 3500f);
        var random = new DetailRandom(18);
        for (int k = 0; k < 14; k++)
        {
            int at = Synth.Samples(0.08f + random.Range(0f, 0.6f));
            float pitch = random.Range(2800f, 6200f);
            var ping = new float[Synth.Samples(0.25f)];
            for (int i = 0; i < ping.Length; i++)
            {
                float t = i / (float)Synth.Rate;
                ping[i] = Synth.Pluck(t, 0.0005f, 22f) * (0.6f * Synth.Sine(t * pitch) + glass[(at + i) % glass.Length]);
            }
            Synth.MixInto(s, ping, at, random.Range(0.25f, 0.5f));
        }
        return Synth.Normalize(s, 0.85f);
    }

    /// <summary>A sharp crack with a short tail.</summary>
    public static float[] Pistol()
    {
        var s = Synth.Noise(Synth.Samples(0.4f), 19);
        var body = Synth.Noise(s.Length, 20);
        Synth.LowPass(body, 350f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            s[i] = s[i] * Synth.Pluck(t, 0.0005f, 60f) + 2.5f * body[i] * Synth.Pluck(t, 0.001f, 12f) + 0.5f * Synth.Sine(t * 140f) * Synth.Pluck(t, 0.001f, 35f);
        }
        return Synth.Normalize(s, 0.8f);
    }

    /// <summary>A blast and a long rolling rumble.</summary>
    public static float[] Explosion()
    {
        var s = Synth.Noise(Synth.Samples(1.8f), 21);
        var rumble = Synth.Noise(s.Length, 22);
        Synth.LowPass(rumble, 120f);
        Synth.LowPass(s, 1800f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            s[i] = s[i] * Synth.Pluck(t, 0.002f, 7f) + 5f * rumble[i] * Synth.Pluck(t, 0.02f, 1.6f) + 0.4f * Synth.Sine(t * 48f) * Synth.Pluck(t, 0.01f, 3f);
        }
        return Synth.Normalize(s, 0.9f);
    }

    /// <summary>A short bright tick for buttons.</summary>
    public static float[] Click()
    {
        var s = new float[Synth.Samples(0.05f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            s[i] = Synth.Pluck(t, 0.0005f, 120f) * (0.7f * Synth.Sine(t * 2400f) + 0.3f * Synth.Sine(t * 4100f));
        }
        return Synth.Normalize(s, 0.4f);
    }

    /// <summary>An eight-second desert-rock loop: a walking bass, a pentatonic lead and a kick-and-hat beat.</summary>
    public static float[] MenuTune()
    {
        const float bpm = 120f;
        const float beat = 60f / bpm;
        var s = new float[Synth.Samples(16 * beat)];
        // Notes as semitones from A2 (110 Hz), one per half beat; -1 rests the lead.
        int[] bass = [0, 0, 12, 0, 3, 0, 5, 7, 0, 0, 12, 0, 10, 7, 5, 3, -5, -5, 7, -5, -2, -5, 0, 2, 0, 0, 12, 0, 7, 5, 3, 2];
        int[] lead = [24, -1, 27, 29, 31, -1, 29, 27, 24, -1, 22, 24, -1, -1, -1, -1, 31, -1, 34, 31, 29, -1, 27, 29, 31, -1, 29, 27, 24, -1, -1, -1];
        for (int n = 0; n < bass.Length; n++)
        {
            int at = Synth.Samples(n * beat / 2f);
            Synth.MixInto(s, Note(bass[n], beat / 2f, bassVoice: true), at, 0.55f, wrap: true);
            if (lead[n] >= 0) Synth.MixInto(s, Note(lead[n], beat * 0.9f, bassVoice: false), at, 0.32f, wrap: true);
        }
        var hat = Synth.Noise(Synth.Samples(0.05f), 23);
        Synth.HighPass(hat, 6000f);
        for (int b = 0; b < 16; b++)
        {
            Synth.MixInto(s, Kick(), Synth.Samples(b * beat), b % 2 == 0 ? 0.7f : 0.45f, wrap: true);
            Synth.MixInto(s, Decayed(hat, 70f), Synth.Samples((b + 0.5f) * beat), 0.25f, wrap: true);
        }
        return Synth.Normalize(s, 0.5f);
    }

    private static float[] Beep(float seconds, float pitch, float peak)
    {
        var s = new float[Synth.Samples(seconds)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            s[i] = Synth.Gate(t, seconds, 0.004f, seconds * 0.4f) * Tone(t, pitch);
        }
        return Synth.Normalize(s, peak);
    }

    // A clean tone with a touch of its third harmonic so small speakers still carry it.
    private static float Tone(float t, float pitch) => 0.8f * Synth.Sine(t * pitch) + 0.2f * Synth.Sine(t * pitch * 3f);

    private static float[] Bell(float pitch, float seconds)
    {
        var s = new float[Synth.Samples(seconds)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            s[i] = Synth.Pluck(t, 0.002f, 4f) * Synth.Sine(t * pitch) + 0.4f * Synth.Pluck(t, 0.002f, 9f) * Synth.Sine(t * pitch * 2.76f);
        }
        return s;
    }

    private static float[] Note(int semitone, float seconds, bool bassVoice)
    {
        float pitch = 110f * MathF.Pow(2f, semitone / 12f);
        var s = new float[Synth.Samples(seconds + 0.15f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float env = Synth.Gate(t, seconds + 0.15f, 0.005f, 0.15f) * (bassVoice ? Synth.Pluck(t, 0.005f, 3f) : 1f);
            s[i] = env * (bassVoice ? 0.7f * Synth.Saw(t * pitch) + 0.3f * Synth.Square(t * pitch * 0.5f) : 0.6f * Synth.Square(t * pitch) + 0.4f * Synth.Triangle(t * pitch * 2f));
        }
        Synth.LowPass(s, bassVoice ? 700f : 2400f);
        return s;
    }

    /// <summary>A bass drum: a sine thump sweeping down to 45 Hz.</summary>
    public static float[] Kick()
    {
        var s = new float[Synth.Samples(0.25f)];
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            phase += (45f + 110f * MathF.Exp(-t * 35f)) / Synth.Rate;
            s[i] = Synth.Pluck(t, 0.001f, 14f) * Synth.Sine(phase);
        }
        return s;
    }

    private static float[] Decayed(float[] source, float decay)
    {
        var s = new float[source.Length];
        for (int i = 0; i < s.Length; i++) s[i] = source[i] * Synth.Pluck(i / (float)Synth.Rate, 0.0005f, decay);
        return s;
    }
}
