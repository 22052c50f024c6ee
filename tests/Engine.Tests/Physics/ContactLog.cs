/*
 * Gathers events for tests to read after a step: the handlers append in order of arrival and
 * nothing here clears the lists, so they cover the component's whole life.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;

namespace MotoBrawl.Engine.Tests.Physics;

/// <summary>Writes each contact and trigger event it receives as a line: "collision enter wall", "trigger exit zone".</summary>
public sealed class ContactLog : Behaviour
{
    public List<string> Lines { get; } = new();
    /// <summary>
    /// Filled by collision events alone, so its indexes match those of Lines only as long as no
    /// trigger event has come.
    /// </summary>
    public List<Collision> Collisions { get; } = new();

    protected internal override void OnCollisionEnter(Collision collision) => Record("collision enter", collision);

    protected internal override void OnCollisionExit(Collision collision) => Record("collision exit", collision);

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add("trigger enter " + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Lines.Add("trigger exit " + other.Name);

    private void Record(string what, Collision collision)
    {
        Lines.Add(what + " " + collision.GameObject.Name);
        Collisions.Add(collision);
    }
}
