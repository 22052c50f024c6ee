using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Animation;

/// <summary>
/// The playback of one clip on one model: time, speed, layer, wrap mode, blend weight and whether it plays.
/// Time counts from the moment it is set or the clip starts, so a clip started in Update and a delayed call
/// scheduled there for the clip's length come due in the same frame.
/// </summary>
public sealed class AnimationState
{
    private readonly Animation _owner;
    private float _time;
    private bool _enabled;
    private float _setAt = float.NaN;
    private bool _fading;
    private float _fadeTarget;
    private float _fadeRate;
    private bool _stopWhenFaded;

    internal AnimationState(Animation owner, AnimationClip clip)
    {
        _owner = owner;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name => Clip.Name;
    public AnimationClip Clip { get; private set; }
    public float Length => Clip.Length;
    public float Speed { get; set; } = 1f;
    public int Layer { get; set; }
    public WrapMode WrapMode { get; set; }
    public float Weight { get; set; }

    /// <summary>Seconds played; keeps growing past the length for looping clips.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            _setAt = Now;
        }
    }

    /// <summary>Time in lengths: 1 is the end of the first pass.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? _time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Whether the clip plays; switching it off keeps its time.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value && !_enabled) _setAt = Now;
            _enabled = value;
            if (!value) _fading = _stopWhenFaded = false;
        }
    }

    /// <summary>Bound joint slots of the clip's tracks, resolved on first pose.</summary>
    internal int[]? Slots { get; set; }

    /// <summary>Whether this state contributes to the pose this frame.</summary>
    internal bool Poses => _enabled && Weight > 0f && Clip.Tracks.Length > 0;

    /// <summary>Where in the clip the pose is taken, after wrapping.</summary>
    internal float SampleTime => WrapMode switch
    {
        WrapMode.Loop => Length > 0f ? Mathf.Repeat(_time, Length) : 0f,
        WrapMode.PingPong => PingPong(_time, Length),
        _ => Mathf.Clamp(_time, 0f, Length),
    };

    /// <summary>A Once clip that has run out, or a faded-out clip that was to stop.</summary>
    internal bool Finished =>
        (WrapMode == WrapMode.Once && (Speed >= 0f ? _time >= Length : _time <= 0f))
        || (_stopWhenFaded && !_fading);

    private float Now => _owner.GameObject.Context.Clock.Seconds;

    internal void Replace(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
        Slots = null;
    }

    internal void Start()
    {
        Time = 0f;
        Enabled = true;
    }

    internal void Stop()
    {
        Enabled = false;
        Time = 0f;
    }

    /// <summary>Moves the weight to <paramref name="target"/> over <paramref name="seconds"/>, optionally stopping at 0.</summary>
    internal void FadeTo(float target, float seconds, bool stopWhenDone)
    {
        _fadeTarget = target;
        _fadeRate = MathF.Abs(target - Weight) / seconds;
        _fading = true;
        _stopWhenFaded = stopWhenDone;
    }

    internal void CancelFade() => _fading = _stopWhenFaded = false;

    /// <summary>Advances by this frame's scaled time, or by the time since it was set or started this frame.</summary>
    internal void Advance(float dt, float now)
    {
        float elapsed = float.IsNaN(_setAt) ? dt : Math.Clamp(now - _setAt, 0f, dt);
        _setAt = float.NaN;
        _time += elapsed * Speed;
        if (!_fading) return;
        Weight = Mathf.MoveTowards(Weight, _fadeTarget, _fadeRate * elapsed);
        if (Weight == _fadeTarget) _fading = false;
    }

    internal AnimationState CopyFor(Animation owner) => new(owner, Clip)
    {
        Speed = Speed,
        Layer = Layer,
        WrapMode = WrapMode,
        Weight = Weight,
        _time = _time,
        _enabled = _enabled,
        _setAt = _setAt,
        _fading = _fading,
        _fadeTarget = _fadeTarget,
        _fadeRate = _fadeRate,
        _stopWhenFaded = _stopWhenFaded,
    };

    private static float PingPong(float time, float length)
    {
        if (length <= 0f) return 0f;
        float t = Mathf.Repeat(time, length * 2f);
        return length - MathF.Abs(t - length);
    }

    public override string ToString() => Name;
}
