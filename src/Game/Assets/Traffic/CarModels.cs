using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>
/// The traffic's cars, built in the current context: about 4.2 m long (z, nose at +z), 1.8 m wide and
/// 1.5 m high, wheels on y = 0. The root draws the lit body; a car's child "Lamps" draws its unlit head and
/// tail lamps, which shine through the fog.
/// </summary>
public static class CarModels
{
    /// <summary>The child of a car that holds its lamps.</summary>
    public const string LampsChild = "Lamps";
    /// <summary>The child of a wreck over its engine bay, where smoke and flames rise.</summary>
    public const string FireChild = "fire";

    /// <summary>A car named after its kind ("WhiteSaloon"...), with a "Lamps" child.</summary>
    public static GameObject Build(CarKind kind) => ModelCache.Build("car/" + kind, () => Car(kind), null);

    private static GameObject Car(CarKind kind)
    {
        var design = CarDesign.For(kind);
        var body = new MeshBuilder();
        var lamps = new MeshBuilder();
        new CarGeometry(design, body, lamps).Build();
        string name = kind.ToString();
        var car = ModelNode.Root(name, body.ToMesh(name), ModelMaterials.Painted(name));
        ModelNode.Part(car, LampsChild, lamps.ToMesh(name + " lamps"), ModelMaterials.Signal(name + " lamps"));
        return car;
    }

    /// <summary>
    /// The burnt-out wreck of a car ("WhiteSaloonWreck"...): the same shape, blackened and crumpled, with
    /// empty window frames and no lamps; its child "fire" marks the engine bay.
    /// </summary>
    public static GameObject BuildWreck(CarKind kind) => ModelCache.Build("wreck/" + kind, () => Wreck(kind), null);

    private static GameObject Wreck(CarKind kind)
    {
        var design = CarDesign.For(kind);
        var body = new MeshBuilder();
        new CarGeometry(design, body, lamps: null).Build();
        string name = kind + "Wreck";
        var wreck = ModelNode.Root(name, WreckDamage.Burn(body.ToMesh(name), name), ModelMaterials.Painted(name));
        ModelNode.Anchor(wreck, FireChild, new Vector3(0f, design.BeltFront + 0.1f, design.BodyFront - WreckDamage.NoseCrush - 0.5f));
        return wreck;
    }
}
