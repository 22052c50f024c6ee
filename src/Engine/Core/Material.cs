namespace MotoBrawl.Engine.Core;

/// <summary>How a mesh is coloured: a tint, an optional main texture, and whether it glows or is see-through.</summary>
[SharedAsset]
public sealed class Material
{
    public Material(string name, Color color, Texture? mainTexture = null)
    {
        Name = name;
        Color = color;
        MainTexture = mainTexture;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    public Texture? MainTexture { get; set; }
    /// <summary>Drawn at full brightness, without light or shade (lamps, flames, glow).</summary>
    public bool Unlit { get; set; }
    /// <summary>Drawn after the solid meshes with alpha blending.</summary>
    public bool Transparent { get; set; }
    /// <summary>Excluded from distance fog (sky dome, far hills painted with their own haze).</summary>
    public bool NoFog { get; set; }

    public Material Copy() => new(Name, Color, MainTexture) { Unlit = Unlit, Transparent = Transparent, NoFog = NoFog };
}
