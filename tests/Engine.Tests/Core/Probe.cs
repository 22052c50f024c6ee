/*
 * Gives tests a behaviour whose frame callbacks each leave a line in the context's call log, so
 * the order of calls can be compared as plain text. Each override passes its own nameof to Record,
 * which puts the name in front, as in "Host.Awake".
 */
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Tests.Core;

/// <summary>Writes "object.Callback" to the context's <see cref="CallLog"/> for every frame callback it gets.</summary>
public class Probe : Behaviour
{
    protected GameContext Context => GameObject.Context;

    protected void Record(string what) => CallLog.Write(Context, Name + "." + what);

    protected internal override void Awake() => Record(nameof(Awake));
    protected internal override void OnEnable() => Record(nameof(OnEnable));
    protected internal override void Start() => Record(nameof(Start));
    protected internal override void FixedUpdate() => Record(nameof(FixedUpdate));
    protected internal override void Update() => Record(nameof(Update));
    protected internal override void LateUpdate() => Record(nameof(LateUpdate));
    protected internal override void OnDisable() => Record(nameof(OnDisable));
    protected internal override void OnDestroy() => Record(nameof(OnDestroy));
}
