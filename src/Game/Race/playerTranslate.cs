/*
 * Moves its own transform, not childplayer's, while the rider component that Start finds on
 * childplayer and the shared run state allow it; without that component it stays still.
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>Carries the cruiser rider forward a fixed distance every rendered frame (further while boosting).</summary>
public sealed class playerTranslate : Behaviour
{
    public const float BaseStep = 0.9f;
    public const float BoostExtra = 1.5f;

    public GameObject childplayer = null!;

    private endlessmodeControl? _rider;

    protected override void Start() => _rider = childplayer.GetComponent<endlessmodeControl>();

    protected override void Update()
    {
        if (_rider == null || !endlessmodeControl.startGame || endlessmodeControl.isdead) return;
        if (_rider.crash || _rider.lapcompleted || RaceRun.Mode != RaceMode.Idle) return;
        Transform.Translate(0f, 0f, BaseStep);
        // Comes on top of the base step: 0.9 + 1.5 = 2.4 units in a boosted frame.
        if (_rider.boostbool) Transform.Translate(0f, 0f, BoostExtra);
    }
}
