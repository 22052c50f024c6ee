using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Scenes;

/// <summary>What the pistol rig is made from: the model, its flash, its sounds. Missing sounds leave it silent.</summary>
public sealed class PistolParts
{
    /// <summary>The pistol model, ideally with an Animation holding "Fire", "Reload", "Ready" and "Neutral".</summary>
    public required GameObject Model { get; init; }
    /// <summary>A flash model with a renderer; without one the builder makes a flat flash of its own.</summary>
    public GameObject? MuzzleFlash { get; init; }
    /// <summary>Picture for the builder's own flash; a plain glow without one.</summary>
    public Texture? FlashTexture { get; init; }
    /// <summary>The barrel's tip in the model's space, where the flash sits.</summary>
    public Vector3 MuzzlePoint { get; init; } = new(0f, 0.05f, 0.2f);
    public AudioClip? FireSound { get; init; }
    public AudioClip?[] HitSounds { get; init; } = [];
    /// <summary>Style of the ammunition counter; none keeps the counter undrawn.</summary>
    public GuiStyle? AmmoStyle { get; init; }
}
