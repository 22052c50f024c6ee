using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>
/// Lays out a car from its measurements: blocks for the body and a glazed cabin, bumpers, wheels and lamps.
/// The lit parts go to the body builder, the lamps to the lamps builder. A wreck has no lamps builder: its
/// broken lamps go into the body, its window frames are empty, its blocks are dented and its bonnet, front
/// bumper and one wheel are knocked askew.
/// </summary>
internal sealed class CarGeometry
{
    private const float W = CarDesign.HalfWidth;
    private const float CabinBottomHalfWidth = 0.8f;
    private const float CabinTopHalfWidth = 0.68f;
    private const float TyreWidth = 0.24f;

    private readonly CarDesign _d;
    private readonly MeshBuilder _body;
    private readonly MeshBuilder _lamps;
    private readonly bool _wrecked;
    // Panels sit this far off their face; a wreck's dented faces bow, so its panels stand further off.
    private readonly float _lift;

    public CarGeometry(CarDesign design, MeshBuilder body, MeshBuilder? lamps)
    {
        _d = design;
        _body = body;
        _lamps = lamps ?? body;
        _wrecked = lamps == null;
        _lift = _wrecked ? 0.02f : 0.006f;
    }

    public void Build()
    {
        var front = AddLowerBody();
        var rear = _d.OpenBed ? AddBed() : front;
        AddCabin();
        AddBumpers();
        AddSides();
        AddWheels();
        AddFrontLamps(front);
        AddRearLamps(rear);
        if (_wrecked) AddSprungBonnet();
    }

    // Blocks carry panels, so a wreck dents their corners before anything is laid on them.
    private Vector3[] AddBlock(Vector3[] corners, Color color)
    {
        if (_wrecked)
        {
            for (int i = 0; i < corners.Length; i++) corners[i] = WreckDamage.Dent(corners[i], _d);
        }
        _body.AddHexahedron(corners, color);
        return corners;
    }

    private Vector3[] AddLowerBody()
    {
        float rear = _d.OpenBed ? _d.CabinRear - 0.02f : _d.BodyRear;
        float rearTopInset = _d.OpenBed ? 0f : 0.06f;
        return AddBlock(ModelShapes.Tapered(W, W, _d.RideHeight, rear, _d.BodyFront,
            _d.BeltAt(rear), _d.BeltFront, rear + rearTopInset, _d.BodyFront - 0.12f), _d.Paint);
    }

    // The open load bed: a dark floor, side walls in the paint and a tailgate that carries the rear lamps.
    private Vector3[] AddBed()
    {
        float length = _d.CabinRear - _d.BodyRear;
        float midZ = (_d.CabinRear + _d.BodyRear) * 0.5f;
        _body.AddBox(new Vector3(0f, _d.RideHeight + 0.14f, midZ), new Vector3(2f * W - 0.1f, 0.28f, length), TrafficPalette.Trim);
        float wallRear = _d.BodyRear + 0.08f;
        for (int side = -1; side <= 1; side += 2)
        {
            AddBlock(ModelShapes.Tapered(0.04f, 0.04f, _d.RideHeight, wallRear, _d.CabinRear,
                _d.BeltRear, _d.BeltRear, wallRear, _d.CabinRear, side * (W - 0.04f)), _d.Paint);
        }
        return AddBlock(ModelShapes.Tapered(W, W, _d.RideHeight, _d.BodyRear, wallRear,
            _d.BeltRear, _d.BeltRear, _d.BodyRear, wallRear), _d.Paint);
    }

