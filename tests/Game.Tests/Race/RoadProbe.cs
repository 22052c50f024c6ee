/*
 * Rides its object forward a fixed distance per rendered frame and watches the endless road from
 * the physics step. Each step looks for road under the rider and at the camera's far clip, then
 * follows the road's current marker to see that it is taken, and taken once. Problems are left as
 * text in Fault for the test to read, and checking stops after the step that sets it.
 */
using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Race;
using MotoBrawl.Game.Scenes;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>Moves the rider a fixed step each frame and checks the road and the marker on each physics step.</summary>
internal sealed class RoadProbe : Behaviour
{
    public trackEndless road = null!;
    public float step;

    private readonly List<GameObject> _pieces = [];
    private GameObject? _marker;
    private float _endAtMarker;
    private float _start;
    private int _stepsPastMarker;

    public float Ridden => Transform.Position.Z - _start;
    public int MarkersTaken { get; private set; }
    public string? Fault { get; private set; }

    protected internal override void Start() => _start = Transform.Position.Z;

    protected internal override void Update() => Transform.Translate(0f, 0f, step, Space.World);

    protected internal override void FixedUpdate()
    {
        // Later steps must not replace the fault already found; MarkersTaken stops counting from
        // then on as well.
        if (Fault != null) return;
        float z = Transform.Position.Z;
        if (!RoadCovers(z)) Fault = $"no road under the rider at z {z:0}";
        else if (!RoadCovers(z + RaceCameraBuilder.FarClip)) Fault = $"the road ends within the far clip ahead of z {z:0}";
        CheckMarker(z);
    }

    private void CheckMarker(float z)
    {
        if (road.previousTime != _marker)
        {
            if (_marker != null)
            {
                // A changed marker means the previous one was taken. The first marker seen has no
                // predecessor and is not counted.
                MarkersTaken++;
                // One marker may move the road's end by one Spacing; the extra unit allows for
                // float rounding.
                if (road.endPoint - _endAtMarker > trackEndless.Spacing + 1f) Fault = $"one marker advanced the road twice at z {z:0}";
            }
            _marker = road.previousTime;
            _endAtMarker = road.endPoint;
            // Counts physics steps spent more than 30 units past this marker; the third one is
            // reported as a miss.
            _stepsPastMarker = 0;
        }
        // The time run's first marker of a pair by distance is put just behind the rider; it is taken at once.
        if (_marker != null && z > _marker.Transform.Position.Z + 30f && ++_stepsPastMarker > 2)
            Fault = $"the marker at z {_marker.Transform.Position.Z:0} was missed";
    }

    private bool RoadCovers(float z)
    {
        _pieces.Clear();
        foreach (var obj in GameObject.Context.Objects.All)
        {
            // Only active root objects on the road layer are pieces; their children are left out.
            if (obj.ActiveInHierarchy && obj.Transform.Parent == null && obj.Layer == Layers.Road) _pieces.Add(obj);
        }
        foreach (var piece in _pieces)
        {
            float start = piece.Transform.Position.Z;
            // Both ends count as covered, so the seam between two adjoining pieces is not taken
            // for a gap.
            if (z >= start && z <= start + trackEndless.Spacing) return true;
        }
        return false;
    }
}
