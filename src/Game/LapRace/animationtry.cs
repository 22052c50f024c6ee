/*
 * Replays the weapon's "Fire" clip from the start on every frame, using an animation fetched once
 * in Start; without that animation or clip, Update does nothing.
 */
using MotoBrawl.Engine.Animation;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>A weapon on show that starts its "Fire" clip afresh every frame.</summary>
public sealed class animationtry : Behaviour
{
    public const string Fire = "Fire";
    private const float Fade = 0.35f;

    public GameObject weaponMesh = null!;
    public float fireAnimSpeed;

    private Animation? _animation;

    protected override void Start()
    {
        // Overwrites any speed set in the scene; a later change is picked up by the next update.
        fireAnimSpeed = 1f;
        _animation = weaponMesh.GetComponent<Animation>();
    }

    protected override void Update()
    {
        if (_animation?[Fire] is not { } state) return;
        _animation.Rewind(Fire);
        state.Speed = fireAnimSpeed;
        _animation.CrossFade(Fire, Fade);
    }
}