    private void AddCabin()
    {
        float bottom = MathF.Min(_d.BeltAt(_d.CabinRear), _d.BeltAt(_d.CabinFront)) - 0.02f;
        var cabin = AddBlock(ModelShapes.Tapered(CabinBottomHalfWidth, CabinTopHalfWidth, bottom, _d.CabinRear, _d.CabinFront,
            _d.RoofHeight, _d.RoofHeight, _d.RoofRear, _d.RoofFront), _d.Paint);
        // The glass starts just above the belt line, not at the hidden bottom of the block.
        float tFront = (_d.BeltAt(_d.CabinFront) - bottom) / (_d.RoofHeight - bottom) + 0.04f;
        float tRear = (_d.BeltAt(_d.CabinRear) - bottom) / (_d.RoofHeight - bottom) + 0.06f;
        var glass = _wrecked ? TrafficPalette.Char : TrafficPalette.Glass;
        if (_d.ChromeWindowFrames)
        {
            AddWindows(cabin, TrafficPalette.Chrome, tFront, tRear, -0.025f, _lift);
            AddWindows(cabin, glass, tFront, tRear, 0f, 2f * _lift);
        }
        else
        {
            AddWindows(cabin, glass, tFront, tRear, 0f, _lift);
        }
        if (_d.RoofRails) AddRoofRails();
    }

    // Windscreen, rear window and side windows between pillars, shrunk by inset (a frame is a negative inset under the glass).
    private void AddWindows(Vector3[] cabin, Color color, float tFront, float tRear, float inset, float lift)
    {
        _body.AddPanelOn(cabin, ModelShapes.Front, 0.06f + inset, 0.94f - inset, tFront + inset, 0.9f - inset, lift, color);
        _body.AddPanelOn(cabin, ModelShapes.Rear, 0.08f + inset, 0.92f - inset, tRear + inset, 0.88f - inset, lift, color);
        const float Pillar = 0.05f;
        float span = (1f - 2f * Pillar) / _d.SideWindows;
        float t0 = MathF.Max(tFront, tRear);
        for (int i = 0; i < _d.SideWindows; i++)
        {
            float s0 = Pillar + i * span + (i == 0 ? 0f : Pillar * 0.5f) + inset;
            float s1 = Pillar + (i + 1) * span - (i == _d.SideWindows - 1 ? 0f : Pillar * 0.5f) - inset;
            _body.AddPanelOn(cabin, ModelShapes.Left, s0, s1, t0 + inset, 0.86f - inset, lift, color);
            _body.AddPanelOn(cabin, ModelShapes.Right, s0, s1, t0 + inset, 0.86f - inset, lift, color);
        }
    }

    private void AddRoofRails()
    {
        float length = _d.RoofFront - _d.RoofRear - 0.12f;
        float midZ = (_d.RoofFront + _d.RoofRear) * 0.5f;
        // A wreck's roof sags, and its rails with it.
        float y = _d.RoofHeight + 0.025f - (_wrecked ? WreckDamage.RoofSag : 0f);
        for (int side = -1; side <= 1; side += 2)
            _body.AddBox(new Vector3(side * (CabinTopHalfWidth - 0.1f), y, midZ), new Vector3(0.05f, 0.05f, length), TrafficPalette.Trim);
    }

    private void AddBumpers()
    {
        var size = new Vector3(2f * W + 0.04f, 0.22f, 0.14f);
        float y = _d.RideHeight + 0.1f;
        _body.AddBox(new Vector3(0f, y, _d.BodyRear - 0.03f), size, _d.Bumper);
        // A wreck's front bumper is pushed in and hangs off one side.
        _body.Push().Translate(0f, y, _d.BodyFront + 0.03f);
        if (_wrecked) _body.Translate(0.08f, -0.05f, -WreckDamage.NoseCrush).Rotate(0f, 7f, -9f);
        _body.AddBox(Vector3.Zero, size, _d.Bumper);
        _body.Pop();
    }

    // Rubbing strips, mirrors and dark arches round the wheels.
    private void AddSides()
    {
        float stripLength = _d.BodyFront - _d.BodyRear - 0.3f;
        float mirrorZ = _d.CabinFront - 0.14f;
        for (int side = -1; side <= 1; side += 2)
        {
            _body.AddBox(new Vector3(side * (W + 0.006f), _d.RideHeight + 0.2f, 0f), new Vector3(0.02f, 0.05f, stripLength), _d.Bumper);
            _body.AddBox(new Vector3(side * (W + 0.04f), _d.BeltAt(mirrorZ) + 0.06f, mirrorZ), new Vector3(0.08f, 0.1f, 0.14f), _d.Paint);
            for (int axle = -1; axle <= 1; axle += 2)
                AddArch(side, new Vector3(side * W, _d.WheelRadius, axle * _d.Wheelbase * 0.5f), _d.WheelRadius);
        }
    }

