using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Assets.Traffic;

/// <summary>
/// The few materials the models use. Their tint is white because vertex colours carry the colour, so one
/// material serves a whole model.
/// </summary>
internal static class ModelMaterials
{
    /// <summary>Lit by the sun, coloured by the mesh.</summary>
    public static Material Painted(string name) => new(name, Color.White);

    /// <summary>Full brightness regardless of light: lamps and glowing parts.</summary>
    public static Material Lamp(string name) => new(name, Color.White) { Unlit = true };

    /// <summary>Lamps that shine through the haze, so a car far down the lane shows its lights in time.</summary>
    public static Material Signal(string name) => new(name, Color.White) { Unlit = true, NoFog = true };

    /// <summary>A see-through glow whose shape and fade come from its texture.</summary>
    public static Material Glow(string name, Texture texture) => new(name, Color.White, texture) { Unlit = true, Transparent = true };
}
