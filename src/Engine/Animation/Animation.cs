using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Animation;

/// <summary>
/// Plays clips on a model and poses its rig: each playing clip's keys are sampled and written to the
/// descendants named by the clip's joints. <see cref="Play"/> is exclusive; <see cref="CrossFade"/> blends
/// into a clip and then stops the others. Time is scaled game time, so a time scale of 0 freezes the pose.
/// </summary>
public sealed class Animation : Component
{
    [NotCloned] private List<AnimationState> _states = new();
    [NotCloned] private Dictionary<string, AnimationState> _byName = new(StringComparer.Ordinal);
    [NotCloned] private HashSet<string>? _reportedNames;
    [NotCloned] private PoseBlender? _blender;
    [NotCloned] private bool _woken;
    private AnimationClip? _clip;

    /// <summary>The default clip, played when the model wakes if <see cref="PlayAutomatically"/> is set; added if new.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value != null && !_byName.ContainsKey(value.Name)) AddClip(value);
        }
    }

    public bool PlayAutomatically { get; set; }

    /// <summary>The state of the named clip, or null (logged once per name) when the model has none.</summary>
    public AnimationState? this[string name] => Find(name);

    /// <summary>Adds a clip; one with the name of a clip already held replaces it.</summary>
    public void AddClip(AnimationClip clip)
    {
        if (_byName.TryGetValue(clip.Name, out var existing))
        {
            existing.Replace(clip);
            return;
        }
        var state = new AnimationState(this, clip);
        _states.Add(state);
        _byName[clip.Name] = state;
    }

    public int GetClipCount() => _states.Count;

    /// <summary>Every clip's state, in the order the clips were added.</summary>
    public IReadOnlyList<AnimationState> States => _states;

    /// <summary>
    /// Plays the clip at full weight and stops every other clip. A clip that is not playing starts from its
    /// beginning; one already playing goes on from where it is, so calling this every frame is harmless.
    /// </summary>
    public bool Play(string name)
    {
        var target = Find(name);
        if (target == null) return false;
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i] != target && _states[i].Enabled) _states[i].Stop();
        }
        if (!target.Enabled) target.Start();
        target.CancelFade();
        target.Weight = 1f;
        return true;
    }

    /// <summary>Fades the clip in and every other playing clip out over <paramref name="fadeLength"/> seconds, then stops those.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f)
    {
        if (!(fadeLength > 0f)) return Play(name);
        var target = Find(name);
        if (target == null) return false;
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i] != target && _states[i].Enabled) _states[i].FadeTo(0f, fadeLength, stopWhenDone: true);
        }
        if (!target.Enabled)
        {
            target.Weight = 0f;
            target.Start();
        }
        target.FadeTo(1f, fadeLength, stopWhenDone: false);
        return true;
    }

    public bool IsPlaying(string name) => Find(name)?.Enabled ?? false;

    /// <summary>Whether any clip plays.</summary>
    public bool IsPlaying()
    {
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].Enabled) return true;
        }
        return false;
    }

    /// <summary>Stops every clip and rewinds it; the pose stays where it was.</summary>
    public void Stop()
    {
        for (int i = 0; i < _states.Count; i++) _states[i].Stop();
    }

    public void Stop(string name) => Find(name)?.Stop();

    /// <summary>Sets the clip's time back to its start without changing whether it plays.</summary>
    public void Rewind(string name)
    {
        var state = Find(name);
        if (state != null) state.Time = 0f;
    }

    protected internal override void OnAttached() => GameObject.Context.Animations.Register(this);

    protected internal override void OnDetached() => GameObject.Context.Animations.Unregister();

    protected internal override void OnCloned(Component source)
    {
        foreach (var state in ((Animation)source)._states)
        {
            var copy = state.CopyFor(this);
            _states.Add(copy);
            _byName[copy.Name] = copy;
        }
    }

    protected internal override void OnRestored(Component source)
    {
        _states.Clear();
        _byName.Clear();
        OnCloned(source);
    }

    /// <summary>One frame: wake, advance the playing clips, pose the rig, then stop what has finished.</summary>
    internal void Step(float dt)
    {
        if (!_woken) Wake();
        float now = GameObject.Context.Clock.FrameSeconds;
        bool any = false;
        for (int i = 0; i < _states.Count; i++)
        {
            if (!_states[i].Enabled) continue;
            _states[i].Advance(dt, now);
            any = true;
        }
        if (!any) return;
        Pose();
        for (int i = 0; i < _states.Count; i++)
        {
            if (_states[i].Enabled && _states[i].Finished) _states[i].Stop();
        }
    }

    private void Wake()
    {
        _woken = true;
        // Every clip finds its joints now, as the scene starts, rather than mid-race the first time it plays.
        foreach (var state in _states) state.Slots ??= Blender.Bind(state.Clip.Tracks);
        if (PlayAutomatically && _clip != null && !IsPlaying()) Play(_clip.Name);
    }

    private PoseBlender Blender => _blender ??= new PoseBlender(Transform, GameObject.Context.Log);

    private void Pose()
    {
        var blender = Blender;
        if (SolePose() is { } sole)
        {
            sole.Slots ??= blender.Bind(sole.Clip.Tracks);
            blender.Set(sole.Clip.Tracks, sole.Slots, sole.SampleTime);
            return;
        }
        blender.Begin();
        bool first = true;
        int layer = 0;
        while (NextLayer(first, layer, out layer))
        {
            first = false;
            MixLayer(blender, layer);
        }
        blender.Apply();
    }

    /// <summary>The one clip posing the rig, when it poses alone at full weight (most rigs, most frames).</summary>
    private AnimationState? SolePose()
    {
        AnimationState? sole = null;
        for (int i = 0; i < _states.Count; i++)
        {
            if (!_states[i].Poses) continue;
            if (sole != null) return null;
            sole = _states[i];
        }
        return sole is { Weight: >= 1f } ? sole : null;
    }

    private void MixLayer(PoseBlender blender, int layer)
    {
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.Layer != layer || !s.Poses) continue;
            s.Slots ??= blender.Bind(s.Clip.Tracks);
            blender.Claim(s.Clip.Tracks, s.Slots, s.Weight);
        }
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.Layer == layer && s.Poses) blender.Mix(s.Clip.Tracks, s.Slots!, s.Weight, s.SampleTime);
        }
        blender.EndLayer();
    }

    /// <summary>The highest layer of a posing clip, below <paramref name="below"/> unless this is the first.</summary>
    private bool NextLayer(bool first, int below, out int layer)
    {
        bool found = false;
        layer = int.MinValue;
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.Poses || (!first && s.Layer >= below) || (found && s.Layer <= layer)) continue;
            layer = s.Layer;
            found = true;
        }
        return found;
    }

    private AnimationState? Find(string name)
    {
        if (_byName.TryGetValue(name, out var state)) return state;
        _reportedNames ??= new HashSet<string>(StringComparer.Ordinal);
        if (_reportedNames.Add(name)) GameObject.Context.Log.Write($"Animation on '{GameObject.Name}' has no clip named '{name}'");
        return null;
    }
}
