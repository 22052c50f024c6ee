using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// A main-menu rider's show: its wheels spinning, and punch, one-wheeling, kick and stunt played one after
/// another (each step called by name once the clip before has played), round and round. What a step adds
/// beside its clip comes from the rider's cues, picked by the object's name. Shouts stay quiet while the
/// menu's help is shown, and while sound is off.
/// </summary>
public abstract class MenuRiderChain : Behaviour
{
    private const float WheelDegreesPerSecond = 1000f;

    public string punch = "punch", onewheeling = "onewheeling", kick = "kick", stunt1 = "stunt1";
    public Engine.Animation.Animation? player;
    public Transform? wheelFL, wheelRL;
    public AudioClip? punchSound, yahooSound, kickSound;

    private bool _startAnimation;
    private ChainCue[] _cues = [];

    /// <summary>The cues of steps 1 to 4 for an object of this name.</summary>
    protected abstract ChainCue[] CuesFor(string objectName);

    /// <summary>Whether this rider plays the show at all (some only spin their wheels).</summary>
    protected virtual bool PlaysShow => true;

    protected override void Awake()
    {
        _startAnimation = true;
        _cues = CuesFor(GameObject.Name);
    }

    protected override void Update()
    {
        float turn = WheelDegreesPerSecond * Time.DeltaTime;
        // The models' wheels turn about their axles, the local x axis.
        wheelFL?.Rotate(turn, 0f, 0f);
        wheelRL?.Rotate(turn, 0f, 0f);
        if (!_startAnimation || !PlaysShow) return;
        Step(punch, 0, nameof(punching));
        _startAnimation = false;
    }

    public void punching() => Step(onewheeling, 1, nameof(onewheelingon));

    public void onewheelingon() => Step(kick, 2, nameof(waving));

    public void waving() => Step(stunt1, 3, nameof(kicking));

    public void kicking() => _startAnimation = true;

    private void Step(string clip, int cue, string then)
    {
        player?.Play(clip);
        Apply(cue < _cues.Length ? _cues[cue] : ChainCue.Nothing);
        Invoke(then, Length(clip));
    }

    private void Apply(ChainCue cue)
    {
        var scale = Transform.LocalScale;
        if ((cue.Turn == CueTurn.Mirror && scale.X >= 1.5f) || (cue.Turn == CueTurn.MirrorBack && scale.X <= -1.5f))
            Transform.LocalScale = scale with { X = -scale.X };
        ApplyShadow(cue.Shadow);
        Shout(cue.Shout switch { CueShout.Punch => punchSound, CueShout.Yahoo => yahooSound, CueShout.Kick => kickSound, _ => null });
    }

    /// <summary>Swaps the shadows for a step; riders without shadows ignore it.</summary>
    protected virtual void ApplyShadow(CueShadow shadow) { }

    private void Shout(AudioClip? clip)
    {
        if (clip == null || MainMenuScript.helpbool || StoredKeys.Muted) return;
        GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    private float Length(string clip)
    {
        var state = player?[clip];
        if (state != null) return state.Length;
        Debug.Log($"The menu rider has no clip '{clip}'");
        return 1f;
    }
}
