using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;

namespace MotoBrawl.Game.Scenes;

/// <summary>Small helpers the scene builders share: named objects, parenting, assets by name, button styles.</summary>
public sealed class SceneKit(GameContext context)
{
    /// <summary>
    /// Depth along the road of a trigger the rider must not ride through: riders move a fixed step each frame,
    /// and a boost in a gun kill's slow motion at a high frame rate covers about 25 units between physics steps.
    /// </summary>
    public const float RideThroughDepth = 30f;

    public GameContext Context { get; } = context;

    public GameObject Object(string name, Transform? parent = null, Vector3 localPosition = default, Vector3 localEuler = default)
    {
        var obj = new GameObject(Context, name);
        if (parent != null) obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalEulerAngles = localEuler;
        return obj;
    }

    /// <summary>An inactive object kept only to be copied.</summary>
    public GameObject Template(string name)
    {
        var obj = Object(name);
        obj.SetActive(false);
        return obj;
    }

    public void Attach(GameObject child, Transform parent, Vector3 localPosition = default, Vector3 localEuler = default)
    {
        child.Transform.SetParent(parent, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        child.Transform.LocalEulerAngles = localEuler;
    }

    public Texture Texture(string name) =>
        Context.Assets.Load<Texture>(name) ?? throw new InvalidOperationException($"Texture '{name}' is not among the game's assets.");

    public AudioClip Sound(string name) =>
        Context.Assets.Load<AudioClip>(name) ?? throw new InvalidOperationException($"Sound '{name}' is not among the game's assets.");

    /// <summary>A text-less button style with its rest and pressed pictures.</summary>
    public GuiStyle ButtonStyle(string styleName, string icon) => new(styleName)
    {
        Normal = new GuiStyleState { Background = Texture(icon) },
        Active = new GuiStyleState { Background = Texture(icon + "_pressed") },
    };

    public AudioSource Audio(GameObject owner, AudioClip? clip, bool loop = false, bool playOnAwake = false)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnAwake = playOnAwake;
        return source;
    }
}
