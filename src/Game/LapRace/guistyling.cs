/*
 * Moves three props round in a cycle, endless to timemode to knockout and back to endless, at a
 * steady 2 units per second.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.LapRace;

/// <summary>Three props that trade places once: each glides to where the next one stood, and stops there.</summary>
public sealed class guistyling : Behaviour
{
    private const float Rate = 2f;

    public GameObject endless = null!, timemode = null!, knockout = null!;

    private Vector3 _endless, _timemode, _knockout;

    protected override void Start()
    {
        // All three places are stored before anything moves, so the targets stay fixed while the
        // props glide.
        _endless = endless.Transform.Position;
        _timemode = timemode.Transform.Position;
        _knockout = knockout.Transform.Position;
    }

    protected override void Update()
    {
        float step = Rate * Time.DeltaTime;
        Glide(endless, _timemode, step);
        Glide(timemode, _knockout, step);
        Glide(knockout, _endless, step);
    }

    /// <summary>
    /// MoveTowards does not overshoot, so a prop that has arrived stays put.
    /// </summary>
    private static void Glide(GameObject prop, Vector3 target, float step) =>
        prop.Transform.Position = Vectors.MoveTowards(prop.Transform.Position, target, step);
}