    private void AddArch(int side, Vector3 hub, float radius)
    {
        const int Segments = 8;
        float inner = radius + 0.015f, outer = radius + 0.07f;
        var lift = new Vector3(side * 0.003f, 0f, 0f);
        for (int i = 0; i < Segments; i++)
        {
            var (a0, a1) = (MathF.PI * i / Segments, MathF.PI * (i + 1) / Segments);
            var r0 = new Vector3(0f, MathF.Sin(a0), MathF.Cos(a0));
            var r1 = new Vector3(0f, MathF.Sin(a1), MathF.Cos(a1));
            _body.AddQuadFacing(hub + lift + r0 * inner, hub + lift + r0 * outer, hub + lift + r1 * outer, hub + lift + r1 * inner,
                TrafficPalette.Grille, Vector3.UnitX * side);
        }
    }

    private void AddWheels()
    {
        float r = _d.WheelRadius;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int axle = -1; axle <= 1; axle += 2)
            {
                var axis = Vector3.UnitX * side;
                _body.Push().Translate(side * (W + 0.025f), r, axle * _d.Wheelbase * 0.5f);
                // The wreck's front left wheel leans in on a broken strut, still standing on its inner edge.
                if (_wrecked && side < 0 && axle > 0)
                {
                    var innerEdge = new Vector3(-side * TyreWidth, -r, 0f);
                    _body.Translate(innerEdge).Rotate(0f, 10f, -14f).Translate(-innerEdge);
                }
                // 16 sides put a corner right at the bottom, so the tyre stands on y = 0.
                _body.AddCylinder(-axis * TyreWidth, axis, r, TyreWidth, 16, TrafficPalette.Rubber);
                _body.AddCylinder(Vector3.Zero, axis, r * 0.58f, 0.012f, 10, TrafficPalette.Hub);
                _body.Pop();
            }
        }
    }

    private void AddFrontLamps(Vector3[] front)
    {
        _lamps.AddPanelOn(front, ModelShapes.Front, 0.05f, 0.27f, 0.62f, 0.9f, _lift, TrafficPalette.HeadLamp);
        _lamps.AddPanelOn(front, ModelShapes.Front, 0.73f, 0.95f, 0.62f, 0.9f, _lift, TrafficPalette.HeadLamp);
        _body.AddPanelOn(front, ModelShapes.Front, 0.31f, 0.69f, 0.52f, 0.86f, _lift, TrafficPalette.Grille);
    }

    private void AddRearLamps(Vector3[] rear)
    {
        // Wide tail lamps: the rider comes up behind every car, and they are what shows first far down the lane.
        _lamps.AddPanelOn(rear, ModelShapes.Rear, 0.03f, 0.32f, 0.55f, 0.92f, _lift, TrafficPalette.TailLamp);
        _lamps.AddPanelOn(rear, ModelShapes.Rear, 0.68f, 0.97f, 0.55f, 0.92f, _lift, TrafficPalette.TailLamp);
        _body.AddPanelOn(rear, ModelShapes.Rear, 0.39f, 0.61f, 0.42f, 0.62f, _lift, TrafficPalette.Plate);
    }

    // A wreck's bonnet lid, torn up at the front and twisted about its hinge by the cabin.
    private void AddSprungBonnet()
    {
        float length = (_d.BodyFront - 0.14f - _d.CabinFront - WreckDamage.NoseCrush) * 0.9f;
        _body.Push().Translate(0f, _d.BeltAt(_d.CabinFront) + 0.01f, _d.CabinFront).Rotate(-10f, 5f, 4f);
        _body.AddBox(new Vector3(0f, 0.02f, length * 0.5f), new Vector3(2f * W - 0.1f, 0.04f, length), _d.Paint);
        _body.Pop();
    }
}
