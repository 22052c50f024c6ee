namespace MotoBrawl.Engine.Core;

/// <summary>Which of a behaviour's callbacks the engine was running when it faulted.</summary>
public enum CallbackKind
{
    Awake,
    OnEnable,
    OnDisable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnGUI,
    OnCollisionEnter,
    OnCollisionExit,
    OnTriggerEnter,
    OnTriggerExit,
    OnDestroy,
    Invoke,
    Routine,
    Message,
}
